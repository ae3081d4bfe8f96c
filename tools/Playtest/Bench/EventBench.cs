using System.Diagnostics;
using App.UI;
using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// An event's screens on one road from home: its top page, whose figure and lines move, and the screens behind it. For each,
/// the share of a core once it has settled, of the game's thread and of the whole process (the game and the server in it), and for
/// the lists the frames while they are wheeled to the end and back; then the top page reached from home again and again, as the
/// player waits for it. Each kind of event gives its road; the budgets are the same for all.
/// </summary>
internal static class EventBench
{
    public const double StillBudgetPercent = 1;
    public const double AnimatedBudgetPercent = 1.5;
    public const double ScrollBudgetMs = 8;
    public const double ArrivalBudgetMs = 250;

    /// <summary>Enough arrivals that the 95th percentile is not simply the slowest.</summary>
    public const int Arrivals = 20;

    private const int RestSeconds = 10;

    /// <summary>The figures past their budget, each budget widened by <paramref name="margin"/> (1 for none).</summary>
    public static IReadOnlyList<string> OverBudget(Road road, IReadOnlyDictionary<string, double> figures, double margin)
    {
        var over = new List<string>();
        void Check(string key, double budget)
        {
            if (figures[key] > budget * margin) over.Add($"{key} {figures[key]} is over {budget * margin:0.##}");
        }

        Check($"{road.TopKey}_rest_percent", AnimatedBudgetPercent);
        Check($"{road.TopKey}_rest_process_percent", AnimatedBudgetPercent);
        if (road.TopScene is not null) Check($"{road.TopKey}_arrive_p95_ms", ArrivalBudgetMs);
        foreach (var stop in road.Stops)
        {
            var budget = stop.IsAnimated ? AnimatedBudgetPercent : StillBudgetPercent;
            Check($"{stop.Key}_rest_percent", budget);
            Check($"{stop.Key}_rest_process_percent", budget);
            Check($"{stop.Key}_scroll_p99_cpu_ms", ScrollBudgetMs);
        }

        return over;
    }

    public static IReadOnlyDictionary<string, double> Run(Road road, SKSurface surface, TextWriter output)
    {
        using var game = Playthrough.Start(road.Player);
        game.Display = surface.Canvas;
        var figures = new Dictionary<string, double>();
        void AtRest(string key, Playthrough game) =>
            (figures[$"{key}_rest_percent"], figures[$"{key}_rest_process_percent"]) = ShareOfCoreAtRest(game);

        AtRest(road.TopKey, road.EnterTop(game));
        output.WriteLine($"{"event screen",-16}{"rest % core",12}{"process %",12}{"scroll p99",12}{"cpu p99",10}{"frames",8}");
        output.WriteLine($"{road.TopKey,-16}{figures[$"{road.TopKey}_rest_percent"],12:F2}{figures[$"{road.TopKey}_rest_process_percent"],12:F2}");
        foreach (var stop in road.Stops)
        {
            stop.Reach(game);
            AtRest(stop.Key, game);
            var scroll = ListBench.ScrollEndAndBack(game);
            figures[$"{stop.Key}_scroll_p99_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.Work.TotalMilliseconds)], 0.99);
            figures[$"{stop.Key}_scroll_p99_cpu_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.WorkProcessor.TotalMilliseconds)], 0.99);
            output.WriteLine(
                $"{stop.Key,-16}{figures[$"{stop.Key}_rest_percent"],12:F2}{figures[$"{stop.Key}_rest_process_percent"],12:F2}" +
                $"{figures[$"{stop.Key}_scroll_p99_ms"],12:F1}{figures[$"{stop.Key}_scroll_p99_cpu_ms"],10:F1}{scroll.Count,8}");
            stop.Leave(game);
        }

        if (road.TopScene is { } top)
        {
            var arrivals = ArrivalsFromHome(game, top, () => (road.EnterAgain ?? road.EnterTop)(game));
            figures[$"{road.TopKey}_arrive_p95_ms"] = ArrivalP95(arrivals);
            output.WriteLine(ArrivalLine(road.TopKey, arrivals));
        }

        return figures;
    }

    /// <summary>
    /// The top page left by the back key for a home screen at rest and entered again by <paramref name="enter"/>, so many times; for
    /// each, what the player waited under the cover from the tap on home to the top page: frames at 30 a second, or longer where one
    /// took longer, and the I/O between them.
    /// </summary>
    public static List<Arrival> ArrivalsFromHome(Playthrough game, string top, Action enter)
    {
        var arrivals = new List<Arrival>();
        for (var arrival = 0; arrival < Arrivals; arrival++)
        {
            HomeItinerary.ReachIdle(game.Back().WaitForScene(MyPageScene));
            var (ms, coveredFrames, arrived) = (0.0, 0, false);
            void Count(FrameTimes frame)
            {
                if (arrived) return;
                if (CommonUIManager.Instance.IsFullyCovered)
                {
                    (ms, coveredFrames) = (ms + ListBench.PlayerMs(frame), coveredFrames + 1);
                }
                else
                {
                    arrived = game.Scene == top;
                }
            }

            game.FrameEnded += Count;
            enter();
            game.FrameEnded -= Count;
            if (!arrived || coveredFrames == 0)
            {
                throw new PlaytestException($"Entering {top} from home {(arrived ? "showed no cover" : "did not end there")}.");
            }

            arrivals.Add(new Arrival(Math.Round(ms, 1), coveredFrames));
        }

        return arrivals;
    }

    public static double ArrivalP95(List<Arrival> arrivals) => ListBench.Percentile([.. arrivals.Select(arrival => arrival.Ms)], 0.95);

    /// <summary>
    /// The arrivals' times and their frames under the cover: the frames alone are a floor of a thirtieth of a second each, which a
    /// busy machine does not move, so they tell a slow screen from a slow machine.
    /// </summary>
    public static string ArrivalLine(string key, List<Arrival> arrivals)
    {
        List<double> ms = [.. arrivals.Select(arrival => arrival.Ms)];
        var frames = arrivals.Select(arrival => arrival.CoveredFrames).ToList();
        return $"{key} arrived from home {arrivals.Count} times: p50 {ListBench.Percentile(ms, 0.5):F0} ms, " +
            $"p95 {ListBench.Percentile(ms, 0.95):F0} ms (budget {ArrivalBudgetMs:F0}), slowest {ms.Max():F0} ms; " +
            $"{frames.Min()} to {frames.Max()} frames under the cover";
    }

    /// <summary>
    /// Processor time over ten seconds of game time at rest, in per cent of one core: of the game's thread, updating and drawing
    /// what changed, and of the whole process, counted against the wall clock over which the ten seconds passed.
    /// </summary>
    public static (double Game, double Process) ShareOfCoreAtRest(Playthrough game)
    {
        var spentMs = 0.0;
        void Count(FrameTimes frame) => spentMs += frame.WorkProcessor.TotalMilliseconds;
        game.FrameEnded += Count;
        using var process = Process.GetCurrentProcess();
        var (processBefore, wall) = (process.TotalProcessorTime, Stopwatch.StartNew());
        game.Wait(RestSeconds);
        process.Refresh();
        var processMs = (process.TotalProcessorTime - processBefore).TotalMilliseconds;
        game.FrameEnded -= Count;
        return (Math.Round(spentMs / (RestSeconds * 1000) * 100, 2),
            Math.Round(processMs / Math.Max(wall.Elapsed.TotalMilliseconds, RestSeconds * 1000) * 100, 2));
    }

    /// <param name="Player">The sample player who plays the road.</param>
    /// <param name="TopKey">The figures' name for the top page.</param>
    /// <param name="EnterTop">From home, or the game's start, to the top page at rest, past what it announces on arrival.</param>
    /// <param name="Stops">The screens behind the top page, in order, each reached from the one before and left for the next.</param>
    public sealed record Road(string Player, string TopKey, Func<Playthrough, Playthrough> EnterTop, IReadOnlyList<Stop> Stops)
    {
        /// <summary>The top page's scene, for a top page that the back key leaves for home and one tap from home enters again.</summary>
        public string? TopScene { get; init; }

        /// <summary>From home at rest to the top page at rest, for a top page that home has no button for; <see cref="EnterTop"/> when none.</summary>
        public Func<Playthrough, Playthrough>? EnterAgain { get; init; }
    }

    /// <param name="Reach">From where the stop before left the game to the screen settled, on its longest list.</param>
    /// <param name="Leave">Back to the top page at rest, or nothing when the next stop is another view of the same screen.</param>
    /// <param name="IsAnimated">Whether the screen moves by itself, as turning pictures do, and is held to the animated budget.</param>
    public sealed record Stop(string Key, Action<Playthrough> Reach, Action<Playthrough> Leave, bool IsAnimated = false);

    /// <param name="Ms">What the player waited, frames at 30 a second or longer and the I/O between them.</param>
    /// <param name="CoveredFrames">The frames under the cover.</param>
    public sealed record Arrival(double Ms, int CoveredFrames);
}
