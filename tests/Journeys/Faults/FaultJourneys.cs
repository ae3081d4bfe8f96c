using System.Collections.Concurrent;
using System.Diagnostics;
using App.Home;
using App.UI;
using Velora.UI;
using Xunit.Abstractions;

namespace Velora.Journeys;

[FaultTable]
public sealed class FaultJourneys(ITestOutputHelper output)
{
    private const string UnlistedStatus = "9876";

    private static readonly FaultKind[] TransportFaults =
    [
        new("dropped connection", Fault.DropConnection),
        new("stall", Fault.Stall),
        new("HTTP 500", Fault.HttpError()),
    ];

    private static readonly FaultKind[] AnswerFaults =
    [
        new("lost answer", Fault.LoseAnswer),
        new("broken JSON", Fault.BrokenJson),
        new("unlisted status", Fault.Status(UnlistedStatus)),
        new("maintenance", Fault.Maintenance()),
    ];

    /// <summary>
    /// Refusals that the server gives these actions, whether or not the screen that sends one lists them: one that it lists is answered
    /// where it stands, and one that it does not must still leave nothing lost or granted twice.
    /// </summary>
    private static readonly Dictionary<string, string[]> Refusals = new()
    {
        ["item/use"] = ["1202", "1203", "1204", "1205", "1206"],
        ["party/user/mypage"] = ["3901"],
        ["party/bonus/receive"] = ["3901", "3914"],
        ["party/minigame/exec"] = ["3901", "3913"],
    };

    /// <summary>
    /// How many cases are played at once, of all roads together: two a core, so that the cores stay busy while games wait on their
    /// files and their servers. Left to each road, the roads side by side would hold far more games at once than the memory.
    /// </summary>
    private static readonly int CasesAtOnce = 2 * Environment.ProcessorCount;

    /// <summary>Where the cases of every road are played: each road's cases on as many of them as it may.</summary>
    private static readonly TaskScheduler Cases =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, CasesAtOnce).ConcurrentScheduler;

    /// <summary>How the game logs the failures that it has dealt with. Any other error fails a case.</summary>
    private static readonly string[] Reports =
    [
        "not error recovery", "The request timed out", "Download Error", "ORRIN Error", "CallOnError", "The ticket's master row is missing",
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

    /// <summary>Each sample player's road of the event fault tables is played by a class of its own: none is left out or played twice.</summary>
    [Fact]
    public void Every_road_of_the_event_fault_tables_has_a_class_that_plays_it()
    {
        static IEnumerable<string> PlayersOf(Type table) => table.GetNestedTypes().Where(type => type.IsSubclassOf(table))
            .Select(type => ((IRoadOfFaults)Activator.CreateInstance(type, [null])!).Player).Order(StringComparer.Ordinal);

        Assert.Equal(EventFaultJourneys.Roads.Select(road => road.Player).Order(StringComparer.Ordinal), PlayersOf(typeof(EventFaultJourneys)));
        Assert.Equal(CollectErrands.Roads.Select(road => road.Player).Order(StringComparer.Ordinal), PlayersOf(typeof(CollectFaultJourneys)));
    }

    /// <summary>
    /// Plays each request of the survey with each fault that it can meet, and fails with every case that went wrong. A status that a
    /// request lists must be answered short of the title.
    /// </summary>
    internal static void PlayEveryCase(Survey survey, ITestOutputHelper output, Stopwatch watch)
    {
        var cases = survey.Requests.SelectMany(request => KindsFor(request, survey), (request, kind) => (request, kind)).ToList();
        var failures = new ConcurrentBag<string>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = CasesAtOnce, TaskScheduler = Cases };

        Parallel.ForEach(Partitioner.Create(cases, EnumerablePartitionerOptions.NoBuffering), parallel, row =>
        {
            // Played as a task of the pool's own, so that what the game starts does not queue behind the cases.
            var play = Task.Factory.StartNew(
                () => Play(row.request, row.kind, survey), CancellationToken.None, TaskCreationOptions.None, TaskScheduler.Default);
            if (Record.Exception(() => play.GetAwaiter().GetResult()) is { } failure)
            {
                failures.Add($"{row.kind.Name} for \"{row.request.Request}\" in {row.request.Leg.Name}, {row.request.Scene}: {failure}");
            }
        });

        output.WriteLine($"{cases.Count} cases for {survey.Requests.Count()} requests: {watch.Elapsed.TotalSeconds:0} s");
        cases.CountBy(row => row.request).ToList()
            .ForEach(row => output.WriteLine($"{row.Value,3} {row.Key.Leg.Name}, {row.Key.Scene}: {row.Key.Request}"));
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases.Count} cases failed.\n\n{string.Join("\n\n", failures.Order())}");
    }

    private static IEnumerable<FaultKind> KindsFor(Survey.Sighting request, Survey survey)
    {
        if (!request.IsBatch) return TransportFaults;

        var listed = survey.StatusesListedFor(request.Request).ToHashSet();
        var unlisted = request.Request.Split(' ').SelectMany(action => Refusals.GetValueOrDefault(action) ?? []).Distinct()
            .Where(code => !listed.Contains(code));
        return
        [
            .. TransportFaults, .. AnswerFaults,
            .. listed.Order(StringComparer.Ordinal).Select(code => new FaultKind(code, Fault.Status(code), KeepsOffTitle: true)),
            .. unlisted.Select(code => new FaultKind($"{code}, unlisted", Fault.Status(code))),
        ];
    }

    private static void Play(Survey.Sighting target, FaultKind kind, Survey survey)
    {
        var met = 0;
        var ledger = Survey.PlayHome(target.Save, target.Leg, game =>
        {
            game.Server.Faults.Chooser = request => request == target.Request && met++ == target.Earlier ? kind.Fault : null;
            game.FrameEnded += _ => CheckTitleIsClear(game);

            // A status that the caller lists is the server's answer, not a failure: the screen deals with it where it stands.
            if (kind.KeepsOffTitle) game.FrameEnded += _ => CheckStaysOffTitle(game, met > target.Earlier);
            Array.ForEach(Reports, report => game.ExpectError(report));
        });

        Assert.True(met > target.Earlier, "The request was not sent this time.");
        // A stall lets time pass, in which a meter that was spent refills by itself; what refills is no grant.
        var difference = survey.LedgerAtHome(target.Leg).Unrefilled().DifferenceTo(ledger.Unrefilled());
        Assert.True(difference == "", $"The account differs from that of an undisturbed journey:\n{difference}");
    }

    private static void CheckStaysOffTitle(Playthrough game, bool hasMet)
    {
        if (hasMet && game.Scene == SceneConst.Name.TitleScene)
        {
            throw game.Failure("A status that the request lists has led to the title.");
        }
    }

    private static void CheckTitleIsClear(Playthrough game)
    {
        if (TitleItinerary.StatusOf(game) != TitleScene.Status.Title) return;

        if (game.FindAll<Node>().FirstOrDefault(node => node is DialogFrame or ModelessBanner or ConnectingDisplayController) is { } left)
        {
            throw game.Failure($"{left.Name} has stayed over the title.");
        }
    }

    /// <param name="KeepsOffTitle">A status that the request lists, which its caller must answer short of the title.</param>
    private sealed record FaultKind(string Name, Fault Fault, bool KeepsOffTitle = false);
}
