namespace Velora.LocalServer;

/// <summary>The moments of an event's life, one after the other, as the server's clock reaches them.</summary>
public enum EventClock
{
    /// <summary>Not begun: the event is listed, and nothing can be done in it yet.</summary>
    Before,

    /// <summary>Running, with more than a day to go.</summary>
    Open,

    /// <summary>Running, on its last day.</summary>
    Ending,

    /// <summary>Ended; the ranking is being counted and shows no rows.</summary>
    Counting,

    /// <summary>Ended and counted: the results and the rewards wait to be taken.</summary>
    Result,

    /// <summary>Over: nothing of it is shown any more.</summary>
    Closed,
}

/// <summary>
/// When an event runs for a player, in Unix seconds, each bound included: the event from <see cref="StartedAt"/> to
/// <see cref="EndedAt"/>, then the counting of its ranking to <see cref="RankingCountEndedAt"/>, then its results to
/// <see cref="RankingEndedAt"/>. The ranking is shown from the start of the event.
/// </summary>
public sealed record EventPeriod(long StartedAt, long EndedAt, long RankingCountEndedAt, long RankingEndedAt)
{
    /// <summary>How long before its end an event is <see cref="EventClock.Ending"/>.</summary>
    public const long LastDay = ServerTime.Day;

    /// <summary>Where an event set to <see cref="EventClock.Ending"/> stands: this long before its end.</summary>
    public const long EndingLeft = 30 * ServerTime.Minute;

    public long RankingCountStartedAt => EndedAt + 1;

    public bool IsOpen(long now) => StartedAt <= now && now <= EndedAt;

    /// <summary>From the start of the event to the end of its results.</summary>
    public bool IsRankingOpen(long now) => StartedAt <= now && now <= RankingEndedAt;

    public bool IsCounting(long now) => RankingCountStartedAt <= now && now <= RankingCountEndedAt;

    /// <summary>The ranking has been counted: its places are final.</summary>
    public bool IsTallied(long now) => now > RankingCountEndedAt;

    public EventClock ClockAt(long now) => now switch
    {
        _ when now < StartedAt => EventClock.Before,
        _ when now > RankingEndedAt => EventClock.Closed,
        _ when now > RankingCountEndedAt => EventClock.Result,
        _ when now > EndedAt => EventClock.Counting,
        _ when now > EndedAt - LastDay => EventClock.Ending,
        _ => EventClock.Open,
    };

    public EventPeriod Shifted(long seconds) =>
        new(StartedAt + seconds, EndedAt + seconds, RankingCountEndedAt + seconds, RankingEndedAt + seconds);

    /// <summary>How far to move this period so that <paramref name="now"/> falls at that moment of it; 0 when it already does.</summary>
    /// <exception cref="ArgumentException">The period has no such moment, as an event without a ranking has no counting.</exception>
    public long ShiftTo(EventClock clock, long now)
    {
        if (ClockAt(now) == clock && clock is not EventClock.Ending) return 0;

        long? moment = clock switch
        {
            EventClock.Before => StartedAt - ServerTime.Day,
            EventClock.Open => EndedAt - LastDay > StartedAt ? StartedAt + ((EndedAt - LastDay - StartedAt) / 2) : null,
            EventClock.Ending => EndedAt - EndingLeft,
            EventClock.Counting => RankingCountEndedAt > EndedAt ? EndedAt + 1 + ((RankingCountEndedAt - EndedAt - 1) / 2) : null,
            EventClock.Result => RankingEndedAt > RankingCountEndedAt
                ? RankingCountEndedAt + 1 + ((RankingEndedAt - RankingCountEndedAt - 1) / 2)
                : null,
            _ => RankingEndedAt + ServerTime.Day,
        };
        return moment is { } at ? now - at : throw new ArgumentException($"This event has no moment at which it is {clock}.");
    }
}
