/*
 * Runs the route choice from loading its pictures to reporting the decision. SetUp loads the
 * pictures, lets Decide turn points and reached endings into flags, then fills the message and the
 * buttons; IsReady turns true only after that. The player moves from the choice page to a route's
 * detail page, and from there to a yes/no question or to the page for getting points. The choice,
 * detail and points pages share one modal, so each step closes it before the next page is set up.
 * The callback receives a route type, or the love item text of the event's kind.
 */
using App.Minigame;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Route = App.Api.EventStoryList.Route;

namespace App.Events;

/// <summary>
/// The route choice at the end of an event's common chapters: route A or B, each for the event points that the next ticket asks, and in
/// events with a third route C once A and B are both cleared. The decision goes back to the chapter list as a text.
/// </summary>
public sealed partial class ScenarioEventRouteSelectMissionController : Node
{
    public const string ItemShop = "item_shop";
    public const string ScenarioEventLoveItem = "scenario_event_loveItem";
    public const string RookieEventLoveItem = "rookie_event_loveItem";

    private readonly ScenarioSession session;
    private readonly EventStoryList eventStoryList;
    private readonly EventStoryNextTicket eventStoryNextTicket;
    /// <summary>
    /// Filled by SetUp and read again by ShowDetail, so a route's picture is loaded once and serves
    /// both its button and its detail page.
    /// </summary>
    private readonly Dictionary<Route, Texture?> detailTextures = [];
    /// <summary>
    /// Receives a route type after the player's Yes, or Kind.RouteChoiceLoveItem from the points
    /// page. While it is null, either decision closes the modal and goes nowhere.
    /// </summary>
    private Action<string>? onEvent;

    /// <summary>
    /// The callback may be left out here and given later through SetCallback. The buttons are made
    /// before BuildLayout, which puts them into the choice page.
    /// </summary>
    public ScenarioEventRouteSelectMissionController(
        ScenarioSession session, EventStoryList storyList, EventStoryNextTicket nextTicket, Action<string>? callback = null)
    {
        (this.session, eventStoryList, eventStoryNextTicket, onEvent) = (session, storyList, nextTicket, callback);
        EventP = session.Status.EventP;
        routeAButton = RouteButton(routeAPicture, routeAName, EventUserStatus.RouteTypeA, OnClickDetailButton);
        routeBButton = RouteButton(routeBPicture, routeBName, EventUserStatus.RouteTypeB, OnClickDetailButton);
        routeCButton = RouteButton(routeCPicture, routeCName, EventUserStatus.RouteTypeC, OnClickDetailButton);
        BuildLayout();
    }

    /// <summary>
    /// False until SetUp has loaded the pictures and filled the page; a caller of Show can wait for
    /// it, as Show itself does not check.
    /// </summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Starts as the points in the session's status and is kept apart from it, so SetEventP changes
    /// this screen's figure without touching the session.
    /// </summary>
    public int EventP { get; private set; }

    /// <summary>
    /// For A and B, selectable means only that the points suffice. Whether B must wait for A is
    /// kept apart in IsRouteRequiredFlg, so B can be selectable and waiting at once.
    /// </summary>
    public bool IsRouteASelectable { get; private set; }

    public bool IsRouteBSelectable { get; private set; }

    public bool IsRouteCSelectable { get; private set; }

    /// <summary>Route B waits until route A has been cleared.</summary>
    public bool IsRouteRequiredFlg { get; private set; }

    public bool IsRouteC => ScenarioEventBaseManager.IsRouteC(session);

    private ScenarioStoryKind Kind => ScenarioStoryKinds.Of(session.Kind);

    private EventType Type => session.Event.EventTypeCd;

    /// <summary>
    /// The clear checks need this code besides the route letter, because an event can hold several
    /// event routes with an A and a B of their own.
    /// </summary>
    private string RouteCd => ScenarioEventBaseManager.RouteOf(session).RouteCd;

    /// <summary>
    /// The flags and the choice page's message are worked out in SetUp, so they count a new figure
    /// only if it is set before then. A detail page reads EventP whenever it opens.
    /// </summary>
    public void SetEventP(int evP) => EventP = evP;

    public void SetCallback(Action<string> callback) => onEvent = callback;

    /// <summary>Shows the route choice.</summary>
    public void Show() => ShowRouteSelect();

    /// <summary>The line about route A, for the points still lacking.</summary>
    public string GetMessageForRouteA(int lack) => IsRouteASelectable
        ? Localize.Format(Type == EventType.Versus ? "SCENARIO_EVENT_ROUTE_VS_SELECTABLE" : "SCENARIO_EVENT_ROUTE_A_SELECTABLE", EndName(Route.A))
        : Localize.Format(Kind.Key("SCENARIO_EVENT_ROUTE_A_NOT_SELECTABLE", "SCENARIO_EVENT_ROUTE_ROOKIE_A_NOT_SELECTABLE"), lack, EndName(Route.A));

    /// <summary>The line about route B; none while B waits for A although its points are there.</summary>
    public string GetMessageForRouteB(int lack) => IsRouteBSelectable
        ? IsRouteRequiredFlg
            ? ""
            : Localize.Format(Type == EventType.Versus ? "SCENARIO_EVENT_ROUTE_VS_SELECTABLE" : "SCENARIO_EVENT_ROUTE_B_SELECTABLE", EndName(Route.B))
        : Localize.Format(Kind.Key("SCENARIO_EVENT_ROUTE_B_NOT_SELECTABLE", "SCENARIO_EVENT_ROUTE_ROOKIE_B_NOT_SELECTABLE"), lack, EndName(Route.B));

    public string GetAssistanceMessage() =>
        Localize.Text(Kind.Key("SCENARIO_EVENT_ROUTE_NOT_SELECTABLE_ASSISTANCE", "SCENARIO_EVENT_ROUTE_ROOKIE_NOT_SELECTABLE_ASSISTANCE"));

    /// <summary>
    /// The page is set up only in the close callback, because the choice and the detail are shown
    /// by the same modal.
    /// </summary>
    public void OnClickDetailButton(string routeType) => modal.Close(() => ShowDetail(EventStoryList.GetRouteKey(routeType), routeType));

    /// <summary>
    /// The question appears in the text modal after the detail page has closed. Yes reports the
    /// route type; No opens the same route's detail page again, so the player loses no place.
    /// </summary>
    public void OnClickRouteConfirmButton(string routeType) => modal.Close(() => textModal.ShowMessageTwoButton(
        ModalSize.Small,
        Localize.Text("SCENARIO_EVENT_ROUTE_CINFIRM_MODAL_TITLE"),
        Localize.Format("SCENARIO_EVENT_ROUTE_CINFIRM_MODAL_MESSAGE", ConfirmEndName(routeType)),
        Localize.Text("YES"),
        Localize.Text("NO"),
        () => onEvent?.Invoke(routeType),
        () => ShowDetail(EventStoryList.GetRouteKey(routeType), routeType)));

    /// <summary>
    /// The stamina figure is written at each opening, since the page itself is built only once.
    /// </summary>
    public void OnClickPointButton()
    {
        staminaText.Format("NUM_COMMA", session.Status.StaminaPoint);
        modal.SetupBegin(
            ButtonLayout.None,
            Localize.Text(Kind.Key("SCENARIO_EVENT_ROUTE_GET_POINT_MODAL_TITLE", "SCENARIO_EVENT_ROUTE_ROOKIE_GET_POINT_MODAL_TITLE")),
            showCloseButton: true);
        modal.SetupViewContent(ModalSize.Small, pointObj, keepContent: true);
        modal.Show();
    }

    /// <summary>
    /// Leaves the choice without a route: the callback gets the text that the event's kind uses for
    /// its love item.
    /// </summary>
    public void OnClickUseItemButton() => modal.Close(() => onEvent?.Invoke(Kind.RouteChoiceLoveItem));

    public void OnClickMinigameButton() => modal.Close(() => MinigameTopSceneController.ChangeScene(session.Ref));

    protected override void OnStart() => StartTask(SetUp());

    private IEnumerator SetUp()
    {
        IsReady = false;
        // A package that is not found, or is of another type, is replaced by a fresh scenario
        // event package, so the loading below has an object to call.
        var pictures = PackageDataManager.Instance.FindPackage(session.Ref.Row.Pictures) as PackageTextureScenarioevent
            ?? new PackageTextureScenarioevent();
        // Route C's picture is asked for only where the event has a route C; otherwise its entry
        // is missing and the lookup after the loop gives null.
        foreach (var route in IsRouteC ? new[] { Route.A, Route.B, Route.C } : [Route.A, Route.B])
        {
            var letter = EventStoryList.RouteList[route];
            // The pictures load one after another. Each pass has its own route variable, so a
            // callback stores its texture under the route it was started for.
            yield return pictures.LoadRouteSelectImage(
                texture => detailTextures[route] = texture, session.EventCd, eventStoryNextTicket.MissionCd, letter, this);
        }

        (routeAPicture.Texture, routeBPicture.Texture, routeCPicture.Texture) =
            (detailTextures.GetValueOrDefault(Route.A), detailTextures.GetValueOrDefault(Route.B), detailTextures.GetValueOrDefault(Route.C));
        // Decide comes first because both Message and ShowButtons read the flags it sets.
        Decide();
        messageText.Value = Message();
        ShowButtons();
        IsReady = true;
    }

    /// <summary>Which routes the player can take with the points they have and the endings they have reached.</summary>
    public static (bool A, bool B, bool C, bool IsBWaitingForA) Selectable(
        int eventP, EventStoryNextTicket nextTicket, EventStoryList storyList, string eventRouteCd, EventMst.ScenarioEvent.RouteMission? mission)
    {
        // Route C costs no points: it opens when both of these are true.
        var clearedA = storyList.IsRouteClear(Route.A, eventRouteCd);
        var clearedB = storyList.IsRouteClear(Route.B, eventRouteCd);
        // B waits only if the mission names route A as its requirement and A is not cleared.
        // Without a mission the comparison is false, so B does not wait.
        var waits = mission?.ClearRequiredRouteB == EventUserStatus.RouteTypeA && !clearedA;
        // Holding exactly the required points is enough: 100 required and 100 held leaves 0, which
        // is below 1, while 99 held leaves 1 and keeps the route shut.
        return (nextTicket.RequiredAParameter - eventP < 1, nextTicket.RequiredBParameter - eventP < 1, clearedA && clearedB, waits);
    }

    /// <summary>
    /// Sets the flags and the clear marks together from the same story list, so that buttons,
    /// message and detail page agree.
    /// </summary>
    private void Decide()
    {
        (IsRouteASelectable, IsRouteBSelectable, IsRouteCSelectable, IsRouteRequiredFlg) = Selectable(
            EventP, eventStoryNextTicket, eventStoryList, RouteCd, session.Event.FindRouteMissionMst(eventStoryList.MissionCd));
        (clearMarkA.Active, clearMarkB.Active, clearMarkC.Active) = (IsCleared(Route.A), IsCleared(Route.B), IsCleared(Route.C));
    }

    private bool IsCleared(Route route) => eventStoryList.IsRouteClear(route, RouteCd);

    private string Message()
    {
        // The difference is what the player still lacks. It can be zero or negative, but the texts
        // use it only for a route that is not selectable, where it is at least 1.
        var lines = new List<string>
        {
            GetMessageForRouteA(eventStoryNextTicket.RequiredAParameter - EventP),
            GetMessageForRouteB(eventStoryNextTicket.RequiredBParameter - EventP),
        };
        // The hint about getting points depends on points alone; a route B that merely waits for A
        // does not bring it up, but adds the next line instead.
        if (!IsRouteASelectable || !IsRouteBSelectable) lines.Add(GetAssistanceMessage());
        if (IsRouteRequiredFlg) lines.Add(Localize.Text("SCENARIO_EVENT_ROUTE_REQUIRED_SELECTABLE_A"));
        if (IsRouteC) lines.Add(Localize.Text(IsRouteCSelectable ? "SCENARIO_EVENT_ROUTE_C_SELECTABLE" : "SCENARIO_EVENT_ROUTE_C_NOT_SELECTABLE"));
        lines.Add(Localize.Text("SCENARIO_EVENT_ROUTE_SELECT_MESSAGE_COMMON"));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Names the ending for the messages about routes A and B. A versus event goes from the route
    /// to its character and from there to that character's ending; a type not listed, or a failed
    /// lookup, gives an empty name.
    /// </summary>
    private string EndName(Route route) => Type switch
    {
        EventType.Group => ScenarioEventBaseManager.GetRouteEndName(session, RouteCd, route)?.EndName ?? "",
        EventType.Versus => RouteChara(route) is { } chara
            ? session.Event.EndNameList.Find(end => end.EventCharaCd == chara.EventCharaCd)?.EndName ?? ""
            : "",
        EventType.Normal => NormalEndName(route),
        _ => "",
    };

    /// <summary>
    /// The ending of a normal event's route by the name that the event's progress and story list give it; the kind of ending only
    /// where the event names none.
    /// </summary>
    private string NormalEndName(Route route) =>
        ScenarioEventBaseManager.GetRouteEndName(session, RouteCd, route)?.EndName is { Length: > 0 } named ? named : Localize.Text(route switch
        {
            Route.A => "SCENARIO_EVENT_ROUTE_A_END",
            Route.B => "SCENARIO_EVENT_ROUTE_B_END",
            _ => "SCENARIO_EVENT_ROUTE_C_END",
        });

    /// <summary>
    /// Names the ending for the question and the detail page, starting from the route type instead
    /// of the Route value. Unlike EndName, a group event uses fixed texts here, and a versus event
    /// looks for the character by the route code in the status. An empty result makes the detail
    /// page show the button's name alone.
    /// </summary>
    private string ConfirmEndName(string routeType) => Type switch
    {
        EventType.Group => routeType switch
        {
            EventUserStatus.RouteTypeA => Localize.Text("SCENARIO_EVENT_GROUP_ROUTE_A_END"),
            EventUserStatus.RouteTypeB => Localize.Text("SCENARIO_EVENT_GROUP_ROUTE_B_END"),
            _ => "",
        },
        EventType.Versus => session.Event.EventCharaList
            .Find(chara => chara.EventRouteCd == session.Status.EventRouteCd && chara.SelectRoute.RouteType == routeType) is { } chara
            ? session.Event.EndNameList.Find(end => end.EventCharaCd == chara.EventCharaCd)?.EndName ?? ""
            : "",
        EventType.Normal => NormalEndName(ScenarioEventBaseManager.RouteOfType(routeType)),
        _ => "",
    };

    /// <summary>
    /// Any route but A gives RouteB's character, so ask only for A or B, as EndName's callers and
    /// ShowButtons do.
    /// </summary>
    private EventMst.ScenarioEvent.EventChara? RouteChara(Route route)
    {
        var found = ScenarioEventBaseManager.RouteOf(session);
        return route == Route.A ? found.RouteA : found.RouteB;
    }

    private void ShowRouteSelect()
    {
        modal.SetupBegin(ButtonLayout.None, Localize.Text("SCENARIO_EVENT_ROUTE_SELECT_TITLE"), showCloseButton: true);
        // The larger size makes room for a third button.
        modal.SetupViewContent(IsRouteC ? ModalSize.Large : ModalSize.Middle, selectObj, keepContent: true);
        modal.Show(isFit: true);
    }

    /// <summary>
    /// Fills and opens one route's page. Its right button leads to the question if the route is
    /// selectable, otherwise to the points page, and its label follows that. The left button goes
    /// back to the choice.
    /// </summary>
    private void ShowDetail(Route route, string routeType)
    {
        // A waiting route B keeps the detail label even without enough points, because getting
        // points would not open it. Route C has no points label, as points play no part in it.
        var (isSelectable, positiveKey) = route switch
        {
            Route.A => (IsRouteASelectable, IsRouteASelectable ? "SCENARIO_EVENT_ROUTE_DETAIL" : PointKey),
            Route.B => (IsRouteBSelectable, IsRouteBSelectable || IsRouteRequiredFlg ? "SCENARIO_EVENT_ROUTE_DETAIL" : PointKey),
            _ => (IsRouteCSelectable, "SCENARIO_EVENT_ROUTE_DETAIL"),
        };
        detailImage.Texture = detailTextures.GetValueOrDefault(route);
        (detailName.Value, detailText.Value, detailCost.Value, detailHeld.Value) = DetailOf(route, routeType);
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("SCENARIO_EVENT_ROUTE_SELECT_TITLE"), showCloseButton: true);
        modal.SetupViewContent(ModalSize.Large, detailObj, keepContent: true);
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("SCENARIO_EVENT_ROUTE_SELECT"), () => modal.Close(ShowRouteSelect));
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text(positiveKey), () =>
        {
            // The flag is the one read when the page was set up. An unselectable route C or a
            // waiting route B does not get here, since the button is disabled for them below.
            if (isSelectable) OnClickRouteConfirmButton(routeType);
            else modal.Close(OnClickPointButton);
        });
        // Route A stays pressable without points because the button then opens the points page. B
        // is blocked only while it waits for A, and C until A and B are cleared, since points
        // would help neither.
        var canPress = route switch
        {
            Route.C => IsRouteCSelectable,
            Route.B => !IsRouteRequiredFlg,
            _ => true,
        };
        modal.SetButtonInteractable(ButtonPos.Right, canPress);
        modal.Show(isFit: true);
    }

    /// <summary>What a route's page says: the route and where it leads, whether it is open, and the points it needs against those held.</summary>
    private (string Name, string Line, string Cost, string Held) DetailOf(Route route, string routeType)
    {
        // Reads the text now on the route's button, so a versus event's page is headed by the
        // rival's name that ShowButtons wrote there.
        var button = route switch { Route.A => routeAName.Value, Route.B => routeBName.Value, _ => routeCName.Value };
        var end = ConfirmEndName(routeType);
        var name = end == "" ? button : Localize.Format("SCENARIO_EVENT_ROUTE_DETAIL_NAME", button, end);
        // For a waiting route B the requirement replaces the usual line, which GetMessageForRouteB
        // would leave empty if the points suffice. Route C counts as needing 0 points.
        var (line, required) = route switch
        {
            Route.A => (GetMessageForRouteA(eventStoryNextTicket.RequiredAParameter - EventP), eventStoryNextTicket.RequiredAParameter),
            Route.B => (IsRouteRequiredFlg
                ? Localize.Text("SCENARIO_EVENT_ROUTE_REQUIRED_SELECTABLE_A")
                : GetMessageForRouteB(eventStoryNextTicket.RequiredBParameter - EventP), eventStoryNextTicket.RequiredBParameter),
            _ => (Localize.Text(IsRouteCSelectable ? "SCENARIO_EVENT_ROUTE_C_SELECTABLE" : "SCENARIO_EVENT_ROUTE_C_NOT_SELECTABLE"), 0),
        };
        // With 300 required and 120 held, the line above speaks of 180 lacking, this one of 300
        // and the next of 120. A requirement of 0, as for route C, gives the text for no cost.
        var cost = required > 0
            ? Localize.Format(Kind.Key("SCENARIO_EVENT_ROUTE_DETAIL_COST", "SCENARIO_EVENT_ROUTE_ROOKIE_DETAIL_COST"), required)
            : Localize.Text("SCENARIO_EVENT_ROUTE_DETAIL_NO_COST");
        var held = Localize.Format(Kind.Key("SCENARIO_EVENT_ROUTE_DETAIL_HELD", "SCENARIO_EVENT_ROUTE_ROOKIE_DETAIL_HELD"), EventP);
        return (name, line, cost, held);
    }

    /// <summary>
    /// The label of the detail page's right button when it leads to the points page.
    /// </summary>
    private string PointKey => Kind.Key("SCENARIO_EVENT_ROUTE_POINT", "SCENARIO_EVENT_ROUTE_ROOKIE_POINT");
}
