using System.Security.Cryptography;

namespace Velora.LocalServer;

/// <summary>The password with which an account moves to another device, kept as a salted hash.</summary>
public sealed class TransferPassword
{
    private const int Iterations = 210_000;
    private const int SaltBytes = 16;

    public byte[] Salt { get; set; } = [];

    public byte[] Hash { get; set; } = [];

    public bool IsSet() => Hash.Length > 0;

    public void Set(string password)
    {
        Salt = RandomNumberGenerator.GetBytes(SaltBytes);
        Hash = HashOf(password);
    }

    public bool Matches(string password) => IsSet() && CryptographicOperations.FixedTimeEquals(Hash, HashOf(password));

    private byte[] HashOf(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, Salt, Iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
}
