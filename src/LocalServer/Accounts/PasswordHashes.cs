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

    private readonly Dictionary<(string Password, string Salt), byte[]> known = [];
    private readonly Dictionary<string, (byte[] Salt, byte[] Hash)> fresh = [];

    /// <summary>The hash of the password with a salt already kept.</summary>
    public byte[] Of(string password, byte[] salt) =>
        known.TryGetValue((password, Convert.ToBase64String(salt)), out var hash) ? hash : throw new Wanted(password, salt);

    /// <summary>A new salt and the hash of the password with it; the same pair however often the batch runs.</summary>
    public (byte[] Salt, byte[] Hash) Fresh(string password) =>
        fresh.TryGetValue(password, out var pair) ? pair : throw new Wanted(password, null);

    /// <summary>Works out what an action asked for. Call it with the world unlocked.</summary>
    internal void WorkOut(Wanted wanted)
    {
        if (wanted.Salt is { } salt)
        {
            known[(wanted.Password, Convert.ToBase64String(salt))] = Hash(wanted.Password, salt);
            return;
        }

        var newSalt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = known[(wanted.Password, Convert.ToBase64String(newSalt))] = Hash(wanted.Password, newSalt);
        fresh[wanted.Password] = (newSalt, hash);
    }

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);

    /// <summary>Stops a batch that needs a hash; a null salt asks for a new one.</summary>
    internal sealed class Wanted(string password, byte[]? salt) : Exception("A password hash is still to be worked out.")
    {
        public string Password { get; } = password;

        public byte[]? Salt { get; } = salt;
    }
}
