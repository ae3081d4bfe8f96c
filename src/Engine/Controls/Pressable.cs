namespace Velora.Engine;

/// <summary>An area that answers the pointer and has no look of its own: the base of buttons, and a touch area as it stands.</summary>
public class Pressable : Node, IPointerHandler
{
    private TaskHandle? longPress;
    private bool isHeld;

    public Pressable(Action? onClick = null)
    {
        IsHitTarget = true;
        Clicked += onClick;
    }

    /// <summary>Every click, however soon after the last.</summary>
    public event Action? Clicked;

    /// <summary>A click while the area is not interactable: the moment to say why, for a control that waits for something.</summary>
    public event Action? ClickedWhileOff;

    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerUp;

    /// <summary>The pointer was held for <see cref="LongPressSeconds"/>.</summary>
    public event Action? LongPressed;

    public float LongPressSeconds { get; set; } = 0.5f;

    public bool IsHovered { get; private set; }

    /// <summary>The pointer went down here, is still held and has not left.</summary>
    public bool IsPressed => isHeld && IsHovered;

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(isHovered: true, isHeld);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(isHovered: false, isHeld);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractableInHierarchy)
        {
            return;
        }

        SetState(isHovered: true, isHeld: true);
        longPress = LongPressed is null ? null : After(LongPressSeconds, () => LongPressed?.Invoke());
        PointerDown?.Invoke(pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!isHeld)
        {
            return;
        }

        longPress?.Stop();
        SetState(IsHovered, isHeld: false);
        PointerUp?.Invoke(pointer);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy)
        {
            Clicked?.Invoke();
        }
        else
        {
            ClickedWhileOff?.Invoke();
        }
    }

    /// <summary>Hovered, pressed or interactable changed: the moment to change the look.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected override void OnInteractableChanged() => OnStateChanged();

    protected override void OnDisable() => SetState(isHovered: false, isHeld: false);

    private void SetState(bool isHovered, bool isHeld)
    {
        (IsHovered, this.isHeld) = (isHovered, isHeld);
        OnStateChanged();
    }
}
