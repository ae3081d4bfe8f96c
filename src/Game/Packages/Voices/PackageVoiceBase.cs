using System.Globalization;
using System.Text.RegularExpressions;

namespace App.Packages;

/// <summary>A package of voices. Its cue sheet is named after its code: "PackageVoiceCommon" holds "VOICE_COMMON".</summary>
public abstract partial class PackageVoiceBase : PackageDataRequest
{
    /// <summary>The code of the package that holds a sheet; a partition's number in the sheet's name does not count.</summary>
    public static string CreatePackageName(string sheetName) =>
        "Package" + string.Concat(sheetName.Split('_').Take(2).Select(Capitalise));

    public virtual string GetSheetName() =>
        AreaPattern().Matches(Code()) is [var match] ? $"VOICE_{match.Groups["area"].Value.ToUpperInvariant()}" : "";

    private static string Capitalise(string word) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(word.ToLowerInvariant());

    [GeneratedRegex("PackageVoice(?<area>[A-Z][a-z]+)")]
    private static partial Regex AreaPattern();
}
