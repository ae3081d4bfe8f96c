using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>What a collect event's rankings say by its play type: the header, the label of a count, the notice, a row's count label.</summary>
public sealed record CollectEventRankingTexts(string TitleKey, string CountLabelKey, string NoticeKey, string CellCountLabelKey)
{
    private static readonly CollectEventRankingTexts Items = new(
        "COLLECT_EVENT_RANKING_TITLE", "COLLECT_EVENT_RANKING_ITEM_TEXT", "COLLECT_EVENT_RANKING_ATTENTION_TEXT",
        "COLLECT_EVENT_RANKING_CELL_ITEM_TEXT");

    private static readonly Dictionary<PlayEventType, CollectEventRankingTexts> ByType = new()
    {
        [PlayEventType.Normal] = Items,
        [PlayEventType.Contribute] = new(
            "COLLECT_EVENT_RANKING_TITLE", "COLLECT_EVENT_RANKING_ITEM_GIFT_TEXT", "COLLECT_EVENT_RANKING_ATTENTION_TEXT",
            "COLLECT_EVENT_RANKING_CELL_ITEM_GIFT_TEXT"),
        [PlayEventType.Touch] = new(
            "COLLECT_EVENT_RANKING_TITLE", "COLLECT_EVENT_RANKING_ITEM_TOUCH_TEXT", "COLLECT_EVENT_RANKING_TOUCH_ATTENTION_TEXT",
            "COLLECT_EVENT_RANKING_CELL_ITEM_TOUCH_TEXT"),
        [PlayEventType.Vote] = new(
            "COLLECT_EVENT_RANKING_VOTE_TITLE", "COLLECT_EVENT_RANKING_ITEM_VOTE_TEXT", "COLLECT_EVENT_RANKING_VOTE_ATTENTION_TEXT",
            "COLLECT_EVENT_RANKING_CELL_ITEM_VOTE_TEXT"),
    };

    public const string EndedNoticeKey = "COLLECT_EVENT_RANKING_END_ATTENTION_TEXT";

    /// <summary>The texts of a play type; an election has none of its own.</summary>
    public static CollectEventRankingTexts Of(PlayEventType type) => ByType.GetValueOrDefault(type) ?? new("", "", "", "");

    /// <summary>A count of items as the rankings show it, in whole uses: none for a use of no items.</summary>
    public static long Uses(long items, int useUnitCount) => useUnitCount == 0 ? 0 : Math.Max(items, 0) / useUnitCount;

    /// <summary>
    /// What the event's ranking reward for a place of the players' ranking brings, named as its popups name it: "Brings Gem × 300,
    /// Moonlit Passenger"; empty for a place that no reward covers.
    /// </summary>
    /// <param name="candidateCd">The candidate whose voters' ranking the place is in; empty for the players' ranking.</param>
    public static string RewardOf(CollectMst.CollectEvent row, int rank, RewardMasters masters, string candidateCd = "") =>
        EventRankingRewards.BringsOf(RewardsOf(row, candidateCd), rank, masters);

    /// <summary>The last place of each ranking reward of the players' ranking, or of a candidate's voters: its reward borders.</summary>
    public static IEnumerable<int> BordersOf(CollectMst.CollectEvent row, string candidateCd = "") =>
        EventRankingRewards.BordersOf(RewardsOf(row, candidateCd));

    private static IEnumerable<RankingBonus> RewardsOf(CollectMst.CollectEvent row, string candidateCd) =>
        row.BonusListData.RankingBonusList.Where(bonus => bonus.CollectVoteCharaCd == candidateCd);

    /// <summary>The place of the player or a candidate: a place of 0 or more in the ranking shows its number.</summary>
    public static string PlaceText(bool isCounting, bool isRanked, int rank) => EventRankingPaging.PlaceText(isCounting, isRanked && rank >= 0, rank);
}
