namespace Velora.LocalServer;

/// <summary>
/// How many accounts each source address may still create: a few at once, and one more every <see cref="Refill"/> after them, so that
/// a flood of unknown devices from one address is turned away before it writes anything, and neither slows the other players nor
/// grows the database for good.
/// </summary>
public sealed class AccountCreations(TimeProvider clock)
{
    /// <summary>How many accounts an address may create at once.</summary>
    public const int AtOnce = 8;

    /// <summary>How long an address waits for each further account once it has created those.</summary>
    public static readonly TimeSpan Refill = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, (double Left, DateTimeOffset At)> addresses = [];
    private readonly Lock gate = new();

    /// <summary>Whether the address could create an account just now, taking nothing.</summary>
    public bool CanTake(string address)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var (left, at) = addresses.GetValueOrDefault(address, (AtOnce, now));
            return Math.Min(AtOnce, left + ((now - at) / Refill)) >= 1;
        }
    }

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

    /// <summary>Forgets the addresses that could create as many as they like again.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (address, (left, at)) in addresses.ToList())
        {
            if (left + ((now - at) / Refill) >= AtOnce) addresses.Remove(address);
        }
    }
}
