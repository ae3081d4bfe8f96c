namespace App.Events;

/// <summary>The scenario event for newer players, which runs in each player's own period.</summary>
public sealed class RookieEventManager()
    : ScenarioEventBaseManager(EventKind.RookieEvent, WWWRecoverableError.Statuses.NotPeriodRookieScenarioEventError)
{
    public static RookieEventManager Instance => InstallBindings();

    public RookieMst? RookieMst => EventMst as RookieMst;

    public RookieMst.ScenarioEvent? RookieEvent => ScenarioEvent as RookieMst.ScenarioEvent;

    public RookieUserStatus? RookieUserStatus => EventUserStatus as RookieUserStatus;

    public UserEventStatus? UserEventStatus { get; private set; }

    protected override bool IsTopPageOpen => IsEventMstActive();

    public static RookieEventManager InstallBindings() => Singleton.Of<RookieEventManager>();

    public override bool IsEventActive() =>
        RookieUserStatus is { StartedAt: > 0 } status && Now <= (status.IsEntry ? status.EndedAt : status.EntryEndedAt);

    public override bool IsAnyEventActive() => IsEventActive();

    public override List<EventMst.ScenarioEvent>? ActiveEventRankingList() => ActiveEventList();

    /// <summary>Whether the master still offers the event; an end of 0 is none.</summary>
    public override bool IsEventMstActive() => RookieEvent is { } row && (row.EndedAt == 0 || Now <= row.EndedAt);

    /// <summary>The entry deadline in Unix seconds: the player's own, unless the master closes the entry earlier.</summary>
    public long GetEntryEndedAt()
    {
        long own = RookieUserStatus?.EntryEndedAt ?? 0;
        return RookieEvent is { EntryEndedAt: > 0 } row ? Math.Min(row.EntryEndedAt, own) : own;
    }

    protected override RequestTask StatusRequest(string eventCd) => new RookieEventStatusRequest().Request(eventCd);

    protected override RequestTask MasterRequest() => new RookieMstRequest().Request();

    protected override EventMst? ReadMaster() => Api.FindMasterClassData<RookieMst>();

    protected override EventUserStatus ReadStatus(RequestTask status)
    {
        UserEventStatus = Api.GetUserClassData<UserEventStatus>();
        return status.Result<RookieUserStatus>();
    }
}
