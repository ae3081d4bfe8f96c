namespace Velora.Engine;

/// <summary>A paragraph of a web page, whose links answer the pointer. A link's target is its index among the actions.</summary>
internal sealed class PageText : Text, IPointerHandler
{
    private readonly IReadOnlyList<Action> links;

    public PageText(string markup, IReadOnlyList<Action> links)
        : base(markup)
    {
        this.links = links;
        IsHitTarget = links.Count > 0;
        LinkColor = SystemLook.RoseDeep;
        LineSpacing = 1.5f;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy && int.TryParse(LinkAt(pointer.Position), out var index)) links[index]();
    }
}
