namespace Velora.UI;

/// <summary>A row of equal tabs of which one is selected. With fewer than two titles it has none.</summary>
public sealed class TabContainerController : Row
{
    private readonly List<CommonButton> tabs = [];

    /// <param name="titleKeys">The localisation keys of the tabs' titles.</param>
    public TabContainerController(params IEnumerable<string> titleKeys)
        : base(Space.XS, Align.Stretch) => Init(titleKeys.Select(Localize.Text));

    /// <summary>The player chose another tab, which is selected by now.</summary>
    public event Action<int>? Selected;

    public int Index { get; private set; }

    /// <summary>Builds the tabs anew, with titles shown as given.</summary>
    public void Init(IEnumerable<string> titles, int firstSelect = 0)
    {
        DestroyChildren();
        tabs.Clear();
        List<string> all = [.. titles];
        tabs.AddRange(all.Count > 1 ? all.Select(NewTab) : []);
        Add(tabs);
        SelectTab(firstSelect);
    }

    /// <summary>Selects a tab without raising <see cref="Selected"/>. An index past the end wraps.</summary>
    public void SelectTab(int index)
    {
        Index = tabs.Count == 0 ? 0 : index % tabs.Count;
        foreach (var (i, tab) in tabs.Index())
        {
            tab.IsSelected = i == Index;
        }
    }

    public IReadOnlyList<CommonButton> GetTabs() => tabs;

    public void SetBadge(int index, bool dispFlag, string message)
    {
        if (tabs.ElementAtOrDefault(index) is { } tab)
        {
            tab.Badge.Visibility = dispFlag;
            tab.Badge.SetText(message);
        }
    }

    private CommonButton NewTab(string title, int index) =>
        Button.Tab(onClick: () => Choose(index)).Padded(Space.S, 0).Grow().With(tab => tab.ButtonText.Value = title);

    private void Choose(int index)
    {
        SelectTab(index);
        Selected?.Invoke(index);
    }
}
