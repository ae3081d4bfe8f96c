using SkiaSharp;

namespace Velora.Engine;

/// <summary>A filled rectangle, rounded by <see cref="Node.CornerRadius"/>, with an optional gradient, outline and shadow.</summary>
public class Shape(Color color = default) : Node
{
    public Color Color { get; set => SetLook(ref field, value); } = color;

    /// <summary>When set, the fill runs from <see cref="Color"/> at the top (or left) to this.</summary>
    public Color? GradientTo { get; set => SetLook(ref field, value); }

    public bool IsGradientHorizontal { get; set => SetLook(ref field, value); }

    /// <summary>Drawn inside the edge: in front of clipped children, like a frame, and behind any others.</summary>
    public Color StrokeColor { get; set => SetLook(ref field, value); }

    public float StrokeWidth { get; set => SetLook(ref field, value); } = 2;

    /// <summary>A hard-edged copy of the shape, <see cref="ShadowDepth"/> lower.</summary>
    public Color ShadowColor { get; set => SetLook(ref field, value); }

    public float ShadowDepth { get; set => SetLook(ref field, value); } = 5;

    /// <summary>A plain shape draws within its rectangle, and its shadow below it.</summary>
    protected internal override Rect PaintBounds => ScreenDamage.IsDrawnAsShape(this)
        ? ArrangedRect.Inset(new Insets(-1, -1, -1, -1 - (ShadowColor.A > 0 ? Math.Max(0, ShadowDepth) : 0)))
        : base.PaintBounds;

    /// <summary>Its outline lies within the rounded rectangle; its shadow reaches below it, and shows its upper edge through the shape.</summary>
    protected internal override SmoothEdges? Edges
    {
        get
        {
            if (!ScreenDamage.IsDrawnAsShape(this))
            {
                return base.Edges;
            }

            if (ClipsChildren && CornerRadius > 0)
            {
                return ScreenDamage.RoundedClip(this);
            }

            var stroke = StrokeColor.A > 0 ? StrokeWidth : 0;
            return SmoothEdges.Rounded(ArrangedRect, CornerRadius, ShadowColor.A > 0 ? Math.Max(0, ShadowDepth) : 0, stroke);
        }
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (ShadowColor.A > 0)
        {
            using var shadow = shade.Fill(ShadowColor);
            DrawBox(canvas, SKRect.Create(bounds.Left, bounds.Top + ShadowDepth, bounds.Width, bounds.Height), CornerRadius, shadow);
        }

        if (GradientTo is { } bottom && !IsGradientHorizontal && CornerRadius <= 0)
        {
            DrawBands(canvas, bounds, shade.Apply(Color), shade.Apply(bottom));
        }
        else if (Color.A > 0 || GradientTo is not null)
        {
            using var paint = shade.Fill(Color);
            using var gradient = GradientTo is { } end ? Gradient(bounds, shade.Apply(Color), shade.Apply(end)) : null;
            paint.Shader = gradient;
            paint.Color = gradient is null ? paint.Color : SKColors.White;
            DrawBox(canvas, bounds, CornerRadius, paint);
        }

        if (!ClipsChildren)
        {
            DrawOutline(canvas, bounds, shade);
        }
    }

    protected internal override void OnDrawOver(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (ClipsChildren)
        {
            DrawOutline(canvas, bounds, shade);
        }
    }

    private static void DrawBox(SKCanvas canvas, SKRect bounds, float cornerRadius, SKPaint paint)
    {
        var radius = Renderer.RadiusFor(bounds, Math.Max(0, cornerRadius));
        canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    /// <summary>A plain band for each level of colour looks the same as a shader and fills a screen ten times as fast.</summary>
    private static void DrawBands(SKCanvas canvas, SKRect bounds, SKColor from, SKColor to)
    {
        int[] change = [to.Red - from.Red, to.Green - from.Green, to.Blue - from.Blue, to.Alpha - from.Alpha];
        var count = change.Max(Math.Abs) + 1;
        using var paint = new SKPaint();
        for (var band = 0; band < count; band++)
        {
            byte Level(byte start, int channel) => (byte)(start + change[channel] * band / Math.Max(1, count - 1));
            float Edge(int index) => float.Lerp(bounds.Top, bounds.Bottom, (float)index / count);

            paint.Color = new SKColor(Level(from.Red, 0), Level(from.Green, 1), Level(from.Blue, 2), Level(from.Alpha, 3));
            canvas.DrawRect(new SKRect(bounds.Left, Edge(band), bounds.Right, Edge(band + 1)), paint);
        }
    }

    private void DrawOutline(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (StrokeColor.A <= 0 || StrokeWidth <= 0)
        {
            return;
        }

        using var paint = shade.Stroke(StrokeColor, StrokeWidth);
        DrawBox(canvas, SKRect.Inflate(bounds, -StrokeWidth / 2, -StrokeWidth / 2), CornerRadius - StrokeWidth / 2, paint);
    }

    private SKShader Gradient(SKRect bounds, SKColor from, SKColor to)
    {
        var end = IsGradientHorizontal ? new SKPoint(bounds.Right, bounds.Top) : new SKPoint(bounds.Left, bounds.Bottom);
        return SKShader.CreateLinearGradient(bounds.Location, end, [from, to], SKShaderTileMode.Clamp);
    }
}
