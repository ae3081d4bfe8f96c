/*
 * Lays out the two pages of the route dialog from the state of its Branch records. Choice shows
 * both routes, and pressing one leads through OnClickDetailButton to Detail. Locked routes can be
 * pressed too: their detail tells how many points are missing, and its positive button raises them
 * instead of choosing the route.
 */
namespace App.Story;

public sealed partial class RouteSelectMissionController
{
    private const float ButtonPictureHeight = 220;
    private const float DetailPictureHeight = 280;

    /// <summary>
    /// The row is left out once both routes are open; with one still locked it holds that route's
    /// button alone.
    /// </summary>
    private Column Choice() => new(Space.S)
    {
        RouteButton(routeA),
        RouteButton(routeB),
        Label.Caption().Toned(Tone.Default).Centered().Saying(Message()),
        LovePoints(),
        routeA.IsOpen && routeB.IsOpen ? null : new Row(Space.S) { RaiseButton(routeA), RaiseButton(routeB) },
    };

    private CommonButton RouteButton(Branch route)
    {
        // Grey only marks the route as locked and does not disable the button.
        var picture = Framed(route.Picture, ButtonPictureHeight).With(frame => frame.Grey = !route.IsOpen);
        var mark = Panel.Chip(new AtlasImage(route.IsOpen ? "right" : "lock", 36)).Padded(Space.XS);
        mark.At(Anchor.BottomRight, -Space.S, Space.S);
        return Button.Bare(() => OnClickDetailButton(route), picture, mark).Named(StoryListUtility.GetRouteName(route.Code));
    }

    private static CommonButton? RaiseButton(Branch route) =>
        route.IsOpen ? null : Button.Secondary(route.RaiseKey, () => StoryConst.RaiseLovePoints(route.ItemType), "gift").Compact().Grow();

    private Column Detail(Branch route) => new(Space.M)
    {
        Framed(route.Picture, DetailPictureHeight),
        Label.Body().Centered().Saying(route.Status),
        LovePoints(),
    };
}
