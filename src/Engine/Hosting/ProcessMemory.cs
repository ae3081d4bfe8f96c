using System.Runtime;
using System.Runtime.InteropServices;

namespace Velora.Engine;

/// <summary>Gives the memory of pictures and other things that nothing refers to back to the operating system.</summary>
public static class ProcessMemory
{
    // The GNU C library keeps freed blocks of a picture's size for itself until it is asked; other allocators need no asking.
    private static readonly TrimFunction? Trim =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? Marshal.GetDelegateForFunctionPointer<TrimFunction>(address)
            : null;

    // One pool for the game's thread and one for all the threads that decode and scale pictures; more pools only fragment.
    private const int ArenaCount = 2;

    // The GNU C library's own number for the most pools of memory that threads may share.
    private const int ArenaMaxOption = -8;

    // The GNU C library's own number for the size from which a block gets pages of its own.
    private const int MapThresholdOption = -3;

    // Below a picture of 180 by 180, above the cells of text, lists and requests.
    private const int MapThresholdBytes = 128 << 10;

    // How long a background collection is given to end before what it freed is given back anyway.
    private const int BackgroundCollectionMs = 2000;

    // The collector's number for its heap of large objects, such as the files that pictures and sounds are read from.
    private const int LargeObjectGeneration = 3;

    // Large blocks freed among those still in use, which stay with the process until a compacting collection moves the rest together.
    private const long MostLargeBytesLeftFree = 4 << 20;

    private static readonly OptionFunction? SetOption =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address)
            ? Marshal.GetDelegateForFunctionPointer<OptionFunction>(address)
            : null;

    // Whether a screen has come to rest since the program started: 1 once one has.
    private static int hasRested;

    private delegate int TrimFunction(nuint keptBytes);

    private delegate int OptionFunction(int option, int value);

    /// <summary>
    /// Makes the threads share a few pools of memory. By default each thread that draws or decodes a picture may get a pool of its own,
    /// whose freed blocks no other thread reuses, so the process grows by tens of megabytes over a long play with nothing kept.
    /// Pools that threads already hold stay theirs, so a program calls this first.
    /// </summary>
    /// <returns>Whether the allocator took the limit; only the GNU C library needs one.</returns>
    public static bool ShareArenas() => SetOption?.Invoke(ArenaMaxOption, ArenaCount) == 1;

    /// <summary>
    /// Gives every large block, such as a picture's pixels, pages of its own, which go back to the system as soon as it is freed. Left
    /// to itself the allocator raises that size to the largest block freed so far, after which pictures are cut out of the pools, and
    /// what is freed among blocks still in use stays with the process: 5 MB more at home, more or less from one start to the next.
    /// </summary>
    /// <returns>Whether the allocator took the size; only the GNU C library needs one.</returns>
    public static bool MapLargeBlocks() => SetOption?.Invoke(MapThresholdOption, MapThresholdBytes) == 1;

    /// <summary>Everything that can be given back, which stops all threads for a moment.</summary>
    public static void Release()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim?.Invoke(0);
    }

    /// <summary>
    /// Collects in the background, lets the finalizers free the native memory of the pictures that nothing shows any more, and then
    /// gives back what the C library holds free. A blocking, compacting collection would give back more, but stops every thread for
    /// tens of milliseconds, which a screen that plays an animation at rest would show: it comes only when the files that a screen's
    /// loading read have left more than 4 MB free among the large blocks, as a story's figures and sounds do, which would otherwise
    /// stay with the process: a story page rests 7 MB lighter for a pause of about 20 ms. The first rest of a run gives back all it can
    /// instead: the start, whose threads put the window, the game and the local server together side by side, leaves its garbage spread
    /// among what it keeps, and the first screen, the title or the terms, rests about 6 MB lighter for one short pause.
    /// </summary>
    public static void ReleaseAtRest() => ThreadPool.QueueUserWorkItem(_ =>
    {
        var before = LastFullCollection().Index;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        SpinWait.SpinUntil(() => LastFullCollection().Index != before, BackgroundCollectionMs);
        GC.WaitForPendingFinalizers();
        if (Interlocked.Exchange(ref hasRested, 1) == 0)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else if (LastFullCollection().GenerationInfo[LargeObjectGeneration].FragmentationAfterBytes > MostLargeBytesLeftFree)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        Trim?.Invoke(0);
    });

    /// <summary>Starts a collection, and gives back what the one before it freed.</summary>
    public static void ReleaseInBackground()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        ThreadPool.QueueUserWorkItem(_ => Trim?.Invoke(0));
    }

    /// <summary>What the last finished collection of every generation found, in the background or not.</summary>
    private static GCMemoryInfo LastFullCollection()
    {
        var background = GC.GetGCMemoryInfo(GCKind.Background);
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        return background.Index > blocking.Index ? background : blocking;
    }
}
