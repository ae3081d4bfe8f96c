using System.Diagnostics;
using Xunit.Abstractions;

namespace Velora.Journeys;

/// <summary>The fault table on the collect events' requests that grant, spend or choose, beside those of the other events.</summary>
public sealed class CollectFaultJourneys(ITestOutputHelper output)
{
    public static TheoryData<string> Players => [.. CollectErrands.Roads.Select(road => road.Player)];

    [Theory]
    [MemberData(nameof(Players))]
    public void Whichever_request_of_a_collect_errand_fails_the_player_gets_on_with_nothing_lost_or_granted_twice(string player)
    {
        var watch = Stopwatch.StartNew();
        var road = CollectErrands.Roads.Single(candidate => candidate.Player == player).Errands;
        using var survey = new Survey(road, new SavedGame { Player = player });
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        FaultJourneys.PlayEveryCase(survey, output, watch);

        Assert.Contains(survey.Requests, seen => seen.Request.Contains("collect/"));
    }

    /// <summary>Each errand plays undisturbed from its player to its end and home, changing what it says it changes.</summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void Each_collect_errand_plays_through_undisturbed(string player)
    {
        using var game = Velora.Playtest.Playthrough.Start(player);
        foreach (var errand in CollectErrands.Roads.Single(candidate => candidate.Player == player).Errands)
        {
            errand.Arrive(game);
            errand.Play(game);
        }
    }
}
