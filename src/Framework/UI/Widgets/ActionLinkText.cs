namespace Velora.UI;

/// <summary>A text whose links, written <c>&lt;a href=target&gt;words&lt;/a&gt;</c>, can be tapped.</summary>
public sealed class ActionLinkText : CommonText, IPointerHandler
{
    public ActionLinkText(string key = "")
        : base(key) => IsHitTarget = true;

    /// <summary>Receives the target of the tapped link.</summary>
    public event Action<string>? OnActionLinkClick;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy && LinkAt(pointer.PressPosition) is { } target)
        {
            OnActionLinkClick?.Invoke(target);
        }
    }

    protected override void OnEnable() =>
        LinkColor = LocalizeTextColorManager.Instance.Setting.Find(Tone.Highlight).On(Surface.GroundOf(this));
}
