namespace App.Api;

/// <summary>An event's ranking: its top rows, and the rows at the reward borders.</summary>
public abstract class BorderedRanking<TRow> where TRow : RankedPlayer
{
    [JsonKey("ranking_list")] public List<TRow> RankingLists { get; init; } = [];
    [JsonKey("border_ranking_list")] public List<TRow> BorderRankingLists { get; init; } = [];
}
