using SkiaSharp;

namespace Velora.UI;

/// <summary>Soft rays of lantern light, to stand behind something won.</summary>
public sealed class Halo : Node
{
    private const int Rays = 12;

    /// <summary>
    /// The rays drawn once, as a square picture of this many pixels a side. Drawing the gradients costs a large halo most of a frame,
    /// while a picture that fades or rests is only copied, so a halo that fades in over a moving scene shows as this.
    /// </summary>
    public static Texture Pictured(int pixels) =>
        Texture.Paint(pixels, pixels, canvas => Paint(canvas, SKRect.Create(pixels, pixels), Shade.None));

    protected override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade) => Paint(canvas, bounds, shade);

    private static void Paint(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var radius = Math.Min(bounds.Width, bounds.Height) / 2;
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        SKColor[] colors = [shade.Apply(Palette.Lantern.WithAlpha(0.6f)), shade.Apply(Palette.Brass.WithAlpha(0))];
        using var light = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, IsAntialias = true };
        canvas.DrawCircle(centre, radius, paint);
        for (var ray = 0; ray < Rays; ray++)
        {
            canvas.DrawArc(bounds, 360f / Rays * ray, 180f / Rays, useCenter: true, paint);
        }
    }
}
