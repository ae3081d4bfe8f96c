namespace Velora.Engine.Tests;

/// <summary>Runs alone: another test's collection between the release and the look at it would be the one looked at.</summary>
[CollectionDefinition(nameof(ProcessMemoryTests), DisableParallelization = true)]
public sealed class ProcessMemoryCollection;

[Collection(nameof(ProcessMemoryTests))]
public sealed class ProcessMemoryTests
{
    /// <summary>Without the limit, threads that decode pictures each keep a pool of freed memory and a long play grows.</summary>
    [Fact]
    public void The_allocator_of_a_linux_process_takes_the_limit_on_its_pools() =>
        Assert.Equal(OperatingSystem.IsLinux(), ProcessMemory.ShareArenas());

    /// <summary>Without the size, a freed picture's pages can stay with the process among blocks still in use.</summary>
    [Fact]
    public void The_allocator_of_a_linux_process_takes_the_size_of_blocks_that_get_pages_of_their_own() =>
        Assert.Equal(OperatingSystem.IsLinux(), ProcessMemory.MapLargeBlocks());

    /// <summary>A screen's loading frees large files among those it keeps, which only a compacting collection gives back.</summary>
    [Fact]
    public void At_rest_the_large_blocks_left_free_among_those_in_use_are_compacted_away()
    {
        var kept = new List<byte[]>();
        for (var block = 0; block < 24; block++)
        {
            var file = new byte[1 << 20];
            if (block % 2 == 0) kept.Add(file);
        }

        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        ProcessMemory.ReleaseAtRest();

        Assert.True(SpinWait.SpinUntil(() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != blocking, TimeSpan.FromSeconds(10)));
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Compacted);
        GC.KeepAlive(kept);
    }
}
