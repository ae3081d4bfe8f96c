using System.Diagnostics;
using System.Text.Json;
using App.Home;
using App.Story;
using App.UI;
using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>Measures frames, scene changes and memory along a fixed road. The road is played twice: the first time only warms up.</summary>
internal sealed class Bench(TextWriter output)
{
    private const int SettledAfterChanges = 10;
    private const int RoundsBetweenReadings = 5;
    private const int StillSeconds = 10;
    private const int RestSeconds = 10;
    private const int SlowestFrames = 30;
    private const int SlowestChanges = 12;

    // Memory is read after each of the changes this many either side of the 10th and of the one five rounds later: the readings of
    // each pair are taken after the same screen.
    private const int ReadingsAside = 2;
    private const int CollectionsPerReading = 3;
    private const int SettleMs = 50;
    private const double BytesPerMb = 1024 * 1024;

    private static readonly Action[] Round =
    [
        () => StorySceneController.ChangeScene(),
        () => MyPageSceneController.ChangeScene(),
        () => App.Cards.ChangePartnerController.ChangeScene(),
        ConfigHelpSceneController.ChangeScene,
        WorldViewTopSceneController.ChangeScene,
        App.Cards.CardListSceneController.ChangeScene,
        App.Avatar.AvatarTopSceneController.ChangeScene,
        App.Avatar.MyAvatarClothesSceneController.ChangeScene,
        App.Avatar.RoomAvatarClothesSceneController.ChangeScene,
        () => App.Minigame.MinigameTopSceneController.ChangeScene(),
        () => App.StoryResults.PanelChallengeSceneController.ChangeScene(),
        () => App.Minigame.MinigameHistorySceneController.ChangeScene(new(), ""),
        App.Collection.CollectionTopSceneController.ChangeScene,
        () => App.Collection.CollectionSpecialTalkSceneController.ChangeScene("1"),
        App.Shop.ShopScene.ChangeScene,
        App.Shop.ItemShopRootController.ChangeScene,
        () => App.Shop.CombinedsaleController.ChangeScene(),
        App.Shop.AdListSceneController.ChangeScene,
        () => App.Shop.PresentBoxScene.ChangeScene(),
        () => App.Cards.CommuRoomSceneController.ChangeScene("1"),
        App.Avatar.MyAvatarClothesSceneController.ChangeScene,
        () => App.Avatar.AvatarClosetSceneController.ChangeScene(AvatarClosetScene),
    ];

    private static readonly int SceneChanges = SettledAfterChanges + RoundsBetweenReadings * Round.Length;

    private readonly List<Frame> frames = [];
    private readonly List<Change> changes = [];
    private readonly FrameMeter meter = new();
    private int changesMade;
    private Change covered = new("", 0, 0, 0, 0);
    private double uncoveredAt;
    private bool isFirstUncovered;
    private int drawnFrames;
    private bool isAtRest;

    public void Run()
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using (var warmUp = Start(surface))
        {
            ReadStories(warmUp);
            for (var change = 0; change < Round.Length; change++)
            {
                ChangeScene(warmUp, change);
            }
        }

        var parsing = ParseCost.Now;
        using var game = Start(surface);
        game.FrameStarting += meter.Start;
        game.FrameEnded += frame => Record(game, frame);
        App.Api.ApiRequestManager.Instance.BatchSent += (batch, _) => CountBatch(batch);
        ReadStories(game);
        var settled = MemoryAround(game, SettledAfterChanges);
        var later = MemoryAround(game, SceneChanges);

        var drawnBefore = drawnFrames;
        game.Wait(StillSeconds);
        var stillRedraws = drawnFrames - drawnBefore;
        var parsed = ParseCost.Now.Since(parsing);
        var rest = new RestCost(
            HomeAtRest(game), StoryPageAtRest(game), AtRest(game, () => App.Gacha.GachaTopController.ChangeScene()),
            AtRest(game, () => App.Shop.PresentBoxScene.ChangeScene()),
            AtRest(game, () => App.Avatar.AvatarClosetSceneController.ChangeScene(AvatarClosetScene)));
        var lists = new ListBench(output).Run(surface);
        Report(stillRedraws, settled, later, parsed, rest, lists);
    }

    /// <summary>Home with its popups answered, and only its banner's pulse moving.</summary>
    private double HomeAtRest(Playthrough game)
    {
        MyPageSceneController.ChangeScene();
        game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered);
        HomeItinerary.ReachIdle(game);
        return ShareOfCoreAtRest(game);
    }

    /// <summary>A screen of the second half once it has come in and settled.</summary>
    private double AtRest(Playthrough game, Action changeScene)
    {
        changeScene();
        game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered)
            .WaitUntil(() => game.IsReady);
        game.Settle(seconds: 3);
        return ShareOfCoreAtRest(game);
    }

    /// <summary>A page of a chapter, typed out, with only its marker moving.</summary>
    private double StoryPageAtRest(Playthrough game)
    {
        game.PlayTo(StoryScene).TapThrough(StoryListItinerary.SecondChapter, "Read");
        game.TapUntil(StoryReading.OnThePage, () => game.FindAll<Velora.StoryDriver.NovelPagePrompt>().Count > 0);
        return ShareOfCoreAtRest(game);
    }

    /// <summary>The game's thread's processor time, updating and drawing what changed, in per cent of one core.</summary>
    private double ShareOfCoreAtRest(Playthrough game)
    {
        game.Wait(2);
        var spentMs = 0.0;
        void Count(FrameTimes frame) => spentMs += frame.WorkProcessor.TotalMilliseconds;
        isAtRest = true;
        game.FrameEnded += Count;
        game.Wait(RestSeconds);
        game.FrameEnded -= Count;
        isAtRest = false;
        return Math.Round(spentMs / (RestSeconds * 1000) * 100, 2);
    }

    private static Playthrough Start(SKSurface surface)
    {
        var game = Playthrough.Start(SamplePlayer.Veteran);
        game.Display = surface.Canvas;
        return game;
    }

    private static void ReadStories(Playthrough game)
    {
        game.PlayTo(MyPageScene).Wait(3);
        SimpleStoryPlayerSceneController.ChangeScene("showcase", () => MyPageSceneController.ChangeScene());
        HomeItinerary.ReachIdle(game.ReadToEnd());
        game.PlayTo(StoryScene).Scroll(6).Wait(1).Scroll(-6).TapThrough(StoryListItinerary.SecondChapter, "Read");
        StoryResultItinerary.ReadToResult(game).Wait(3);
        StoryResultItinerary.NextUntil<App.StoryResults.LovePointView>(game);
        GachaItinerary.DrawTen(game);
        WalkOnce(game);
    }

    /// <summary>A walk of the mini game with its cards played out, not skipped.</summary>
    private static void WalkOnce(Playthrough game)
    {
        App.Minigame.MinigameTopSceneController.ChangeScene();
        game.WaitForScene(MinigameTopScene).Tap("Walk once").WaitForScene(MinigameAnimationScene);
        MinigameItinerary.TapOn(game).WaitForScene(MinigameResultScene).Settle();
    }

    private static void ChangeScene(Playthrough game, int change)
    {
        Round[change % Round.Length]();
        game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered)
            .WaitUntil(() => game.IsReady);
        game.Settle(seconds: 1);
    }

    /// <summary>Process memory once the game's background work has ended and collecting again gives nothing more back.</summary>
    private static (double InUse, double Resident) CollectedMemoryMb(Playthrough game)
    {
        game.Host.WaitForPendingWork(TimeSpan.FromSeconds(5));
        for (var collection = 0; collection < CollectionsPerReading; collection++)
        {
            ProcessMemory.Release();
            Thread.Sleep(SettleMs);
        }

        using var process = Process.GetCurrentProcess();
        var inUse = GC.GetGCMemoryInfo().HeapSizeBytes + (NativeHeap.InUse ?? 0);
        return (inUse / BytesPerMb, process.WorkingSet64 / BytesPerMb);
    }

    private static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[(int)Math.Ceiling(fraction * sorted.Count) - 1], 1);
    }

    private static double CpuMs(Frame frame) => frame.Cost.CpuMs;

    /// <summary>
    /// One reading swings by tens of megabytes with what the last screen left to the collector and the C library, so the changes
    /// either side of this one are read as well, in the round's order.
    /// </summary>
    private Memory MemoryAround(Playthrough game, int change)
    {
        while (changesMade < change - ReadingsAside)
        {
            ChangeScene(game, changesMade++);
        }

        var readings = new List<(double InUse, double Resident)>();
        while (changesMade <= change + ReadingsAside)
        {
            ChangeScene(game, changesMade++);
            readings.Add(CollectedMemoryMb(game));
        }

        return new Memory([.. readings.Select(reading => reading.InUse)], [.. readings.Select(reading => reading.Resident)]);
    }

    /// <summary>Under the cover a player waits out whole frames, and the I/O that the virtual clock does not count.</summary>
    private void Record(Playthrough game, FrameTimes frame)
    {
        if (isAtRest)
        {
            return;
        }

        var ui = game.Host.Container.TryResolve<CommonUIManager>();
        var cost = meter.Take(frame);
        drawnFrames += frame.HasChanged ? 1 : 0;
        if (ui is { IsFullyCovered: true })
        {
            var io = frame.Io.TotalMilliseconds;
            var ms = Math.Max(frame.Work.TotalMilliseconds, 1000.0 / Clock.FramesPerSecond) + io;
            covered = covered with { Ms = covered.Ms + ms, Frames = covered.Frames + 1, IoMs = covered.IoMs + io };
            return;
        }

        if (covered.Frames > 0)
        {
            changes.Add(covered with { Scene = game.Scene });
            covered = new("", 0, 0, 0, 0);
            uncoveredAt = game.Host.Clock.Time;
            isFirstUncovered = true;
        }

        if (ui is { IsCovered: false })
        {
            var update = (frame.Work - frame.Drawing).TotalMilliseconds;
            var age = game.Host.Clock.Time - uncoveredAt;
            frames.Add(new Frame(game.Scene, age, update, frame.Drawing.TotalMilliseconds, cost) { IsFirst = isFirstUncovered });
            isFirstUncovered = false;
        }
    }

    private void Report(
        int stillRedraws, Memory settled, Memory later, ParseCost parsing, RestCost rest, IReadOnlyDictionary<string, double> lists)
    {
        output.WriteLine($"{"scene",-26}{"frames",8}{"p50",8}{"p99",8}{"max",8}{"cpu p99",8}{"first",8}{"change",8}");
        foreach (var scene in frames.GroupBy(frame => frame.Scene))
        {
            var change = Percentile(changes.Where(sample => sample.Scene == scene.Key).Select(sample => sample.Ms), 0.5);
            var ms = scene.Select(frame => frame.Ms).ToList();
            var (median, p99, max) = (Percentile(ms, 0.5), Percentile(ms, 0.99), Percentile(ms, 1));
            var cpuP99 = Percentile(scene.Select(CpuMs), 0.99);
            var first = Percentile(scene.Where(frame => frame.IsFirst).Select(frame => frame.Ms), 0.5);
            output.WriteLine($"{scene.Key,-26}{scene.Count(),8}{median,8}{p99,8}{max,8}{cpuP99,8}{first,8}{change,8}");
        }

        ReportSlowest();
        ReportSlowestChanges();
        var growth = later.Since(settled);
        output.WriteLine($"memory (MB) around the {SettledAfterChanges}th change: {settled}");
        output.WriteLine($"memory (MB) around the {SceneChanges}th change: {later}");
        output.WriteLine($"growth (MB) by screen: {growth}");
        output.WriteLine($"JSON parsed along the road: {parsing}");
        var report = JsonSerializer.SerializeToNode(new
        {
            frame_p99_ms = Percentile(frames.Select(frame => frame.Ms), 0.99),
            frame_max_ms = Percentile(frames.Select(frame => frame.Ms), 1),
            frame_p99_cpu_ms = Percentile(frames.Select(CpuMs), 0.99),
            scene_change_p95_ms = Percentile(changes.Select(sample => sample.Ms), 0.95),
            still_redraws = stillRedraws,
            home_rest_cpu_pct = rest.HomePct,
            story_rest_cpu_pct = rest.StoryPct,
            gacha_rest_cpu_pct = rest.GachaPct,
            present_box_rest_cpu_pct = rest.PresentBoxPct,
            closet_rest_cpu_pct = rest.ClosetPct,
            memory_growth_mb = Math.Round(growth.InUseMedian, 1),
            resident_growth_mb = Math.Round(growth.ResidentMedian, 1),
            parse_ms = Math.Round(parsing.Elapsed.TotalMilliseconds, 1),
            parse_allocated_mb = Math.Round(parsing.AllocatedBytes / BytesPerMb, 1),
        })!.AsObject();
        foreach (var (key, value) in lists)
        {
            report[key] = value;
        }

        output.WriteLine(report.ToJsonString());
    }

    /// <summary>The age tells a scene's entrance from what it does at rest.</summary>
    private void ReportSlowest()
    {
        output.WriteLine(
            $"slowest frames (by processor time): {"scene",-24}{"age s",6}{"wall",7}{"cpu",7}{"update",7}{"draw",7}{"KB",7}{"jit",5}  gc");
        foreach (var frame in frames.OrderByDescending(CpuMs).Take(SlowestFrames))
        {
            output.WriteLine(
                $"{"",36}{frame.Scene,-24}{frame.Age,6:F1}{frame.Ms,7:F1}{frame.Cost.CpuMs,7:F1}{frame.UpdateMs,7:F1}{frame.DrawMs,7:F1}" +
                $"{frame.Cost.AllocatedKb,7}{frame.Cost.Jitted,5}  {frame.Cost.CollectionsText}");
        }
    }

    /// <summary>Under the cover the time goes to frames waited, to I/O, or to frames that took longer than their share.</summary>
    private void ReportSlowestChanges()
    {
        output.WriteLine($"slowest scene changes: {"scene",-26}{"ms",7}{"frames",7}{"I/O ms",7}{"batches",8}");
        foreach (var change in changes.OrderByDescending(change => change.Ms).Take(SlowestChanges))
        {
            output.WriteLine($"{"",23}{change.Scene,-26}{change.Ms,7:F0}{change.Frames,7}{change.IoMs,7:F0}{change.Batches,8}");
        }
    }

    // A batch that the caches answered whole sends nothing.
    private void CountBatch(Velora.Http.RequestData batch)
    {
        if (CommonUIManager.Instance.IsFullyCovered && batch.RequestParams.Count > 0)
        {
            covered = covered with { Batches = covered.Batches + 1 };
        }
    }

    /// <summary>One scene change, from the first frame wholly covered to the last.</summary>
    /// <param name="Ms">Frames waited at 30 a second, or longer where a frame's work took longer, plus I/O.</param>
    private sealed record Change(string Scene, double Ms, int Frames, double IoMs, int Batches);

    /// <summary>What a screen at rest costs, in per cent of one core.</summary>
    private readonly record struct RestCost(double HomePct, double StoryPct, double GachaPct, double PresentBoxPct, double ClosetPct);

    /// <summary>One uncovered frame.</summary>
    /// <param name="Age">Seconds of game time since its scene was uncovered.</param>
    private sealed record Frame(string Scene, double Age, double UpdateMs, double DrawMs, FrameCost Cost)
    {
        public double Ms => UpdateMs + DrawMs;

        /// <summary>The first with the cover wholly gone, which draws whatever the scene shows only once it is uncovered.</summary>
        public bool IsFirst { get; init; }
    }
}
