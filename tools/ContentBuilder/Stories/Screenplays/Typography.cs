using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Turns the quotes of a keyboard into those of a book.</summary>
public static partial class Typography
{
    public static string Polish(string text) => OpeningQuote().Replace(text, "“").Replace('"', '”').Replace('\'', '’');

    [GeneratedRegex("(?<=^|[ (])\"")]
    private static partial Regex OpeningQuote();
}
