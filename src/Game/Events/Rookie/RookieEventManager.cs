namespace App.Events;

/// <summary>The scenario event for newer players, which runs in each player's own period.</summary>
public sealed class RookieEventManager() : ScenarioEventBaseManager(EventKind.RookieEvent)
{
    public static RookieEventManager Instance { get; } = new();

    public RookieMst? RookieMst => Master as RookieMst;

    /// <summary>The player's own period and entry deadline; null for a session of the scenario kind.</summary>
    public static RookieUserStatus? RookieStatusOf(ScenarioSession session) => session.Status as RookieUserStatus;

    public static RookieMst.ScenarioEvent? RookieEventOf(ScenarioSession session) => session.Event as RookieMst.ScenarioEvent;

    /// <summary>Whether the master still offers the event; an end of 0 is none.</summary>
    public override bool IsEventMstActive(ScenarioSession session) => session.Event.EndedAt == 0 || Now <= session.Event.EndedAt;

    /// <summary>The entry deadline in Unix seconds: the player's own, unless the master closes the entry earlier.</summary>
    public static long GetEntryEndedAt(ScenarioSession session)
    {
        long own = RookieStatusOf(session)?.EntryEndedAt ?? 0;
        return RookieEventOf(session) is { EntryEndedAt: > 0 } row ? Math.Min(row.EntryEndedAt, own) : own;
    }

    public override RequestTask RequestMaster() => new RookieMstRequest().Request();

    protected override bool IsTopPageOpen(ScenarioSession session) => IsEventMstActive(session);

    protected override RequestTask StatusRequest(string eventCd) => new RookieEventStatusRequest().Request(eventCd);

    protected override EventMst? ReadMaster() => Api.FindMasterClassData<RookieMst>();

    protected override EventUserStatus ReadStatus(RequestTask answered) => answered.Result<RookieUserStatus>();

    /// <summary>
    /// The player's own: from their start, until their end once entered and until their entry deadline before; none before they
    /// started. The top page stays while the master offers the event.
    /// </summary>
    protected override EventPeriod PeriodOf(EventMst.ScenarioEvent row, EventUserStatus status)
    {
        if (status is not RookieUserStatus { StartedAt: > 0 } own) return new(long.MaxValue, long.MaxValue, long.MaxValue);

        var shownUntil = row.EndedAt == 0 ? long.MaxValue : Math.Max(row.EndedAt, own.EndedAt);
        return new(own.StartedAt, own.IsEntry ? own.EndedAt : own.EntryEndedAt, shownUntil);
    }
}
