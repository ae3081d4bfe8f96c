using System.Text;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>Shows text, wrapped to its width, with optional b, i, size, color and link mark-up.</summary>
public class Text(string value = "") : Node
{
    // Setting a run of letters costs more than drawing it, and most texts stay as they are for many frames, so the runs of the block
    // on show are kept until it changes.
    private readonly List<KeptRun> runs = [];
    private TextBlock? runsOf;
    private List<StyledLetter>? parsed;
    private (TextMetrics Metrics, float Width, TextBlock Block)? lastBlock;
    private (Vector2 Box, TextBlock Block)? fitted;

    public string Value { get; set => SetText(ref field, value ?? ""); } = value;

    /// <summary>When off, mark-up is shown as it is written. What a player typed goes in through <see cref="Plain"/> either way.</summary>
    public bool RichText { get; set => SetText(ref field, value); } = true;

    public float FontSize { get; set => SetText(ref field, value); } = 28;

    /// <summary>When set, the text shrinks as far as this size to fit its rectangle.</summary>
    public float? MinFontSize { get; set => SetText(ref field, value); }

    public FontWeight Weight { get; set => SetText(ref field, value); }

    public bool Italic { get; set => SetText(ref field, value); }

    /// <summary>A line's height, in font sizes.</summary>
    public float LineSpacing { get; set => SetText(ref field, value); } = 1.36f;

    public float LetterSpacing { get; set => SetText(ref field, value); }

    /// <summary>When off, each letter keeps a glyph of its own, as a text being edited needs: a caret or a selection never splits
    /// one glyph. Kerning stays either way.</summary>
    public bool Ligatures { get; set => SetText(ref field, value); } = true;

    /// <summary>When off, only line feeds break lines.</summary>
    public bool Wrap { get; set => SetText(ref field, value); } = true;

    public Align HorizontalAlign { get; set => SetLook(ref field, value); } = Align.Start;

    public Align VerticalAlign { get; set => SetLook(ref field, value); } = Align.Center;

    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>The colour of linked letters; null leaves them as the rest.</summary>
    public Color? LinkColor { get; set => SetLook(ref field, value); }

    public Color OutlineColor { get; set => SetLook(ref field, value); }

    public float OutlineWidth { get; set => SetLook(ref field, value); } = 3;

    public Color ShadowColor { get; set => SetLook(ref field, value); }

    public Vector2 ShadowOffset { get; set => SetLook(ref field, value); } = new(0, -2);

    /// <summary>Draws only the first so many characters, each where it stands in the whole text.</summary>
    public int VisibleLetters { get; set => SetLook(ref field, value); } = int.MaxValue;

    /// <summary>
    /// What a player or the server wrote, such as a player's name, made to show as it is written in any text, alone or set into a
    /// sentence that has mark-up of its own: mark-up in it is never read.
    /// </summary>
    public static string Plain(string words) => Markup.Plain(words);

    /// <summary>What a reader sees: the value without its mark-up.</summary>
    public string PlainText => string.Concat(Parsed.Select(letter => letter.Rune));

    /// <summary>The letters that neither the game's font nor any font of this machine has, which show as nothing.</summary>
    public string MissingLetters => string.Concat(Parsed
        .Where(letter => !Rune.IsControl(letter.Rune) && !Rune.IsWhiteSpace(letter.Rune))
        .Where(letter => Fonts.GlyphFor(letter.Rune.Value, letter.Bold ? FontWeight.Bold : Weight, letter.Italic || Italic).Id == 0)
        .Select(letter => letter.Rune)
        .Distinct());

    /// <summary>The size of the text as it is set in the node's present rectangle.</summary>
    public Vector2 TextSize => FittedBlock(ContentRect).Size;

    /// <summary>The text is larger than its rectangle even after shrinking.</summary>
    public bool Overflows => Value.Length > 0 && !FittedBlock(ContentRect).Fits(ContentRect.Size);

    protected internal override Rect PaintBounds => ArrangedRect.Inset(
        -LetterReach - Vector2.Max(default, FittedBlock(ArrangedContent).Size - ArrangedContent.Size).Length());

    /// <summary>
    /// How far past its rectangle the letters may draw, their outline and shadow with them, besides what of the text overflows it. A
    /// text in any script, weight or size keeps a wide margin; one that knows its letters may keep a narrow one, so that a change to it
    /// draws again little beyond itself.
    /// </summary>
    protected virtual float LetterReach => 32;

    /// <summary>The colour of the letters that no mark-up colours.</summary>
    protected virtual Color PlainLetterColor => Color;

    private List<StyledLetter> Parsed => parsed ??= Markup.Parse(Value, RichText);

    private Rect ContentRect => LocalRect.Inset(Padding);

    private Rect ArrangedContent => ArrangedRect.Inset(Padding);

    /// <summary>One box for each character that is not mark-up, in order.</summary>
    public IReadOnlyList<LetterBox> GetLetterBoxes()
    {
        var area = ContentRect;
        var block = FittedBlock(area);
        return
        [
            .. from numbered in block.Lines.Index()
               let line = numbered.Item
               let origin = OriginOf(line, block, area)
               from letter in block.Letters[line.Start..line.End]
               let box = new Rect(origin.X + letter.X, origin.Y - line.Top - line.Height, letter.Advance, line.Height)
               select new LetterBox(letter.Source.Rune, letter.Source.Index, numbered.Index, box, letter.Source.Link),
        ];
    }

    /// <summary>The size that another text would take in this node's style, unwrapped.</summary>
    public Vector2 MeasureText(string text) => new TextBlock(Markup.Parse(text, RichText), MetricsAt(1), float.PositiveInfinity).Size;

    /// <summary>The target of the link under a point of the screen.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = ToLocal(screenPoint);
        return GetLetterBoxes().FirstOrDefault(letter => letter.Link is not null && letter.Box.Contains(point)).Link;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (ShadowColor.A > 0)
        {
            DrawLetters(canvas, ShadowOffset, _ => shade.Fill(ShadowColor));
        }

        if (OutlineColor.A > 0)
        {
            DrawLetters(canvas, Vector2.Zero, _ => shade.Stroke(OutlineColor, OutlineWidth * 2));
        }

        var plain = PlainLetterColor;
        DrawLetters(canvas, Vector2.Zero, letter => shade.Fill((letter.Link is null ? null : LinkColor) ?? letter.Color ?? plain));
    }

    protected override void OnDestroy() => ForgetRuns();

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = BlockFor(availableWidth, scale: 1).Size;
        return MinFontSize is null ? size : size with { X = Math.Min(size.X, availableWidth) };
    }

    private static bool ShareRun(in SetLetter a, in SetLetter b) =>
        a.Face == b.Face && a.Size == b.Size && a.Source.Color == b.Source.Color && a.Source.Link == b.Source.Link;

    private static SKTextBlob? SetRun(TextBlock block, int first, int next)
    {
        var letter = block.Letters[block.Glyphs[first].First];
        using var font = Fonts.Create(letter.Face!, letter.Size);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, next - first);
        for (var i = first; i < next; i++)
        {
            var glyph = block.Glyphs[i];
            buffer.Glyphs[i - first] = glyph.Id;
            buffer.Positions[i - first] = new SKPoint(block.Letters[glyph.First].X + glyph.Dx, glyph.Dy);
        }

        return builder.Build();
    }

    /// <summary>The glyphs from the first to the next, set as one run; null where none of them has a drawing.</summary>
    private SKTextBlob? RunOf(TextBlock block, int first, int next)
    {
        if (runsOf != block)
        {
            ForgetRuns();
            runsOf = block;
        }

        foreach (var kept in runs)
        {
            if (kept.First == first && kept.Next == next)
            {
                return kept.Blob;
            }
        }

        var blob = SetRun(block, first, next);
        runs.Add(new KeptRun(first, next, blob));
        return blob;
    }

    private void ForgetRuns()
    {
        foreach (var kept in runs)
        {
            kept.Blob?.Dispose();
        }

        runs.Clear();
        runsOf = null;
    }

    /// <summary>A glyph shows once all its letters are visible: a ligature, which cannot be cut, appears with its last letter, and
    /// what shows already never changes. A story types by setting ever longer text instead, where a word's last letter turns its
    /// letters into the ligature; the game's font draws its ligatures much as their letters, so nothing jumps.</summary>
    private void DrawLetters(SKCanvas canvas, Vector2 offset, Func<StyledLetter, SKPaint> paintFor)
    {
        var block = FittedBlock(ArrangedContent);
        foreach (var line in block.Lines)
        {
            var origin = OriginOf(line, block, ArrangedContent) + offset;
            var end = line.FirstGlyph;
            while (end < line.EndGlyph && block.Glyphs[end].Last < VisibleLetters)
            {
                end++;
            }

            for (int first = line.FirstGlyph, next = first + 1; first < end; next++)
            {
                if (next == end || !ShareRun(block.Letters[block.Glyphs[first].First], block.Letters[block.Glyphs[next].First]))
                {
                    if (RunOf(block, first, next) is { } run)
                    {
                        using var paint = paintFor(block.Letters[block.Glyphs[first].First].Source);
                        canvas.DrawText(run, origin.X, line.Baseline - origin.Y, paint);
                    }

                    first = next;
                }
            }
        }
    }

    /// <summary>Where the line starts (x) and where the block's top is (y), in the node's space.</summary>
    private Vector2 OriginOf(TextLine line, TextBlock block, Rect area) =>
        new(area.Left + HorizontalAlign.Lead(area.Width - line.Width), area.Top - VerticalAlign.Lead(area.Height - block.Size.Y));

    private TextBlock FittedBlock(Rect area)
    {
        if (fitted?.Box != area.Size)
        {
            var block = BlockFor(area.Width, scale: 1);
            for (var size = FontSize - 1; size >= MinFontSize && !block.Fits(area.Size); size--)
            {
                block = BlockFor(area.Width, size / FontSize);
            }

            fitted = (area.Size, block);
        }

        return fitted.Value.Block;
    }

    private TextBlock BlockFor(float width, float scale)
    {
        var (metrics, maxWidth) = (MetricsAt(scale), Wrap ? width : float.PositiveInfinity);
        if (lastBlock is not { } last || last.Metrics != metrics || last.Width != maxWidth)
        {
            lastBlock = (metrics, maxWidth, new TextBlock(Parsed, metrics, maxWidth));
        }

        return lastBlock.Value.Block;
    }

    private TextMetrics MetricsAt(float scale) => new(FontSize, Weight, Italic, LineSpacing, LetterSpacing, scale, Ligatures);

    /// <summary>Whether some of the letters are a link.</summary>
    public bool HasLinks => Markup.Parse(Value, RichText).Exists(letter => letter.Link is not null);

    /// <summary>After the words or their look have changed.</summary>
    protected virtual void OnTextChanged()
    {
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (SetLayout(ref storage, value))
        {
            (parsed, lastBlock, fitted) = (null, null, null);
            OnTextChanged();
        }
    }

    private sealed record KeptRun(int First, int Next, SKTextBlob? Blob);
}
