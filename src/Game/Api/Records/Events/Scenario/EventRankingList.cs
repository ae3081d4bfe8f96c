namespace App.Api;

/// <summary>The ranking of a scenario event.</summary>
public sealed class EventRankingList : BorderedRanking<EventRankingList.RankingInfo>
{
    /// <summary>A ranked player.</summary>
    public sealed class RankingInfo : EventRankingPartnerList.RankingInfo
    {
        [JsonKey("avatar_p")] public int AvatarPoint { get; init; }
    }
}
