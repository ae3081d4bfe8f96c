using SkiaSharp;

namespace Velora.Engine;

/// <summary>The tint, opacity and greying that a node inherits and must apply to whatever it draws.</summary>
public readonly record struct Shade(Color Tint, bool Grey)
{
    public static readonly Shade None = new(Color.White, false);

    public SKColor Apply(Color color) => ((Grey ? color.ToGrey() : color) * Tint).ToSkia();

    /// <summary>A paint for solid, smooth-edged drawing in the colour.</summary>
    public SKPaint Fill(Color color) => new() { Color = Apply(color), IsAntialias = true };

    /// <summary>A paint for lines with round ends.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>A paint for pictures, multiplied by the colour.</summary>
    public SKPaint ForImage(Color color)
    {
        var (r, g, b, a) = color * Tint;
        using var filter = Grey ? SKColorFilter.CreateColorMatrix([.. GreyRow(r), .. GreyRow(g), .. GreyRow(b), 0, 0, 0, 1, 0])
            : r < 1 || g < 1 || b < 1 ? SKColorFilter.CreateBlendMode(new Color(r, g, b).ToSkia(), SKBlendMode.Modulate)
            : null;
        return new SKPaint { Color = Color.White.WithAlpha(a).ToSkia(), ColorFilter = filter };
    }

    internal Shade Below(Node node) => new(Tint * node.Tint, Grey || node.Grey);

    internal Shade Faded(float alpha) => this with { Tint = Tint.WithAlpha(Tint.A * alpha) };

    private static float[] GreyRow(float level) => [0.299f * level, 0.587f * level, 0.114f * level, 0, 0];
}
