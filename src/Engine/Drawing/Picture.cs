using SkiaSharp;

namespace Velora.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum PictureFit
{
    Stretch,

    /// <summary>All of the picture shows.</summary>
    Contain,

    /// <summary>All of the rectangle is covered.</summary>
    Cover,
}

/// <summary>
/// Shows a texture or a part of one. Without a size of its own it asks for the texture's, scaled down to the width it gets.
/// </summary>
public class Picture(PictureFit fit = PictureFit.Contain) : Node
{
    private readonly RestingCopy restingCopy = new();

    /// <summary>Null shows nothing.</summary>
    public Texture? Texture { get; set => SetLayout(ref field, value); }

    /// <summary>The part to show, in pixels from the texture's top left; null is all of it.</summary>
    public SKRect? Source { get; set => SetLayout(ref field, value); }

    public PictureFit Fit { get; set => SetLook(ref field, value); } = fit;

    /// <summary>Which point of the picture stays put when it is contained or cropped.</summary>
    public Vector2 Focus { get; set => SetLook(ref field, value); } = Anchor.Center;

    /// <summary>Multiplies the picture's colours, but not its children's.</summary>
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Edges of the whole texture, in pixels, that keep their size while the middle stretches.</summary>
    public Insets Border { get; set => SetLook(ref field, value); }

    /// <summary>How much shows, from the left: 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Scrolls the texture, which then repeats; in fractions of its size, y up.</summary>
    public Vector2 UvOffset { get; set => SetLook(ref field, value); }

    public SKBlendMode Blend { get; set => SetLook(ref field, value); } = SKBlendMode.SrcOver;

    private SKRect SourceRect => Source ?? SKRect.Create(Texture?.Width ?? 0, Texture?.Height ?? 0);

    /// <summary>A picture is drawn within its rectangle.</summary>
    protected internal override Rect PaintBounds => ScreenDamage.IsDrawnFlat(this) ? ArrangedRect.Inset(-1) : base.PaintBounds;

    protected override void OnDestroy() => restingCopy.Dispose();

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (Texture is not { } texture || SourceRect.IsEmpty)
        {
            return;
        }

        var saved = canvas.Save();
        using var paint = shade.ForImage(Color);
        paint.BlendMode = Blend;
        var target = TargetIn(bounds);
        ClipTo(canvas, SKRect.Intersect(bounds, target));
        if (Border != default)
        {
            var middle = new SKRect(Border.Left, Border.Top, texture.Width - Border.Right, texture.Height - Border.Bottom);
            canvas.DrawImageNinePatch(texture.Image, SKRectI.Round(middle), bounds, SKFilterMode.Linear, paint);
        }
        else if (UvOffset != default)
        {
            DrawScrolled(canvas, texture, target, paint);
        }
        else
        {
            restingCopy.Draw(this, canvas, texture, texture.Image, SourceRect, target, SamplingFor(canvas, target), paint, isImmutable: true);
        }

        canvas.RestoreToCount(saved);
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var native = new Vector2(SourceRect.Width, SourceRect.Height);
        if (native.X <= 0 || native.Y <= 0)
        {
            return base.MeasureContent(availableWidth);
        }

        return native * (Width / native.X ?? Height / native.Y ?? Math.Min(1, availableWidth / native.X));
    }

    /// <summary>How much a picture of the source's size is scaled to be contained in or to cover a rectangle of the bounds' size.</summary>
    protected static float ScaleToFit(SKSize bounds, SKSize source, PictureFit fit)
    {
        var (across, down) = (bounds.Width / source.Width, bounds.Height / source.Height);
        return fit == PictureFit.Cover ? Math.Max(across, down) : Math.Min(across, down);
    }

    private SKRect TargetIn(SKRect bounds)
    {
        if (Fit == PictureFit.Stretch || Border != default)
        {
            return bounds;
        }

        var scale = ScaleToFit(bounds.Size, SourceRect.Size, Fit);
        var (width, height) = (SourceRect.Width * scale, SourceRect.Height * scale);
        var (left, top) = (bounds.Left + (bounds.Width - width) * Focus.X, bounds.Top + (bounds.Height - height) * (1 - Focus.Y));
        return SKRect.Create(left, top, width, height);
    }

    private void ClipTo(SKCanvas canvas, SKRect visible)
    {
        if (CornerRadius > 0)
        {
            using var outline = new SKRoundRect(visible, Renderer.RadiusFor(visible, CornerRadius));
            canvas.ClipRoundRect(outline, antialias: true);
        }

        if (FillAmount < 1 || Fit == PictureFit.Cover)
        {
            canvas.ClipRect(SKRect.Create(visible.Left, visible.Top, visible.Width * Math.Clamp(FillAmount, 0, 1), visible.Height));
        }
    }

    private void DrawScrolled(SKCanvas canvas, Texture texture, SKRect target, SKPaint paint)
    {
        var placement = SKMatrix.CreateScaleTranslation(
            target.Width / texture.Width,
            target.Height / texture.Height,
            target.Left - UvOffset.X % 1 * target.Width,
            target.Top + UvOffset.Y % 1 * target.Height);
        using var shader = texture.Image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), placement);
        paint.Shader = shader;
        canvas.DrawRect(target, paint);
    }

    /// <summary>Mipmaps keep thumbnails smooth, but cost memory and sharpness, so only a strong reduction uses them.</summary>
    private SKSamplingOptions SamplingFor(SKCanvas canvas, SKRect target)
    {
        var pixelsPerUnit = new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY).Length();
        var isReduced = target.Width * pixelsPerUnit < SourceRect.Width / 2;
        return new SKSamplingOptions(SKFilterMode.Linear, isReduced ? SKMipmapMode.Nearest : SKMipmapMode.None);
    }
}
