using System.Text;

namespace Velora.Engine;

/// <summary>What decides where the letters of a text fall.</summary>
internal readonly record struct TextMetrics(
    float FontSize, FontWeight Weight, bool Italic, float LineSpacing, float LetterSpacing, float Scale);

/// <summary>A letter with its drawing and its distance from the start of its line.</summary>
internal record struct SetLetter(StyledLetter Source, Glyph Glyph, float Size, float Advance, float X);

/// <summary>A range of letters on one line. The width leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Top, float Width, float Height, float Baseline);

/// <summary>Letters broken into lines, in a space that starts at the block's top left with y down.</summary>
internal sealed class TextBlock
{
    private const int NoBreakSpace = 0xA0;
    private const int FirstWideLetter = 0x2E80;

    // Slack for sizes that went through the layout's arithmetic: a text must fit the width it asked for.
    private const float Tolerance = 0.1f;

    private readonly TextMetrics metrics;

    public TextBlock(List<StyledLetter> source, TextMetrics metrics, float maxWidth)
    {
        this.metrics = metrics;
        Letters = [.. source.Select(Set)];
        var start = 0;
        do
        {
            var end = EndOfLine(start, maxWidth);
            AddLine(start, end);
            start = end;
        }
        while (start < Letters.Length);

        if (Letters is [.., { Source.Rune.Value: '\n' }])
        {
            AddLine(start, start);
        }
    }

    public SetLetter[] Letters { get; }

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    public bool Fits(Vector2 box) => Size.X <= box.X + 1 && Size.Y <= box.Y + 1;

    private static bool IsSpace(Rune rune) => Rune.IsWhiteSpace(rune) && rune.Value != NoBreakSpace;

    private static bool CanBreakAfter(Rune rune) => IsSpace(rune) || rune.Value is '-' or '—' or >= FirstWideLetter;

    private SetLetter Set(StyledLetter letter)
    {
        var isControl = Rune.IsControl(letter.Rune);
        var weight = letter.Bold ? FontWeight.Bold : metrics.Weight;
        var glyph = Fonts.GlyphFor(isControl ? ' ' : letter.Rune.Value, weight, letter.Italic || metrics.Italic);
        var size = (letter.Size ?? metrics.FontSize) * metrics.Scale;
        return new SetLetter(letter, glyph, size, isControl ? 0 : glyph.Advance * size + metrics.LetterSpacing, 0);
    }

    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        int? lastBreak = null;
        for (var i = start; i < Letters.Length; i++)
        {
            var rune = Letters[i].Source.Rune;
            width += Letters[i].Advance;
            if (rune.Value == '\n')
            {
                return i + 1;
            }

            if (width > maxWidth + Tolerance && i > start && !IsSpace(rune))
            {
                return lastBreak ?? i;
            }

            lastBreak = CanBreakAfter(rune) ? i + 1 : lastBreak;
        }

        return Letters.Length;
    }

    private void AddLine(int start, int end)
    {
        float x = 0, width = 0, largest = start == end ? metrics.FontSize * metrics.Scale : 0;
        foreach (ref var letter in Letters.AsSpan(start..end))
        {
            letter.X = x;
            x += letter.Advance;
            width = IsSpace(letter.Source.Rune) ? width : x;
            largest = Math.Max(largest, letter.Size);
        }

        var height = largest * metrics.LineSpacing;
        Lines.Add(new TextLine(start, end, Size.Y, width, height, Size.Y + height / 2 + largest * Fonts.MiddleToBaseline));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }
}
