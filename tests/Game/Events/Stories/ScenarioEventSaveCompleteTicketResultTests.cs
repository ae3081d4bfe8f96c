/*
 * Saves a completed ticket's result under a route code, then loads it back with matching and
 * differing keys, and once more after removal.
 */
using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class ScenarioEventSaveCompleteTicketResultTests
{
    [Fact]
    public void The_kept_result_is_given_only_for_its_own_route_and_mission_until_removed()
    {
        using var game = Playthrough.Stage();
        ScenarioEventSaveCompleteTicketResult.Save("masks_1", new EventStoryCompleteTicket { MissionCd = "m7", TicketOrderNo = 4, RouteClearBonus = ["b1"] });

        var kept = ScenarioEventSaveCompleteTicketResult.Load("masks_1", "m7");
        // The null-conditional reads let a missing result fail this comparison instead of
        // throwing.
        Assert.Equal((4, "b1"), (kept?.TicketOrderNo, kept?.RouteClearBonus.Single()));
        // Each of these changes one key only, so both route and mission must match.
        Assert.Null(ScenarioEventSaveCompleteTicketResult.Load("masks_2", "m7"));
        Assert.Null(ScenarioEventSaveCompleteTicketResult.Load("masks_1", "m8"));

        ScenarioEventSaveCompleteTicketResult.Remove();
        Assert.Null(ScenarioEventSaveCompleteTicketResult.Load("masks_1", "m7"));
    }
}
