namespace Velora.UI;

/// <summary>A carousel with tabs above it and dots or page buttons below. Whichever the player touches, all show the same page.</summary>
public class PageScrollViewController : Column
{
    private readonly PageFooterContainerController footer = new PageFooterContainerController().Hidden();
    private readonly PageChangeButtonContainer pageButtons = new PageChangeButtonContainer().Hidden();

    public PageScrollViewController(bool hasArrows = false)
        : base(Space.S)
    {
        View = new CommonPageScrollView(hasArrows);
        View.PageChanged += Follow;
        View.ScrollActionTriggerCallback += (_, turns, _) => Follow(turns ? View.NextPageIndex : View.PageIndex);
        Tabs.Selected += index => SelectTab(index);
        pageButtons.PageRequested += index => SelectTab(index);
        Add(Tabs, View.Grow(), footer, pageButtons);
    }

    /// <summary>Another page was chosen; it may still be sliding in.</summary>
    public event Action<int>? PageSelected;

    public CommonPageScrollView View { get; }

    public TabContainerController Tabs { get; } = new TabContainerController().Hidden();

    /// <summary>The localisation keys of the tabs, one a page. Without any there are no tabs.</summary>
    public IReadOnlyList<string> TabTitles { get; set; } = [];

    public bool IsFooterOn { get; set; } = true;

    public bool IsPageButtonEnable { get; set; }

    /// <summary>The selected page; -1 before <see cref="CreateTab"/>.</summary>
    public int Index { get; private set; } = -1;

    public bool ViewIsScroll => View.IsScroll;

    public bool IsPagingScroll => View.IsPagingScroll;

    public float DiffX => View.DiffX;

    /// <summary>Takes these pages in place of the former ones, and builds the tabs and dots for them.</summary>
    public void CreateTab(IEnumerable<Node> pages, int firstPage = 0)
    {
        View.Init(pages, firstPage);
        var count = View.MaxPageCount;
        Index = View.PageIndex;
        Tabs.Init(TabTitles.Take(count).Select(Localize.Text), Index);
        footer.Init(count, Index);
        pageButtons.Init(Index, count);
        (Tabs.Active, footer.Active, pageButtons.Active) = (Tabs.GetTabs().Count > 0, IsFooterOn && count > 1, IsPageButtonEnable);
    }

    /// <summary>Shows a page. While the pages are moving the request is dropped, and the tabs go back to the selected page.</summary>
    public void SelectTab(int index, bool animate = true)
    {
        if (!ViewIsScroll)
        {
            View.SetPage(index, animate);
        }

        Follow(ViewIsScroll ? View.NextPageIndex : View.PageIndex);
    }

    public Node? GetActiveGameObject() => View.GetActiveGameObject();

    private void Follow(int index)
    {
        Tabs.SelectTab(index);
        footer.Index = pageButtons.Index = index;
        if (index != Index)
        {
            Index = index;
            PageSelected?.Invoke(index);
        }
    }
}
