using SkiaSharp;

namespace Velora.Playtest;

/// <summary>
/// An event's screens on one road from home: its top page, whose figure and lines move, and the screens behind it. For each,
/// the game thread's share of a core once it has settled, and for the lists the frames while they are wheeled to the end and back.
/// Each kind of event gives its road; the budgets are the same for all.
/// </summary>
internal static class EventBench
{
    public const double StillBudgetPercent = 1;
    public const double AnimatedBudgetPercent = 1.5;
    public const double ScrollBudgetMs = 8;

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
        foreach (var stop in road.Stops)
        {
            Check($"{stop.Key}_rest_percent", stop.IsAnimated ? AnimatedBudgetPercent : StillBudgetPercent);
            Check($"{stop.Key}_scroll_p99_cpu_ms", ScrollBudgetMs);
        }

        return over;
    }

    public static IReadOnlyDictionary<string, double> Run(Road road, SKSurface surface, TextWriter output)
    {
        using var game = Playthrough.Start(road.Player);
        game.Display = surface.Canvas;
        var figures = new Dictionary<string, double> { [$"{road.TopKey}_rest_percent"] = ShareOfCoreAtRest(road.EnterTop(game)) };
        output.WriteLine($"{"event screen",-16}{"rest % core",12}{"scroll p99",12}{"cpu p99",10}{"frames",8}");
        output.WriteLine($"{road.TopKey,-16}{figures[$"{road.TopKey}_rest_percent"],12:F2}");
        foreach (var stop in road.Stops)
        {
            stop.Reach(game);
            var rest = ShareOfCoreAtRest(game);
            var scroll = ListBench.ScrollEndAndBack(game);
            figures[$"{stop.Key}_rest_percent"] = rest;
            figures[$"{stop.Key}_scroll_p99_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.Work.TotalMilliseconds)], 0.99);
            figures[$"{stop.Key}_scroll_p99_cpu_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.WorkProcessor.TotalMilliseconds)], 0.99);
            output.WriteLine(
                $"{stop.Key,-16}{rest,12:F2}{figures[$"{stop.Key}_scroll_p99_ms"],12:F1}{figures[$"{stop.Key}_scroll_p99_cpu_ms"],10:F1}{scroll.Count,8}");
            stop.Leave(game);
        }

        return figures;
    }

    /// <summary>The game thread's processor time, updating and drawing what changed, in per cent of one core.</summary>
    private static double ShareOfCoreAtRest(Playthrough game)
    {
        var spentMs = 0.0;
        void Count(FrameTimes frame) => spentMs += frame.WorkProcessor.TotalMilliseconds;
        game.FrameEnded += Count;
        game.Wait(RestSeconds);
        game.FrameEnded -= Count;
        return Math.Round(spentMs / (RestSeconds * 1000) * 100, 2);
    }

    /// <param name="Player">The sample player who plays the road.</param>
    /// <param name="TopKey">The figures' name for the top page.</param>
    /// <param name="EnterTop">From the game's start to the top page at rest, past what it announces on arrival.</param>
    /// <param name="Stops">The screens behind the top page, in order, each reached from the one before and left for the next.</param>
    public sealed record Road(string Player, string TopKey, Func<Playthrough, Playthrough> EnterTop, IReadOnlyList<Stop> Stops);

    /// <param name="Reach">From where the stop before left the game to the screen settled, on its longest list.</param>
    /// <param name="Leave">Back to the top page at rest, or nothing when the next stop is another view of the same screen.</param>
    /// <param name="IsAnimated">Whether the screen moves by itself, as turning pictures do, and is held to the animated budget.</param>
    public sealed record Stop(string Key, Action<Playthrough> Reach, Action<Playthrough> Leave, bool IsAnimated = false);
}
