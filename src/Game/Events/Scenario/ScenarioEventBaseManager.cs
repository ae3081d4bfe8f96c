using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;

namespace App.Events;

/// <summary>What the scenario and the rookie event share: their master, their statuses, and the route and partner that a player plays.</summary>
public abstract partial class ScenarioEventBaseManager(EventKind kind) : EventManager<EventMst, EventMst.ScenarioEvent, EventUserStatus>(kind)
{
    /// <summary>The manager of the scenario or the rookie kind.</summary>
    public static ScenarioEventBaseManager Of(EventKind kind) =>
        kind == EventKind.RookieEvent ? RookieEventManager.Instance : ScenarioEventManager.Instance;

    /// <inheritdoc cref="Of(EventKind)"/>
    public static ScenarioEventBaseManager Of(EventSession session) => Of(session.Kind);

    /// <summary>What the kind's top page does its own way.</summary>
    public abstract ScenarioTopKind Top { get; }

    /// <summary>
    /// The player's own record of the event among all their entries, which the page's answers hold; null when there is none.
    /// </summary>
    public abstract UserEventStatus.ScenarioInfo? RecordOf(UserEventStatus entries, string eventCd);

    /// <summary>
    /// Whether the player may enter the event now; a rookie event waits while an earlier one of the player comes first.
    /// </summary>
    public virtual bool IsEnabledFor(ScenarioSession session, UserEventStatus entries) => true;

    /// <summary>The start from which the event's fever times count; null where they are times of their own.</summary>
    public virtual long? FeverOffset(ScenarioSession session) => null;

    public virtual bool IsLovePoint(ScenarioSession session) => false;

    public bool IsEventEntry(ScenarioSession session) => IsEventActive(session) && session.Status.IsEntry;

    /// <summary>The player has entered the running event and has yet to choose a partner.</summary>
    public bool IsNotTransitionMypage(ScenarioSession session) =>
        IsEventEntry(session) && session.Status.UserStatus == EventUserStatus.Status.First;

    /// <summary>The localisation key of the address of the event's help page.</summary>
    public string GetTutorialUrlLocalizeKey(ScenarioSession session) => (session.Kind, session.Event.EventTypeCd) switch
    {
        (EventKind.RookieEvent, _) => "TUTORIAL_ROOKIE_EVENT_URL",
        (_, EventMst.ScenarioEvent.EventType.Partner) => "TUTORIAL_SCENARIO_EVENT_PARTNER_URL",
        _ => RouteOf(session).IsVersus ? "TUTORIAL_SCENARIO_EVENT_VERSUS_URL" : "TUTORIAL_SCENARIO_EVENT_URL",
    };

    /// <summary>The route and partner in use: the player's choice, else the lowest codes of the event.</summary>
    public static ScenarioRoute RouteOf(ScenarioSession session)
    {
        var (row, status) = (session.Event, session.Status);
        var routeCd = ChosenOrLowest(status.EventRouteCd, row.EventCharaList.Select(chara => chara.EventRouteCd));
        var charaCd = ChosenOrLowest(status.EventCharaCd, row.EventCharaList.Select(chara => chara.EventCharaCd));
        var isVersus = row.EventTypeCd == EventMst.ScenarioEvent.EventType.Versus;
        return new(routeCd, charaCd, row.FindEventCharaByEventCharaCd(charaCd), CharaOf(EventUserStatus.RouteTypeA), CharaOf(EventUserStatus.RouteTypeB), isVersus);

        EventChara? CharaOf(string routeType) => row.EventCharaList.Find(chara =>
            chara.EventRouteCd == routeCd && (!isVersus || chara.SelectRoute.RouteType == routeType));
    }

    protected override IEnumerable<EventMst.ScenarioEvent> RowsOf(EventMst master) => master.EventList;

    /// <summary>The rookie event's requests are refused with either kind's status when it is not running.</summary>
    protected override bool IsOutOfPeriod(string status) =>
        status is WWWRecoverableError.Statuses.NotPeriodScenarioEventError or WWWRecoverableError.Statuses.NotPeriodRookieScenarioEventError;

    private static string ChosenOrLowest(string chosen, IEnumerable<string> codes) =>
        chosen != "" ? chosen : codes.Order(StringComparer.Ordinal).FirstOrDefault("");
}

/// <summary>The route and partner that a player plays in a scenario or rookie event.</summary>
/// <param name="RouteB">The same as <paramref name="RouteA"/>, except in a versus event.</param>
public sealed record ScenarioRoute(
    string RouteCd, string EventCharaCd, EventChara? EventChara, EventChara? RouteA, EventChara? RouteB, bool IsVersus);
