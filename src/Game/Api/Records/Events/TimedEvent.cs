namespace App.Api;

/// <summary>What scenario, collect and party events have in common. Their periods include both ends and are never open.</summary>
public abstract class TimedEvent
{
    public string EventCd { get; init; } = "";
    public string Title { get; init; } = "";
    public long StartedAt { get; init; }
    public long EndedAt { get; init; }
    public long RankingStartedAt { get; init; }
    public long RankingEndedAt { get; init; }
    public string CombinedsaleCd { get; init; } = "";

    public bool IsActive(long timestamp) => StartedAt <= timestamp && timestamp <= EndedAt;

    /// <summary>Whether the ranking can be seen, which it can from the event's own start.</summary>
    public bool IsRankingActive(long timestamp) => StartedAt <= timestamp && timestamp <= RankingEndedAt;
}
