namespace Velora.LocalServer;

/// <summary>What the operator has on record about an account: a ban, a subscription.</summary>
public sealed class Standing
{
    /// <summary>Why the account is banned; empty when it is not.</summary>
    public string BanReason { get; set; } = "";

    public long SubscribedAt { get; set; }

    public long SubscribedUntil { get; set; }

    public bool IsSubscribed(long now) => now < SubscribedUntil;
}
