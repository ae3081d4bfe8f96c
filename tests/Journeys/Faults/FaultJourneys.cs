using System.Collections.Concurrent;
using System.Diagnostics;
using App.Home;
using App.UI;
using Velora.UI;
using Xunit.Abstractions;

namespace Velora.Journeys;

public sealed class FaultJourneys(ITestOutputHelper output)
{
    private const string UnlistedStatus = "9876";

    private static readonly (string Name, Fault Fault)[] TransportFaults =
    [
        ("dropped connection", Fault.DropConnection),
        ("stall", Fault.Stall),
        ("HTTP 500", Fault.HttpError()),
    ];

    private static readonly (string Name, Fault Fault)[] AnswerFaults =
    [
        ("lost answer", Fault.LoseAnswer),
        ("broken JSON", Fault.BrokenJson),
        ("unlisted status", Fault.Status(UnlistedStatus)),
        ("maintenance", Fault.Maintenance()),
    ];

    /// <summary>How the game logs the failures that it has dealt with. Any other error fails a case.</summary>
    private static readonly string[] Reports =
    [
        "not error recovery", "通信がタイムアウトしました", "Download Error", "ORRIN Error", "CallOnError", "TicketMstが見つからない",
        "Abort StoryPlayer",
    ];

    [Fact]
    public void Whichever_request_of_the_first_journey_fails_the_player_gets_on_with_nothing_lost_or_gained()
    {
        var watch = Stopwatch.StartNew();
        using var survey = new Survey();
        output.WriteLine($"survey: {watch.Elapsed.TotalSeconds:0} s");

        PlayEveryCase(survey, output, watch);

        Assert.Contains(survey.Requests, seen => seen.Scene == SceneConst.Name.StoryScene && seen.Request.Contains("story/completeticket"));
    }

    /// <summary>Plays each request of the survey with each fault that it can meet, and fails with every case that went wrong.</summary>
    internal static void PlayEveryCase(Survey survey, ITestOutputHelper output, Stopwatch watch)
    {
        var cases = survey.Requests.SelectMany(request => FaultsFor(request, survey), (request, fault) => (request, fault)).ToList();
        var failures = new ConcurrentBag<string>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };

        Parallel.ForEach(Partitioner.Create(cases, EnumerablePartitionerOptions.NoBuffering), parallel, row =>
        {
            if (Record.Exception(() => Play(row.request, row.fault.Fault, survey)) is { } failure)
            {
                failures.Add($"{row.fault.Name} for \"{row.request.Request}\" in {row.request.Leg.Name}, {row.request.Scene}: {failure}");
            }
        });

        output.WriteLine($"{cases.Count} cases for {survey.Requests.Count()} requests: {watch.Elapsed.TotalSeconds:0} s");
        cases.CountBy(row => row.request).ToList()
            .ForEach(row => output.WriteLine($"{row.Value,3} {row.Key.Leg.Name}, {row.Key.Scene}: {row.Key.Request}"));
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases.Count} cases failed.\n\n{string.Join("\n\n", failures.Order())}");
    }

    private static IEnumerable<(string Name, Fault Fault)> FaultsFor(Survey.Sighting request, Survey survey) => request.IsBatch
        ? [.. TransportFaults, .. AnswerFaults, .. survey.StatusesListedFor(request.Request).Select(code => (code, Fault.Status(code)))]
        : TransportFaults;

    private static void Play(Survey.Sighting target, Fault fault, Survey survey)
    {
        var met = 0;
        var ledger = Survey.PlayHome(target.Save, target.Leg, game =>
        {
            game.Server.Faults.Chooser = request => request == target.Request && met++ == target.Earlier ? fault : null;
            game.FrameEnded += _ => CheckTitleIsClear(game);
            Array.ForEach(Reports, report => game.ExpectError(report));
        });

        Assert.True(met > target.Earlier, "The request was not sent this time.");
        var difference = survey.LedgerAtHome(target.Leg).DifferenceTo(ledger);
        Assert.True(difference == "", $"The account differs from that of an undisturbed journey:\n{difference}");
    }

    private static void CheckTitleIsClear(Playthrough game)
    {
        if (TitleItinerary.StatusOf(game) != TitleScene.Status.Title) return;

        if (game.FindAll<Node>().FirstOrDefault(node => node is DialogFrame or ModelessBanner or ConnectingDisplayController) is { } left)
        {
            throw game.Failure($"{left.Name} has stayed over the title.");
        }
    }
}
