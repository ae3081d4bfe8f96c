using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Velora.Playtest;

/// <summary>
/// Reads the process's memory at a few steps of a run, once what nothing holds has been collected, so that what a long run keeps
/// alive shows as the growth between the first reading and the last.
/// </summary>
internal sealed class MemoryWatch(int firstStep, int every)
{
    private const double BytesPerMb = 1024 * 1024;

    // Collections a little apart give back what the finalizers of the first one freed.
    private const int Collections = 3;
    private const int SettleMs = 50;

    private MemoryReading? first;
    private MemoryReading? last;

    /// <summary>Reads at the first step, and at every so many steps after it when that is set.</summary>
    public void AfterStep(Playthrough game, int step)
    {
        var due = step == firstStep || (every > 0 && step > firstStep && (step - firstStep) % every == 0);
        if (due)
        {
            Print(game, step);
        }
    }

    /// <summary>Reads at the end of the run, and prints the growth since the first reading.</summary>
    /// <returns>The growth of the managed heap since the first reading, in MB; null when the run ended before it.</returns>
    public double? AtEnd(Playthrough game, int step)
    {
        var end = last?.Step == step ? last : Print(game, step);
        double? managedGrowth = null;
        if (first is { } start && step > start.Step)
        {
            managedGrowth = Math.Round(end.ManagedMb - start.ManagedMb, 1);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"growth from step {start.Step} to {step}: resident {end.ResidentMb - start.ResidentMb:F0} MB, managed {managedGrowth:F1} MB"));
        }

        // The peak is the system's own mark, taken between readings too, before anything was collected.
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak resident: {process.PeakWorkingSet64 / BytesPerMb:F0} MB"));
        return managedGrowth;
    }

    private MemoryReading Print(Playthrough game, int step)
    {
        var reading = Read(game, step);
        first ??= reading;
        last = reading;
        Console.WriteLine(reading);
        return reading;
    }

    private static MemoryReading Read(Playthrough game, int step)
    {
        game.Host.WaitForPendingWork(TimeSpan.FromSeconds(5));
        for (var collection = 0; collection < Collections; collection++)
        {
            ProcessMemory.Release();
            Thread.Sleep(SettleMs);
        }

        // The large objects are mostly the screen's own, such as the figures that a story's player keeps; what the runtime's shared
        // pool keeps for each thread, and lets go of only once it sits unused, is about 128 KB for each thread that served a file.
        var info = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        return new MemoryReading(
            step,
            game.Host.Scenes.ActiveScene?.Name ?? "no scene",
            process.WorkingSet64 / BytesPerMb,
            info.HeapSizeBytes / BytesPerMb,
            info.GenerationInfo[2].SizeAfterBytes / BytesPerMb,
            info.GenerationInfo[3].SizeAfterBytes / BytesPerMb,
            (NativeHeap.InUse ?? 0) / BytesPerMb,
            JitInfo.GetCompiledMethodCount());
    }

    /// <summary>One reading, in MB.</summary>
    private sealed record MemoryReading(
        int Step,
        string Scene,
        double ResidentMb,
        double ManagedMb,
        double OldestMb,
        double LargeMb,
        double NativeMb,
        long MethodsCompiled)
    {
        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"memory at step {Step}: resident {ResidentMb:F0} MB, managed {ManagedMb:F0} (oldest {OldestMb:F0}, large {LargeMb:F0}), "
                + $"native {NativeMb:F0}, methods compiled {MethodsCompiled}, in {Scene}");
    }
}
