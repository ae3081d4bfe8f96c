namespace App.Api;

/// <summary>The ranking of a scenario event, with the player's own place in it and where its counting stands.</summary>
public sealed class EventRankingList : BorderedRanking<EventRankingList.RankingInfo>, IRankingTally
{
    /// <summary>The player's own place; 0 without one.</summary>
    public int Rank { get; init; }

    public bool RankinFlg { get; init; }

    public bool RankingTallyFlg { get; init; }

    public long RankingCountStartedAt { get; init; }

    public long RankingCountEndedAt { get; init; }

    /// <summary>A ranked player.</summary>
    public sealed class RankingInfo : EventRankingPartnerList.RankingInfo
    {
        [JsonKey("avatar_p")] public int AvatarPoint { get; init; }
    }
}
