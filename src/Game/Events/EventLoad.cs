namespace App.Events;

/// <summary>
/// The load of one event, to be yielded: once it has ended it holds the event's session, or why there is none. The session is the
/// caller's to hand on; nothing else keeps it.
/// </summary>
public abstract class EventLoad : IEnumerator
{
    private readonly IEnumerator steps;

    private protected EventLoad(EventRef target, Func<EventLoad, IEnumerator> run)
    {
        Target = target;
        steps = run(this);
    }

    public EventRef Target { get; }

    /// <summary>Whether the server answered; it may have answered with an event that its master lacks, which leaves no session.</summary>
    public bool IsSucceeded { get; internal set; }

    /// <summary>The refusal that the load's request was answered with; null after any other outcome.</summary>
    public WWWRecoverableError? RecoverableError { get; internal set; }

    /// <summary>Null until the load has ended, and after a failure or for an event that the master lacks.</summary>
    public EventSession? Loaded { get; private protected set; }

    object? IEnumerator.Current => steps.Current;

    bool IEnumerator.MoveNext() => steps.MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();
}

/// <inheritdoc cref="EventLoad"/>
public sealed class EventLoad<TSession> : EventLoad
    where TSession : EventSession
{
    internal EventLoad(EventRef target, Func<EventLoad<TSession>, IEnumerator> run)
        : base(target, load => run((EventLoad<TSession>)load))
    {
    }

    /// <inheritdoc cref="EventLoad.Loaded"/>
    public TSession? Session
    {
        get => (TSession?)Loaded;
        internal set => Loaded = value;
    }
}
