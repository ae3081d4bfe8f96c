using System.Diagnostics;
using Xunit.Abstractions;

namespace Velora.Journeys;

/// <summary>
/// The fault table on the requests that grant in the events: the moonlit event's and the dining-car ball's, beside those of the first
/// journey and the errands.
/// </summary>
public sealed class EventFaultJourneys(ITestOutputHelper output)
{
    private static readonly IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads = [.. EventErrands.Roads, .. PartyErrands.Roads];

    public static TheoryData<string> Players => [.. Roads.Select(road => road.Player)];

    [Theory]
    [MemberData(nameof(Players))]
    public void Whichever_request_of_an_event_errand_fails_the_player_gets_on_with_nothing_lost_or_granted_twice(string player)
    {
        var watch = Stopwatch.StartNew();
        var road = Roads.Single(candidate => candidate.Player == player).Errands;
        using var survey = new Survey(road, new SavedGame { Player = player });
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        FaultJourneys.PlayEveryCase(survey, output, watch);

        Assert.Contains(survey.Requests, seen => seen.Request.Contains("event/") || seen.Request.Contains("party/"));
    }
}
