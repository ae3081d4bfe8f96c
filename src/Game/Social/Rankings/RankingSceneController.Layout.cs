/*
 * Holds the nodes of the ranking scene and arranges them; the other half of the class fills the
 * lists and texts and switches the tabs. Tabs and lists are tied together only by index: charm
 * weekly, charm total, mini-game weekly, mini-game total. That order must be the same in the keys
 * here and where Load hands out the rankings.
 */
namespace App.Social;

public sealed partial class RankingSceneController
{
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    /// <summary>
    /// Each entry wraps its column in a scroll view: rows go into the column, while the scroll view
    /// is what the layout holds and the tabs switch.
    /// </summary>
    private readonly ListViewInfo[] lists = [.. Enumerable.Range(0, 4).Select(_ => new ListViewInfo(new Column(Space.S)))];
    private readonly CommonButton[] tabButtons;
    private readonly CommonText charmWeeklyText = Label.Strong().OneLine();
    private readonly CommonText charmTotalText = Label.Strong().OneLine();
    private readonly CommonText minigameWeeklyText = Label.Strong().OneLine();
    private readonly CommonText minigameTotalText = Label.Strong().OneLine();
    private readonly CommonText aggregateDateTimeText = Label.Caption().OneLine();
    /// <summary>
    /// Stays hidden until ShowTab opens a list without rows.
    /// </summary>
    private readonly Node aggregateObject = new EmptyState("RANKING_AGGREGATE").At(Anchor.Center).Hidden();

    public RankingSceneController()
    {
        string[] keys = ["RANKING_TAB_CHARM_WEEKLY", "RANKING_TAB_CHARM_TOTAL", "RANKING_TAB_MINIGAME_WEEKLY", "RANKING_TAB_MINIGAME_TOTAL"];
        // Each button captures its own index, and WhenSelect drops the tap unless the scene is
        // ready.
        tabButtons = [.. keys.Select((key, index) => Button.Tab(key, () => WhenSelect(() => ShowTab(index))))];
    }

    /// <summary>
    /// The four scroll views share one node and lie on top of each other, so ShowTab must leave
    /// just one of them active.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Terminus)
        {
            Panel.Night(new Column(Space.S)
            {
                new Grid(2, Space.XS, 56) { tabButtons },
                new Grid(2, Space.XS, 76)
                {
                    Place("RANKING_TAB_CHARM_WEEKLY", charmWeeklyText), Place("RANKING_TAB_CHARM_TOTAL", charmTotalText),
                    Place("RANKING_TAB_MINIGAME_WEEKLY", minigameWeeklyText), Place("RANKING_TAB_MINIGAME_TOTAL", minigameTotalText),
                },
                aggregateDateTimeText,
                new Node { lists.Select(list => list.Parent), aggregateObject }.Grow(),
            }).Padded(Space.S),
        },
        thumbnailLoader, ProfileAvatarController.DrawsOwnPicture(thumbnailLoader), imageCache, cardSimpleDetailModal,
    };

    private static Node Place(string captionKey, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { Label.Small(captionKey).OneLine(), value }).Padded(Space.XS);
}
