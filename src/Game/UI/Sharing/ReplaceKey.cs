namespace App.UI;

/// <summary>What a share phrase can have filled in.</summary>
public enum ReplaceKey
{
    FriendSearchCode,
    CardName,
    Rarity,
    EventName,
}

/// <summary>How the placeholders are written in a phrase.</summary>
public static class ReplaceKeyExt
{
    private static readonly string[] KeyNames = ["%%friend_search_code%%", "%%card_name%%", "%%rarity%%", "%%gacha_name%%"];

    public static string GetKeyName(this ReplaceKey key) => KeyNames[(int)key];
}
