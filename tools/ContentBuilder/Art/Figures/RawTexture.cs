/*
 * Decodes a PNG and puts its pixels, unpacked, behind a fixed header that states their size.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Writes the texture container of story figures: uncompressed RGBA with straight alpha, rows from the top.</summary>
public static class RawTexture
{
    public const int HeaderSize = 52;

    public static byte[] FromPng(byte[] png)
    {
        // The decoder converts to this layout whatever the PNG holds, so the bytes agree with the
        // header.
        var info = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(png, info);

        var file = new byte[HeaderSize + info.BytesSize];
        "PVR\u0003"u8.CopyTo(file);
        "rgba\b\b\b\b"u8.CopyTo(file.AsSpan(8));
        const int Depth = 1, Surfaces = 1, Faces = 1, Levels = 1;
        int[] dimensions = [info.Height, info.Width, Depth, Surfaces, Faces, Levels];
        // Height comes before width: they land at bytes 24 and 28, and the last value ends at byte
        // 48. Header bytes not written here stay zero.
        foreach (var (index, value) in dimensions.Index())
        {
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24 + (index * sizeof(int))), value);
        }

        pixels.GetPixelSpan().CopyTo(file.AsSpan(HeaderSize));
        return file;
    }
}
