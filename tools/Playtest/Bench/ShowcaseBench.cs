using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using App.Home;
using App.Story;
using App.UI;
using SkiaSharp;
using Velora.StoryDriver;
using static App.UI.SceneConst.Name;
using Driver = Velora.StoryDriver.StoryDriver;

namespace Velora.Playtest;

/// <summary>
/// Reads the showcase story as a patient reader would, letting every page play out, and gives each page's slowest frame.
/// The first reading is cold, as a player meets it; the later ones are warm.
/// </summary>
internal sealed class ShowcaseBench(TextWriter output)
{
    /// <summary>A frame at 30 a second may take this long and leave the rest of its time to the window.</summary>
    public const double BudgetMs = 16;

    /// <summary>How long a page that has come to rest is looked at, so that steady effects are measured too.</summary>
    private const double LookSeconds = 1.5;

    private const double LongestPageSeconds = 20;
    private const int WorstFrames = 40;

    /// <summary>About as many frames as changed in one reading, with room to spare.</summary>
    private const int FramesPerReading = 10_000;

    private readonly List<Sample> samples = [];
    private readonly List<string> startedThisFrame = [];
    private readonly FrameMeter meter = new();
    private (int Round, int Page, string Text) place;

    public void Run(int readings)
    {
        // Taken at once, so that keeping the samples moves nothing that the collector must copy while the story plays.
        samples.Capacity = readings * FramesPerReading;
        var size = new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(size);
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        game.Display = surface.Canvas;
        game.PlayTo(MyPageScene).Wait(3);
        game.FrameStarting += meter.Start;
        game.FrameEnded += frame => Record(frame, isCovered: game.Host.Container.TryResolve<CommonUIManager>() is { IsCovered: true });
        for (var reading = 0; reading < readings; reading++)
        {
            place = (reading, 0, "(cover)");
            Read(game);
        }

        Report(readings);
    }

    private void Read(Playthrough game)
    {
        SimpleStoryPlayerSceneController.ChangeScene("showcase", () => MyPageSceneController.ChangeScene());
        var player = game.WaitFor<StoryPlayerControllerBase>();
        var driver = game.WaitFor<Driver>();
        game.WaitUntil(() => player.MasterApi.Ticket is not null && driver.Context.CommandProvider is not null);
        var provider = new WatchedProvider(driver.Context.CommandProvider!, command => startedThisFrame.Add(Describe(command)));
        driver.Context.SetCommandProvider(provider);
        player.MasterApi.Ticket!.OnSceneStart += scene => place = (place.Round, place.Page + 1, scene.Speech.Text);
        game.WaitUntil(() => driver.IsBusy || driver.IsDestroyed);
        while (!driver.IsDestroyed && (driver.IsBusy || driver.Context.IsPaused))
        {
            ReadPage(game, driver, provider);
        }

        HomeItinerary.ReachIdle(game);
    }

    /// <summary>Waits until the page and all that runs beside it have ended, looks at it, and turns it.</summary>
    private static void ReadPage(Playthrough game, Driver driver, WatchedProvider provider)
    {
        var end = game.Host.Clock.Time + LongestPageSeconds;
        while (!driver.IsDestroyed && game.Host.Clock.Time < end && !IsResting(driver, provider) && ChoiceOf(driver) is null)
        {
            game.Step();
        }

        game.Wait(LookSeconds);
        if (driver.IsDestroyed)
        {
            return;
        }

        _ = ChoiceOf(driver) is not null ? game.Choose(0) : game.TapStory();
    }

    private static bool IsResting(Driver driver, WatchedProvider provider) =>
        provider.Last is WaitUserInteractionCommand { IsBusy: true } && driver.Context.AsyncCommands.IsEmpty;

    private static SystemDialogBase? ChoiceOf(Driver driver) =>
        driver.SelfAndDescendants().OfType<SystemDialogBase>().FirstOrDefault(dialog => !dialog.IsDestroyed);

    private static string Describe(INovelCommand command) => command.GetType().Name.Replace("Command", "", StringComparison.Ordinal);

    /// <summary>What the cover hides is no effect, as in the bench of the whole road.</summary>
    private void Record(FrameTimes frame, bool isCovered)
    {
        var cost = meter.Take(frame);
        if (frame.HasChanged && place.Page > 0 && !isCovered)
        {
            samples.Add(new Sample(
                place.Round,
                place.Page,
                place.Text,
                (frame.Work - frame.Drawing).TotalMilliseconds,
                frame.Drawing.TotalMilliseconds,
                cost,
                [.. startedThisFrame]));
        }

        startedThisFrame.Clear();
    }

    private void Report(int readings)
    {
        output.WriteLine($"{"page",5} {"text",-40}{"frames",7}{"p50",7}{"max",7}{"cpu",7}{"cold",7}{"cpu",7}{"jit",5}");
        var warm = samples.Where(sample => sample.Round > 0 || readings == 1).ToList();
        foreach (var page in warm.GroupBy(sample => sample.Page))
        {
            var cold = samples.Where(sample => sample.Round == 0 && sample.Page == page.Key).ToList();
            var text = page.First().Text.ReplaceLineEndings(" ");
            var ms = page.Select(sample => sample.Ms).Order().ToList();
            output.WriteLine(
                $"{page.Key,5} {text[..Math.Min(text.Length, 38)],-40}{ms.Count,7}{ms[ms.Count / 2],7:F1}{ms[^1],7:F1}" +
                $"{page.Max(sample => sample.CpuMs),7:F1}{cold.Max(sample => sample.Ms),7:F1}{cold.Max(sample => sample.CpuMs),7:F1}" +
                $"{cold.Sum(sample => sample.Cost.Jitted),5}");
        }

        output.WriteLine("slowest frames (by processor time): reading page   wall    cpu  update  draw     KB  jit  gc  started");
        foreach (var sample in samples.OrderByDescending(sample => sample.CpuMs).Take(WorstFrames))
        {
            output.WriteLine(
                $"  {sample.Round,5} {sample.Page,4} {sample.Ms,6:F1} {sample.CpuMs,6:F1} {sample.UpdateMs,7:F1} {sample.DrawMs,5:F1} " +
                $"{sample.Cost.AllocatedKb,6} {sample.Cost.Jitted,4} {sample.Cost.CollectionsText}  {string.Join(' ', sample.Started)}");
        }

        output.WriteLine(JsonSerializer.Serialize(new
        {
            cold_max_ms = Max(samples.Where(sample => sample.Round == 0), sample => sample.Ms),
            cold_max_cpu_ms = Max(samples.Where(sample => sample.Round == 0), sample => sample.CpuMs),
            cold_methods_compiled = samples.Where(sample => sample.Round == 0).Sum(sample => sample.Cost.Jitted),
            warm_max_ms = Max(warm, sample => sample.Ms),
            warm_max_cpu_ms = Max(warm, sample => sample.CpuMs),
            warm_p99_ms = warm.Count == 0 ? 0 : Math.Round(warm.Select(sample => sample.Ms).Order().ElementAt((int)(warm.Count * 0.99)), 1),
            warm_pages_over_budget = warm.Where(sample => sample.CpuMs > BudgetMs).Select(sample => sample.Page).Distinct().Count(),
        }));
    }

    private static double Max(IEnumerable<Sample> samples, Func<Sample, double> measure) =>
        Math.Round(samples.Select(measure).DefaultIfEmpty().Max(), 1);

    /// <summary>A value, so that the samples are one block, not thousands of young objects that measured frames would promote.</summary>
    private readonly record struct Sample(
        int Round, int Page, string Text, double UpdateMs, double DrawMs, FrameCost Cost, string[] Started)
    {
        public double Ms => UpdateMs + DrawMs;

        public double CpuMs => Cost.CpuMs;
    }

    /// <summary>Hands on the story's commands, and tells of each.</summary>
    private sealed class WatchedProvider(ICommandProvider inner, Action<INovelCommand> started) : ICommandProvider
    {
        public INovelCommand? Last { get; private set; }

        public bool OnSelectChoices(SelectItemValue selectedItem) => inner.OnSelectChoices(selectedItem);

        public void OnAbort() => inner.OnAbort();

        public INovelCommand? GetCommand()
        {
            if (inner.GetCommand() is not { } command)
            {
                return null;
            }

            started(command);
            return Last = command;
        }
    }
}
