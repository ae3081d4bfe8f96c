using SkiaSharp;

namespace Velora.Engine;

/// <summary>Lays a blurred copy of another node over it. The copy is made at a quarter of the size, cheap enough for every frame.</summary>
/// <param name="subject">A node of the same size that does not hold this one.</param>
public class SoftFocus(Node subject) : Node
{
    private readonly ReducedLayer reduced = new(4);
    private readonly ReducedLayer.Scratch blurred = new();
    private Blur? blur;

    /// <summary>The blur's radius, in units.</summary>
    public float Radius { get; set => SetLook(ref field, value); } = 12;

    /// <summary>A change anywhere in the subject, which lies under the node, spreads as far as the blur reaches.</summary>
    protected internal override bool RedrawsWhole => true;

    /// <summary>Changes the subject's small picture, in place, into what is blurred: by default all of it as it is.</summary>
    protected virtual void Prepare(SKPixmap pixels)
    {
    }

    /// <summary>Runs <see cref="Prepare"/> on pixels of no node, so that its code is compiled before a frame needs it.</summary>
    internal void PrepareAhead(SKPixmap pixels) => Prepare(pixels);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        reduced.Dispose();
        blurred.Dispose();
        blur?.Filter.Dispose();
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (reduced.Begin(canvas, bounds) is not { } small)
        {
            return;
        }

        small.Translate(bounds.Left, bounds.Top);
        Renderer.DrawUnplaced(small, subject);
        using (var pixels = reduced.Pixels())
        {
            Prepare(pixels);
        }

        using var sharp = reduced.Picture();
        using var blurring = new SKPaint { ImageFilter = BlurFilter(Radius * canvas.TotalMatrix.ScaleX * reduced.Scale) };
        reduced.Extra(blurred).DrawImage(sharp, 0, 0, SKSamplingOptions.Default, blurring);
        using var paint = shade.ForImage(Color.White);
        reduced.End(canvas, paint, blurred);
    }

    /// <summary>Made again only when the radius changes: building a filter costs as much as running a small one.</summary>
    private SKImageFilter BlurFilter(float sigma)
    {
        var crop = reduced.Source;
        if (blur is not { } made || made.Sigma != sigma || made.Crop != crop)
        {
            blur?.Filter.Dispose();
            blur = made = new Blur(sigma, crop, SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, crop));
        }

        return made.Filter;
    }

    /// <summary>A class rather than a tuple, which ahead-of-time code does not hold and the first blur would compile.</summary>
    private sealed record Blur(float Sigma, SKRect Crop, SKImageFilter Filter);
}
