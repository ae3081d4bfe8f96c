namespace App.Api;

/// <summary>The ranking of a collect event.</summary>
public sealed class CollectRankingList : BorderedRanking<CollectRankingList.RankingInfo>
{
    /// <summary>A ranked player.</summary>
    public sealed class RankingInfo : RankedPlayer
    {
        public long TotalCollectCount { get; init; }
    }
}
