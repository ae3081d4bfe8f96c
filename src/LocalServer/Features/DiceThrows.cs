namespace Velora.LocalServer;

/// <summary>How many transactions have thrown a player's dice; bookkeeping, not what the player owns.</summary>
public sealed class DiceThrows
{
    public long Count { get; set; }
}
