namespace App.Events;

/// <summary>
/// The event being played, as one load gave it: which it is, its master row, the player's standing in it and its period. A screen is
/// handed its session by the screen that opened it and hands it on; two sessions of one kind are two events and share nothing.
/// </summary>
public abstract record EventSession(EventRef Ref, EventPeriod Period)
{
    public EventKind Kind => Ref.Kind;

    public string EventCd => Ref.EventCd;

    /// <summary>The master's row of the event.</summary>
    public abstract TimedEvent Row { get; }

    public EventPhase Phase => Period.PhaseAt(ServerClock.Now);

    /// <summary>Whether it can be played now, by the server's clock.</summary>
    public bool IsOpen => Period.IsOpenAt(ServerClock.Now);

    /// <summary>Whether it is open or still shows its result now.</summary>
    public bool IsShown => Period.IsShownAt(ServerClock.Now);
}

/// <summary>An event of one kind, with its typed master row and the status that its kind's status request answered.</summary>
/// <typeparam name="TEvent">The master's row of the kind.</typeparam>
/// <typeparam name="TStatus">The player's status in an event of the kind.</typeparam>
public sealed record EventSession<TEvent, TStatus>(EventRef Ref, TEvent Event, TStatus Status, EventPeriod Period)
    : EventSession(Ref, Period)
    where TEvent : TimedEvent
    where TStatus : class
{
    public override TimedEvent Row => Event;
}
