using System.Diagnostics;
using System.Runtime.CompilerServices;
using App.UI;
using SkiaSharp;

namespace Velora.Playtest;

// Every length of time here is the game's: waiting costs only what it takes to compute the frames.
public sealed partial class Playthrough
{
    private const double Patience = 30;
    private const double LongestCoverSeconds = 8;
    private const int StillFrames = 12;

    private bool hasChanged;
    private readonly List<KeyValuePair<string, FrameTally>> frameTallies = [];

    // The last screen seen ready, held weakly so that a screen that has gone is let go.
    private readonly WeakReference<FeatureScene?> lastReady = new(null);

    /// <summary>Raised once the clock may move on, just before the frame's own work: what the driver does between frames is over.</summary>
    public event Action? FrameStarting;

    public event Action<FrameTimes>? FrameEnded;

    /// <summary>When set, what changed in every frame is drawn here, over the last frame, as the window would draw it.</summary>
    public SKCanvas? Display { get; set; }

    /// <summary>The pixels of the <see cref="Display"/> that the last frame drew over.</summary>
    public IReadOnlyList<SKRectI> Drawn { get; private set; } = [];

    private double Now => host.Clock.Time;

    /// <summary>The active scene is a screen that has arrived, drawn its first answers and holds no lock (<see cref="FeatureScene.IsReady"/>).</summary>
    public bool IsReady => host.Scenes.ActiveScene is FeatureScene { IsReady: true };

    /// <summary>The active scene has been ready at the end of some frame since it became active, or it is no screen.</summary>
    public bool HasBeenReady => host.Scenes.ActiveScene is not FeatureScene screen || lastReady.TryGetTarget(out var ready) && ready == screen;

    /// <summary>What each screen cost in frames and pictures so far, by scene, in the order in which they were first seen.</summary>
    public IReadOnlyList<KeyValuePair<string, FrameTally>> Frames => frameTallies;

    /// <summary>Runs frames, one step each. Before each, the clock stands still until files, decoding and requests are done.</summary>
    public Playthrough Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            StepOver(1, isStill: false);
        }

        return this;
    }

    /// <summary>
    /// Lets the time pass as the window's loop does: the frames in which nothing is due are slept through and given to the step after
    /// them, and each step that changes the picture draws it.
    /// </summary>
    public Playthrough Wait(double seconds)
    {
        var end = host.Clock.FrameCount + (long)Math.Ceiling(seconds * Clock.FramesPerSecond);
        while (host.Clock.FrameCount < end)
        {
            if (!gate.WaitUntilOpen())
            {
                throw Failure("Work in the background does not end.");
            }

            DrawNowhere();
            StepOver((int)Math.Clamp(host.FramesUntilDue(), 1, end - host.Clock.FrameCount), isStill: true);
        }

        DrawNowhere();
        return this;
    }

    private void StepOver(int frames, bool isStill)
    {
        var started = Stopwatch.GetTimestamp();
        if (!gate.WaitUntilOpen())
        {
            throw Failure("Work in the background does not end.");
        }

        FrameStarting?.Invoke();
        NoteNetwork(host);
        var (stepped, processor, changes) = (Stopwatch.GetTimestamp(), ThreadClock.Now, host.PictureChanges);
        host.Step(frames * Clock.FrameSeconds, frames);
        hasChanged = host.NeedsRedraw;
        TallyOf(Scene).Note(frames, isStill, host.PictureChanges != changes);
        NoteReady();
        var updated = Stopwatch.GetTimestamp();
        Drawn = Display is { } display && hasChanged ? host.DrawChanges(display) : [];

        var (io, drawing) = (Stopwatch.GetElapsedTime(started, stepped), Stopwatch.GetElapsedTime(updated));
        FrameEnded?.Invoke(new FrameTimes(io, Stopwatch.GetElapsedTime(stepped), drawing, hasChanged, ThreadClock.Now - processor));
        if (journal.TakeUnexpected() is [_, ..] errors)
        {
            throw Failure(string.Join('\n', errors));
        }
    }

    private FrameTally TallyOf(string scene)
    {
        if (frameTallies is [.., var last] && last.Key == scene)
        {
            return last.Value;
        }

        if (frameTallies.FindIndex(tally => tally.Key == scene) is var index and >= 0)
        {
            return frameTallies[index].Value;
        }

        frameTallies.Add(new(scene, new FrameTally()));
        return frameTallies[^1].Value;
    }

    /// <summary>Moves the calendar of the game and the server without running the frames in between.</summary>
    public Playthrough Skip(TimeSpan span)
    {
        host.Clock.Skip(span);
        return Step();
    }

    public Playthrough WaitUntil(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Await(condition, seconds, () => $"Waited {seconds} s for {what}.");

    /// <summary>Waits until a text that can be seen holds the fragment.</summary>
    public Playthrough WaitForText(string fragment, double seconds = Patience) =>
        WaitUntil(() => Shows(fragment), seconds, $"the text \"{fragment}\"");

    public Playthrough WaitForTextToGo(string fragment, double seconds = Patience) =>
        WaitUntil(() => !Shows(fragment), seconds, $"the text \"{fragment}\" to go");

    /// <summary>
    /// Waits until the scene is the active one and ready, and then until its picture comes to rest. A scene that leads elsewhere
    /// instead of showing is left as soon as it does.
    /// </summary>
    public Playthrough WaitForScene(string name, double seconds = Patience)
    {
        WaitUntil(() => Scene == name, seconds, $"the scene {name}");
        for (var end = Now + LongestCoverSeconds; !HasBeenReady && Scene == name && Now < end;)
        {
            Step();
        }

        return Scene == name ? Settle() : this;
    }

    /// <summary>Waits until the active scene has been ready, for at most the time given; <see cref="HasBeenReady"/> tells whether it was.</summary>
    public Playthrough WaitForReady(double seconds = LongestCoverSeconds)
    {
        for (var end = Now + seconds; !HasBeenReady && Now < end;)
        {
            Step();
        }

        return this;
    }

    /// <summary>Waits until a node of the type is shown, and gives it.</summary>
    public T WaitFor<T>(double seconds = Patience)
        where T : Node => WaitUntil(() => FindAll<T>().Count > 0, seconds, $"a {typeof(T).Name}").Find<T>();

    /// <summary>Runs until the picture stands still or the scene changes; on a screen that never rests, for the time given.</summary>
    public Playthrough Settle(double seconds = 3)
    {
        var (scene, end) = (Scene, Now + seconds);
        for (var still = 0; still < StillFrames && Now < end && Scene == scene;)
        {
            Step();
            still = hasChanged || host.PendingWork > 0 ? 0 : still + 1;
            DrawNowhere();
        }

        return this;
    }

    /// <summary>Once a screen has been seen ready it is not asked again, so that a frame of the driver costs nothing more.</summary>
    private void NoteReady()
    {
        if (host.Scenes.ActiveScene is FeatureScene screen && !(lastReady.TryGetTarget(out var ready) && ready == screen) && screen.IsReady)
        {
            lastReady.SetTarget(screen);
        }
    }

    /// <summary>Runs the drawing code of a changed screen without making pixels.</summary>
    public void DrawNowhere()
    {
        if (host.NeedsRedraw)
        {
            using var nowhere = new SKNoDrawCanvas(Screen.Width, Screen.Height);
            host.Draw(nowhere);
        }
    }

    /// <summary>Runs a routine as a task of the game until it ends.</summary>
    public Playthrough Run(IEnumerator routine, double seconds = Patience)
    {
        var task = Host.Persistent.StartTask(routine);
        return Step().WaitUntil(() => task.IsDone, seconds, "a task to end");
    }

    private Playthrough Await(Func<bool> condition, double seconds, Func<string> describeFailure)
    {
        host.MakeCurrent();
        for (var end = Now + seconds; !condition(); Step())
        {
            if (Now >= end)
            {
                throw Failure(describeFailure());
            }
        }

        return this;
    }
}
