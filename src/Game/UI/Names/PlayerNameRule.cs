using System.Text.RegularExpressions;

namespace App.UI;

/// <summary>
/// What a player's name may be, as the device checks it before the server has its say, and the name offered to one who types none.
/// The name entry and the profile's rename both hold a name to it.
/// </summary>
public static partial class PlayerNameRule
{
    /// <summary>Takes the name's length and the most that a name may have.</summary>
    public const string TooLongKey = "NAME_ENTRY_NICKNAME_TOO_LONG";

    public static string DefaultName => Localize.Text("NAME_ENTRY_DEFAULT_PLAYER_NAME");

    /// <summary>The localisation key of the reason why a name is refused on the device, or null.</summary>
    public static string? FindCaution(string name)
    {
        if (RefusedLetter().IsMatch(name)) return "NAME_ENTRY_NICKNAME_CAUTION1";

        if (string.IsNullOrWhiteSpace(name)) return "NAME_ENTRY_NICKNAME_CAUTION2";

        return name.Length > Const.NameMaxCount ? TooLongKey : null;
    }

    [GeneratedRegex(Const.NameCheckRegex)]
    private static partial Regex RefusedLetter();
}
