using System.Diagnostics;
using Xunit.Abstractions;

namespace Velora.Journeys;

/// <summary>
/// The fault table on the collect events' requests that grant, spend or choose, beside those of the other events. Each player's road
/// is a class of its own, so that the roads are played side by side.
/// </summary>
[FaultTable]
public abstract class CollectFaultJourneys(ITestOutputHelper output, string player) : IRoadOfFaults
{
    public string Player => player;

    private IReadOnlyList<Errand> Road => CollectErrands.Roads.Single(candidate => candidate.Player == player).Errands;

    [Fact]
    public void Whichever_request_of_a_collect_errand_fails_the_player_gets_on_with_nothing_lost_or_granted_twice()
    {
        var watch = Stopwatch.StartNew();
        using var survey = new Survey(Road, new SavedGame { Player = player });
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        FaultJourneys.PlayEveryCase(survey, output, watch);

        Assert.Contains(survey.Requests, seen => seen.Request.Contains("collect/"));
    }

    /// <summary>Each errand plays undisturbed from its player to its end and home, changing what it says it changes.</summary>
    [Fact]
    public void Each_collect_errand_plays_through_undisturbed()
    {
        using var game = Velora.Playtest.Playthrough.Start(player);
        foreach (var errand in Road)
        {
            errand.Arrive(game);
            errand.Play(game);
        }
    }

    public sealed class CollectNew(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-new");

    public sealed class CollectNormal(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-normal");

    public sealed class CollectTouch(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-touch");

    public sealed class CollectTouchLast(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-touch-last");

    public sealed class CollectVote(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-vote");

    public sealed class CollectVoter(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-voter");

    public sealed class CollectContribute(ITestOutputHelper output) : CollectFaultJourneys(output, "collect-contribute");
}
