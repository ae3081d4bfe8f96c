using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;

namespace App.Events;

/// <summary>Holds a loaded scenario or rookie event, with the route and the partner in use.</summary>
public abstract class ScenarioEventBaseManager(EventKind kind, string outOfPeriodStatus)
    : EventManager<EventMst.ScenarioEvent>("SCENARIO_EVENT", outOfPeriodStatus)
{
    public EventMst? EventMst { get; private set; }

    public EventUserStatus? EventUserStatus { get; private set; }

    /// <summary>Null also when the master has no event of the code that was asked for.</summary>
    public EventMst.ScenarioEvent? ScenarioEvent { get; private set; }

    public string SelectRouteCd { get; private set; } = "";

    public string SelectEventCharaCd { get; private set; } = "";

    public EventChara? SelectEventChara { get; private set; }

    public EventChara? SelectRouteAEventCharaData { get; private set; }

    /// <summary>The same as route A's, except in a versus event.</summary>
    public EventChara? SelectRouteBEventCharaData { get; private set; }

    public bool IsVersus { get; private set; }

    public virtual bool IsLovePoint => false;

    /// <summary>The player has entered the running event and has yet to choose a partner.</summary>
    public bool IsNotTransitionMypage { get; private set; }

    /// <summary>Bonuses that another screen received, for the top page to show.</summary>
    public List<string> EventBonusCdList { get; set; } = [];

    protected override EventMst.ScenarioEvent? CurrentEvent => ScenarioEvent;

    public IEnumerator RequestEventMst()
    {
        yield return Send(MasterRequest());
        if (IsSucceeded) EventMst = ReadMaster();
    }

    public List<EventMst.ScenarioEvent>? ActiveEventList() => EventMst?.GetActiveEventList(Now);

    public virtual List<EventMst.ScenarioEvent>? ActiveEventRankingList() => EventMst?.GetActiveEventRankingList(Now);

    public virtual bool IsAnyEventActive() => ActiveEventRankingList() is { Count: > 0 };

    public bool IsEventEntry() => IsEventActive() && EventUserStatus is { IsEntry: true };

    protected abstract RequestTask MasterRequest();

    protected abstract EventMst? ReadMaster();

    protected abstract EventUserStatus ReadStatus(RequestTask status);

    protected override void OpenTopPage() => EventScreens.Open(new EventRef(kind, EventCd));

    protected override void ReadEvent(RequestTask status)
    {
        EventMst = ReadMaster();
        if (EventMst is null) return;

        UserStatus = Api.GetUserClassData<UserStatus>();
        EventUserStatus = ReadStatus(status);
        ScenarioEvent = EventMst.GetScenarioEventByEventCd(EventCd);
        if (ScenarioEvent is null) return;

        IsNotTransitionMypage = IsEventEntry() && EventUserStatus.UserStatus == EventUserStatus.Status.First;
        SelectRoute(ScenarioEvent, EventUserStatus);
    }

    private static string ChosenOrLowest(string chosen, IEnumerable<string> codes) =>
        chosen != "" ? chosen : codes.Order(StringComparer.Ordinal).FirstOrDefault("");

    private void SelectRoute(EventMst.ScenarioEvent row, EventUserStatus status)
    {
        SelectRouteCd = ChosenOrLowest(status.EventRouteCd, row.EventCharaList.Select(chara => chara.EventRouteCd));
        SelectEventCharaCd = ChosenOrLowest(status.EventCharaCd, row.EventCharaList.Select(chara => chara.EventCharaCd));
        SelectEventChara = row.FindEventCharaByEventCharaCd(SelectEventCharaCd);
        IsVersus = row.EventTypeCd == EventMst.ScenarioEvent.EventType.Versus;
        SelectRouteAEventCharaData = CharaOf(EventUserStatus.RouteTypeA);
        SelectRouteBEventCharaData = CharaOf(EventUserStatus.RouteTypeB);

        EventChara? CharaOf(string routeType) => row.EventCharaList.Find(chara =>
            chara.EventRouteCd == SelectRouteCd && (!IsVersus || chara.SelectRoute.RouteType == routeType));
    }
}
