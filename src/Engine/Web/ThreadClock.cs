using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velora.Engine;

/// <summary>
/// How long the current thread has run, in seconds: what a page's scripts take of the game's thread, however busy the computer is with
/// other work. Where the system does not tell, the time that has passed.
/// </summary>
internal static class ThreadClock
{
    // The C library's own number for the clock of the calling thread's processor time.
    private const int ThreadTime = 3;

    private static readonly ClockFunction? GetTime =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "clock_gettime", out var address)
            ? Marshal.GetDelegateForFunctionPointer<ClockFunction>(address)
            : null;

    private delegate int ClockFunction(int clock, out Moment moment);

    public static double Seconds() => GetTime is { } get && get(ThreadTime, out var moment) == 0
        ? moment.Seconds + moment.Nanoseconds / 1e9
        : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Moment
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}

/// <summary>
/// A run of work on the current thread, timed by <see cref="ThreadClock"/>. What the runtime spends compiling code for its first use
/// is a cost of the program that no page can bring back once paid, so it is not charged to the run, up to as much again as the run
/// may take.
/// </summary>
internal readonly record struct ThreadRun(double Started, double Compiling, double Limit)
{
    public static ThreadRun Begin(TimeSpan limit) => new(ThreadClock.Seconds(), CompilingSeconds(), limit.TotalSeconds);

    /// <summary>Whether the run has taken more than its limit.</summary>
    public bool IsOver => ThreadClock.Seconds() - Started - Math.Min(CompilingSeconds() - Compiling, Limit) > Limit;

    private static double CompilingSeconds() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;
}
