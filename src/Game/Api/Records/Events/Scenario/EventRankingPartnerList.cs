namespace App.Api;

/// <summary>The ranking for one partner of a scenario event.</summary>
public sealed class EventRankingPartnerList : BorderedRanking<EventRankingPartnerList.RankingInfo>
{
    /// <summary>A ranked player.</summary>
    public class RankingInfo : RankedPlayer
    {
        public string CharaCd { get; init; } = "";
        public int EventMinigameP { get; init; }
    }
}
