namespace App.Events;

public sealed partial class ScenarioEventRouteSelectMissionController
{
    private const float DetailHeight = 520;

    private readonly CommonModalController modal = [];
    private readonly TextModalController textModal = [];
    private readonly CommonText messageText = Label.Body().Literal();
    private readonly CommonText staminaText = Label.Title().OneLine();
    private readonly Node clearMarkA = ClearMark();
    private readonly Node clearMarkB = ClearMark();
    private readonly Node clearMarkC = ClearMark();
    private readonly CommonButton routeAButton = Button.Secondary("SCENARIO_EVENT_ROUTE_A_BUTTON");
    private readonly CommonButton routeBButton = Button.Secondary("SCENARIO_EVENT_ROUTE_B_BUTTON");
    private readonly CommonButton routeCButton = Button.Secondary("SCENARIO_EVENT_ROUTE_C_BUTTON");
    private readonly Picture detailImage = new(PictureFit.Contain);
    private Node selectObj = new();
    private Node detailObj = new();
    private Node pointObj = new();

    private static Node ClearMark() => Panel.Tag(new AtlasImage("check", 24)).Hidden();

    private void BuildLayout()
    {
        routeAButton.OnClick = () => OnClickDetailButton(EventUserStatus.RouteTypeA);
        routeBButton.OnClick = () => OnClickDetailButton(EventUserStatus.RouteTypeB);
        routeCButton.OnClick = () => OnClickDetailButton(EventUserStatus.RouteTypeC);
        selectObj = new Column(Space.M)
        {
            messageText,
            new Row(Space.S) { Marked(routeAButton, clearMarkA).Grow(), Marked(routeBButton, clearMarkB).Grow() },
            Marked(routeCButton, clearMarkC),
        }.Padded(Space.M);
        detailObj = new Node { detailImage }.Tall(DetailHeight);
        pointObj = new Column(Space.S)
        {
            new Row(Space.XS) { Label.Caption("SCENARIO_EVENT_ROUTE_STAMINA").OneLine(), staminaText },
            Button.Secondary("SCENARIO_EVENT_ROUTE_USE_ITEM", OnClickUseItemButton, "gift"),
            Button.Positive("SCENARIO_EVENT_ROUTE_MINIGAME", OnClickMinigameButton),
        }.Padded(Space.M);
        Add(modal, textModal);
    }

    private void ShowButtons()
    {
        // Every route button opens its details; a route that cannot be taken yet only looks spent.
        (routeAButton.Grey, routeBButton.Grey, routeCButton.Grey) = (!IsRouteASelectable, !IsRouteBSelectable || IsRouteRequiredFlg, !IsRouteCSelectable);
        routeCButton.Parent!.Active = IsRouteC;
    }

    private static Node Marked(CommonButton button, Node mark) => new Node { button, mark.At(Anchor.TopRight, -Space.XS, -Space.XS) };
}
