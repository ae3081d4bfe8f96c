namespace Velora.Core;

/// <summary>Restores what the device should know of a player whose account was transferred to it.</summary>
public static class UserTakeoverRecovery
{
    public static void RecoveryAtPreMypage(string? nickname)
    {
        if (!string.IsNullOrEmpty(nickname)) UserConfig.SetPlayerName(nickname);
    }
}
