using SkiaSharp;

namespace Velora.Engine;

/// <summary>Lays a blurred copy of another node over it. The copy is made at a quarter of the size, cheap enough for every frame.</summary>
/// <param name="subject">A node of the same size that does not hold this one.</param>
public class SoftFocus(Node subject) : Node
{
    private const float Resolution = 0.25f;

    /// <summary>The blur's radius, in units.</summary>
    public float Radius { get; set => SetLook(ref field, value); } = 12;

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var small = Renderer.Snapshot(subject, Resolution);
        using var sharp = small.Image;
        using var prepared = Prepare(small).Image;
        using var blurred = new Texture(prepared).Blurred(Radius * Resolution, reduction: 1).Image;
        using var paint = shade.ForImage(Color.White);
        var area = SKRect.Create(bounds.Left, bounds.Top, blurred.Width / Resolution, blurred.Height / Resolution);
        canvas.DrawImage(blurred, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>What of the subject's small picture is blurred.</summary>
    protected virtual Texture Prepare(Texture picture) => picture;
}
