/*
 * Builds the ranking screen once, with the players' list and the candidates' cards laid in the
 * same space under a tab bar. Fill writes the loaded values into these nodes, and SelectTab then
 * leaves one of the two contents active. The row context is shared with the pages and needs its
 * masters before a list is shown.
 */
namespace App.Events;

public sealed partial class CollectEventRankingSceneController
{
    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<CollectRankingList.RankingInfo> pages;
    private readonly CommonText myRankText = Label.Title().OneLine();
    private readonly CommonText myCountText = Label.Title().OneLine();
    private readonly CommonText countLabel = Label.Small().OneLine();
    private readonly CommonText attentionText = Label.Caption().Centered();
    private readonly CommonText hisAttentionText = Label.Caption().Centered();
    /// <summary>
    /// The sizes given here last only until ShowCandidates sets them by the number of ranked
    /// candidates: four get 2 columns of height 400, five get 3 columns of height 320.
    /// </summary>
    private readonly Grid candidateGrid = new(3, Space.S, 260);
    private readonly CommonButton allTabButton;
    private readonly CommonButton hisTabButton;
    private readonly Node tabBar;
    private readonly Node allContent;
    private readonly Node hisContent;
    private readonly CollectEventBgCanvas bgCanvas = new();

    public CollectEventRankingSceneController()
    {
        // The lambdas look up session and useUnitCount at each call, so both must be set before
        // pages.Show. If the ranking request fails, session stays null and the borders come out
        // empty.
        pages = new(new EventRankingStyle<CollectRankingList.RankingInfo>(
            row => CollectEventRankingTexts.Uses(row.TotalCollectCount, useUnitCount),
            ScoreIcon: "star",
            PageTextKey: "COLLECT_EVENT_RANKING_PAGE_TEXT",
            BorderTitleKey: "COLLECT_EVENT_RANKING_BORDER_MODAL_TITLE",
            BorderReward: rank => session is { } shown ? CollectEventRankingTexts.RewardOf(shown.Event, rank, RewardMasters.Loaded()) : "",
            RewardBorders: () => session is { } shown ? CollectEventRankingTexts.BordersOf(shown.Event) : []), rows);
        allTabButton = Button.Tab("COLLECT_EVENT_RANKING_TAB_ALL", () => SelectTab(Tab.All));
        hisTabButton = Button.Tab("COLLECT_EVENT_RANKING_TAB_CANDIDATE", () => SelectTab(Tab.His));
        // Fill turns the bar off unless the event has both tabs, so a lone list shows no choice.
        tabBar = new Grid(2, Space.XS, 56) { allTabButton, hisTabButton };
        allContent = new Column(Space.S)
        {
            new Grid(2, Space.XS, 92)
            {
                // The count's caption has no key yet, as its wording depends on the event type;
                // ShowList sets it.
                Place(Label.Small("COLLECT_EVENT_RANKING_MY_RANK").OneLine(), myRankText), Place(countLabel, myCountText),
            },
            attentionText,
            pages.Grow(),
        };
        // Starts hidden so that the two contents do not overlap before Fill reaches SelectTab.
        hisContent = new Column(Space.S) { hisAttentionText, new ScrollView(candidateGrid.Padded(Space.S)).Grow() }.Hidden();
    }

    public EventRankingPages<CollectRankingList.RankingInfo> Pages => pages;

    public string MyRankText => myRankText.Value;

    public CollectEventBgCanvas BgCanvas => bgCanvas;

    public string MyCountText => myCountText.Value;

    protected override Node Layout() => new Node
    {
        new Page(bgCanvas)
        {
            Panel.Night(new Column(Space.S) { tabBar, new Node { allContent, hisContent }.Grow() }).Padded(Space.S),
        },
        rows,

        // Over the whole screen, not within the list's panel.
        pages.BorderModal,
    };

    private static Node Place(CommonText caption, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { caption, value }).Padded(Space.XS);
}
