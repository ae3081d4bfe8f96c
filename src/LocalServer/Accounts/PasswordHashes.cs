using System.Security.Cryptography;

namespace Velora.LocalServer;

/// <summary>
/// The password hashes that one batch needs. Hashing is slow on purpose, so it is never done while the world is locked: an action
/// that needs a hash not yet worked out stops the batch, which is undone, and runs again once the hash is known.
/// </summary>
public sealed class PasswordHashes
{
    private const int Iterations = 210_000;
    private const int SaltBytes = 16;

    // A guess that was turned away is known as null.
    private readonly Dictionary<(string Password, string Salt), byte[]?> known = [];
    private readonly Dictionary<string, (byte[] Salt, byte[] Hash)> fresh = [];
    private readonly Dictionary<string, TimeSpan> waits = [];
    private readonly PasswordGuesses? guesses;
    private readonly string device = "";

    public PasswordHashes()
    {
    }

    /// <param name="device">What tells the device that guesses apart.</param>
    internal PasswordHashes(PasswordGuesses guesses, string device) => (this.guesses, this.device) = (guesses, device);

    /// <summary>
    /// Whether the password is the one kept as this salt and hash; null when the account or the device has guessed too often just
    /// now, or the account is being guessed at this moment, and the guess was not checked (<see cref="WaitFor"/> tells how long).
    /// </summary>
    public bool? Matches(string password, byte[] salt, byte[] hash) =>
        known.TryGetValue((password, Convert.ToBase64String(salt)), out var worked)
            ? worked is null ? null : CryptographicOperations.FixedTimeEquals(worked, hash)
            : throw new Wanted(password, salt, hash);

    /// <summary>How long a guess turned away at the account of this salt must wait.</summary>
    public TimeSpan WaitFor(byte[] salt) => waits.GetValueOrDefault(Convert.ToBase64String(salt));

    /// <summary>A new salt and the hash of the password with it; the same pair however often the batch runs.</summary>
    public (byte[] Salt, byte[] Hash) Fresh(string password) =>
        fresh.TryGetValue(password, out var pair) ? pair : throw new Wanted(password, null);

    /// <summary>Works out what an action asked for. Call it with the world unlocked.</summary>
    internal void WorkOut(Wanted wanted)
    {
        if (wanted.Salt is { } salt)
        {
            known[(wanted.Password, Convert.ToBase64String(salt))] = Guess(wanted.Password, salt, wanted.Hash!);
            return;
        }

        var newSalt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = known[(wanted.Password, Convert.ToBase64String(newSalt))] = Hash(wanted.Password, newSalt);
        fresh[wanted.Password] = (newSalt, hash);
    }

    private byte[]? Guess(string password, byte[] salt, byte[] expected)
    {
        var account = Convert.ToBase64String(salt);
        if (guesses is null) return Hash(password, salt);
        var wait = guesses.TryBegin(account, device);
        if (wait > TimeSpan.Zero)
        {
            waits[account] = wait;
            return null;
        }

        byte[] hash;
        try
        {
            hash = Hash(password, salt);
        }
        catch
        {
            guesses.Abandon(account);
            throw;
        }

        guesses.End(account, device, CryptographicOperations.FixedTimeEquals(hash, expected));
        return hash;
    }

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);

    /// <summary>Stops a batch that needs a hash; a null salt asks for a new one, else the hash kept with it is to be matched.</summary>
    internal sealed class Wanted(string password, byte[]? salt, byte[]? hash = null)
        : Exception("A password hash is still to be worked out.")
    {
        public string Password { get; } = password;

        public byte[]? Salt { get; } = salt;

        public byte[]? Hash { get; } = hash;
    }
}
