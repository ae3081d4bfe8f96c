namespace Velora.LocalServer;

/// <summary>
/// The answers lately given to marked requests, per device, kept byte for byte so that a request sent again after its answer was lost
/// is answered as it was and carried out once. Kept in memory only and for a short while: a restart forgets them, and the actions that
/// guard themselves cover a repeat that comes later or from elsewhere. Used under the world's lock only.
/// </summary>
public sealed class RecentAnswers(TimeProvider clock)
{
    /// <summary>Longer than a player may leave the retry notice open and still expect the same answer.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(15);

    public const int PerDevice = 16;

    public const long MaxBytes = 16 << 20;

    // Oldest first, so the oldest of all is also the oldest of its device.
    private readonly LinkedList<Kept> byAge = [];
    private readonly Dictionary<string, Queue<LinkedListNode<Kept>>> byDevice = [];
    private long bytes;

    /// <summary>The answer given to this very request from this device, or null when it is new.</summary>
    /// <exception cref="Refusal">The key was given to another request.</exception>
    internal byte[]? Find(string device, RequestMark mark)
    {
        ForgetOld();
        if (!byDevice.TryGetValue(device, out var kept)) return null;
        if (kept.FirstOrDefault(node => node.Value.Mark.Key == mark.Key)?.Value is not { } found) return null;
        return found.Mark.Digest == mark.Digest
            ? found.Answer
            : throw Refusal.BadParameter($"That '{RequestMark.Header}' was already given to another request.");
    }

    internal void Keep(string device, RequestMark mark, byte[] answer)
    {
        var node = byAge.AddLast(new Kept(device, mark, answer, clock.GetUtcNow()));
        bytes += answer.Length;
        var kept = byDevice.TryGetValue(device, out var queue) ? queue : byDevice[device] = new();
        kept.Enqueue(node);
        if (kept.Count > PerDevice) Forget(kept.Peek());
        while (bytes > MaxBytes && byAge.Count > 1) Forget(byAge.First!);
    }

    private void ForgetOld()
    {
        var oldest = clock.GetUtcNow() - KeptFor;
        while (byAge.First is { } first && first.Value.KeptAt <= oldest) Forget(first);
    }

    /// <summary>Forgets the oldest answer of its device, which every caller passes.</summary>
    private void Forget(LinkedListNode<Kept> node)
    {
        var device = node.Value.Device;
        var kept = byDevice[device];
        kept.Dequeue();
        if (kept.Count == 0) byDevice.Remove(device);
        byAge.Remove(node);
        bytes -= node.Value.Answer.Length;
    }

    private sealed record Kept(string Device, RequestMark Mark, byte[] Answer, DateTimeOffset KeptAt);
}
