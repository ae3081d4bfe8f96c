using App.UI;
using SkiaSharp;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The list screens as the veteran and as the player who keeps everything: how long each takes to arrive, how many nodes it
/// holds once there, and its frames while its list is wheeled to the end and back; then "Receive all" in the hoarder's box.
/// </summary>
internal sealed class ListBench(TextWriter output)
{
    private const string Hoarder = SamplePlayer.Hoarder;
    private const int Arrivals = 3;
    private const float NotchesPerFrame = 3;
    private const int MostScrollFrames = 4000;
    private const int ScrollPasses = 3;
    private const double ArrivalBudget = 1.5;
    private const double ScrollBudgetMs = 8;
    private const double ReceiveAllBudgetMs = 2000;
    private const int RedrawsOfTheBox = 1;

    /// <summary>The main scenario event, whose ranking pages through a crowd and whose bonus list is the longest.</summary>
    private static readonly App.Api.EventRef MainEvent = new(App.Api.EventKind.ScenarioEvent, "moonlit_express");

    private static readonly (string Key, Action Change)[] Screens =
    [
        ("present_box", () => App.Shop.PresentBoxScene.ChangeScene()),
        ("card_list", App.Cards.CardListSceneController.ChangeScene),
        ("deck_editor", () => App.Cards.DeckOrganizeEditSceneController.ChangeScene()),
        ("party_decks", () => App.Events.PartyDeckOrganizeEditSceneController.ChangeScene()),
        ("item_box", App.Shop.ItemBoxSceneController.ChangeScene),
        ("follows", App.Social.FriendFollowListSceneController.ChangeScene),
        ("followers", App.Social.FriendFollowerListSceneController.ChangeScene),
        ("suggestions", App.Social.FriendSearchSceneController.ChangeScene),
        ("closet", () => App.Avatar.AvatarClosetSceneController.ChangeScene(AvatarClosetScene)),
        ("letters", () => App.Collection.CollectionLetterSceneController.ChangeScene("1")),
        ("stills", () => App.Collection.CollectionStillSceneController.ChangeScene("1")),
        ("stories", () => App.Collection.CollectionSavedStorySceneController.ChangeScene("1", 0, null)),
        ("titles", App.Collection.CollectionTitleSceneController.ChangeScene),
    ];

    /// <summary>The event's lists, as a player who takes part in every event: the ranking's full page and the longest bonus list.</summary>
    private static readonly (string Key, Action Change)[] EventScreens =
    [
        ("event_ranking", () => App.Events.ScenarioEventRankingSceneController.ChangeScene(MainEvent)),
        ("event_bonuses", () => App.Events.ScenarioEventBonusListController.ChangeScene(MainEvent)),
    ];

    /// <summary>
    /// The figures past their budget, each budget widened by <paramref name="margin"/> (1 for none): a shared machine runs slower by
    /// turns, and its slowest frames most, so a scroll is held to its budget by the processor time of its frames, which a busy machine
    /// lengthens less than the clock.
    /// </summary>
    public static IReadOnlyList<string> OverBudget(IReadOnlyDictionary<string, double> figures, double margin)
    {
        var over = new List<string>();
        void Check(string key, double budget)
        {
            if (figures[key] > budget * margin) over.Add($"{key} {figures[key]} is over {budget * margin:0.##}");
        }

        foreach (var (key, _) in Screens)
        {
            Check($"{key}_arrive_ratio", ArrivalBudget);
            Check($"{key}_scroll_p99_cpu_ms", ScrollBudgetMs);
        }

        foreach (var (key, _) in EventScreens)
        {
            Check($"{key}_scroll_p99_cpu_ms", ScrollBudgetMs);
        }

        Check("present_receive_all_server_ms", ReceiveAllBudgetMs);
        if (figures["present_receive_all_redraws"] != RedrawsOfTheBox)
        {
            over.Add($"present_receive_all_redraws {figures["present_receive_all_redraws"]} is not {RedrawsOfTheBox}");
        }

        return over;
    }

    /// <summary>Plays both players through every list screen, prints a table and gives the figures by key for the report's JSON.</summary>
    public IReadOnlyDictionary<string, double> Run(SKSurface surface)
    {
        var veteran = Measure(SamplePlayer.Veteran, surface);
        var hoarder = Measure(Hoarder, surface);
        output.WriteLine($"{"list screen",-14}{"arrive ms",20}{"ratio",7}{"nodes",14}{"scroll p99",14}{"cpu p99",14}{"frames",7}");
        var figures = new Dictionary<string, double>();
        foreach (var (key, _) in Screens)
        {
            var (few, many) = (veteran[key], hoarder[key]);
            var ratio = Math.Round(many.ArriveMs / Math.Max(1, few.ArriveMs), 2);
            output.WriteLine(
                $"{key,-14}{few.ArriveMs,10:F0}{many.ArriveMs,10:F0}{ratio,7:F2}{few.Nodes,7}{many.Nodes,7}" +
                $"{few.ScrollP99Ms,7:F1}{many.ScrollP99Ms,7:F1}{few.ScrollCpuP99Ms,7:F1}{many.ScrollCpuP99Ms,7:F1}{many.ScrollFrames,7}");
            figures[$"{key}_arrive_ms"] = Math.Round(many.ArriveMs);
            figures[$"{key}_arrive_ratio"] = ratio;
            figures[$"{key}_scroll_p99_ms"] = many.ScrollP99Ms;
            figures[$"{key}_scroll_p99_cpu_ms"] = many.ScrollCpuP99Ms;
        }

        var worstRatio = Screens.Max(screen => figures[$"{screen.Key}_arrive_ratio"]);
        var worstScroll = Screens.Max(screen => figures[$"{screen.Key}_scroll_p99_ms"]);
        output.WriteLine(
            $"lists as {Hoarder}: slowest arrival {worstRatio:F2}x the veteran's (budget {ArrivalBudget}x), " +
            $"worst scroll p99 {worstScroll:F1} ms (budget {ScrollBudgetMs} ms)");
        figures["lists_arrive_ratio_max"] = worstRatio;
        figures["lists_scroll_p99_ms"] = worstScroll;

        foreach (var (key, events) in Measure(EventCalendar.Festival, surface, EventScreens))
        {
            output.WriteLine($"{key,-14}{events.ArriveMs,20:F0}{"",7}{events.Nodes,14}{events.ScrollP99Ms,14:F1}{events.ScrollCpuP99Ms,14:F1}{events.ScrollFrames,7}");
            figures[$"{key}_arrive_ms"] = Math.Round(events.ArriveMs);
            figures[$"{key}_scroll_p99_ms"] = events.ScrollP99Ms;
            figures[$"{key}_scroll_p99_cpu_ms"] = events.ScrollCpuP99Ms;
        }

        var receipt = ReceiveAll(surface);
        output.WriteLine(
            $"receive all as {Hoarder}: {receipt.Presents} presents in {receipt.WaitedMs:F0} ms, of which the server {receipt.ServerMs:F0} ms " +
            $"(budget {ReceiveAllBudgetMs} ms); the box redrew {receipt.Redraws} times (budget {RedrawsOfTheBox})");
        figures["present_receive_all_ms"] = Math.Round(receipt.WaitedMs);
        figures["present_receive_all_server_ms"] = Math.Round(receipt.ServerMs);
        figures["present_receive_all_redraws"] = receipt.Redraws;
        return figures;
    }

    /// <summary>
    /// The first tab's "Receive all" in the hoarder's box, from the tap that confirms it to the word that it was received: what the
    /// player waits, and what of it the exchange with the server took. Then how many times the box showed its entries anew until it
    /// was at rest again.
    /// </summary>
    private static Receipt ReceiveAll(SKSurface surface)
    {
        using var game = Playthrough.Start(Hoarder);
        game.Display = surface.Canvas;
        game.PlayTo(MyPageScene).Wait(3);
        Arrive(game, () => App.Shop.PresentBoxScene.ChangeScene());
        PassNotice(game.Settle(seconds: 1));
        var before = game.Server.WithPlayer(context => context.State<LocalServer.PresentBox>().Waiting.Count);
        game.Tap("Receive all").WaitForText("Receive");

        var (waited, server) = (0.0, 0.0);
        void Count(FrameTimes frame) => (waited, server) = (waited + PlayerMs(frame), server + frame.Io.TotalMilliseconds);
        var redraws = game.FindAll<App.Shop.PresentPagingController>().Sum(list => list.Showings);
        game.FrameEnded += Count;
        game.Tap("Receive").WaitForText("You received");
        game.FrameEnded -= Count;
        game.Tap("OK").WaitUntil(() => game.IsReady).Settle(seconds: 1);
        PassNotice(game);
        redraws = game.FindAll<App.Shop.PresentPagingController>().Sum(list => list.Showings) - redraws;
        var after = game.Server.WithPlayer(context => context.State<LocalServer.PresentBox>().Waiting.Count);
        return new Receipt(before - after, waited, server, redraws);
    }

    /// <summary>A box of more than a hundred presents says, on arrival and after each receipt, that they go a hundred at a time.</summary>
    private static void PassNotice(Playthrough game)
    {
        if (game.Scene == PresentBoxScene) PresentsItinerary.PassLimit(game);
    }

    /// <summary>The bonus list opens on its pictures; its story bonuses are its longest list.</summary>
    private static void ShowLongestTab(Playthrough game)
    {
        if (game.Scene == ScenarioEventBonusListScene) game.Tap("Story bonuses").Settle(seconds: 1);
    }

    /// <summary>What a frame costs the player: its share of a second, or longer where it took longer, and the I/O before it.</summary>
    public static double PlayerMs(FrameTimes frame) =>
        Math.Max(frame.Work.TotalMilliseconds, 1000.0 / Clock.FramesPerSecond) + frame.Io.TotalMilliseconds;

    private static Dictionary<string, Figures> Measure(string player, SKSurface surface, (string Key, Action Change)[]? screens = null)
    {
        using var game = Playthrough.Start(player);
        game.Display = surface.Canvas;
        game.PlayTo(MyPageScene).Wait(3);
        return (screens ?? Screens).ToDictionary(screen => screen.Key, screen => MeasureScreen(game, screen.Change));
    }

    /// <summary>The median of a few arrivals, the first from the screen before; then the list wheeled to its end and back.</summary>
    private static Figures MeasureScreen(Playthrough game, Action change)
    {
        var arrivals = Enumerable.Range(0, Arrivals).Select(_ => Arrive(game, change)).Order().ToList();
        PassNotice(game.Settle(seconds: 1));
        ShowLongestTab(game);
        var nodes = game.Host.Scenes.ActiveScene?.SelfAndDescendants().Count() ?? 0;

        // A short list's p99 is its slowest frame, which one hiccup of a shared machine decides: of a few passes the best stands, as a
        // frame that is slow by the screen's own work is slow in every pass.
        var passes = Enumerable.Range(0, ScrollPasses).Select(_ => ScrollEndAndBack(game)).ToList();
        return new Figures(
            arrivals[Arrivals / 2], nodes, passes.Min(scroll => Percentile([.. scroll.Select(frame => frame.Work.TotalMilliseconds)], 0.99)),
            passes.Min(scroll => Percentile([.. scroll.Select(frame => frame.WorkProcessor.TotalMilliseconds)], 0.99)), passes[0].Count);
    }

    /// <summary>What the player waits: frames at 30 a second, or longer where one took longer, and the I/O between them.</summary>
    private static double Arrive(Playthrough game, Action change)
    {
        var ms = 0.0;
        void Count(FrameTimes frame) => ms += PlayerMs(frame);
        game.FrameEnded += Count;
        change();
        game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered).WaitUntil(() => game.IsReady);
        game.FrameEnded -= Count;
        return ms;
    }

    /// <summary>
    /// Update and draw of each frame while the longest list in view is wheeled to its end and back to its top. The garbage of the
    /// screens before is collected first, so that a short list's few frames are not charged with a collection that they did not cause.
    /// </summary>
    public static List<FrameTimes> ScrollEndAndBack(Playthrough game)
    {
        var frames = new List<FrameTimes>();
        var list = game.FindAll<ScrollView>().Where(view => view.Axes.HasFlag(ScrollAxes.Vertical)).MaxBy(view => view.Range.Y);
        if (list is null || list.Range.Y <= 0)
        {
            return frames;
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        void Count(FrameTimes frame) => frames.Add(frame);
        var at = list.ScreenRect.Center;
        game.FrameEnded += Count;
        for (var frame = 0; frame < MostScrollFrames && list.Offset.Y < list.Range.Y - 1; frame++)
        {
            game.Scroll(NotchesPerFrame, at);
        }

        for (var frame = 0; frame < MostScrollFrames && list.Offset.Y > 1; frame++)
        {
            game.Scroll(-NotchesPerFrame, at);
        }

        game.FrameEnded -= Count;
        return frames;
    }

    public static double Percentile(List<double> samples, double fraction)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[(int)Math.Ceiling(fraction * sorted.Count) - 1], 1);
    }

    private sealed record Figures(double ArriveMs, int Nodes, double ScrollP99Ms, double ScrollCpuP99Ms, int ScrollFrames);

    private sealed record Receipt(int Presents, double WaitedMs, double ServerMs, int Redraws);
}
