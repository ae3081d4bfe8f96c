namespace App.Story;

/// <summary>
/// The heading above a route's chapters; a tap folds them away or out again. A folded heading says how many it holds, and the list
/// brings the heading into view with what it unfolded, so that a tap on a heading at the list's edge is seen to do what it did.
/// </summary>
public sealed class RouteViewCell : CommonButton
{
    private readonly List<Node> chapterCells = [];
    private readonly CommonText routeText = Label.Strong().OneLine();
    private readonly CommonText foldedText = Label.Caption().OneLine().Hidden();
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
        this.Tall(Space.Touch).Padded(Space.L, 0).Add(new Row(Space.S) { Panel.Diamond(), routeText.Grow(), foldedText, foldIcon });
    }

    public void SetRouteText(string routeName) => routeText.Value = routeName;

    public void SetRouteObject(Node cell) => chapterCells.Add(cell);

    public void ChangeOpenClose()
    {
        isView = !isView;
        foldIcon.SpriteName = isView ? "up" : "down";
        chapterCells.ForEach(cell => cell.Active = isView);
        foldedText.Value = Localize.Format("STORY_LIST_ROUTE_FOLDED", chapterCells.Count);
        foldedText.Active = !isView;
        RevealInList();
    }

    /// <summary>Scrolls the list no further than it takes to show the heading and, when unfolded, as many of its rows as fit below it.</summary>
    private void RevealInList()
    {
        if (Parent?.FindInParents<ScrollView>() is not { } list) return;

        list.RebuildLayout();
        if (isView && chapterCells.Count > 0) list.Reveal(chapterCells[^1]);
        list.Reveal(this);
    }
}
