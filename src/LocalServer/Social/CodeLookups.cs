namespace Velora.LocalServer;

/// <summary>
/// How many strangers each player may look up by friend code: a handful at once, then one every few seconds. A code is short, so
/// without this a caller could walk through every code and learn who plays; a player who looks up a friend's code now and then never
/// meets it.
/// </summary>
public sealed class CodeLookups(TimeProvider clock)
{
    public const int AtOnce = 20;

    public static readonly TimeSpan Refill = TimeSpan.FromSeconds(3);

    // Callers whose budget is whole again are forgotten once this many are kept.
    private const int KeptCallers = 10_000;

    private readonly Dictionary<string, Budget> callers = [];
    private readonly Lock gate = new();

    /// <summary>Whether the caller may look up one more stranger now; if so, it is counted.</summary>
    public bool TryTake(string caller)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (callers.Count >= KeptCallers) Forget(now);

            var budget = callers.GetValueOrDefault(caller) ?? (callers[caller] = new Budget(AtOnce, now));
            budget.Catch(now);
            if (budget.Left < 1) return false;

            budget.Left--;
            return true;
        }
    }

    private void Forget(DateTimeOffset now)
    {
        foreach (var (caller, budget) in callers.ToList())
        {
            budget.Catch(now);
            if (budget.Left >= AtOnce) callers.Remove(caller);
        }
    }

    private sealed class Budget(double left, DateTimeOffset counted)
    {
        public double Left { get; set; } = left;

        public void Catch(DateTimeOffset now)
        {
            Left = Math.Min(AtOnce, Left + ((now - counted) / Refill));
            counted = now;
        }
    }
}
