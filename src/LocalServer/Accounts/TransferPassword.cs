namespace Velora.LocalServer;

/// <summary>The password with which an account moves to another device, kept as a salted hash.</summary>
public sealed class TransferPassword
{
    public byte[] Salt { get; set; } = [];

    public byte[] Hash { get; set; } = [];

    public bool IsSet() => Hash.Length > 0;

    public void Set(ActionContext context, string password) => (Salt, Hash) = context.Passwords.Fresh(password);

    /// <summary>Null when the guess was turned away unchecked, the account having been guessed at too often just now.</summary>
    public bool? Matches(ActionContext context, string password) => IsSet() ? context.Passwords.Matches(password, Salt, Hash) : false;

    /// <summary>How long a guess that <see cref="Matches"/> turned away must wait.</summary>
    public TimeSpan WaitAfterTurnedAway(ActionContext context) => context.Passwords.WaitFor(Salt);
}
