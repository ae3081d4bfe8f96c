namespace Velora.LocalServer;

/// <summary>
/// The wrong passwords lately tried against each account. A few are free; after them each guess must wait a while, twice as long after
/// each further failure. A guess that comes sooner, or while another guess at the same account is being checked, is turned away before
/// it is hashed, so that guessing costs the guesser time and costs the other players nothing.
/// </summary>
public sealed class PasswordGuesses(TimeProvider clock)
{
    public const int FreeGuesses = 3;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly Dictionary<string, Account> accounts = [];
    private readonly Lock gate = new();

    /// <summary>How long a guess must wait after so many failures in a row.</summary>
    public static TimeSpan WaitAfter(int failures) => failures < FreeGuesses ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(failures - FreeGuesses, 20)));

    /// <summary>Whether a guess at the account may be checked now; if so, the account takes no other until <see cref="End"/>.</summary>
    /// <param name="account">What tells the account apart; the salt of its password will do.</param>
    public bool TryBegin(string account)
    {
        lock (gate)
        {
            var guessed = accounts.GetValueOrDefault(account) ?? (accounts[account] = new Account());
            if (guessed.IsChecking || clock.GetUtcNow() < guessed.LastFailure + WaitAfter(guessed.Failures)) return false;

            guessed.IsChecking = true;
            return true;
        }
    }

    /// <summary>A right password forgets the failures before it.</summary>
    public void End(string account, bool isRight)
    {
        lock (gate)
        {
            if (isRight)
            {
                accounts.Remove(account);
                return;
            }

            var guessed = accounts[account];
            (guessed.IsChecking, guessed.Failures, guessed.LastFailure) = (false, guessed.Failures + 1, clock.GetUtcNow());
        }
    }

    /// <summary>Gives the account back without counting the guess, when the check itself has failed.</summary>
    public void Abandon(string account)
    {
        lock (gate)
        {
            accounts[account].IsChecking = false;
        }
    }

    private sealed class Account
    {
        public bool IsChecking { get; set; }

        public int Failures { get; set; }

        public DateTimeOffset LastFailure { get; set; }
    }
}
