namespace App.Events;

/// <summary>What a screen asks of an event kind's manager without knowing the kind: its row in <see cref="EventKinds"/> names it.</summary>
public interface IEventManager
{
    EventKind Kind { get; }

    /// <summary>Whether the kind's master has been answered.</summary>
    bool HasMaster { get; }

    RequestTask RequestMaster();

    EventLoad Load(string eventCd);

    bool IsEventActive(EventSession session);

    /// <summary>Whether the event or what it shows after its end still runs.</summary>
    bool IsEventMstActive(EventSession session);

    /// <summary>Shows the notice that the event is over, leading to its top page while that is open, else home.</summary>
    void ShowEndedNotice(EventSession? session);

    /// <summary>Shows the ended notice when the event is no longer open.</summary>
    void OnEventEndedError(EventSession session);

    /// <summary>Shows the ended notice for the kind's out-of-period refusal, else the server's message.</summary>
    void OnRecoverableError(EventSession? session, WWWRecoverableError? error);

    /// <summary>
    /// Answers the refusal of a load that gave no session, as <see cref="OnRecoverableError"/> does, except that an out-of-period
    /// refusal of an event that the master shows not yet begun says so instead of saying that it has ended.
    /// </summary>
    void OnLoadRefused(EventRef target, WWWRecoverableError? error);
}
