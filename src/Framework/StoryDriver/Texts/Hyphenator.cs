using System.Text;
using System.Text.RegularExpressions;

namespace Velora.StoryDriver;

/// <summary>
/// Breaks rich text into lines between any two letters. One closing mark may hang past the edge rather than start a line.
/// </summary>
public sealed partial class Hyphenator
{
    public const string HyphenationLetters = ",)]｝、。）〕〉》」』】〙〗〟’”｠»ァィゥェォッャュョヮヵヶっぁぃぅぇぉゃゅょゎ‐゠–〜ー?!！？‼⁇⁈⁉・:;.";

    // A letter is measured by setting a text of its own, and a page is broken again each time it shows one more letter, so the widths
    // are kept for as long as the type stays the same. Each width is held in a class, and the type in a struct of its own: ahead-of-time
    // code holds dictionary code over no number and no tuple of five, and the first page of a story would compile both.
    private readonly Dictionary<string, Width> widths = new(StringComparer.Ordinal);
    private MeasuredType measuredType;
    private string hangingLetters = HyphenationLetters;

    public void SetHyphenationLetters(string hyphenationLetters) => hangingLetters = hyphenationLetters;

    public void UpdateText(Text text, string message)
    {
        text.Wrap = false;
        text.Value = Format(text, message, text.Size.X);
    }

    /// <summary>A text gives no width to a space at the end of a line, so that one is measured between two letters.</summary>
    private static float Measure(Text text, string letter) =>
        letter == " " ? text.MeasureText("m m").X - text.MeasureText("mm").X : text.MeasureText(letter).X;

    [GeneratedRegex(@"<[^<>]*>|[\uD800-\uDBFF][\uDC00-\uDFFF]|.", RegexOptions.Singleline)]
    private static partial Regex TagOrLetter();

    private float WidthOf(Text text, ReadOnlySpan<char> letter)
    {
        if (!measuredType.IsOf(text))
        {
            measuredType = new MeasuredType(text);
            widths.Clear();
        }

        var known = widths.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!known.TryGetValue(letter, out var width))
        {
            var value = letter.ToString();
            widths[value] = width = new Width(Measure(text, value));
        }

        return width.Value;
    }

    /// <summary>Walks the pieces without making a string of each: a page does so once for every letter that it shows.</summary>
    private string Format(Text text, string message, float lineWidth)
    {
        var lines = new StringBuilder();
        var filled = 0f;
        foreach (var match in TagOrLetter().EnumerateMatches(message))
        {
            var piece = message.AsSpan(match.Index, match.Length);
            var isTag = piece is ['<', _, ..];
            if (piece is ['\n'])
            {
                filled = 0;
            }
            else if (!isTag)
            {
                var width = WidthOf(text, piece);
                var mayHang = filled < lineWidth && hangingLetters.AsSpan().Contains(piece, StringComparison.Ordinal);
                if (filled + width >= lineWidth && !mayHang)
                {
                    lines.Append('\n');
                    filled = 0;
                }

                filled += width;
            }

            lines.Append(piece);
        }

        return lines.ToString();
    }

    private sealed record Width(float Value);

    /// <summary>What a letter's width depends on besides the letter.</summary>
    private readonly struct MeasuredType(Text text)
    {
        private readonly float size = text.FontSize;
        private readonly FontWeight weight = text.Weight;
        private readonly bool italic = text.Italic;
        private readonly float spacing = text.LetterSpacing;
        private readonly bool isRich = text.RichText;

        public bool IsOf(Text text) =>
            size == text.FontSize && weight == text.Weight && italic == text.Italic && spacing == text.LetterSpacing
            && isRich == text.RichText;
    }
}
