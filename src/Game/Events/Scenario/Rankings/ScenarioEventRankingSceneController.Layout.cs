/*
 * Builds the ranking screen's two contents, the players' list and the characters' cards, which
 * share one space under a tab bar. The constructor makes the nodes and Layout places them. Load
 * then fills the texts, the pages and the grid, and ends with SelectTab, which turns one content
 * on and the other off.
 */
namespace App.Events;

public sealed partial class ScenarioEventRankingSceneController
{
    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<EventRankingList.RankingInfo> pages;
    private readonly CommonText myRankText = Label.Title().OneLine();
    private readonly CommonText myPointText = Label.Title().OneLine();
    private readonly CommonText noticeText = Label.Caption().Centered();
    private readonly CommonText partnerNoticeText = Label.Caption().Centered();
    private readonly EventCharaGrid characterGrid = new(EventCharaThumbnail.Ranking);
    private readonly CommonButton allTabButton;
    private readonly CommonButton hisTabButton;
    private readonly Node tabBar;
    private readonly Node allContent;
    private readonly Node hisContent;

    /// <summary>
    /// The two border callbacks read session when they are called, not here, where it is still
    /// null; until Load sets it they give an empty text and no borders.
    /// </summary>
    public ScenarioEventRankingSceneController()
    {
        // Each border says what its place brings, and a border that nobody has reached yet still shows with its reward.
        pages = new(
            Style with
            {
                BorderReward = rank => session is { } shown
                    ? EventRankingRewards.BringsOf(RankingRewards(shown), bonus => (bonus.From, bonus.To), rank, RewardMasters.Loaded())
                    : "",
                RewardBorders = () => session is { } shown ? RankingRewards(shown).Select(bonus => bonus.To) : [],
            },
            rows);
        allTabButton = Button.Tab("SCENARIO_EVENT_RANKING_TAB_ALL", () => SelectTab(Tab.All));
        hisTabButton = Button.Tab("SCENARIO_EVENT_RANKING_TAB_PARTNER", () => SelectTab(Tab.His));
        // Load hides the bar when the ranking type gives fewer than two tabs.
        tabBar = new Grid(2, Space.XS, 56) { allTabButton, hisTabButton };
        allContent = new Column(Space.S)
        {
            new Grid(2, Space.XS, 92)
            {
                Place("SCENARIO_EVENT_RANKING_MY_RANK", myRankText), Place("SCENARIO_EVENT_RANKING_MY_POINT", myPointText),
            },
            // The places and the rows fill the screen: the notes of arriving stand over the line on when places are counted.
            Band(noticeText),
            pages.Grow(),
        };
        // Starts hidden, so the two contents don't show over each other before SelectTab first
        // runs.
        hisContent = new Column(Space.S) { Band(partnerNoticeText), characterGrid.Grow() }.Hidden();
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Terminus)
        {
            Panel.Night(new Column(Space.S) { tabBar, new Node { allContent, hisContent }.Grow() }).Padded(Space.S),
        },
        rows,
        pages.BorderModal,
    };

    /// <summary>The rewards of the players' ranking, as the bonus list's ranking tab lists them.</summary>
    private static IEnumerable<EventMst.ScenarioEvent.Bonus> RankingRewards(ScenarioSession shown)
    {
        var isPartner = shown.Event.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner;
        // Both border callbacks filter through here, so the border places and their reward texts
        // come from the same bonuses.
        return shown.Event.BonusList.Where(bonus => ScenarioEventBonusRows.KindOf(bonus.BonusType, isPartner) == ScenarioEventBonusRowKind.Ranking);
    }

    /// <summary>
    /// The height comes from BandHeight, not from the words, so a longer notice or a hidden one
    /// leaves the content below in place.
    /// </summary>
    private static Node Band(CommonText words) => new Node { words.Fill() }.Tall(ModelessBanner.BandHeight).HoldsNotices();

    private static Node Place(string captionKey, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { Label.Small(captionKey).OneLine(), value }).Padded(Space.XS);
}
