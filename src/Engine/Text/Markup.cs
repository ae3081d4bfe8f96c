using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velora.Engine;

/// <summary>One character with the mark-up that is in force on it. Absent values are the text node's own.</summary>
internal readonly record struct StyledLetter(Rune Rune, int Index, bool Bold, bool Italic, float? Size, Color? Color, string? Link);

/// <summary>
/// Reads the tags b, i, size, color and a. Anything else in angle brackets is ordinary text, and so is a bracket kept from reading by
/// <see cref="Plain"/>.
/// </summary>
internal static partial class Markup
{
    /// <summary>Follows a "&lt;" that opens no tag; it is dropped from what is shown, in a text that reads mark-up or not.</summary>
    private const char Kept = '\u2060';

    /// <summary>Words from outside the game as they are written: every "&lt;" in them opens no tag, wherever they are set.</summary>
    public static string Plain(string words) => words.Replace("<", "<" + Kept, StringComparison.Ordinal);

    public static List<StyledLetter> Parse(string text, bool readTags)
    {
        var letters = new List<StyledLetter>(text.Length);
        var open = new List<OpenTag>();
        var style = default(StyledLetter);
        for (var index = 0; index < text.Length;)
        {
            if (text[index] == '<' && index + 1 < text.Length && text[index + 1] == Kept)
            {
                letters.Add(style with { Rune = new Rune('<'), Index = index });
                index += 2;
                continue;
            }

            if (readTags && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag)
            {
                Track(open, tag);
                style = Styled(open);
                index += tag.Length;
                continue;
            }

            // A lone surrogate decodes as the replacement character.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            letters.Add(style with { Rune = rune, Index = index });
            index += length;
        }

        return letters;
    }

    private static void Track(List<OpenTag> open, Match tag)
    {
        var name = tag.Groups["name"].Value;
        if (!tag.Groups["close"].Success)
        {
            open.Add(new OpenTag(name, tag.Groups["value"].Value.Trim('"')));
        }
        else if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var last)
        {
            open.RemoveAt(last);
        }
    }

    private static StyledLetter Styled(List<OpenTag> open)
    {
        var style = default(StyledLetter);
        foreach (var tag in open)
        {
            style = Apply(style, tag);
        }

        return style;
    }

    private static StyledLetter Apply(StyledLetter style, OpenTag tag) => tag.Name switch
    {
        "b" => style with { Bold = true },
        "i" => style with { Italic = true },
        "a" => style with { Link = tag.Value },
        "size" when float.TryParse(tag.Value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000 =>
            style with { Size = size },
        "color" when Color.TryParse(tag.Value, out var color) => style with { Color = color },
        _ => style,
    };

    /// <summary>A class, and its style gathered by a loop, because ahead-of-time code holds list and query code over neither a pair
    /// of strings nor a letter's style, which the first styled text of a story would otherwise compile.</summary>
    private sealed record OpenTag(string Name, string Value);

    [GeneratedRegex(
        @"\G<(?:(?<close>/)(?<name>b|i|a|size|color)|(?<name>b|i)|(?<name>size|color)=(?<value>[^<>]*)"
        + @"|(?<name>a) href=(?<value>[^<>\s]+))>")]
    private static partial Regex Tag();
}
