namespace App.Avatar;

/// <summary>
/// The room's floor while a thing is being edited: a short tap outside the button panel moves the thing to the tapped point, keeping
/// its depth and without clamping.
/// </summary>
public sealed class MoveByTouchController : Node, IPointerHandler
{
    /// <summary>A press and its release closer than this, in screen units, are a tap.</summary>
    public const float MinimumMoveDist = 15;

    private Vector2? preTouchPos;

    public MoveByTouchController() => Name = "room floor";

    /// <summary>The thing being moved, or null; only while there is one does the floor hear taps.</summary>
    public Node? RoomItemTransform
    {
        get;
        set
        {
            field = value;
            IsHitTarget = value is not null;
        }
    }

    public Rect UntouchableRect { get; set; }

    public bool IsTouchInsideBtnPanel(Vector2 touchPos) => !UntouchableRect.IsEmpty && UntouchableRect.Contains(touchPos);

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        preTouchPos = RoomItemTransform is null || IsTouchInsideBtnPanel(pointer.Position) ? null : pointer.Position;
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer)
    {
        if (RoomItemTransform is not { } target || preTouchPos is not { } pressed || !Host.Input.MayHear(this))
        {
            return;
        }

        preTouchPos = null;
        if (Vector2.Distance(pointer.Position, pressed) >= MinimumMoveDist)
        {
            return;
        }

        target.Position = new Vector2(pointer.Position.X - (Screen.Width / 2f), pointer.Position.Y);
    }
}
