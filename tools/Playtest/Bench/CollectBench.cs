using App.Api;
using App.Events;
using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The collect events' screens as the veteran, who stands in every one of them: the top page of each play type, as it is and with
/// the page hidden, the touch game, the ranking and the bonus list. Each is measured at rest, in per cent of a core for the game's
/// thread and for the whole process (the game and the server in it), and the ranking and the bonus list also while their lists are
/// wheeled to the end and back.
/// </summary>
internal sealed class CollectBench(TextWriter output)
{
    /// <summary>A screen where nothing moves.</summary>
    private const double StillBudgetPct = EventBench.StillBudgetPercent;

    /// <summary>A screen that moves by itself: a character's lines in turn, the touch game's markers.</summary>
    private const double AnimatedBudgetPct = EventBench.AnimatedBudgetPercent;

    private const double ScrollBudgetMs = EventBench.ScrollBudgetMs;

    private static readonly (string Key, string EventCd)[] PlayTypes =
    [
        ("normal", "stardust"), ("touch", "signal_box"), ("vote", "night_ballot"), ("contribute", "winter_fund"),
    ];

    /// <summary>The figures past their budget, each budget widened by <paramref name="margin"/> (1 for none).</summary>
    public static IReadOnlyList<string> OverBudget(IReadOnlyDictionary<string, double> figures, double margin)
    {
        var over = new List<string>();
        foreach (var (key, value) in figures)
        {
            double? budget = key switch
            {
                _ when key.EndsWith("_scroll_p99_cpu_ms", StringComparison.Ordinal) => ScrollBudgetMs,
                _ when key.EndsWith("_arrive_p95_ms", StringComparison.Ordinal) => EventBench.ArrivalBudgetMs,
                _ when !key.EndsWith("_pct", StringComparison.Ordinal) => null,
                _ when key.Contains("_still_", StringComparison.Ordinal) => StillBudgetPct,
                _ => AnimatedBudgetPct,
            };
            if (budget is { } most && value > most * margin) over.Add($"{key} {value} is over {most * margin:0.##}");
        }

        return over;
    }

    public IReadOnlyDictionary<string, double> Run(SKSurface surface)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        game.Display = surface.Canvas;
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
        var figures = new Dictionary<string, double>();

        // By the home screen's button, as the player comes, which leads the veteran to the normal play type's top page.
        void Enter() => Dismiss(game.PlayTo(CollectEventMyPageScene).WaitUntil(() => game.IsReady).Settle(seconds: 3));
        Enter();
        var arrivals = EventBench.ArrivalsFromHome(game, CollectEventMyPageScene, Enter);
        figures["collect_top_arrive_p95_ms"] = EventBench.ArrivalP95(arrivals);
        foreach (var (key, eventCd) in PlayTypes)
        {
            var target = Ref(eventCd);
            Arrive(game, () => CollectEventMypageController.ChangeScene(target), CollectEventMyPageScene);
            game.WaitUntil(() => game.CanTap("use items"), what: "the top page's use button");
            Rest(game, $"collect_top_{key}", figures, isStill: false);
            if (key == "normal")
            {
                game.Tap("hide the page").Settle(seconds: 1);
                Rest(game, "collect_top_hidden", figures, isStill: true);
            }
        }

        Arrive(game, () => CollectEventScreens.OpenTouchGame(Ref("signal_box")), CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker"), what: "the first marker");
        Rest(game, "collect_touch", figures, isStill: false);

        Arrive(game, () => CollectEventScreens.OpenRanking(Ref("stardust")), CollectEventRankingScene);
        Rest(game, "collect_ranking", figures, isStill: true);
        figures["collect_ranking_scroll_p99_cpu_ms"] = ScrollP99CpuMs(game);

        // The bonus list opens on its pictures, which turn by themselves; its collection tab is its longest list, and still.
        Arrive(game, () => CollectEventScreens.OpenBonusList(Ref("stardust")), CollectEventBonusListScene);
        Rest(game, "collect_bonuses", figures, isStill: false);
        game.Tap("Collection").Settle(seconds: 1);
        Rest(game, "collect_bonuses_tiers", figures, isStill: true);
        figures["collect_bonuses_scroll_p99_cpu_ms"] = ScrollP99CpuMs(game);

        output.WriteLine(EventBench.ArrivalLine("collect_top", arrivals));
        output.WriteLine($"{"collect screen",-28}{"figure",10}");
        foreach (var (key, value) in figures) output.WriteLine($"{key,-40}{value,10:F2}");
        return figures;
    }

    private static EventRef Ref(string eventCd) => EventKinds.Of(EventKind.CollectEvent).Of(eventCd);

    private static void Arrive(Playthrough game, Action change, string scene)
    {
        change();
        game.WaitForScene(scene, 60).WaitUntil(() => game.IsReady).Settle(seconds: 3);
        Dismiss(game);
    }

    /// <summary>
    /// The notes of the items gathered, which come and go by themselves: they are let go rather than tapped, as one that has begun to
    /// slide away by itself cannot be tapped, and a page that comes in sooner meets them later in their stay.
    /// </summary>
    private static void Dismiss(Playthrough game)
    {
        game.WaitUntil(() => !game.CanTap("Dismiss"), seconds: 30, what: "the notes of the items gathered to go");
        game.Settle(seconds: 1);
    }

    /// <summary>The game's thread and the whole process at rest, two seconds after the screen came in.</summary>
    private static void Rest(Playthrough game, string key, Dictionary<string, double> figures, bool isStill)
    {
        var look = isStill ? "still" : "animated";
        (figures[$"{key}_{look}_game_pct"], figures[$"{key}_{look}_process_pct"]) = EventBench.ShareOfCoreAtRest(game.Wait(2));
    }

    /// <summary>The processor time of the game's thread in each frame while the longest list in view is wheeled to its end and back.</summary>
    private static double ScrollP99CpuMs(Playthrough game) =>
        ListBench.Percentile([.. ListBench.ScrollEndAndBack(game).Select(frame => frame.WorkProcessor.TotalMilliseconds)], 0.99);
}
