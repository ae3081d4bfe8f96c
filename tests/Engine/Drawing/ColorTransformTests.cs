/*
 * Inverts a half-transparent orange picture through ColorTransform and checks its first and last
 * pixels, the last being where a leftover handled wrongly would show.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class ColorTransformTests
{
    [Fact]
    public void Every_pixel_changes_and_keeps_its_opacity()
    {
        // An odd size leaves a remainder too short for a whole vector.
        var orange = Texture.Paint(301, 301, canvas => canvas.Clear(new SKColor(255, 102, 0, 128)));

        using var target = new SKBitmap(orange.Image.Info);
        ColorTransform.Negative.Apply(orange, target);
        var negative = new Texture(SKImage.FromBitmap(target));

        // Orange is (1, 0.4, 0), so its negative is (0, 0.6, 1), while the opacity of 128 / 255
        // stays near 0.5.
        Assert.All([negative.GetPixel(0, 0), negative.GetPixel(300, 300)], pixel =>
        {
            Assert.Equal(0, pixel.R, 0.02);
            Assert.Equal(0.6, pixel.G, 0.02);
            Assert.Equal(1, pixel.B, 0.02);
            Assert.Equal(0.5, pixel.A, 0.01);
        });
    }
}
