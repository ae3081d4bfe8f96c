using System.Runtime.InteropServices;

namespace Velora.Playtest;

/// <summary>The bytes that the GNU C library's allocator has handed out and not had back, where it tells them; elsewhere null.</summary>
internal static class NativeHeap
{
    private static readonly InfoFunction? Info =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address)
            ? Marshal.GetDelegateForFunctionPointer<InfoFunction>(address)
            : null;

    private delegate AllocatorInfo InfoFunction();

    /// <summary>Blocks in its pools and blocks mapped on their own; freed memory that it keeps for later is not counted.</summary>
    public static long? InUse => Info?.Invoke() is { } info ? (long)(info.InUse + info.Mapped) : null;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorInfo
    {
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint MostUsed;
        public readonly nuint FreeSmall;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint KeepCost;
    }
}
