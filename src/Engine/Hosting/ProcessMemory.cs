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

    private delegate int TrimFunction(nuint keptBytes);

    /// <summary>Everything that can be given back, which stops all threads for a moment.</summary>
    public static void Release()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim?.Invoke(0);
    }

    /// <summary>Starts a collection, and gives back what the one before it freed.</summary>
    public static void ReleaseInBackground()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        ThreadPool.QueueUserWorkItem(_ => Trim?.Invoke(0));
    }
}
