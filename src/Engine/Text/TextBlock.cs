using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>What decides where the letters of a text fall.</summary>
internal readonly record struct TextMetrics(
    float FontSize, FontWeight Weight, bool Italic, float LineSpacing, float LetterSpacing, float Scale, bool Ligatures);

/// <summary>A letter in its face, with its distance from the start of its line. Control characters have no face.</summary>
internal record struct SetLetter(StyledLetter Source, SKTypeface? Face, float Size, float Advance, float X);

/// <summary>A glyph placed from its first letter, in pixels; it shows once its last letter does.</summary>
internal readonly record struct PlacedGlyph(int First, int Last, ushort Id, float Dx, float Dy);

/// <summary>A range of letters on one line, with the glyphs that start on it. The width leaves out trailing spaces.</summary>
internal readonly record struct TextLine(
    int Start, int End, int FirstGlyph, int EndGlyph, float Top, float Width, float Height, float Baseline);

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
        Letters = new SetLetter[source.Count];
        Glyphs = new List<PlacedGlyph>(source.Count);
        Shape(source);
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

    /// <summary>In the order of their first letters.</summary>
    public List<PlacedGlyph> Glyphs { get; }

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    public bool Fits(Vector2 box) => Size.X <= box.X + 1 && Size.Y <= box.Y + 1;

    private static bool IsSpace(Rune rune) => Rune.IsWhiteSpace(rune) && rune.Value != NoBreakSpace;

    private static bool CanBreakAfter(Rune rune) => IsSpace(rune) || rune.Value is '-' or '—' or >= FirstWideLetter;

    /// <summary>Sets the letters in pieces that end where a line may break, so that no line starts inside one and each piece is
    /// set again only when its own letters change: typing a page changes its last word alone.</summary>
    private void Shape(List<StyledLetter> source)
    {
        var letters = CollectionsMarshal.AsSpan(source);
        for (var start = 0; start < letters.Length;)
        {
            var face = FaceOf(letters[start]);
            var size = (letters[start].Size ?? metrics.FontSize) * metrics.Scale;
            var end = start + 1;
            while (face is not null && end < letters.Length && !CanBreakAfter(letters[end - 1].Rune)
                && FaceOf(letters[end]) == face && (letters[end].Size ?? metrics.FontSize) * metrics.Scale == size)
            {
                end++;
            }

            Place(letters[start..end], start, face, size);
            start = end;
        }
    }

    private void Place(ReadOnlySpan<StyledLetter> piece, int start, SKTypeface? face, float size)
    {
        if (face is null)
        {
            Letters[start] = new SetLetter(piece[0], null, size, 0, 0);
            return;
        }

        // Letters spaced apart would tear a ligature's glyph from its second letter.
        var run = Shaper.For(face).Shape(piece, metrics.Ligatures && metrics.LetterSpacing == 0);
        for (var i = 0; i < piece.Length; i++)
        {
            Letters[start + i] = new SetLetter(piece[i], face, size, run.Advances[i] * size + metrics.LetterSpacing, 0);
        }

        foreach (var glyph in run.Glyphs)
        {
            Glyphs.Add(new PlacedGlyph(start + glyph.First, start + glyph.Last, glyph.Id, glyph.Dx * size, glyph.Dy * size));
        }
    }

    /// <summary>
    /// The game's face where it has the letter, else the system's choice; none for a control character, nor for a letter that no
    /// font has: set in a face without it, it would stand as a blank as wide as a letter, a gap in the middle of the words. It takes
    /// no width and draws nothing instead, and the words around it close up as though it were not there.
    /// </summary>
    private SKTypeface? FaceOf(in StyledLetter letter)
    {
        if (Rune.IsControl(letter.Rune)) return null;
        var weight = letter.Bold ? FontWeight.Bold : metrics.Weight;
        return Fonts.GlyphFor(letter.Rune.Value, weight, letter.Italic || metrics.Italic) is { Id: not 0 } glyph ? glyph.Face : null;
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

        var firstGlyph = Lines is [.., var previous] ? previous.EndGlyph : 0;
        var endGlyph = firstGlyph;
        while (endGlyph < Glyphs.Count && Glyphs[endGlyph].First < end)
        {
            endGlyph++;
        }

        var height = largest * metrics.LineSpacing;
        var baseline = Size.Y + height / 2 + largest * Fonts.MiddleToBaseline;
        Lines.Add(new TextLine(start, end, firstGlyph, endGlyph, Size.Y, width, height, baseline));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }
}
