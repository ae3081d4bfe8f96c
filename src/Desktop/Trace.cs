using System.Diagnostics;
using System.Runtime;

namespace Velora.Desktop;

/// <summary>
/// Marks of the start, in milliseconds since the process began, appended to the file that VELORA_TRACE names. Without it, each mark
/// costs a look at a field.
/// </summary>
internal static class Trace
{
    private static readonly string? File = Environment.GetEnvironmentVariable("VELORA_TRACE");
    private static readonly DateTime Began = File is null ? default : Process.GetCurrentProcess().StartTime;
    private static readonly Lock Writing = new();

    public static bool IsOn => File is not null;

    /// <summary>Marks the collector's heap every five seconds: its size, what it holds from the system, and each generation's size and gaps.</summary>
    public static void WatchMemory()
    {
        var watch = new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(TimeSpan.FromSeconds(5));
                var heap = GC.GetGCMemoryInfo();
                var generations = string.Join(" ", heap.GenerationInfo.ToArray().Select(each => $"{Mb(each.SizeAfterBytes)}/{Mb(each.FragmentationAfterBytes)}"));
                Mark($"heap {Mb(heap.HeapSizeBytes)} MB, committed {Mb(heap.TotalCommittedBytes)} MB, generations {generations} MB, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms");
            }
        })
        { IsBackground = true, Name = "Memory trace" };
        watch.Start();

        static long Mb(long bytes) => bytes >> 20;
    }

    public static void Mark(string what)
    {
        if (File is null) return;

        var since = DateTime.Now - Began;
        lock (Writing)
        {
            System.IO.File.AppendAllText(File, $"{since.TotalMilliseconds:F0} [{Environment.CurrentManagedThreadId}] {what}\n");
        }
    }
}

/// <summary>
/// Hears the moments of the game's start: marks them beside the program's own when tracing, and ends the record of what the start
/// compiled once the title has come to rest or gone, or the terms show, so that the record holds only the start and its thread goes.
/// </summary>
internal sealed class HeardStart : App.Home.IStartMarks
{
    private bool isRecorded;

    public void Mark(string moment)
    {
        Trace.Mark(moment);
        if (isRecorded || moment is not (App.Home.StartMarks.TitleShown or App.Home.StartMarks.TitleLeft or App.Home.StartMarks.TermsShown))
        {
            return;
        }

        isRecorded = true;

        // Writing the record holds up all compiling for the better part of two frames, wherever it runs: it waits for a moment when the
        // first frames of the title, and a tap that they take at once, are behind.
        ThreadPool.UnsafeQueueUserWorkItem(_ => ProfileOptimization.StartProfile(null), null);
    }
}
