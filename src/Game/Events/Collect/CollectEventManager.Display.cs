using RankingType = App.Api.CollectMst.CollectEvent.RankingType;

namespace App.Events;

public sealed partial class CollectEventManager
{
    /// <summary>
    /// The rank label of the top page, first match winning: not entered, candidates only, counting, ranked, counted out. Where only
    /// the candidates are ranked, the place shown is that of the candidate the player gives to, once the votes give them one.
    /// </summary>
    /// <param name="votes">The candidates' standing, as the page's load answered it; null where it asked none.</param>
    public string DisplayRank(CollectSession session, CollectRankingVoteStatus? votes = null)
    {
        var status = session.Status;
        var candidate = votes?.RankList.Find(rank => rank.CollectVoteCharaCd == status.MypageSelectCharaCd && rank.Rank > 0);
        var candidateName = session.Event.FindVoteCharaByCharaCode(status.MypageDispCharaCd) is { } chara
            ? ApiRequestManager.Instance.FindMasterClassData<CharaMst>()?.GetByCharaCd(chara.CharaCd)?.CharaName
            : null;
        return status switch
        {
            { IsEntry: false } => Localize.Text("COLLECT_EVENT_RANKING_NOT_ENTRY_RANKING_LABEL"),
            _ when session.Event.UserRankingType == RankingType.VoteOnly && candidate is not null && candidateName is not null =>
                Localize.Format("COLLECT_EVENT_RANKING_CANDIDATE_RANK_LABEL", candidateName, candidate.Rank),
            _ when session.Event.UserRankingType == RankingType.VoteOnly => Localize.Text("COLLECT_EVENT_RANKING_HIS_ONLY_RANKING_LABEL"),
            _ when IsEventRankingCountingActive(session) => Localize.Text("COLLECT_EVENT_RANKING_UNCOUNTED_LABEL"),
            { Ranking: > 0, RankinFlg: true } => Localize.Format("COLLECT_EVENT_RANKING_RANK_LABEL", status.Ranking),
            { RankingTallyFlg: true } => Localize.Text("COLLECT_EVENT_RANKING_NOT_CONTAINS_RANKING_LABEL"),
            _ => Localize.Text("COLLECT_EVENT_RANKING_UNCOUNTED_LABEL"),
        };
    }

    /// <summary>The reward that stands for a bonus: the first of its rewards by display priority, the list's order kept among equals.</summary>
    public static ItemBase? ShownReward(IEnumerable<ItemBase> rewards) => rewards.OrderBy(Priority).FirstOrDefault();

    /// <summary>Items first, then cards, avatar parts, letters, stories, stills and titles; anything else after them all.</summary>
    public static int Priority(ItemBase item) => item switch
    {
        ItemBase.Present { Type: ItemBase.ItemType.Item } => 1,
        ItemBase.Present { Type: ItemBase.ItemType.Card } => 2,
        ItemBase.Present { Type: ItemBase.ItemType.Avatar } => 3,
        ItemBase.Letter => 4,
        ItemBase.SpecialStory => 5,
        ItemBase.Still => 6,
        ItemBase.Title => 7,
        _ => int.MaxValue,
    };

    /// <summary>
    /// Whether the picture of <paramref name="item"/> must be loaded while <paramref name="shown"/> is the reward shown: a present
    /// unless it is the same present; a still unless it is the same still; a letter, story or title when the kind changes, each of
    /// those kinds having one picture.
    /// </summary>
    public static bool CheckLoadImage(ItemBase item, ItemBase? shown) => (item, shown) switch
    {
        (_, null) => true,
        (ItemBase.Present present, ItemBase.Present before) => present.PresentCd != before.PresentCd,
        (ItemBase.Present, _) => true,
        (ItemBase.Still still, ItemBase.Still before) => still.StillCd != before.StillCd,
        (ItemBase.Letter, ItemBase.Letter) or (ItemBase.SpecialStory, ItemBase.SpecialStory) or (ItemBase.Title, ItemBase.Title) => false,
        (ItemBase.Letter or ItemBase.SpecialStory or ItemBase.Still or ItemBase.Title, _) => true,
        _ => false,
    };
}
