namespace App.Api;

/// <summary>The player's place among each candidate's voters.</summary>
public sealed class CollectRankingVoteStatus
{
    public List<RankInfo> RankList { get; init; } = [];

    /// <summary>The place for one candidate.</summary>
    public sealed class RankInfo
    {
        public string CollectVoteCharaCd { get; init; } = "";
        public int Rank { get; init; }
        public bool RankinFlg { get; init; }
        public int VoteCount { get; init; }
        public int RankingVoteCount { get; init; }
    }
}
