namespace Velora.Playtest;

/// <summary>Reads the game thread's counters at the end of each frame and gives what changed since the last reading.</summary>
/// <remarks>Call it on the game's thread only: allocations and compilations are counted for the calling thread.</remarks>
internal sealed class FrameMeter
{
    /// <summary>Shared by the frames that saw no collection, nearly all of them, so that a bench keeping every frame's cost keeps
    /// no array for each, which the collector would have to copy in the very frames it measures.</summary>
    private static readonly int[] NoCollections = new int[GC.MaxGeneration + 1];

    private long allocated = GC.GetAllocatedBytesForCurrentThread();
    private int jitted = Jitted();
    private int[] collections = Collections();

    /// <summary>The frame's own processor time, and what was allocated, compiled and collected since the last reading.</summary>
    public FrameCost Take(FrameTimes frame)
    {
        var (allocatedNow, jittedNow, collectionsNow) = (GC.GetAllocatedBytesForCurrentThread(), Jitted(), Collections());
        int[] collected = collectionsNow.SequenceEqual(collections)
            ? NoCollections
            : [.. collectionsNow.Select((count, generation) => count - collections[generation])];
        var cost = new FrameCost(frame.WorkProcessor.TotalMilliseconds, (allocatedNow - allocated) / 1024, jittedNow - jitted, collected);
        (allocated, jitted, collections) = (allocatedNow, jittedNow, collectionsNow);
        return cost;
    }

    /// <summary>Leaves what happened since the last reading out of the next.</summary>
    public void Skip() => Take(default);

    private static int Jitted() => (int)System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
}
