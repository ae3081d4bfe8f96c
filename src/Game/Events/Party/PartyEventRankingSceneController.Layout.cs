/*
 * Builds the ranking page's node tree: the player's rank and points, a notice, the paged list and
 * its border modal. The constructor wires the list before a party is known, so its border
 * callbacks read the party when called and give an empty text or list until Load has set it.
 */
namespace App.Events;

public sealed partial class PartyEventRankingSceneController
{
    /// <summary>
    /// Handed to the list and also placed in the tree; Load gives it the card and title masters
    /// before it shows the pages.
    /// </summary>
    private readonly EventRankingRowContext rows = new();
    /// <summary>
    /// Assigned in the constructor because its callbacks read instance state, which a field
    /// initializer cannot.
    /// </summary>
    private readonly EventRankingPages<PartyRankingList.RankingInfo> pages;
    private readonly CommonText myRankText = Label.Title().OneLine().Named("my rank");
    /// <summary>
    /// Load raises a negative total to 0, so -1 reads as 0.
    /// </summary>
    private readonly CommonText myPointText = Label.Title().OneLine().Named("my points");
    /// <summary>
    /// Load keeps this active only while the session is open.
    /// </summary>
    private readonly CommonText noticeText = Label.Caption("PARTY_EVENT_RANKING_CAUTION_TEXT").Centered();

    // Each border says what its place brings, and a border that no dancer has reached yet still shows with its reward.
    public PartyEventRankingSceneController() => pages = new(
        Style with
        {
            BorderReward = rank => party is { } shown ? EventRankingRewards.BringsOf(shown.BonusListData.RankingBonusList, rank, RewardMasters.Loaded()) : "",
            RewardBorders = () => party is { } shown ? EventRankingRewards.BordersOf(shown.BonusListData.RankingBonusList) : [],
        },
        rows);

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining)
        {
            Panel.Night(new Column(Space.S)
            {
                new Grid(2, Space.XS, 92) { Place("PARTY_EVENT_RANKING_MY_RANK", myRankText), Place("PARTY_EVENT_RANKING_MY_POINT", myPointText) },
                noticeText,
                pages.Grow(),
            }).Padded(Space.S),
        },
        rows,
        pages.BorderModal,
    };

    /// <summary>
    /// Takes the label itself, so a value that Load writes later appears in the tile.
    /// </summary>
    private static Node Place(string captionKey, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { Label.Small(captionKey).OneLine(), value }).Padded(Space.XS);
}
