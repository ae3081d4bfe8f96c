using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velora.Desktop;

/// <summary>
/// Steps the game thirty times a second while anything moves, and draws only when the picture or the window changed. In between, and
/// while nothing is due, it sleeps until the next input, the next thing the game waits for, or the end of a background job.
/// </summary>
internal sealed class GameLoop(GameHost host, GameWindow window, AudioDevice? audio)
{
    /// <summary>After a longer hold-up the game goes on from where it was instead of jumping.</summary>
    private const double LongestFrameSeconds = 0.25;

    /// <summary>A minute: a wait as long as that costs nothing, and none can outlast a timer's range.</summary>
    private const int MostFramesAsleep = 60 * Clock.FramesPerSecond;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly InputEvents input = new(host, window);
    private readonly uint wakeEvent = SDL_RegisterEvents(1);
    private bool isWindowStale = true;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        host.WorkEnded += WakeUp;
        audio?.WentQuiet += WakeUp;
        // The first frame is due at once.
        var frameTime = clock.Elapsed.TotalSeconds - Clock.FrameSeconds;
        var framesDue = 1;
        while (!host.IsQuitRequested)
        {
            var (seconds, frames) = SleepUntilDue(ref frameTime, framesDue);
            HandleEvents();
            host.Step(seconds, frames);
            audio?.Follow();
            window.SetTextInputArea(Keyboard.Of(host).Focused?.CaretScreenRect);
            if ((host.NeedsRedraw || isWindowStale) && !window.IsHidden)
            {
                var isWhole = isWindowStale;
                isWindowStale = false;
                window.Present(Draw, isWhole);
            }

            framesDue = isWindowStale || host.IsQuitRequested ? 1 : Math.Min(host.FramesUntilDue(), MostFramesAsleep);
        }

        host.WorkEnded -= WakeUp;
        audio?.WentQuiet -= WakeUp;
    }

    /// <summary>A drawing that fails leaves the window to be drawn whole the next time.</summary>
    private IReadOnlyList<SKRectI> Draw(SKCanvas canvas, bool isWhole)
    {
        try
        {
            return host.DrawChanges(canvas, isWhole);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            isWindowStale = true;
            return [];
        }
    }

    /// <summary>
    /// Sleeps until the frame that is due, or the first frame after an event that comes sooner, and gives the seconds and frames that the
    /// step covers: whole frames' worth, unless the game has fallen behind, so that frames counted on the screen stay where they were.
    /// </summary>
    private (float Seconds, int Frames) SleepUntilDue(ref double frameTime, int framesDue)
    {
        var previous = frameTime;
        if (framesDue > 1 && WaitForEventBefore(previous + framesDue * (double)Clock.FrameSeconds))
        {
            var sinceLast = clock.Elapsed.TotalSeconds - previous;
            framesDue = (int)Math.Clamp(Math.Ceiling(sinceLast / Clock.FrameSeconds), 1, framesDue);
        }

        var now = clock.Elapsed.TotalSeconds;
        frameTime = Math.Max(previous + framesDue * (double)Clock.FrameSeconds, now);
        if (frameTime > now)
        {
            Thread.Sleep(TimeSpan.FromSeconds(frameTime - now));
        }

        var longest = (framesDue - 1) * (double)Clock.FrameSeconds + LongestFrameSeconds;
        return ((float)Math.Min(frameTime - previous, longest), framesDue);
    }

    /// <summary>True when an event came before the moment, which may lie beyond any timer's reach.</summary>
    private unsafe bool WaitForEventBefore(double moment)
    {
        var milliseconds = Math.Ceiling((moment - clock.Elapsed.TotalSeconds) * 1000);
        return milliseconds > 0 && SDL_WaitEventTimeout(null, (int)Math.Min(milliseconds, int.MaxValue));
    }

    /// <summary>From another thread, as one that ended a job: SDL takes events from any thread, and one ends the wait.</summary>
    private unsafe void WakeUp()
    {
        var wake = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&wake);
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end a game that hangs.
        signal.Cancel = !host.IsQuitRequested;
        host.Quit();
        WakeUp();
    }

    private unsafe void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    host.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    isWindowStale = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    host.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    host.ReportLowMemory();
                    break;
                default:
                    input.Handle(next);
                    break;
            }
        }

        if (window.IsHidden != host.IsPaused)
        {
            host.SetPaused(window.IsHidden);
        }
    }
}
