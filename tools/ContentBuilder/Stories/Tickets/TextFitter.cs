using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velora.ContentBuilder;

/// <summary>Wraps text at word boundaries ahead of time, because the message window itself breaks lines between any two letters.</summary>
public sealed partial class TextFitter : IDisposable
{
    private const int PageLines = 4;
    private const float PageFontSize = 32;
    private const float ChoiceFontSize = 28;
    private const float ChoiceWidth = 560;

    // The window is 630 wide; the rest allows for its rounding of letter widths.
    private const float PageWidth = 618;
    private const string LineBreak = @"\n";
    private const string WideSixLetterName = "NNNNNN";

    private readonly SKTypeface typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Regular.ttf"));
    private readonly Dictionary<char, float> widthsInEms = [];

    /// <summary>The letters that are shown: no mark-up, and a stand-in for the player's name.</summary>
    public static string Visible(string text) => Tag().Replace(text, "").Replace("%NAME%", WideSixLetterName);

    public string FitPage(string text, Location at)
    {
        if (Visible(text).AsSpan().ContainsAny("<>")) throw at.Error("expected < and > only around the tags b, i, size, color and ruby");

        var lines = new List<string>();
        foreach (var word in Word().Matches(Typography.Polish(text)).Select(match => match.Value))
        {
            if (!FitsLine(word)) throw at.Error($"expected words that fit on a line, found \"{word}\"");

            if (lines.Count > 0 && FitsLine($"{lines[^1]} {word}"))
            {
                lines[^1] += $" {word}";
            }
            else
            {
                lines.Add(word);
            }
        }

        return lines.Count <= PageLines
            ? string.Join(LineBreak, lines)
            : throw at.Error($"expected a page of at most {PageLines} lines; \"{string.Join(' ', lines.Skip(PageLines))}\" does not fit");
    }

    public string FitChoice(string text, Location at) =>
        Ems(text) * ChoiceFontSize <= ChoiceWidth ? Typography.Polish(text) : throw at.Error("expected an answer that fits on one line");

    public void Dispose() => typeface.Dispose();

    private bool FitsLine(string text) => Ems(text) * PageFontSize <= PageWidth;

    // Letter by letter, without kerning, as the window measures.
    private float Ems(string text) => Visible(text).Sum(Ems);

    private float Ems(char letter)
    {
        if (widthsInEms.TryGetValue(letter, out var known)) return known;

        using var font = new SKFont(typeface, typeface.UnitsPerEm);
        return widthsInEms[letter] = font.ContainsGlyph(letter) ? font.MeasureText(letter.ToString()) / font.Size : 1;
    }

    [GeneratedRegex(@"<(/?[bi]|size=\d+|color=#([0-9A-Fa-f]{2}){3,4}|ruby=[^<>]+|/(size|color|ruby))>")]
    private static partial Regex Tag();

    [GeneratedRegex("(<[^>]*>|[^ ])+")]
    private static partial Regex Word();
}
