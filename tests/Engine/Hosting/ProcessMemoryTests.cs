namespace Velora.Engine.Tests;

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
}
