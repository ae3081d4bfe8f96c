namespace App.Events;

/// <summary>What all event managers share: the last load's outcome, the periods, and the notice that an event is over.</summary>
/// <param name="textPrefix">How the localisation keys of this kind begin.</param>
/// <param name="outOfPeriodStatus">The status with which the server refuses an event of this kind that is not running.</param>
public abstract class EventManager<TEvent>(string textPrefix, string outOfPeriodStatus) : Node
    where TEvent : TimedEvent
{
    // Weakly, because this manager outlives the screen that named the modal, and a modal holds its whole screen.
    private WeakReference<TextModalController>? textModalController;

    /// <summary>Empty until an event has been loaded.</summary>
    public string EventCd { get; private set; } = "";

    public UserStatus? UserStatus { get; protected set; }

    public bool IsSucceeded { get; private set; }

    public WWWRecoverableError? RecoverableError { get; private set; }

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static long Now => Api.Timestamp;

    /// <summary>The master's row of <see cref="EventCd"/>.</summary>
    protected abstract TEvent? CurrentEvent { get; }

    /// <summary>Whether an event that has ended still has a top page to return to.</summary>
    protected virtual bool IsTopPageOpen => IsEventRankingActive();

    /// <summary>Names the modal for the ended notice. Once its screen has gone, the common one is used.</summary>
    public void SetupManager(TextModalController text) => textModalController = new(text);

    /// <summary>Loads an event and makes it the current one. A failure changes only the outcome.</summary>
    public IEnumerator Request(string eventCd)
    {
        var status = StatusRequest(eventCd);
        yield return Send(status);
        if (!IsSucceeded) yield break;

        EventCd = eventCd;
        ReadEvent(status);
        yield return LoadPictures();
    }

    /// <summary>Loads the current event again.</summary>
    public IEnumerator Request()
    {
        if (EventCd == "")
        {
            Log.Error("イベントコードが空");
            yield break;
        }

        yield return Request(EventCd);
    }

    public virtual bool IsEventActive() => CurrentEvent?.IsActive(Now) == true;

    public bool IsEventRankingActive() => CurrentEvent?.IsRankingActive(Now) == true;

    public bool IsEventRankingCountingActive() => CurrentEvent is StagedEvent staged && staged.IsRankingCountingActive(Now);

    /// <summary>Whether the event or its ranking still runs.</summary>
    public virtual bool IsEventMstActive() => IsEventActive() || IsEventRankingActive();

    /// <summary>Shows the ended notice for an out-of-period refusal, else the server's message; null stands for the last load's.</summary>
    public void OnRecoverableError(WWWRecoverableError? error)
    {
        if ((error ?? RecoverableError) is not { } refusal) return;

        if (refusal.Status == outOfPeriodStatus) ShowEndedNotice();
        else CommonUIManager.Instance.ShowRefusalNotice(refusal.Message);
    }

    public void OnEventEndedError()
    {
        if (!IsEventActive()) ShowEndedNotice();
    }

    public void ShowEventEndedErrorModal(string errorTitle, string errorMessage)
    {
        var modal = textModalController?.TryGetTarget(out var named) == true && !named.IsDestroyed
            ? named
            : CommonUIManager.Instance.TextModal;
        modal.ShowMessage(ModalSize.Small, errorTitle, errorMessage, EventEndAction);
    }

    /// <summary>The way out of an event that has ended.</summary>
    public void EventEndAction()
    {
        if (IsTopPageOpen) OpenTopPage();
        else MyPageSceneController.ChangeScene();
    }

    protected abstract RequestTask StatusRequest(string eventCd);

    /// <summary>Takes the master and the statuses from the answers of <paramref name="status"/>, which have just arrived.</summary>
    protected abstract void ReadEvent(RequestTask status);

    protected virtual IEnumerator LoadPictures()
    {
        yield break;
    }

    protected abstract void OpenTopPage();

    /// <summary>Runs a request and records its outcome.</summary>
    protected IEnumerator Send(RequestTask task)
    {
        RecoverableError = null;
        yield return task.OnRecoverable(error => RecoverableError = error);
        IsSucceeded = task.Request.IsSucceeded;
    }

    private void ShowEndedNotice() => ShowEventEndedErrorModal(
        Localize.Text($"{textPrefix}_NOT_PERIOD_EVENT_ERROR_TITLE"),
        Localize.Text($"{textPrefix}_NOT_PERIOD_EVENT_ERROR_MESSAGE_{(IsTopPageOpen ? "EVENT_MYPAGE" : "MYPAGE")}"));
}
