/*
 * Shows the epilogue's banner and a message that depends on the route and on the points still
 * missing.
 */
namespace App.StoryResults;

/// <summary>How far the love points are from the route's epilogue.</summary>
public sealed class EpilogueAppealView : AbstractInformationView
{
    public EpilogueAppealView(TicketCompleteSceneContext context, MissionMst.ChoicePremierRouteInfo mission, int lovePoints, string route)
        : base(context)
    {
        // The goal is the sum of both conditions: 30 and 20 with 45 points leave 5, a NOT text;
        // with 50 points 0 is left, a CLEAR text.
        var remaining = mission.Conditions.AParameter + mission.Conditions.BParameter - lovePoints;
        var key = (RouteType.GetRoute(route), IsOpen: remaining < 1) switch
        {
            (RouteType.Route.RouteA, true) => "STORY_COMPLETE_EPILOGUE_APPEAL_CLEAR_A",
            (RouteType.Route.RouteA, false) => "STORY_COMPLETE_EPILOGUE_APPEAL_NOT_A",
            (RouteType.Route.RouteB, true) => "STORY_COMPLETE_EPILOGUE_APPEAL_CLEAR_B",
            (RouteType.Route.RouteB, false) => "STORY_COMPLETE_EPILOGUE_APPEAL_NOT_B",
            _ => null,
        };
        // Without a key, for a route that is neither A nor B, the banner stands alone.
        Add(
            Banner((show, host) => context.MissionPictures.LoadEpilogue(show, mission.MissionCd, host), RouteAppealView.PictureHeight),
            key is null ? null : Message(Localize.Format(key, remaining)));
    }
}
