namespace App.UI;

/// <summary>The list view of the title selection: the two places of the profile, the sort, and the titles page by page.</summary>
public sealed class SelectTitleModalContent : Column
{
    private const float PagesHeight = 620;

    private readonly SetTitleFrame[] setTitleFrameList = [new(), new()];

    public SelectTitleModalContent(Action onFilterAndSort, Action onAscDesc)
        : base(Space.S)
    {
        SortBar = new TitleSortBar(onFilterAndSort, onAscDesc);
        Add(
            new Row(Space.S)
            {
                Place("MY_PROFILE_TITLE_PLACE_1", setTitleFrameList[0]), Place("MY_PROFILE_TITLE_PLACE_2", setTitleFrameList[1]),
            },
            SortBar,
            Pages.Tall(PagesHeight));
    }

    /// <summary>Position p at index p - 1.</summary>
    public IReadOnlyList<SetTitleFrame> SetTitleFrameList => setTitleFrameList;

    public TitleSortBar SortBar { get; }

    public TitlePageView Pages { get; } = [];

    private static Node Place(string captionKey, SetTitleFrame frame) =>
        new Column(Space.XS) { Label.Eyebrow(captionKey).OneLine(), frame }.Grow();
}
