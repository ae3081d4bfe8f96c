/*
 * Compares the points of each route with its requirement, and shows the matching message between
 * the heading and the gauge.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>Which routes the love points open at the fork ahead.</summary>
public sealed class RouteView : AbstractInformationView
{
    public RouteView(TicketCompleteSceneContext context, int lovePointA, int lovePointB, int requiredA, int requiredB)
        : base(context)
    {
        // Reaching the requirement exactly is enough: 30 of 30 for A and 10 of 30 for B gives the
        // text for A. With neither open there is no message.
        var key = (lovePointA >= requiredA, lovePointB >= requiredB) switch
        {
            (true, true) => "STORY_COMPLETE_UNLOCK_ROUTE_BOTH",
            (true, false) => "STORY_COMPLETE_UNLOCK_ROUTE_A",
            (false, true) => "STORY_COMPLETE_UNLOCK_ROUTE_B",
            _ => null,
        };
        Add(
            Heading(Localize.Text("STORY_COMPLETE_FORK")),
            key is null ? null : Message(Localize.Text(key)),
            new LovePointGauge().With(gauge => gauge.ShowLovePoint(lovePointA, lovePointB)));
    }
}
