namespace App.Events;

/// <summary>Where an event stands in its period at one moment.</summary>
public enum EventPhase
{
    Before,
    Open,

    /// <summary>Play has ended; the ranking and its rewards can still be seen.</summary>
    Result,
    Closed,
}

/// <summary>
/// The times of one event for one player, in Unix seconds of the server: play from <see cref="StartedAt"/> to <see cref="EndedAt"/>, then
/// its result until <see cref="ResultEndedAt"/>. A rookie event's are the player's own. An end of 0 is none.
/// </summary>
public readonly record struct EventPeriod(long StartedAt, long EndedAt, long ResultEndedAt)
{
    public static EventPeriod Of(TimedEvent row) => new(row.StartedAt, row.EndedAt, Math.Max(row.RankingEndedAt, row.EndedAt));

    public EventPhase PhaseAt(long now) => now switch
    {
        _ when now < StartedAt => EventPhase.Before,
        _ when EndedAt == 0 || now <= EndedAt => EventPhase.Open,
        _ when now <= ResultEndedAt => EventPhase.Result,
        _ => EventPhase.Closed,
    };

    public bool IsOpenAt(long now) => PhaseAt(now) == EventPhase.Open;

    /// <summary>Open, or showing its result.</summary>
    public bool IsShownAt(long now) => PhaseAt(now) is EventPhase.Open or EventPhase.Result;

    /// <summary>When the phase that holds at the moment ends: the moment to wait for; null when nothing follows.</summary>
    public long? NextChangeAfter(long now) => PhaseAt(now) switch
    {
        EventPhase.Before => StartedAt,
        EventPhase.Open when EndedAt > 0 => EndedAt + 1,
        EventPhase.Result => ResultEndedAt + 1,
        _ => null,
    };
}
