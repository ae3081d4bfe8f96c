namespace Velora.UI;

/// <summary>Pages that only the two page buttons below them turn.</summary>
public class PageScrollViewArrowTabController : Column
{
    private readonly PageChangeButtonContainer buttons = [];

    public PageScrollViewArrowTabController()
        : base(Space.S)
    {
        buttons.PageRequested += SelectTab;
        Add(View.Grow(), buttons);
    }

    public event Action<int>? PageChanged;

    public CommonPageScrollViewForTab View { get; } = [];

    public int CurrentIndex => Math.Max(0, View.PageIndex);

    public int PageCount => View.MaxPageCount;

    /// <summary>Takes these pages in place of the former ones and shows the first.</summary>
    public void Init(params IEnumerable<Node> pages)
    {
        View.Init(pages);
        buttons.Init(0, PageCount);
    }

    public void SelectTab(int index)
    {
        if (index == CurrentIndex || index < 0 || index >= PageCount)
        {
            return;
        }

        View.SetPage(index);
        buttons.Index = index;
        PageChanged?.Invoke(index);
    }
}
