/*
 * Builds the route choice's three modal pages once and sets how the route buttons look.
 * BuildLayout reads the route buttons, so it must run after the constructor has made them. The
 * pages stay in fields and are handed to the one modal whenever they are shown; the detail and
 * points pages have their texts refilled just before that. ShowButtons reads the selectable flags,
 * so it runs after Decide has set them.
 */
using Route = App.Api.EventStoryList.Route;

namespace App.Events;

public sealed partial class ScenarioEventRouteSelectMissionController
{
    private const float DetailHeight = 380;

    private readonly CommonModalController modal = [];
    private readonly TextModalController textModal = [];
    private readonly CommonText messageText = Label.Body().Literal();
    private readonly CommonText staminaText = Label.Title().OneLine();
    /// <summary>
    /// The marks start hidden; Decide shows the one of each route whose ending has been reached.
    /// </summary>
    private readonly Node clearMarkA = ClearMark();
    private readonly Node clearMarkB = ClearMark();
    private readonly Node clearMarkC = ClearMark();
    private const float RouteButtonHeight = 300;

    private readonly Picture routeAPicture = new(PictureFit.Cover);
    private readonly Picture routeBPicture = new(PictureFit.Cover);
    private readonly Picture routeCPicture = new(PictureFit.Cover);
    /// <summary>
    /// The route buttons are made in the constructor because their click handler is an instance
    /// method, which a field initializer cannot refer to.
    /// </summary>
    private readonly CommonButton routeAButton;
    private readonly CommonButton routeBButton;
    private readonly CommonButton routeCButton;
    private readonly Picture detailImage = new(PictureFit.Contain);
    private readonly CommonText detailName = Label.Title().Centered().Literal();
    private readonly CommonText detailText = Label.Body().Centered().Literal();
    private readonly CommonText detailCost = Label.Caption().Centered().Toned(Tone.Default).Literal();
    private readonly CommonText detailHeld = Label.Caption().Centered().Toned(Tone.Default).Literal();
    /// <summary>
    /// These empty nodes only stand in until BuildLayout replaces them. The pages are not added to
    /// this node; the modal takes them as content.
    /// </summary>
    private Node selectObj = new();
    private Node detailObj = new();
    private Node pointObj = new();

    private static Node ClearMark() => Panel.Tag(new AtlasImage("check", 24)).Hidden();

    /// <summary>
    /// These are the names a normal event shows; ShowButtons overwrites A and B for versus and
    /// group events, while C keeps its own.
    /// </summary>
    private readonly CommonText routeAName = RouteName("SCENARIO_EVENT_ROUTE_A_BUTTON");
    private readonly CommonText routeBName = RouteName("SCENARIO_EVENT_ROUTE_B_BUTTON");
    private readonly CommonText routeCName = RouteName("SCENARIO_EVENT_ROUTE_C_BUTTON");

    private static CommonText RouteName(string key) => Label.Small(key).Centered().OneLine();

    /// <summary>A route's button: its picture, with the route's name along the foot.</summary>
    private static CommonButton RouteButton(Picture picture, CommonText name, string routeType, Action<string> onClick) => Button.Bare(
        () => onClick(routeType),
        Panel.Frame(picture.Fill()).Fill(),
        Panel.Chip(name).Padded(Space.XS, 4).DockBottom(new Insets(Space.XS, 0, Space.XS, Space.XS)))
        .Tall(RouteButtonHeight);

    private void BuildLayout()
    {
        selectObj = new Column(Space.M)
        {
            messageText,
            new Row(Space.S)
            {
                Marked(routeAButton, clearMarkA).Grow(), Marked(routeBButton, clearMarkB).Grow(), Marked(routeCButton, clearMarkC).Grow(),
            },
        }.Padded(Space.M);
        detailObj = new Column(Space.S)
        {
            detailName, new Node { detailImage.Fill() }.Tall(DetailHeight), detailText, new Row(Space.M, Align.Center) { detailCost, detailHeld },
        }.Padded(Space.M, Space.S);
        pointObj = new Column(Space.S)
        {
            new Row(Space.XS) { Label.Caption("SCENARIO_EVENT_ROUTE_STAMINA").OneLine(), staminaText },
            Button.Secondary("SCENARIO_EVENT_ROUTE_USE_ITEM", OnClickUseItemButton, "gift"),
            Button.Positive("SCENARIO_EVENT_ROUTE_MINIGAME", OnClickMinigameButton),
        }.Padded(Space.M);
        // Only the two modals become children here, since the pages appear inside the modal.
        Add(modal, textModal);
    }

    private void ShowButtons()
    {
        // Every route button opens its details; a route that cannot be taken yet only looks spent.
        (routeAButton.Grey, routeBButton.Grey, routeCButton.Grey) =
            SpentLooks(Type, IsRouteASelectable, IsRouteBSelectable, IsRouteCSelectable, IsRouteRequiredFlg);
        // The parent is the wrapper that Marked put round button and mark, so switching it off
        // removes both and not just the button.
        routeCButton.Parent!.Active = IsRouteC;

        // A versus event's routes are its two rivals; a group event's are its first and second endings.
        switch (Type)
        {
            // Character names are finished text and go into Value, whereas the group names below
            // are localization keys and go into Key.
            case EventMst.ScenarioEvent.EventType.Versus:
                (routeAName.Value, routeBName.Value) = (CharaName(RouteChara(Route.A)), CharaName(RouteChara(Route.B)));
                break;
            case EventMst.ScenarioEvent.EventType.Group:
                (routeAName.Key, routeBName.Key) = ("SCENARIO_EVENT_GROUP_ROUTE_A_BUTTON", "SCENARIO_EVENT_GROUP_ROUTE_B_BUTTON");
                break;
        }
    }

    /// <summary>
    /// Gives an empty name when there is no character, when the character master is not found, or
    /// when it has no entry for the code.
    /// </summary>
    private static string CharaName(EventMst.ScenarioEvent.EventChara? chara) =>
        chara is null ? "" : ApiRequestManager.Instance.FindMasterClassData<CharaMst>()?.GetByCharaCd(chara.CharaCd)?.CharaName ?? "";

    /// <summary>
    /// Which route pictures look spent: a route without its points, and route C until A and B are cleared; in a normal event route B
    /// also while it waits for route A.
    /// </summary>
    public static (bool A, bool B, bool C) SpentLooks(
        EventMst.ScenarioEvent.EventType type, bool isASelectable, bool isBSelectable, bool isCSelectable, bool isBWaitingForA) =>
        (!isASelectable, !isBSelectable || type == EventMst.ScenarioEvent.EventType.Normal && isBWaitingForA, !isCSelectable);

    /// <summary>
    /// The wrapper lets the mark lie over the button's top right corner, pushed out a little by the
    /// negative offsets. ShowButtons relies on it being the button's parent.
    /// </summary>
    private static Node Marked(CommonButton button, Node mark) => new Node { button, mark.At(Anchor.TopRight, -Space.XS, -Space.XS) };
}
