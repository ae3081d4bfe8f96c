using SkiaSharp;

namespace Velora.Engine;

/// <summary>Makes the bright parts of another node glow.</summary>
public sealed class Bloom(Node subject) : SoftFocus(subject)
{
    /// <summary>The brightness from which a pixel glows, from 0 to 1.</summary>
    public float Threshold { get; set => SetLook(ref field, value); } = 1;

    /// <summary>How far below the threshold the glow sets in, as a share of it.</summary>
    public float SoftKnee { get; set => SetLook(ref field, value); }

    protected override Texture Prepare(Texture picture)
    {
        var floor = Threshold * (1 - SoftKnee / 2);
        var gain = 1 / Math.Max(1 - floor, 0.01f);
        var strength = Math.Clamp(1 - Threshold, 0, 1);

        // Lightened colours, as opaque as they are bright: laid over the scene these add light without a costly blend mode.
        using var highlights = SKColorFilter.CreateColorMatrix(
        [
            1.25f, 0, 0, 0, 0.22f,
            0, 1.25f, 0, 0, 0.18f,
            0, 0, 1.25f, 0, 0.14f,
            .. new[] { 0.35f, 0.5f, 0.15f, 0, -floor }.Select(weight => weight * gain * strength),
        ]);
        using var paint = new SKPaint { ColorFilter = highlights };
        return Texture.Paint(
            picture.Width, picture.Height, canvas => canvas.DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default, paint));
    }
}
