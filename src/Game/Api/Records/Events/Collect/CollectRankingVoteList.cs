namespace App.Api;

/// <summary>The ranking of one candidate's voters.</summary>
public sealed class CollectRankingVoteList : BorderedRanking<CollectRankingVoteList.Ranking>
{
    /// <summary>A ranked voter.</summary>
    public sealed class Ranking : RankedPlayer
    {
        public int VoteCount { get; init; }
    }
}
