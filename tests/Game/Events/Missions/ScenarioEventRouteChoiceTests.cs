/*
 * Pins down two pure rules of the route choice in a story event. Selectable turns points, the next
 * ticket's demands and the endings reached into four answers: whether A, B and C can be taken, and
 * whether B still waits for A. SpentLooks takes those same four answers with the event type and
 * says which routes look spent. Both return tuples, so the order of the flags in the data rows
 * must match the order of the asserts.
 */
using App.Api;
using App.Events;
using ClearChara = App.Api.EventStoryList.ClearChara;

namespace Velora.Game.Tests;

public sealed class ScenarioEventRouteChoiceTests
{
    /// <summary>Points against what the next ticket asks for each route, and the endings of the player's route already reached.</summary>
    [Theory]
    [InlineData(100, "", "", true, false, false, false)]
    [InlineData(99, "", "", false, false, false, false)]
    [InlineData(200, "a", "", true, true, false, true)]
    [InlineData(200, "a", "a", true, true, false, false)]
    [InlineData(0, "", "a b", false, false, true, false)]
    [InlineData(0, "", "a c", false, false, false, false)]
    public void A_route_opens_for_its_points_and_the_third_once_both_endings_are_reached(
        int eventP, string requiredBeforeB, string cleared, bool a, bool b, bool c, bool bWaitsForA)
    {
        // A asks for 100 and B for 200, so 99 points open neither, 100 opens A alone, and 200
        // opens both. The third route opens at 0 points once "a" and "b" are both reached.
        var nextTicket = new EventStoryNextTicket { RequiredAParameter = 100, RequiredBParameter = 200 };
        // An ending "a" of another route, r2, is in the list in all cases. In the row with 200
        // points and nothing cleared, B must still wait for A, which fails if the route code is
        // ignored.
        var list = new EventStoryList
        {
            ClearCharaList = [.. cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(route => new ClearChara { EventRouteCd = "r1", Route = route })
                .Append(new ClearChara { EventRouteCd = "r2", Route = "a" })],
        };
        var mission = new EventMst.ScenarioEvent.RouteMission { ClearRequiredRouteB = requiredBeforeB };

        Assert.Equal((a, b, c, bWaitsForA), ScenarioEventRouteSelectMissionController.Selectable(eventP, nextTicket, list, "r1", mission));
    }

    /// <summary>Route B waiting for route A looks spent only in a normal event; a group event's looks follow the points alone.</summary>
    [Theory]
    [InlineData(EventMst.ScenarioEvent.EventType.Normal, true, true, false, true, false, true, true)]
    [InlineData(EventMst.ScenarioEvent.EventType.Group, true, true, false, true, false, false, true)]
    [InlineData(EventMst.ScenarioEvent.EventType.Normal, false, true, true, false, true, false, false)]
    [InlineData(EventMst.ScenarioEvent.EventType.Versus, true, false, false, false, false, true, true)]
    public void A_route_that_cannot_be_taken_yet_looks_spent(
        EventMst.ScenarioEvent.EventType type, bool a, bool b, bool c, bool bWaitsForA, bool spentA, bool spentB, bool spentC) =>
        Assert.Equal((spentA, spentB, spentC), ScenarioEventRouteSelectMissionController.SpentLooks(type, a, b, c, bWaitsForA));
}
