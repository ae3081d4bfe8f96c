namespace App.Events;

/// <summary>The scenario event for newer players, which runs in each player's own period.</summary>
public sealed class RookieEventManager() : ScenarioEventBaseManager(EventKind.RookieEvent)
{
    public static RookieEventManager Instance { get; } = new();

    public RookieMst? RookieMst => Master as RookieMst;

    /// <summary>The player's own period and entry deadline; null for a session of the scenario kind.</summary>
    public static RookieUserStatus? RookieStatusOf(ScenarioSession session) => session.Status as RookieUserStatus;

    public static RookieMst.ScenarioEvent? RookieEventOf(ScenarioSession session) => session.Event as RookieMst.ScenarioEvent;

    public override ScenarioTopKind Top => ScenarioTopKind.Rookie;

    public override UserEventStatus.ScenarioInfo? RecordOf(UserEventStatus entries, string eventCd) =>
        entries.Rookie.Find(record => record.EventCd == eventCd);

    /// <summary>The player's rookie events come one at a time: while their first entry is of an earlier event, later ones wait.</summary>
    public override bool IsEnabledFor(ScenarioSession session, UserEventStatus entries)
    {
        if (entries.Rookie is not [var current, ..] || current.EventCd == session.EventCd || RookieMst is not { } master) return true;

        var order = master.EventList.ToDictionary(row => row.EventCd, row => row.OrderNo);
        return !(order.TryGetValue(current.EventCd, out var currentOrder) && order.TryGetValue(session.EventCd, out var shownOrder)
            && currentOrder < shownOrder);
    }

    /// <summary>The player's rookie event that comes first: their first entry, in the master; null when there is none.</summary>
    public RookieMst.ScenarioEvent? CurrentRookieEvent(UserEventStatus entries) => entries.Rookie is [var current, ..]
        ? RookieMst?.EventList.Find(row => row.EventCd == current.EventCd)
        : null;

    public override long? FeverOffset(ScenarioSession session) => RookieStatusOf(session)?.StartedAt ?? 0;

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

    protected override RequestTask StatusRequest(string eventCd) => new EventStatusRequest().Request(EventKinds.Of(EventKind.RookieEvent).StoryApi, eventCd);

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
