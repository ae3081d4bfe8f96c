/*
 * Turns a story text into letters that each carry their own style, line break flag and ruby. Parse
 * first splits the text into runs at its variables, then feeds every run, character by character,
 * to one parser that lives for that call. Its fields carry over from run to run, so a tag may
 * begin in the text and take its value from a variable.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velora.StoryDriver;

/// <summary>Reads a story text's %KEY% variables and its tags b, i, size, color and ruby. What it cannot read, it drops.</summary>
public sealed partial class TextParser
{
    private const int DigitsWithAlpha = 8;

    private readonly List<NovelLetter> letters = [];
    private readonly StringBuilder tag = new();
    private NovelLetterAttribute style = NovelLetterAttribute.Default;
    /// <summary>
    /// Start is the index that the first letter under the ruby will have, taken before that letter
    /// is read.
    /// </summary>
    private (int Start, string Text)? openRuby;
    private bool isInTag;
    private bool isBreakPending;

    private TextParser()
    {
    }

    public static NovelLetter[] Parse(string text, BlackBoard parameters)
    {
        var parser = new TextParser();
        foreach (var (run, isLiteral) in Interpolate(text, parameters))
        {
            // Literal runs go past Read, so a '<' in the typed name becomes a letter rather than
            // opening a tag.
            Array.ForEach<char>([.. run], isLiteral ? parser.Append : parser.Read);
        }

        return [.. parser.letters];
    }

    /// <summary>A variable's value may hold mark-up, except for the name that the reader typed.</summary>
    private static IEnumerable<(string Run, bool IsLiteral)> Interpolate(string text, BlackBoard parameters) =>
        Variable().Split(text).Select((piece, index) => (IsKey: index % 2 == 1, piece) switch
        {
            (false, _) => (piece, false),
            (true, "") => ("%", false),
            _ => (parameters.Get(piece).Fold("", value => value.Value), piece == BlackBoard.NameKey),
        });

    /// <summary>
    /// Split puts the captured keys at the odd indexes. A key holds no space, so "50% of 100%"
    /// stays as it is, while "%%" gives an empty key, which stands for one percent sign.
    /// </summary>
    [GeneratedRegex(@"%([^%\x00-\x20]*)%")]
    private static partial Regex Variable();

    /// <summary>
    /// One character of any kind parts name from value: "size=40" gives "40". Without a match the
    /// groups are empty, and ApplyTag leaves the style alone.
    /// </summary>
    [GeneratedRegex("^(?<end>/?)(?<name>size|color|b|i|ruby)(?:.(?<value>.*))?")]
    private static partial Regex KnownTag();

    private void Read(char character)
    {
        switch (character)
        {
            case '\n':
                // The break is a flag on the next letter, so several in a row count as one and one
                // at the end is lost.
                isBreakPending = true;
                break;
            case '<':
                isInTag = true;
                break;
            case '>':
                ApplyTag(KnownTag().Match(tag.ToString()));
                tag.Clear();
                isInTag = false;
                break;
            default:
                Append(character);
                break;
        }
    }

    private void Append(char character)
    {
        if (isInTag)
        {
            tag.Append(character);
            return;
        }

        letters.Add(new NovelLetter(character, isBreakPending, style));
        isBreakPending = false;
    }

    private void ApplyTag(Match match)
    {
        var (name, value, opens) = (match.Groups["name"].Value, match.Groups["value"].Value, match.Groups["end"].Length == 0);
        if (name != "ruby")
        {
            style = Restyled(name, value, opens);
        }
        else if (opens)
        {
            openRuby = (letters.Count, value);
        }
        else
        {
            CloseRuby();
        }
    }

    /// <summary>
    /// Closing a size or color goes back to the default, not to an enclosing tag's value, as no
    /// stack is kept.
    /// </summary>
    private NovelLetterAttribute Restyled(string name, string value, bool opens) => (name, opens) switch
    {
        ("b", _) => style with { Bold = opens },
        ("i", _) => style with { Italic = opens },
        ("size", false) => style with { Size = NovelLetterAttribute.DefaultSize },
        ("size", true) when int.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => style with { Size = size },
        ("color", false) => style with { Color = NovelLetterAttribute.DefaultColor, HasAlpha = false },
        ("color", true) => Coloured(value.Trim().TrimStart('#').Trim()),
        _ => style,
    };

    private NovelLetterAttribute Coloured(string digits) => uint.TryParse(digits, NumberStyles.HexNumber, null, out var color)
        ? style with { Color = color, HasAlpha = digits.Length == DigitsWithAlpha }
        : style;

    private void CloseRuby()
    {
        if (openRuby is var (start, text) && letters.Count - start is > 0 and var length)
        {
            // Four letters from index 10 give 11 and the offset, which puts the ruby at that
            // letter's right edge, the middle of the four; three letters give 11 without it.
            var middle = start + (length - 1) / 2;
            var attribute = letters[middle].Attribute with { RubyText = text, IsRubyOffsetX = length % 2 == 0 };
            letters[middle] = letters[middle] with { Attribute = attribute };
        }

        openRuby = null;
    }
}
