namespace App.Api;

/// <summary>The player's place in each partner's ranking, and where the counting of the rankings stands.</summary>
public sealed class EventRankingPartnerStatus : IRankingTally
{
    public List<RankInfo> RankList { get; init; } = [];

    public bool RankingTallyFlg { get; init; }

    public long RankingCountStartedAt { get; init; }

    public long RankingCountEndedAt { get; init; }

    public RankInfo? GetRankInfoByEventCharaCd(string eventCharaCd) => RankList.Find(row => row.EventCharaCd == eventCharaCd);

    public int GetMinigamePByEventCharaCd(string eventCharaCd) => GetRankInfoByEventCharaCd(eventCharaCd)?.MinigameP ?? 0;

    /// <summary>The place for one partner.</summary>
    public sealed class RankInfo
    {
        public string EventCharaCd { get; init; } = "";
        public int Rank { get; init; }
        public bool RankinFlg { get; init; }
        public int MinigameP { get; init; }
    }
}
