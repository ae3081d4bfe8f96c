using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velora.Desktop;

/// <summary>Steps the game thirty times a second, sleeps in between, and draws only when the picture or the window changed.</summary>
internal sealed class GameLoop(GameHost host, GameWindow window)
{
    /// <summary>After a longer hold-up the game goes on from where it was instead of jumping.</summary>
    private const double LongestFrameSeconds = 0.25;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly InputEvents input = new(host, window);
    private bool isWindowStale = true;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        var frameTime = clock.Elapsed.TotalSeconds;
        while (!host.IsQuitRequested)
        {
            var elapsed = SleepUntilNextFrame(ref frameTime);
            HandleEvents();
            host.Step((float)Math.Min(elapsed, LongestFrameSeconds));
            window.SetTextInputArea(Keyboard.Of(host).Focused?.CaretScreenRect);
            if ((host.NeedsRedraw || isWindowStale) && !window.IsHidden)
            {
                var isWhole = isWindowStale;
                isWindowStale = false;
                window.Present(Draw, isWhole);
            }
        }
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

    /// <summary>Gives the seconds that the next frame covers: exactly one frame's worth, unless the game has fallen behind.</summary>
    private double SleepUntilNextFrame(ref double frameTime)
    {
        var (previous, now) = (frameTime, clock.Elapsed.TotalSeconds);
        frameTime = Math.Max(previous + Clock.FrameSeconds, now);
        Thread.Sleep(TimeSpan.FromSeconds(frameTime - now));
        return frameTime - previous;
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end a game that hangs.
        signal.Cancel = !host.IsQuitRequested;
        host.Quit();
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
