namespace Velora.UI;

/// <summary>A text whose links, written <c>&lt;a href=target&gt;words&lt;/a&gt;</c>, can be tapped; one without a link takes no tap.</summary>
public sealed class ActionLinkText : CommonText, IPointerHandler
{
    public ActionLinkText(string key = "")
        : base(key) => IsHitTarget = HasLinks;

    /// <summary>Receives the target of the tapped link.</summary>
    public event Action<string>? OnActionLinkClick;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy && LinkAt(pointer.PressPosition) is { } target)
        {
            OnActionLinkClick?.Invoke(target);
        }
    }

    protected override void OnTextChanged() => IsHitTarget = HasLinks;

    protected override void OnEnable() =>
        LinkColor = LocalizeTextColorManager.Instance.Setting.Find(Tone.Highlight).On(Surface.GroundOf(this));
}
