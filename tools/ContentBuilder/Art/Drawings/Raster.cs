/*
 * Lends a canvas to a callback and returns what was painted as an image that the caller must
 * dispose. Encode compares the extension by case, so only a path ending in ".jpg" becomes JPEG.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Paints onto a fresh transparent image, and encodes images.</summary>
public static class Raster
{
    private const int JpegQuality = 86;

    public static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas belongs to the surface, which is disposed on return, so the callback must not
        // keep it.
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>JPEG or PNG, by the extension of the path.</summary>
    public static byte[] Encode(SKImage image, string path) => path.EndsWith(".jpg", StringComparison.Ordinal) ? Jpeg(image) : Png(image);

    public static byte[] Jpeg(SKImage image, int quality = JpegQuality)
    {
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public static byte[] Png(SKImage image)
    {
        using var pixels = image.PeekPixels();
        // PNG is lossless, so the filter and level affect only size and time.
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4));
        return data!.ToArray();
    }
}
