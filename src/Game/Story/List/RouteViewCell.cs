namespace App.Story;

/// <summary>The heading above a route's chapters; a tap folds them away or out again.</summary>
public sealed class RouteViewCell : CommonButton
{
    private readonly List<Node> chapterCells = [];
    private readonly CommonText routeText = Label.Strong().OneLine();
    private readonly AtlasImage foldIcon = new("up", 36);
    private bool isView = true;

    public RouteViewCell(RouteType.Route route)
        : base(ButtonSkin.Night)
    {
        (OnClick, RepeatGuard) = (ChangeOpenClose, ButtonTimeSpan.None);
        routeText.Key = route switch
        {
            RouteType.Route.RouteA => "STORY_LIST_ROUTE_VIEW_A",
            RouteType.Route.RouteB => "STORY_LIST_ROUTE_VIEW_B",
            _ => "STORY_LIST_ROUTE_VIEW_COMP",
        };
        this.Tall(Space.Touch).Padded(Space.L, 0).Add(new Row(Space.S) { Panel.Diamond(), routeText.Grow(), foldIcon });
    }

    public void SetRouteText(string routeName) => routeText.Value = routeName;

    public void SetRouteObject(Node cell) => chapterCells.Add(cell);

    public void ChangeOpenClose()
    {
        isView = !isView;
        foldIcon.SpriteName = isView ? "up" : "down";
        chapterCells.ForEach(cell => cell.Active = isView);
    }
}
