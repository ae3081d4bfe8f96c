namespace App.Events;

/// <summary>
/// The tab bar of an event's bonus list over one scroll view, which shows the selected tab's rows from their top. A kind adds its
/// tabs in order; a tab it does not have is simply not added.
/// </summary>
public sealed class EventBonusListTabs : Node
{
    private readonly TabBar bar = new();
    private readonly Column contents = new();
    private readonly List<(CommonButton Button, Node Content)> tabs = [];

    public EventBonusListTabs()
    {
        ScrollView = new ScrollView(contents);
        Add(new Column(Space.S) { bar, ScrollView.Grow() });
    }

    /// <summary>Told the index of a tab as it is selected.</summary>
    public event Action<int>? Selected;

    public ScrollView ScrollView { get; }

    public int SelectedIndex { get; private set; } = -1;

    public IReadOnlyList<CommonButton> Buttons => [.. tabs.Select(tab => tab.Button)];

    /// <summary>Adds a tab and its content, a column of rows say, which shows while the tab is selected.</summary>
    public CommonButton AddTab(string textKey, Node content)
    {
        var index = tabs.Count;
        var button = Button.Tab(textKey, () => Select(index));
        tabs.Add((button, content.Hidden()));
        bar.Columns = tabs.Count;
        bar.Add(button);
        contents.Add(content);
        return button;
    }

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count) return;

        SelectedIndex = index;
        foreach (var (i, (button, content)) in tabs.Index()) (button.IsSelected, content.Active) = (i == index, i == index);
        ScrollView.VerticalNormalizedPosition = 1;
        Selected?.Invoke(index);
    }

    /// <summary>The tabs in equal columns, their captions at one size.</summary>
    private sealed class TabBar() : Grid(1, Space.XS, 56)
    {
        protected override void OnArranged() => OneSizeCaptions.Equalise(FlowChildren.OfType<CommonButton>());
    }
}
