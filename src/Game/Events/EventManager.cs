using App.Home;

namespace App.Events;

/// <summary>
/// What the managers of the event kinds share. A manager holds no event: it loads one into an <see cref="EventSession"/> that the caller
/// keeps and hands on, answers questions over the masters and the sessions it is given, and shows the notice that an event is over.
/// </summary>
/// <typeparam name="TMaster">The kind's master.</typeparam>
/// <typeparam name="TEvent">The master's row of one event.</typeparam>
/// <typeparam name="TStatus">The player's status in one event, as the kind's status request answers it.</typeparam>
public abstract class EventManager<TMaster, TEvent, TStatus>(EventKind kind) : IEventManager
    where TMaster : class
    where TEvent : TimedEvent
    where TStatus : class
{
    public EventKind Kind => kind;

    // Asked for when used, since the table names the managers as it is built.
    public EventKindRow Row => EventKinds.Of(kind);

    /// <summary>The kind's master as last answered; null before it was.</summary>
    public TMaster? Master => ReadMaster();

    public bool HasMaster => Master is not null;

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static long Now => ServerClock.Now;

    /// <summary>Asks for the kind's master; a refusal is left to the caller.</summary>
    public abstract RequestTask RequestMaster();

    /// <summary>The events of the master that can be played now.</summary>
    public List<TEvent> OpenEvents() => Master is { } master ? [.. RowsOf(master).Where(row => row.IsActive(Now))] : [];

    /// <summary>The events of the master that are open or still show their ranking now.</summary>
    public List<TEvent> ShownEvents() => Master is { } master ? [.. RowsOf(master).Where(row => row.IsRankingActive(Now))] : [];

    /// <summary>Loads one event: its status request, then a session of its master row and the status that answered it.</summary>
    public EventLoad<EventSession<TEvent, TStatus>> Load(string eventCd) => new(Row.Of(eventCd), load => Loading(load, StatusRequest(eventCd)));

    /// <summary>
    /// Loads one event by a request of the caller's that asks what the kind's status request asks and more besides, so that a screen
    /// gets its own answers in the same exchange as the status; the caller reads them from <paramref name="request"/>.
    /// </summary>
    public EventLoad<EventSession<TEvent, TStatus>> Load(string eventCd, RequestTask request) => new(Row.Of(eventCd), load => Loading(load, request));

    EventLoad IEventManager.Load(string eventCd) => Load(eventCd);

    bool IEventManager.IsEventActive(EventSession session) => IsEventActive(Typed(session));

    void IEventManager.OnEventEndedError(EventSession session) => OnEventEndedError(Typed(session));

    bool IEventManager.IsEventMstActive(EventSession session) => IsEventMstActive(Typed(session));

    void IEventManager.ShowEndedNotice(EventSession? session) => ShowEndedNotice(session is null ? null : Typed(session));

    void IEventManager.OnRecoverableError(EventSession? session, WWWRecoverableError? error) =>
        OnRecoverableError(session is null ? null : Typed(session), error);

    /// <inheritdoc cref="IEventManager.OnLoadRefused"/>
    public void OnLoadRefused(EventRef target, WWWRecoverableError? error)
    {
        if (IsOutOfPeriodRefusal(error) && IsNotBegun(target.EventCd)) ShowNotBegunNotice();
        else OnRecoverableError(null, error);
    }

    public bool IsEventActive(EventSession<TEvent, TStatus> session) => session.IsOpen;

    public bool IsEventRankingActive(EventSession<TEvent, TStatus> session) => session.Event.IsRankingActive(Now);

    public bool IsEventRankingCountingActive(EventSession<TEvent, TStatus> session) =>
        session.Event is StagedEvent staged && staged.IsRankingCountingActive(Now);

    /// <summary>Whether the event or its ranking still runs.</summary>
    public virtual bool IsEventMstActive(EventSession<TEvent, TStatus> session) =>
        IsEventActive(session) || IsEventRankingActive(session);

    /// <summary>Shows the ended notice for the kind's out-of-period refusal, else the server's message.</summary>
    /// <param name="session">The event that was refused, if it was loaded; without it the way out leads home.</param>
    public void OnRecoverableError(EventSession<TEvent, TStatus>? session, WWWRecoverableError? error)
    {
        if (error is null) return;

        if (IsOutOfPeriod(error.Status)) ShowEndedNotice(session);
        else CommonUIManager.Instance.ShowRefusalNotice(error.Message);
    }

    /// <summary>Whether a refusal is the kind's own that the event is not running, which the ended notice answers.</summary>
    public bool IsOutOfPeriodRefusal(WWWRecoverableError? error) => error is not null && IsOutOfPeriod(error.Status);

    /// <summary>Whether the master lists the event with a start still to come.</summary>
    public bool IsNotBegun(string eventCd) =>
        Master is { } master && RowsOf(master).FirstOrDefault(row => row.EventCd == eventCd) is { } row && Now < row.StartedAt;

    /// <summary>
    /// Whether the event is still to begin by the master: the one of this code, or without a code the kind's next one, while none of
    /// the kind is open or still ranking.
    /// </summary>
    public bool IsYetToBegin(string eventCd) => eventCd != ""
        ? IsNotBegun(eventCd)
        : ShownEvents().Count == 0 && Master is { } master && RowsOf(master).Any(row => Now < row.StartedAt);

    /// <summary>
    /// The notice for a way in that finds no event of the kind to show, which leads home: that the event has not begun when it is
    /// still to begin (<see cref="IsYetToBegin"/>), else that it has ended.
    /// </summary>
    public void ShowUnlistedNotice(string eventCd)
    {
        if (IsYetToBegin(eventCd)) ShowNotBegunNotice();
        else ShowEventEndedErrorModal(
            null,
            Localize.Text($"{Row.TextPrefix}_NOT_PERIOD_EVENT_ERROR_TITLE"),
            Localize.Text($"{Row.TextPrefix}_NOT_PERIOD_EVENT_ERROR_MESSAGE_MYPAGE"));
    }

    /// <summary>
    /// The notice that the event has not begun: nothing of it can be seen yet, so the way out is always home. An event is only
    /// said to have ended once it has begun.
    /// </summary>
    public void ShowNotBegunNotice() => ShowEventEndedErrorModal(
        null, Localize.Text("EVENT_NOT_BEGUN_ERROR_TITLE"), Localize.Text("EVENT_NOT_BEGUN_ERROR_MESSAGE"));

    /// <summary>Shows the ended notice when the event is no longer open.</summary>
    public void OnEventEndedError(EventSession<TEvent, TStatus> session)
    {
        if (!IsEventActive(session)) ShowEndedNotice(session);
    }

    public void ShowEventEndedErrorModal(EventSession<TEvent, TStatus>? session, string errorTitle, string errorMessage) =>
        CommonUIManager.Instance.TextModal.ShowMessage(
            ModalSize.Small, errorTitle, errorMessage, () => EventEndAction(session), isFit: true);

    /// <summary>The way out of an event that has ended: its top page while that is still open, else home.</summary>
    public void EventEndAction(EventSession<TEvent, TStatus>? session)
    {
        if (session is not null && IsTopPageOpen(session)) EventScreens.Open(session.Ref);
        else MyPageSceneController.ChangeScene();
    }

    /// <summary>Whether a refusal says that the event is not running.</summary>
    protected virtual bool IsOutOfPeriod(string status) => status == Row.OutOfPeriodStatus;

    /// <summary>Whether an event that has ended still has a top page to return to.</summary>
    protected virtual bool IsTopPageOpen(EventSession<TEvent, TStatus> session) => IsEventRankingActive(session);

    protected abstract RequestTask StatusRequest(string eventCd);

    protected abstract TMaster? ReadMaster();

    protected abstract IEnumerable<TEvent> RowsOf(TMaster master);

    /// <summary>The player's status in the event, from the answers of its own status request.</summary>
    protected abstract TStatus ReadStatus(RequestTask answered);

    protected virtual EventPeriod PeriodOf(TEvent row, TStatus status) => EventPeriod.Of(row);

    private IEnumerator Loading(EventLoad<EventSession<TEvent, TStatus>> load, RequestTask task)
    {
        yield return task.OnRecoverable(error => load.RecoverableError = error);
        if (!task.Request.IsSucceeded) yield break;

        load.IsSucceeded = true;
        if (ReadMaster() is not { } master || RowsOf(master).FirstOrDefault(row => row.EventCd == load.Target.EventCd) is not { } row)
        {
            yield break;
        }

        var status = ReadStatus(task);
        load.Session = new(load.Target, row, status, PeriodOf(row, status));
    }

    private static EventSession<TEvent, TStatus> Typed(EventSession session) => session as EventSession<TEvent, TStatus>
        ?? throw new ArgumentException($"The {session.Ref} is not of this kind.", nameof(session));

    private void ShowEndedNotice(EventSession<TEvent, TStatus>? session)
    {
        if (session is not null && session.Phase == EventPhase.Before)
        {
            ShowNotBegunNotice();
            return;
        }

        var leadsTo = session is not null && IsTopPageOpen(session) ? "EVENT_MYPAGE" : "MYPAGE";
        ShowEventEndedErrorModal(
            session,
            Localize.Text($"{Row.TextPrefix}_NOT_PERIOD_EVENT_ERROR_TITLE"),
            Localize.Text($"{Row.TextPrefix}_NOT_PERIOD_EVENT_ERROR_MESSAGE_{leadsTo}"));
    }
}
