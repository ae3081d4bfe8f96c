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
    private const int SceneChanges = 100;
    private const int SettledAfterChanges = 10;
    private const int StillSeconds = 10;

    private static readonly Action[] Round =
    [
        () => StorySceneController.ChangeScene(),
        () => MyPageSceneController.ChangeScene(),
        () => App.Cards.ChangePartnerController.ChangeScene(),
        ConfigHelpSceneController.ChangeScene,
        WorldViewTopSceneController.ChangeScene,
    ];

    private readonly List<(string Scene, double Ms)> frames = [];
    private readonly List<(string Scene, double Ms)> changes = [];
    private double coveredMs;
    private int drawnFrames;

    public void Run()
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using (var warmUp = Start(surface))
        {
            ReadStories(warmUp);
            ChangeScenes(warmUp, Round.Length);
        }

        using var game = Start(surface);
        game.FrameEnded += frame => Record(game, frame);
        ReadStories(game);
        ChangeScenes(game, SettledAfterChanges);
        var settledMemory = CollectedMemoryMb();
        ChangeScenes(game, SceneChanges - SettledAfterChanges);
        var growth = CollectedMemoryMb() - settledMemory;

        var drawnBefore = drawnFrames;
        game.Wait(StillSeconds);
        Report(stillRedraws: drawnFrames - drawnBefore, growth);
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
    }

    private static void ChangeScenes(Playthrough game, int count)
    {
        for (var change = 0; change < count; change++)
        {
            Round[change % Round.Length]();
            game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered)
                .WaitUntil(() => CommonUIManager.Instance is { IsCovered: false, IsInput: true });
            game.Settle(seconds: 1);
        }
    }

    private static double CollectedMemoryMb()
    {
        ProcessMemory.Release();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024);
    }

    private static double Percentile(IEnumerable<(string Scene, double Ms)> samples, double fraction)
    {
        var sorted = samples.Select(sample => sample.Ms).Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[(int)Math.Ceiling(fraction * sorted.Count) - 1], 1);
    }

    /// <summary>Under the cover a player waits out whole frames, and the I/O that the virtual clock does not count.</summary>
    private void Record(Playthrough game, FrameTimes frame)
    {
        var ui = game.Host.Container.TryResolve<CommonUIManager>();
        drawnFrames += frame.HasChanged ? 1 : 0;
        if (ui is { IsFullyCovered: true })
        {
            coveredMs += Math.Max(frame.Work.TotalMilliseconds, 1000.0 / Clock.FramesPerSecond) + frame.Io.TotalMilliseconds;
            return;
        }

        if (coveredMs > 0)
        {
            changes.Add((game.Scene, coveredMs));
            coveredMs = 0;
        }

        if (ui is { IsCovered: false })
        {
            frames.Add((game.Scene, frame.Work.TotalMilliseconds));
        }
    }

    private void Report(int stillRedraws, double memoryGrowth)
    {
        output.WriteLine($"{"scene",-26}{"frames",8}{"p50",8}{"p99",8}{"max",8}{"change",8}");
        foreach (var scene in frames.GroupBy(frame => frame.Scene))
        {
            var change = Percentile(changes.Where(sample => sample.Scene == scene.Key), 0.5);
            var (median, p99, max) = (Percentile(scene, 0.5), Percentile(scene, 0.99), Percentile(scene, 1));
            output.WriteLine($"{scene.Key,-26}{scene.Count(),8}{median,8}{p99,8}{max,8}{change,8}");
        }

        output.WriteLine(JsonSerializer.Serialize(new
        {
            frame_p99_ms = Percentile(frames, 0.99),
            frame_max_ms = Percentile(frames, 1),
            scene_change_p95_ms = Percentile(changes, 0.95),
            still_redraws = stillRedraws,
            memory_growth_mb = Math.Round(memoryGrowth, 1),
        }));
    }
}
