namespace Velora.UI;

/// <summary>A row of tabs above the panel of the selected one.</summary>
public sealed class TabView : Column
{
    private readonly CommonPageScrollViewForTab panels = [];

    public TabView(params (string TitleKey, Node Panel)[] pages)
        : base(Space.M)
    {
        Tabs = new TabContainerController(pages.Select(page => page.TitleKey));
        Tabs.Selected += OnSelectTab;
        panels.Init(pages.Select(page => page.Panel));
        Add(Tabs, panels.Grow());
    }

    /// <summary>A tab was selected, by the player or through <see cref="OnSelectTab"/>.</summary>
    public event Action<int>? TabChanged;

    public TabContainerController Tabs { get; }

    /// <summary>-1 when there are no tabs.</summary>
    public int ActiveTabIndex() => panels.PageIndex;

    public void OnSelectTab(int index)
    {
        if (index < 0 || index >= panels.MaxPageCount)
        {
            return;
        }

        Tabs.SelectTab(index);
        panels.SetPage(index);
        TabChanged?.Invoke(index);
    }
}
