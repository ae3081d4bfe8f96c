using System.Text;
using System.Text.RegularExpressions;

namespace Velora.StoryDriver;

/// <summary>
/// Breaks rich text into lines between any two letters. One closing mark may hang past the edge rather than start a line.
/// </summary>
public sealed partial class Hyphenator
{
    public const string HyphenationLetters = ",)]｝、。）〕〉》」』】〙〗〟’”｠»ァィゥェォッャュョヮヵヶっぁぃぅぇぉゃゅょゎ‐゠–〜ー?!！？‼⁇⁈⁉・:;.";

    private string hangingLetters = HyphenationLetters;

    public void SetHyphenationLetters(string hyphenationLetters) => hangingLetters = hyphenationLetters;

    public void UpdateText(Text text, string message)
    {
        text.Wrap = false;
        text.Value = Format(text, message, text.Size.X);
    }

    /// <summary>A text gives no width to a space at the end of a line, so that one is measured between two letters.</summary>
    private static float WidthOf(Text text, string letter) =>
        letter == " " ? text.MeasureText("m m").X - text.MeasureText("mm").X : text.MeasureText(letter).X;

    [GeneratedRegex(@"(?<tag><[^<>]*>)|[\uD800-\uDBFF][\uDC00-\uDFFF]|.", RegexOptions.Singleline)]
    private static partial Regex TagOrLetter();

    private string Format(Text text, string message, float lineWidth)
    {
        var lines = new StringBuilder();
        var filled = 0f;
        foreach (Match piece in TagOrLetter().Matches(message))
        {
            if (piece.Value == "\n")
            {
                filled = 0;
            }
            else if (!piece.Groups["tag"].Success)
            {
                var width = WidthOf(text, piece.Value);
                var mayHang = filled < lineWidth && hangingLetters.Contains(piece.Value, StringComparison.Ordinal);
                if (filled + width >= lineWidth && !mayHang)
                {
                    lines.Append('\n');
                    filled = 0;
                }

                filled += width;
            }

            lines.Append(piece.Value);
        }

        return lines.ToString();
    }
}
