namespace App.Api;

/// <summary>The player's transfer id, and whether it has a password yet.</summary>
public sealed class TakeOverReserve
{
    public string TakeOverId { get; init; } = "";
    public bool PasswordFlg { get; init; }
}
