using System.Security.Cryptography;

namespace Velora.LocalServer;

/// <summary>The password with which an account moves to another device, kept as a salted hash.</summary>
public sealed class TransferPassword
{
    public byte[] Salt { get; set; } = [];

    public byte[] Hash { get; set; } = [];

    public bool IsSet() => Hash.Length > 0;

    public void Set(ActionContext context, string password) => (Salt, Hash) = context.Passwords.Fresh(password);

    public bool Matches(ActionContext context, string password) =>
        IsSet() && CryptographicOperations.FixedTimeEquals(Hash, context.Passwords.Of(password, Salt));
}
