/*
 * Surveys the requests that the economy's errands make, played in order from one saved player,
 * then hands the survey to the shared fault table to play its cases.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Velora.Journeys;

/// <summary>The fault table on the road through the economy, beside that of the first journey.</summary>
[FaultTable]
public sealed class EconomyFaultJourneys(ITestOutputHelper output)
{
    [Fact]
    public void Whichever_request_of_the_errands_fails_the_player_gets_on_with_nothing_lost_or_granted_twice()
    {
        var watch = Stopwatch.StartNew();
        using var survey = new Survey(Errands.All, new SavedGame { Player = Errands.Player });
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        FaultJourneys.PlayEveryCase(survey, output, watch);

        // A survey that missed these requests would leave them out unnoticed.
        Assert.Contains(survey.Requests, seen => seen.Request.Contains("gacha/decide"));
        Assert.Contains(survey.Requests, seen => seen.Request.Contains("minigame/exec"));
    }
}
