namespace App.Api;

/// <summary>The ranking of a party event.</summary>
public sealed class PartyRankingList : BorderedRanking<PartyRankingList.RankingInfo>
{
    /// <summary>A ranked player.</summary>
    public sealed class RankingInfo : RankedPlayer
    {
        public string CharaCd { get; init; } = "";
        public int PartyPoint { get; init; }
        [JsonKey("avatar_p")] public int AvatarPoint { get; init; }
    }
}
