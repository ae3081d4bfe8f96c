namespace Velora.LocalServer;

/// <summary>
/// The wrong passwords lately tried against each account and from each device. A few are free; after them each guess must wait a
/// while, twice as long after each further failure. A device's wait grows as far as <see cref="LongestWait"/> and lasts until it
/// names a right password; an account's, which guesses from every device make, grows only to <see cref="AccountLongestWait"/> and is
/// forgotten once nobody has guessed wrong at it for <see cref="AccountMemory"/>, so that a flood of guesses from strangers keeps the
/// owner out only while it lasts. A guess that comes sooner, or while another guess at the same account is being checked, is turned
/// away before it is hashed, so that guessing costs the guesser time and costs the other players nothing.
/// </summary>
public sealed class PasswordGuesses(TimeProvider clock)
{
    public const int FreeGuesses = 3;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    public static readonly TimeSpan AccountLongestWait = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan AccountMemory = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Failures> accounts = [];
    private readonly Dictionary<string, Failures> devices = [];
    private readonly HashSet<string> checking = [];
    private readonly Lock gate = new();

    /// <summary>How long a guess must wait after so many failures in a row.</summary>
    public static TimeSpan WaitAfter(int failures) => failures < FreeGuesses ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(failures - FreeGuesses, 20)));

    /// <summary>
    /// Zero when a guess at the account from the device may be checked now, and then the account takes no other until
    /// <see cref="End"/>; otherwise how long the guesser must wait before trying again.
    /// </summary>
    /// <param name="account">What tells the account apart; the salt of its password will do.</param>
    public TimeSpan TryBegin(string account, string device)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var wait = TimeSpan.FromTicks(Math.Max(
                Left(accounts, account, AccountLongestWait, AccountMemory, now).Ticks, Left(devices, device, LongestWait, null, now).Ticks));
            if (wait > TimeSpan.Zero) return wait;
            if (!checking.Add(account)) return FirstWait;

            return TimeSpan.Zero;
        }
    }

    /// <summary>A right password forgets the failures before it, of the account and of the device.</summary>
    public void End(string account, string device, bool isRight)
    {
        lock (gate)
        {
            checking.Remove(account);
            if (isRight)
            {
                accounts.Remove(account);
                devices.Remove(device);
                return;
            }

            var now = clock.GetUtcNow();
            Count(accounts, account, now, AccountMemory);
            Count(devices, device, now, null);
        }
    }

    /// <summary>Gives the account back without counting the guess, when the check itself has failed.</summary>
    public void Abandon(string account)
    {
        lock (gate)
        {
            checking.Remove(account);
        }
    }

    /// <summary>How long is left of the wait that the failures counted under the key make.</summary>
    /// <param name="memory">How long after the last failure they are forgotten; null keeps them until a right password.</param>
    private static TimeSpan Left(
        Dictionary<string, Failures> failures, string key, TimeSpan longest, TimeSpan? memory, DateTimeOffset now)
    {
        if (!failures.TryGetValue(key, out var known)) return TimeSpan.Zero;
        if (memory is { } forgotten && now - known.Last > forgotten)
        {
            failures.Remove(key);
            return TimeSpan.Zero;
        }

        var wait = TimeSpan.FromTicks(Math.Min(WaitAfter(known.Count).Ticks, longest.Ticks));
        return TimeSpan.FromTicks(Math.Max(0, (known.Last + wait - now).Ticks));
    }

    private static void Count(Dictionary<string, Failures> failures, string key, DateTimeOffset now, TimeSpan? memory)
    {
        var known = failures.GetValueOrDefault(key);
        var before = known is null || (memory is { } forgotten && now - known.Last > forgotten) ? 0 : known.Count;
        failures[key] = new Failures(before + 1, now);
    }

    private sealed record Failures(int Count, DateTimeOffset Last);
}
