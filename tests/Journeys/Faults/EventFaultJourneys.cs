using System.Diagnostics;
using Xunit.Abstractions;

namespace Velora.Journeys;

/// <summary>
/// The fault table on the requests that grant in the events: the moonlit event's and the dining-car ball's, beside those of the first
/// journey and the errands. Each player's road is a class of its own, so that the roads are played side by side.
/// </summary>
[FaultTable]
public abstract class EventFaultJourneys(ITestOutputHelper output, string player) : IRoadOfFaults
{
    internal static readonly IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads =
        [.. EventErrands.Roads, .. PartyErrands.Roads];

    public string Player => player;

    [Fact]
    public void Whichever_request_of_an_event_errand_fails_the_player_gets_on_with_nothing_lost_or_granted_twice()
    {
        var watch = Stopwatch.StartNew();
        var road = Roads.Single(candidate => candidate.Player == player).Errands;
        using var survey = new Survey(road, new SavedGame { Player = player });
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        FaultJourneys.PlayEveryCase(survey, output, watch);

        Assert.Contains(survey.Requests, seen => seen.Request.Contains("event/") || seen.Request.Contains("party/"));
    }

    public sealed class EventNew(ITestOutputHelper output) : EventFaultJourneys(output, "event-new");

    public sealed class EventMission(ITestOutputHelper output) : EventFaultJourneys(output, "event-mission");

    public sealed class EventFork(ITestOutputHelper output) : EventFaultJourneys(output, "event-fork");

    public sealed class EventRouteEnd(ITestOutputHelper output) : EventFaultJourneys(output, "event-route-end");

    public sealed class EventEpilogue(ITestOutputHelper output) : EventFaultJourneys(output, "event-epilogue");

    public sealed class RookieSecond(ITestOutputHelper output) : EventFaultJourneys(output, "rookie-second");

    public sealed class PartyNew(ITestOutputHelper output) : EventFaultJourneys(output, "party-new");

    public sealed class PartyJoined(ITestOutputHelper output) : EventFaultJourneys(output, "party-joined");
}
