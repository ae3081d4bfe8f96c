/*
 * Holds the resampler against Skia's own drawing of the same picture. Screen runs a drawing on a
 * fresh surface with a given matrix and clip and returns its pixels as numbers, so that two runs
 * can be compared pixel by pixel through Difference. Noise and Filled make the pictures. Other
 * tests cover doubling, the requests the resampler turns down, and whether one drawing leaves
 * traces in the next.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class ResamplerTests
{
    private const int Side = 400;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Zooms in and out, and turns, as shakes and zooms do, and a part of a sheet in a clip and a faded paint.</summary>
    [Theory]
    [InlineData(1.3f, 0f, false)]
    [InlineData(0.8f, 0f, false)]
    [InlineData(1f, 2f, false)]
    [InlineData(0.5f, -1.5f, false)]
    [InlineData(1.1f, 30f, true)]
    public void A_resampled_drawing_looks_as_the_canvas_draws_it(float scale, float degrees, bool isPartInClip)
    {
        using var picture = Noise(300, 200);
        var (source, target) = isPartInClip ? (SKRect.Create(40, 30, 200, 150), SKRect.Create(-100, -60, 200, 150))
            : (SKRect.Create(300, 200), SKRect.Create(-150, -100, 300, 200));
        // Applied to a point from right to left: scaled, then turned, then moved. The divisors put
        // the origin at about (173.9, 210.5), between whole pixels, so that the sampling has to
        // blend.
        var matrix = SKMatrix.CreateTranslation(Side / 2.3f, Side / 1.9f).PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale));
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(isPartInClip ? (byte)160 : (byte)255) };

        var expected = Screen(matrix, isPartInClip, canvas => canvas.DrawImage(picture, source, target, Smooth, paint));
        var resampled = true;
        // The lambda also hands out the return value, as a refusal would leave just the background
        // to compare.
        var actual = Screen(
            matrix, isPartInClip, canvas => resampled = Resampler.TryDrawImage(canvas, picture, source, target, Smooth, paint));

        // Pixels whose centres lie on the picture's edge may fall either way; all others are within a step or two.
        Assert.True(resampled);
        var differences = expected.Zip(actual, Difference).ToList();
        var differing = differences.Count(difference => difference > 3);
        // Up to 800 of the 160,000 pixels may be off by more than 3, which leaves room for the rim
        // of the picture. The average below catches a small error spread over the whole area,
        // which this count would miss.
        Assert.True(differing < 2 * Side, $"{differing} differ");
        Assert.True(differences.Average() < 1, $"{differences.Average()} on average");
    }

    [Fact]
    public void Doubling_smooths_as_the_canvas_does_and_what_cannot_be_resampled_is_left_to_the_canvas()
    {
        using var picture = Noise(150, 100);
        using var small = picture.PeekPixels();
        using var doubled = new SKBitmap(new SKImageInfo(300, 200, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var pixels = doubled.PeekPixels())
        {
            Resampler.Double(small, new SKSizeI(150, 100), pixels);
        }

        using var expected = new SKBitmap(doubled.Info);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.DrawImage(picture, SKRect.Create(300, 200), Smooth);
        }

        // The canvas fades the outermost half pixel into what lies beyond the picture; inside, the two agree to a step.
        var inside = SKRectI.Create(1, 1, 298, 198);
        // The index is turned back into a column and row of the 300-wide picture to leave out its
        // one-pixel border.
        Assert.True(Pixels(expected).Zip(Pixels(doubled)).Where((_, i) => inside.Contains(i % 300, i / 300))
            .All(pair => Difference(pair.First, pair.Second) <= 1));

        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint();
        var (whole, between) = (SKRect.Create(150, 100), SKRect.Create(0.5f, 0, 100, 100));
        var mipmapped = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // Two requests are refused: a source that starts at half a pixel, and sampling with
        // mipmaps. The canvas must be untouched after a refusal, or the caller's own drawing would
        // land on top of a partial one; a new surface is all zero, so any mark would show.
        Assert.False(Resampler.TryDrawImage(surface.Canvas, picture, between, SKRect.Create(Side, Side), Smooth, paint));
        Assert.False(Resampler.TryDrawImage(surface.Canvas, picture, whole, SKRect.Create(Side, Side), mipmapped, paint));
        Assert.All(Pixels(surface), pixel => Assert.Equal(0u, pixel));
    }

    /// <summary>
    /// A large red drawing goes first and a smaller blue one second, so that anything kept from the
    /// first and not cleared would appear around the second.
    /// </summary>
    [Fact]
    public void A_turned_drawing_leaves_what_it_does_not_cover_as_it_was_and_shows_nothing_of_an_earlier_larger_one()
    {
        using var red = Filled(SKColors.Red);
        using var blue = Filled(SKColors.Blue);
        using var paint = new SKPaint();
        var (whole, square) = (SKRect.Create(64, 64), SKRect.Create(100, 100, 200, 200));
        // Pixels are numbered row by row: y * 400 + x. The point (110, 110) lies within the
        // upright square, which starts at 100, but outside the turned one: it is 90 + 90 = 180
        // from the middle across and down together, and the diamond ends at about 141.
        var (centre, outside) = ((200 * Side) + 200, (110 * Side) + 110);
        // With nothing drawn, any pixel gives the background as the surface stores it, so the
        // expected value need not be worked out by hand.
        var background = Screen(SKMatrix.Identity, false, _ => { })[0];
        var reds = Screen(
            SKMatrix.Identity, false, canvas => Resampler.TryDrawImage(canvas, red, whole, SKRect.Create(Side, Side), Smooth, paint));

        // Turned about its middle, the square is a diamond whose corners reach no further than 142 pixels across or down from there.
        var turned = SKMatrix.CreateRotationDegrees(45, 200, 200);
        var pixels = Screen(turned, false, canvas => Resampler.TryDrawImage(canvas, blue, whole, square, Smooth, paint));
        var expected = Screen(turned, false, canvas => canvas.DrawImage(blue, whole, square, Smooth, paint));
        // Shows that the red drawing did cover this point; without that, finding no red there
        // later would prove nothing.
        Assert.NotEqual(background, reds[outside]);
        Assert.Equal(expected[centre], pixels[centre]);
        Assert.All([0, Side - 1, outside, (Side * Side) - 1], i => Assert.Equal(background, pixels[i]));
    }

    /// <summary>
    /// The image is the caller's to dispose; the bitmap it is made from is gone on return.
    /// </summary>
    private static SKImage Filled(SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Smooth bands and hard edges of every colour, some of them see-through.</summary>
    private static SKImage Noise(int width, int height)
    {
        // A fixed seed gives the same picture on each run, so a failure can be repeated.
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(width, height), [SKColors.Gold, SKColors.Teal, SKColors.Crimson], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = gradient };
            canvas.DrawPaint(paint);
            // While a shader is set, it and not the colour decides what is painted, so it must go
            // before the rectangles.
            paint.Shader = null;
            for (var i = 0; i < 60; i++)
            {
                // Next is never negative, so the top byte, the alpha, stays between 0 and 127 and
                // the gradient shows through the rectangles.
                paint.Color = new SKColor((uint)random.Next());
                canvas.DrawRect(random.Next(width), random.Next(height), random.Next(4, 40), random.Next(4, 40), paint);
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static uint[] Screen(SKMatrix matrix, bool isClipped, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.DarkSlateBlue);
        if (isClipped)
        {
            // Set before the matrix, so the clip is in screen pixels and does not turn or scale
            // with the picture.
            surface.Canvas.ClipRect(SKRect.Create(50, 70, 250, 220));
        }

        surface.Canvas.SetMatrix(matrix);
        draw(surface.Canvas);
        return Pixels(surface);
    }

    private static uint[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        // Four bytes make one pixel. The array is a copy, since the span points into memory that
        // belongs to the surface.
        return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
    }

    private static uint[] Pixels(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
    }

    /// <summary>The largest difference of a channel.</summary>
    private static int Difference(uint first, uint second) =>
        Enumerable.Range(0, 4).Max(channel => Math.Abs((int)((first >> (8 * channel)) & 255) - (int)((second >> (8 * channel)) & 255)));
}
