namespace Velora.Engine;

/// <summary>How many bytes the answers of a group of requests may bring between them, taken as they arrive. Usable from any thread.</summary>
public sealed class ByteAllowance(long bytes)
{
    private long left = bytes;

    public long Left => Interlocked.Read(ref left);

    /// <summary>Takes the bytes if so many are left; otherwise takes nothing and says so.</summary>
    public bool TryTake(long count)
    {
        for (var seen = Left; seen >= count; seen = Left)
        {
            if (Interlocked.CompareExchange(ref left, seen - count, seen) == seen) return true;
        }

        return false;
    }
}
