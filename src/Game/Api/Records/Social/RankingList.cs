namespace App.Api;

/// <summary>The dress-up and mini-game rankings.</summary>
public sealed class RankingList
{
    [JsonKey("ranking_list")] public List<RankingInfo> RankingInfoList { get; init; } = [];

    public RankingInfo? GetRankingInfo(RankingInfo.Category category) =>
        RankingInfoList.Find(ranking => ranking.RankingCategory == category);

    /// <summary>One ranking, for this week and for all time.</summary>
    public sealed class RankingInfo
    {
        public long LastTimestamp { get; init; }
        public Category RankingCategory { get; init; }
        [JsonKey("weekly")] public List<UserInfo> WeeklyList { get; init; } = [];
        [JsonKey("history")] public List<UserInfo> HistoryList { get; init; } = [];

        /// <summary>What a ranking counts.</summary>
        public enum Category
        {
            Avatar,
            Minigame,
        }

        /// <summary>A ranked player.</summary>
        public sealed class UserInfo : RankedPlayer
        {
            public long Point { get; init; }
            public string Introduction { get; init; } = "";
        }
    }
}
