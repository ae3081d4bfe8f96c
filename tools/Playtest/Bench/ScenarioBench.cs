using App.UI;
using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The main scenario event's screens reached by taps from home, as a player who has chosen a partner: the top page, whose figure
/// blinks and whose lines come and go, and the still screens behind it, the chapter list, the ranking and the bonus list. For each,
/// the game thread's share of a core once it has settled, and for the lists the frames while they are wheeled to the end and back.
/// </summary>
internal sealed class ScenarioBench(TextWriter output)
{
    public const double StillBudgetPercent = 1;
    public const double AnimatedBudgetPercent = 1.5;
    public const double ScrollBudgetMs = 8;

    private const string Player = "event-fork";
    private const int RestSeconds = 10;

    /// <summary>The screens after the top page: the button that leads there from it, and a tap once there.</summary>
    private static readonly (string Key, string Scene, string Button, string? Then)[] Lists =
    [
        ("event_chapters", ScenarioEventStoryListScene, EventStoriesItinerary.StoryButton, null),
        ("event_ranking", ScenarioEventRankingScene, "ranking", null),
        ("event_bonuses", ScenarioEventBonusListScene, "bonus list", "Story bonuses"),
    ];

    /// <summary>The figures past their budget, each budget widened by <paramref name="margin"/> (1 for none).</summary>
    public static IReadOnlyList<string> OverBudget(IReadOnlyDictionary<string, double> figures, double margin)
    {
        var over = new List<string>();
        void Check(string key, double budget)
        {
            if (figures[key] > budget * margin) over.Add($"{key} {figures[key]} is over {budget * margin:0.##}");
        }

        Check("event_top_rest_percent", AnimatedBudgetPercent);
        foreach (var (key, _, _, _) in Lists)
        {
            Check($"{key}_rest_percent", StillBudgetPercent);
            Check($"{key}_scroll_p99_cpu_ms", ScrollBudgetMs);
        }

        return over;
    }

    public IReadOnlyDictionary<string, double> Run(SKSurface surface)
    {
        using var game = Playthrough.Start(Player);
        game.Display = surface.Canvas;
        var figures = new Dictionary<string, double>
        {
            ["event_top_rest_percent"] = ShareOfCoreAtRest(EnterTop(game)),
        };
        output.WriteLine($"{"event screen",-16}{"rest % core",12}{"scroll p99",12}{"cpu p99",10}{"frames",8}");
        output.WriteLine($"{"event_top",-16}{figures["event_top_rest_percent"],12:F2}");
        foreach (var (key, scene, button, then) in Lists)
        {
            game.Tap(button).WaitForScene(scene).WaitUntil(() => game.IsReady).Settle(seconds: 2);
            if (then is not null) game.Tap(then).Settle(seconds: 1);
            var rest = ShareOfCoreAtRest(game);
            var scroll = ListBench.ScrollEndAndBack(game);
            figures[$"{key}_rest_percent"] = rest;
            figures[$"{key}_scroll_p99_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.Work.TotalMilliseconds)], 0.99);
            figures[$"{key}_scroll_p99_cpu_ms"] = ListBench.Percentile([.. scroll.Select(frame => frame.WorkProcessor.TotalMilliseconds)], 0.99);
            output.WriteLine(
                $"{key,-16}{rest,12:F2}{figures[$"{key}_scroll_p99_ms"],12:F1}{figures[$"{key}_scroll_p99_cpu_ms"],10:F1}{scroll.Count,8}");
            game.Back().WaitForScene(ScenarioEventMyPageScene);
            PastPopups(game.WaitUntil(() => game.IsReady || game.CanTap("reward")));
        }

        return figures;
    }

    /// <summary>From home by the event's button, past the popups of the bonuses that the top page announces on arrival.</summary>
    private static Playthrough EnterTop(Playthrough game)
    {
        game.PlayTo(ScenarioEventMyPageScene);
        return PastPopups(game.WaitUntil(() => game.IsReady || game.CanTap("reward")));
    }

    private static Playthrough PastPopups(Playthrough game)
    {
        while (game.CanTap("reward")) game.Tap("reward").Settle();
        return game.WaitUntil(() => game.IsReady).Settle(seconds: 2);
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
}
