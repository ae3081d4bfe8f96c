namespace App.Api;

/// <summary>What a collect or party event grants to a range of ranks.</summary>
public sealed class RankingBonus : EventBonus
{
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public int From { get; init; }
    public int To { get; init; }
    public string CollectVoteCharaCd { get; init; } = "";
}
