using System.Text.RegularExpressions;

namespace Velora.UI;

/// <summary>Turns localisation keys into texts. A key that the table lacks stands for itself.</summary>
public sealed partial class LanguageManager
{
    // No sound table nests this deep, so reaching it means that a text refers to itself.
    private const int MaxReferenceDepth = 16;

    public static LanguageManager Instance => InstallBindings();

    public LocalizeSetting LocalizeSetting { get; } = new();

    private Dictionary<string, string> Data => field ??= Load();

    public static LanguageManager InstallBindings() => Singleton.Of<LanguageManager>();

    public bool HasKey(string key) => Data.ContainsKey(key);

    /// <summary>The key's text with its references (%OTHER_KEY%) expanded and its escapes turned into characters.</summary>
    public string LocalizeText(string key, bool withInterpolation = true)
    {
        var text = FindText(key);
        return (withInterpolation ? Interpolate(text) : text).Replace(@"\n", "\n").Replace(@"\u00A0", "\u00A0");
    }

    /// <summary>The key's text with the arguments put in; whole numbers are grouped in thousands unless the text gives a format.</summary>
    public string Format(string key, params object?[] args) => string.Format(Numbers.Texts, LocalizeText(key), args);

    [GeneratedRegex("%([^%]*)%")]
    private static partial Regex Reference();

    [GeneratedRegex("^[A-Z][A-Z0-9_]+$")]
    private static partial Regex KeyShape();

    private string FindText(string key)
    {
        if (!Data.TryGetValue(key, out var text) && KeyShape().IsMatch(key))
        {
            Log.Missing($"text \"{key}\"");
        }

        return text ?? key;
    }

    private string Interpolate(string text)
    {
        for (var depth = 0; Reference().IsMatch(text); depth++)
        {
            if (depth == MaxReferenceDepth)
            {
                Log.Error("A localised text refers to itself.");
                break;
            }

            text = Reference().Replace(text, match => FindText(match.Groups[1].Value));
        }

        return text;
    }

    private Dictionary<string, string> Load()
    {
        var table = GameHost.Current.BuiltIn.TryReadAllText($"{LocalizeSetting.LocalizeTableFileName}.csv");
        var data = new Dictionary<string, string>();
        foreach (var row in LocalizeTable.Parse(table ?? "").Where(row => !data.TryAdd(row.Key, row.Value)))
        {
            Log.Error($"<color=red>[{row.Key}] is duplicated.</color>");
        }

        return data;
    }
}
