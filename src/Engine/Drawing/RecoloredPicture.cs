using SkiaSharp;

namespace Velora.Engine;

/// <summary>Stretches a texture over the node in changed colours. The changed copy is made once and kept until the colours change.</summary>
public class RecoloredPicture(Texture texture) : Node
{
    protected static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKImage? copy;
    private ColorTransform copyColors = ColorTransform.Identity;

    public Texture Texture { get; } = texture;

    public ColorTransform Colors { get; set => SetLook(ref field, value); } = ColorTransform.Identity;

    protected internal sealed override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (Colors != copyColors)
        {
            DropCopy();
            (copy, copyColors) = (Colors == ColorTransform.Identity ? null : Colors.Apply(Texture), Colors);
        }

        using var paint = shade.ForImage(Color.White);
        DrawImage(canvas, copy ?? Texture.Image, bounds, paint);
    }

    protected virtual void DrawImage(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint) =>
        canvas.DrawImage(image, bounds, Smooth, paint);

    protected override void OnDestroy() => DropCopy();

    private void DropCopy()
    {
        copy?.Dispose();
        (copy, copyColors) = (null, ColorTransform.Identity);
    }
}
