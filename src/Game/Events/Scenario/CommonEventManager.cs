/*
 * Forwards questions and commands about the open event to one of two managers, so that callers
 * need not know which kind of event they deal with. Two choices run side by side: EventKind, which
 * anyone can set, and current, which follows it only in SetupEvent, Request and SetupManager.
 * Event data, selections, errors and rankings come from current, while the checks on activity and
 * entry go through OfKind and read EventKind afresh. Call SetupEvent or Request before reading
 * event data, or the answers describe the previously chosen manager.
 */
using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;

namespace App.Events;

/// <summary>Answers for the scenario or rookie event that the player opened last, whichever of the two it is.</summary>
public sealed class CommonEventManager
{
    private ScenarioEventBaseManager current;

    /// <summary>
    /// Property initialisers run before this body, so the scenario manager already exists and
    /// current is never null, even before an event is chosen.
    /// </summary>
    public CommonEventManager() => current = ScenarioEventManager;

    public static CommonEventManager Instance => InstallBindings();

    public ScenarioEventManager ScenarioEventManager { get; } = ScenarioEventManager.InstallBindings();

    public RookieEventManager RookieEventManager { get; } = RookieEventManager.InstallBindings();

    /// <summary>
    /// Setting it alone loads nothing and leaves current as it is; ChangeSceneMypage reads it.
    /// </summary>
    public string EventCd { get; set; } = "";

    /// <summary>Setting it redirects the questions about periods at once, and everything else from the next set-up or load.</summary>
    public EventKind EventKind { get; set; }

    public EventMst? EventMst => current.EventMst;

    public EventUserStatus? EventUserStatus => current.EventUserStatus;

    public EventMst.ScenarioEvent? ScenarioEvent => current.ScenarioEvent;

    public UserStatus? UserStatus => current.UserStatus;

    public string SelectRouteCd => current.SelectRouteCd;

    public string SelectEventCharaCd => current.SelectEventCharaCd;

    public EventChara? SelectEventChara => current.SelectEventChara;

    public EventChara? SelectRouteAEventCharaData => current.SelectRouteAEventCharaData;

    public EventChara? SelectRouteBEventCharaData => current.SelectRouteBEventCharaData;

    public bool IsVersus => current.IsVersus;

    public bool IsLovePoint => current.IsLovePoint;

    public bool IsNotTransitionMypage => current.IsNotTransitionMypage;

    public bool IsSucceeded => current.IsSucceeded;

    public WWWRecoverableError? RecoverableError => current.RecoverableError;

    public List<string> EventBonusCdList
    {
        get => current.EventBonusCdList;
        set => current.EventBonusCdList = value;
    }

    /// <summary>
    /// Every kind other than ScenarioEvent falls to the rookie manager.
    /// </summary>
    private ScenarioEventBaseManager OfKind => IsScenarioEvent() ? ScenarioEventManager : RookieEventManager;

    public static CommonEventManager InstallBindings() => Singleton.Of<CommonEventManager>();

    public IEnumerator Request(string eventCd, EventKind kind)
    {
        // As an iterator, the method does nothing until the coroutine is first advanced; until
        // then the old event stays current.
        SetupEvent(eventCd, kind);
        yield return current.Request(eventCd);
    }

    /// <summary>Makes an event the current one without loading it.</summary>
    public void SetupEvent(string eventCd, EventKind kind)
    {
        (EventCd, EventKind) = (eventCd, kind);
        // Has to follow the assignment above, because OfKind reads EventKind.
        current = OfKind;
    }

    public void SetupManager(TextModalController text)
    {
        // Picks up a kind that was set through the property alone, so the modal goes to the
        // matching manager.
        current = OfKind;
        current.SetupManager(text);
    }

    public IEnumerator RequestEventMst() => current.RequestEventMst();

    public void OnRecoverableError(WWWRecoverableError? error) => current.OnRecoverableError(error);

    public void EventEndAction() => current.EventEndAction();

    public void OnEventEndedError() => current.OnEventEndedError();

    public bool IsAnyEventActive() => OfKind.IsAnyEventActive();

    public bool IsEventActive() => OfKind.IsEventActive();

    public bool IsEventEntry() => OfKind.IsEventEntry();

    public bool IsEventMstActive() => OfKind.IsEventMstActive();

    /// <summary>
    /// Asks current, unlike the checks above: after EventKind alone changes from scenario to
    /// rookie, IsEventActive asks the rookie manager and this still asks the scenario one.
    /// </summary>
    public bool IsEventRankingActive() => current.IsEventRankingActive();

    public bool IsEventRankingCountingActive() => current.IsEventRankingCountingActive();

    public List<EventMst.ScenarioEvent>? ActiveEventList() => current.ActiveEventList();

    public List<EventMst.ScenarioEvent>? ActiveEventRankingList() => current.ActiveEventRankingList();

    public bool IsScenarioEvent() => EventKind == EventKind.ScenarioEvent;

    public Package GetEventPackage() => IsScenarioEvent() ? Package.TextureScenarioEvent : Package.TextureRookieEvent;

    /// <summary>
    /// Runs just the action for the present kind; a null one is skipped.
    /// </summary>
    public void SwitchEventAction(Action? scenarioAction, Action? rookieAction) =>
        (IsScenarioEvent() ? scenarioAction : rookieAction)?.Invoke();

    /// <summary>The localisation key of the address of the event's help page.</summary>
    public string GetTutorialUrlLocalizeKey() => (EventKind, ScenarioEvent?.EventTypeCd) switch
    {
        (EventKind.RookieEvent, _) => "TUTORIAL_ROOKIE_EVENT_URL",
        (_, EventMst.ScenarioEvent.EventType.Partner) => "TUTORIAL_SCENARIO_EVENT_PARTNER_URL",
        _ => IsVersus ? "TUTORIAL_SCENARIO_EVENT_VERSUS_URL" : "TUTORIAL_SCENARIO_EVENT_URL",
    };

    public void ChangeSceneMypage() => EventScreens.Open(new EventRef(EventKind, EventCd));
}
