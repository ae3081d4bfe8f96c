using System.Collections.Concurrent;

namespace Velora.Playtest;

/// <summary>Pictures every scene and dialog and checks its layout. Each stop is played in a game of its own, several at a time.</summary>
/// <param name="player">
/// Who arrives instead of the veteran, such as the hoarder, whose lists are long; null for the veteran. Such a player visits each scene
/// that the veteran reaches once, as it is on arrival: the dialogs and states of the other stops are the veteran's.
/// </param>
/// <param name="isClocked">Visits instead each kind's event top with its event at every moment of its life, as each everyday player.</param>
/// <param name="meaning">Whether the checks of what each screen means run at each stop, and fail it.</param>
public sealed class Tour(
    IReadOnlyList<Itinerary> itineraries, string folder, TextWriter output, string? player = null, bool isClocked = false,
    MeaningMode meaning = MeaningMode.Off)
{
    private readonly ConcurrentBag<(string Stop, QuantityCheck.Reading Reading)> readings = [];
    private readonly ConcurrentDictionary<string, bool> claimed = [];
    private long visitTicks;

    /// <summary>The names that points go by on the tour's screens.</summary>
    private Lazy<IReadOnlySet<string>> pointNames = null!;
    private long meaningTicks;

    private IEnumerable<TourStop> Stops => isClocked ? ClockedTops.Stops : player is null ? AllStops : Arrivals;

    private IEnumerable<TourStop> AllStops => itineraries.SelectMany(itinerary => itinerary.Stops)
        .Concat(itineraries.SelectMany(itinerary => itinerary.Roads).Select(road => road.To).Except(Unseen).Select(TourStop.At))
        .DistinctBy(stop => stop.Name)
        .OrderBy(stop => stop.Name, StringComparer.Ordinal);

    /// <summary>A scene's own stop, or else a plain arrival, for each scene that the veteran reaches.</summary>
    private IEnumerable<TourStop> Arrivals => AllStops
        .Where(stop => stop is { Options: null, IsStaged: false } && RoadMap.OfGame.PlayerFor(stop.Scene) == SamplePlayer.Veteran)
        .GroupBy(stop => stop.Scene)
        .Select(scene => scene.FirstOrDefault(stop => stop.Name == scene.Key) ?? TourStop.At(scene.Key));

    private IEnumerable<string> Unseen => itineraries.SelectMany(itinerary => itinerary.UnseenScenes);

    /// <summary>Visits the stops whose names hold one of the fragments, or without any, all; true when nothing is wrong.</summary>
    public bool Run(params IReadOnlyList<string> only)
    {
        var stops = Stops.Where(stop => only.Count == 0 || only.Any(stop.IsNamedLike)).ToList();
        pointNames = new(() => QuantityCheck.PointNames(AllStops));
        var failures = new ConcurrentBag<string>();
        Playthrough.PlaysSideBySide = true;
        Parallel.ForEach(
            Partitioner.Create(stops, loadBalance: true),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            stop =>
            {
                List<string> notes = [];
                var started = ThreadClock.Now;
                var problems = Visit(stop, notes);
                Interlocked.Add(ref visitTicks, (ThreadClock.Now - started).Ticks);
                Report(stop.Name, problems, failures, notes);
            });

        foreach (var scene in only.Count == 0 && player is null && !isClocked ? ScenesWithoutStop(stops) : [])
        {
            Report(scene, ["No road or stop leads to this scene."], failures);
        }

        if (meaning != MeaningMode.Off && QuantityCheck.NamesThatDisagree(readings).ToList() is [_, ..] names)
        {
            List<string> found = [.. names.Select(name => $"meaning: {name}")];
            var isEnforced = meaning == MeaningMode.Enforce;
            Report("one quantity, one name", isEnforced ? found : [], failures, isEnforced ? [] : found);
        }

        if (only.Count > 0 && stops.Count == 0)
        {
            Report(string.Join(", ", only), ["No stop has such a name."], failures);
        }

        if (meaning != MeaningMode.Off)
        {
            var (all, checks) = (TimeSpan.FromTicks(visitTicks), TimeSpan.FromTicks(meaningTicks));
            output.WriteLine($"The stops' threads took {all.TotalSeconds:0} s of processor time, of which the checks of meaning {checks.TotalSeconds:0} s.");
        }

        var verdict = failures.IsEmpty ? "nothing is wrong" : $"wrong: {string.Join(", ", failures.Order())}";
        output.WriteLine($"{stops.Count} stops, pictured in {folder}; {verdict}");
        return failures.IsEmpty;
    }

    private List<string> ScenesWithoutStop(List<TourStop> stops)
    {
        using var game = Playthrough.Start();
        return [.. game.Host.Scenes.RegisteredNames.Except(stops.Select(stop => stop.Scene)).Except(Unseen).Order()];
    }

    /// <summary>What the checks of meaning find at the end of a visit, once the picture and the layout have been checked.</summary>
    private List<ControlSweep.Finding> Meaning(TourStop stop, Playthrough game, SceneTrail trail)
    {
        var (problems, read) = QuantityCheck.Check(game, stop.Quantities);
        foreach (var reading in read) readings.Add((stop.Name, reading));
        List<ControlSweep.Finding> found = [.. problems.Select(problem => new ControlSweep.Finding(stop.Scene, problem))];
        found.AddRange(DrawnButtonCheck.FindingsOf(game).Select(problem => new ControlSweep.Finding(stop.Scene, problem)));
        if (!stop.IsFleeting) found.AddRange(QuantityCheck.UnknownPoints(game, pointNames.Value).Select(problem => new ControlSweep.Finding(stop.Scene, problem)));
        if (!stop.IsFleeting) found.AddRange(ImpossibleNumbers.Check(game, stop.Name).Select(problem => new ControlSweep.Finding(stop.Scene, problem)));

        // A stop of a passing moment, or of a fault planned on the server, is not a state to play on, nor a part shown alone on the
        // bare stage, whose buttons lead nowhere without their screen.
        if (!stop.IsFleeting && !stop.IsBeforeArrival && !game.Server.Faults.HasBeenPlanned && game.Scene != Playthrough.StageName)
        {
            var cameFrom = trail.Before(game.Scene);
            var sweep = new ControlSweep(game, stop, Glance.Cues.Of(game), claimed, cameFrom);
            try
            {
                sweep.Run(cameFrom, BackKeyRule.For(stop, cameFrom));
                found.AddRange(sweep.Faults);
            }
            catch (Exception error)
            {
                found.AddRange(sweep.Faults);
                var what = (error is PlaytestException ? error.Message : error.ToString()).Split('\n')[0];
                found.Add(new(game.Scene, $"Trying {sweep.Trying ?? "the back key"} ended in a failure: {what}"));
            }
        }

        return found;
    }

    private List<string> Visit(TourStop stop, List<string> notes)
    {
        try
        {
            var options = stop.Options ?? RoadMap.OfGame.PlayerFor(stop.Scene) switch
            {
                SamplePlayer.Veteran when player is not null => player,
                var found => found,
            };
            using var game = stop.IsStaged ? Playthrough.Stage(options) : Playthrough.Start(options);
            var trail = SceneTrail.Follow(game);
            stop.Visit(game);

            // The notes that slide in over the top of a screen go by themselves, such as the count of a collect event's items that
            // greets each arrival home and is still showing on the screen reached from there: a stop pictures the screen under them,
            // unless it pictures the moment itself. A note held behind a sheet that the visit's last tap closed comes in once the
            // sheet has gone, so the notes are waited for again when the screen has come to rest.
            if (!stop.IsFleeting)
            {
                static bool NotesAreGone() => !App.UI.CommonModelessController.Instance.IsUnderWay;
                game.WaitUntil(NotesAreGone, what: "the slide-in notes to go").Settle().WaitUntil(NotesAreGone, what: "the slide-in notes to go");
            }

            game.Shot(Path.Combine(folder, $"{stop.Name}.png"), settle: !stop.IsFleeting);
            List<string> problems = [.. new LayoutCheck(new Sight(game.Host)).Problems().Where(problem => !stop.Tolerates.Any(problem.Contains))];

            // Every screen that a stop shows must come to be ready: arrived, drawn and holding no lock of its own.
            if (!stop.IsBeforeArrival && !game.WaitForReady().HasBeenReady)
            {
                problems.Add($"{game.Scene} never became ready; input is locked by {string.Join(", ", game.Host.Input.Locks.Held)}.");
            }

            // A notice that follows a fault planned on the server was asked for.
            if (game.IsNoticeOpen && !stop.ShowsNotice && !game.Server.Faults.HasBeenPlanned)
            {
                problems.Add($"A notice that nobody asked for is open: {string.Join(" / ", game.Texts)}");
            }

            if (meaning != MeaningMode.Off)
            {
                var started = ThreadClock.Now;
                var found = Meaning(stop, game, trail);
                Interlocked.Add(ref meaningTicks, (ThreadClock.Now - started).Ticks);
                foreach (var (scene, fault) in found)
                {
                    var isEnforced = meaning == MeaningMode.Enforce && !MeaningChecks.IsNotYet(stop, scene);
                    (isEnforced ? problems : notes).Add($"meaning: {fault}");
                }
            }

            return problems;
        }
        catch (Exception error)
        {
            return [error is PlaytestException ? error.Message : error.ToString()];
        }
    }

    /// <param name="notes">Printed under the stop without failing it.</param>
    private void Report(string name, List<string> problems, ConcurrentBag<string> failures, List<string>? notes = null)
    {
        if (problems.Count > 0)
        {
            failures.Add(name);
        }

        var details = problems.Concat(notes ?? []).Select(problem => $"\n      {problem.ReplaceLineEndings("\n      ")}");
        lock (output)
        {
            var verdict = problems.Count > 0 ? "FAIL" : notes is [_, ..] ? "note" : "ok  ";
            output.WriteLine($"{verdict}  {name}{string.Concat(details)}");
        }
    }
}
