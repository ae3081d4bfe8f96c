namespace Velora.UI;

/// <summary>Pages of which one is active at a time, switched without animation.</summary>
public sealed class CommonPageScrollViewForTab : Node
{
    public IReadOnlyList<Node> ScrollPanels { get; private set; } = [];

    /// <summary>-1 while no page shows.</summary>
    public int PageIndex { get; private set; } = -1;

    public int MaxPageCount => ScrollPanels.Count;

    /// <summary>Takes these pages in place of the former ones and shows the first.</summary>
    public void Init(params IEnumerable<Node> pages)
    {
        ScrollPanels = this.ReplaceChildren(pages);
        PageIndex = -1;
        SetPage(0);
    }

    /// <summary>An index past the end wraps; a negative one shows no page.</summary>
    public void SetPage(int index)
    {
        if (MaxPageCount == 0)
        {
            return;
        }

        PageIndex = index < 0 ? -1 : index % MaxPageCount;
        foreach (var (i, page) in ScrollPanels.Index())
        {
            page.Active = i == PageIndex;
        }
    }

    public Node? GetActiveGameObject() => ScrollPanels.ElementAtOrDefault(PageIndex);
}
