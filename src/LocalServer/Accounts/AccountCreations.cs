namespace Velora.LocalServer;

/// <summary>
/// How many accounts each source address may still create: a few at once, and one more every <see cref="Refill"/> after them, so that
/// a flood of unknown devices from one address is turned away before it writes anything, and neither slows the other players nor
/// grows the database for good. The refusals themselves are handed out to an address no faster than <see cref="RefusalsASecond"/>,
/// however many devices it sends at once: a device that asks again the moment it is turned away would otherwise take a core from the
/// players, however little each refusal costs.
/// </summary>
public sealed class AccountCreations(TimeProvider clock)
{
    /// <summary>How many refusals an address is answered in a second once it may create no more accounts.</summary>
    public const int RefusalsASecond = 10;

    private static readonly TimeSpan RefusalSpacing = TimeSpan.FromSeconds(1.0 / RefusalsASecond);

    /// <summary>How many accounts an address may create at once.</summary>
    public const int AtOnce = 8;

    /// <summary>How long an address waits for each further account once it has created those.</summary>
    public static readonly TimeSpan Refill = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, (double Left, DateTimeOffset At)> addresses = [];
    private readonly Lock gate = new();

    // When the next refusal of each address may be answered, on a clock of elapsed time that the server's own clock does not move.
    private readonly Dictionary<string, TimeSpan> nextRefusals = [];
    private readonly long started = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Takes one creation from the address, or says that it has none left just now.</summary>
    public bool TryTake(string address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var (left, at) = addresses.GetValueOrDefault(address, (AtOnce, now));
            left = Math.Min(AtOnce, left + ((now - at) / Refill));
            if (left < 1)
            {
                addresses[address] = (left, now);
                return false;
            }

            addresses[address] = (left - 1, now);
            if (addresses.Count > 10_000) Forget(now);
            return true;
        }
    }

    /// <summary>
    /// How long to wait before answering the address that it may create no account just now: nothing for the first refusal in a
    /// while, and each one after it a spacing after the one before, so that those who ask at once are answered one after another.
    /// </summary>
    public TimeSpan PauseBeforeRefusal(string address)
    {
        lock (gate)
        {
            var now = System.Diagnostics.Stopwatch.GetElapsedTime(started);
            var at = nextRefusals.TryGetValue(address, out var next) && next > now ? next : now;
            nextRefusals[address] = at + RefusalSpacing;
            if (nextRefusals.Count > 10_000)
            {
                foreach (var (other, due) in nextRefusals.ToList())
                {
                    if (due <= now) nextRefusals.Remove(other);
                }
            }

            return at - now;
        }
    }

    /// <summary>Forgets the addresses that could create as many as they like again.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (address, (left, at)) in addresses.ToList())
        {
            if (left + ((now - at) / Refill) >= AtOnce) addresses.Remove(address);
        }
    }
}
