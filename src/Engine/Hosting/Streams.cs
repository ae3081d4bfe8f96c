/*
 * Holds one list of work items, frame callbacks and timers alike, that Step advances.
 * RunOnCurrentHost installs providers that look up the current host on each call and add their
 * items to that host's list. Step keeps the items that ask to go on, and DueAt reads the same list
 * to tell when a step is next needed.
 */
using R3;

namespace Velora.Engine;

/// <summary>Runs the reactive library's timers and frame streams on a host's clock.</summary>
internal sealed class Streams
{
    private readonly List<IFrameRunnerWorkItem> items = [];

    /// <summary>The library's defaults are process-wide, so they are set once and forward to whichever host is current.</summary>
    public static void RunOnCurrentHost()
    {
        ObservableSystem.DefaultTimeProvider = new HostTime();
        ObservableSystem.DefaultFrameProvider = new HostFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>The run time at which a timer is next due; 0 while anything else runs, which goes on each frame.</summary>
    public double DueAt(Action<string>? why)
    {
        var due = double.PositiveInfinity;
        foreach (var item in items)
        {
            due = Math.Min(due, item is FrameTimer timer ? timer.DueAt : 0);
            why?.Invoke($"a stream's {item.GetType().Name}");
        }

        return due;
    }

    public void Step()
    {
        // Runs from a copy: what an item registers meanwhile lands in the emptied list and waits
        // for the next step.
        var due = items.ToArray();
        items.Clear();
        foreach (var item in due)
        {
            Log.Guard(() =>
            {
                // An item that throws never reaches the Add, so it is dropped too.
                if (item.MoveNext(Time.FrameCount))
                {
                    items.Add(item);
                }
            });
        }
    }

    private sealed class HostFrames : FrameProvider
    {
        public override long GetFrameCount() => Time.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => GameHost.Current.Streams.items.Add(callback);
    }

    private sealed class HostTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Time.Seconds * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Time.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new FrameTimer(() => callback(state));
            timer.Change(dueTime, period);
            GameHost.Current.Streams.items.Add(timer);
            return timer;
        }
    }

    private sealed class FrameTimer(Action tick) : ITimer, IFrameRunnerWorkItem
    {
        private double dueAt;
        private double period;
        private bool isDisposed;

        /// <summary>
        /// Once disposed it is due at once, so that a step takes it off the list.
        /// </summary>
        public double DueAt => isDisposed ? 0 : dueAt;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            dueAt = dueTime < TimeSpan.Zero ? double.PositiveInfinity : Time.Seconds + dueTime.TotalSeconds;
            // Without a positive period the infinity added after the first tick makes the timer
            // fire once.
            this.period = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !isDisposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!isDisposed && Time.Seconds >= dueAt)
            {
                // Moved on before the tick, so that a Change made in the callback stands. Late
                // timers catch up one tick a step: due at 1.0 with period 0.5, a step at 2.2 ticks
                // once and leaves 1.5.
                dueAt += period;
                tick();
            }

            // A fired one-shot stays listed until disposed, so Change can arm it again.
            return !isDisposed;
        }

        public void Dispose() => isDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
