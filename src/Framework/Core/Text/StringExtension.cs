namespace Velora.Core;

/// <summary>Puts the player's name into texts.</summary>
public static class StringExtension
{
    public static string ReplacePlayerName(this string text) => text.ReplacePlayerName(UserConfig.GetPlayerName());

    /// <summary>
    /// Both spellings are replaced in one pass, so a name that looks like a placeholder is left alone; the name shows as it is written,
    /// never as mark-up.
    /// </summary>
    public static string ReplacePlayerName(this string text, string name) =>
        string.Join(Engine.Text.Plain(name), text.Split(["%NAME%", "%name%"], StringSplitOptions.None));
}
