namespace App.Api;

/// <summary>The ranking for one partner of a scenario event, with the player's own place in it and where its counting stands.</summary>
public sealed class EventRankingPartnerList : BorderedRanking<EventRankingPartnerList.RankingInfo>, IRankingTally
{
    /// <summary>The player's own place among the partner's players; 0 without one.</summary>
    public int Rank { get; init; }

    public bool RankinFlg { get; init; }

    public bool RankingTallyFlg { get; init; }

    public long RankingCountStartedAt { get; init; }

    public long RankingCountEndedAt { get; init; }

    /// <summary>A ranked player.</summary>
    public class RankingInfo : RankedPlayer
    {
        public string CharaCd { get; init; } = "";
        public int EventMinigameP { get; init; }
    }
}
