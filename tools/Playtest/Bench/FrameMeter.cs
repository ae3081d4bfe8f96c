namespace Velora.Playtest;

/// <summary>
/// Reads the game thread's counters as each frame starts and ends, and gives what changed in between. What the driver does between
/// frames, such as looking over the screen for what to tap next, is no cost of the frame.
/// </summary>
/// <remarks>Call it on the game's thread only: allocations and compilations are counted for the calling thread.</remarks>
internal sealed class FrameMeter
{
    /// <summary>Shared by the frames that saw no collection, nearly all of them, so that a bench keeping every frame's cost keeps
    /// no array for each, which the collector would have to copy in the very frames it measures.</summary>
    private static readonly int[] NoCollections = new int[GC.MaxGeneration + 1];

    private long allocated = GC.GetAllocatedBytesForCurrentThread();
    private int jitted = Jitted();
    private int[] collections = Collections();

    /// <summary>Hand it <see cref="Playthrough.FrameStarting"/>.</summary>
    public void Start()
    {
        // The allocation last, so that the reading's own array is not counted.
        (jitted, collections) = (Jitted(), Collections());
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The frame's processor time, and what it allocated, compiled and collected.</summary>
    public FrameCost Take(FrameTimes frame)
    {
        var (allocatedNow, jittedNow, collectionsNow) = (GC.GetAllocatedBytesForCurrentThread(), Jitted(), Collections());
        int[] collected = collectionsNow.SequenceEqual(collections)
            ? NoCollections
            : [.. collectionsNow.Select((count, generation) => count - collections[generation])];
        return new FrameCost(frame.WorkProcessor.TotalMilliseconds, (allocatedNow - allocated) / 1024, jittedNow - jitted, collected);
    }

    private static int Jitted() => (int)System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
}
