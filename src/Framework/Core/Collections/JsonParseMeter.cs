using System.Diagnostics;

namespace Velora.Core;

/// <summary>Adds up the time and managed memory that the game spends turning JSON text into objects, for the bench to read.</summary>
public static class JsonParseMeter
{
    // A parse inside a measured parse is counted by the outer one only.
    [ThreadStatic]
    private static int depth;

    private static long parses;
    private static long ticks;
    private static long allocatedBytes;

    /// <summary>The outermost parses so far, of any thread.</summary>
    public static long Parses => Interlocked.Read(ref parses);

    public static TimeSpan Elapsed => TimeSpan.FromSeconds(Interlocked.Read(ref ticks) / (double)Stopwatch.Frequency);

    public static long AllocatedBytes => Interlocked.Read(ref allocatedBytes);

    /// <summary>Counts everything until the scope is disposed, on the calling thread.</summary>
    public static Scope Measure() => new(depth++ == 0);

    /// <summary>One measured parse.</summary>
    public readonly ref struct Scope
    {
        private readonly bool isOutermost;
        private readonly long startTicks;
        private readonly long startBytes;

        internal Scope(bool isOutermost)
        {
            this.isOutermost = isOutermost;
            if (!isOutermost) return;

            startBytes = GC.GetAllocatedBytesForCurrentThread();
            startTicks = Stopwatch.GetTimestamp();
        }

        public void Dispose()
        {
            depth--;
            if (!isOutermost) return;

            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - startTicks);
            Interlocked.Add(ref allocatedBytes, GC.GetAllocatedBytesForCurrentThread() - startBytes);
            Interlocked.Increment(ref parses);
        }
    }
}
