using System.Buffers.Binary;

namespace Velora.StoryDriver;

/// <summary>Reads the texture container of character pictures: a header, metadata, then straight-alpha RGBA rows from the top.</summary>
public static class PvrTexture
{
    private const int FormatAt = 8;
    private const int HeightAt = 24;
    private const int WidthAt = 28;
    private const int MetadataSizeAt = 48;
    private const int HeaderSize = 52;
    private const int BytesPerPixel = 4;

    /// <summary>Usable from any thread. Null when the bytes are too short or malformed.</summary>
    /// <exception cref="NotSupportedException">The pixels are block-compressed for a phone's graphics chip.</exception>
    public static Texture? Decode(byte[]? bytes)
    {
        if (bytes is not { Length: >= HeaderSize })
        {
            return null;
        }

        if (Read(FormatAt) is (2 or 3 or 22 or 23 or 24) and var format)
        {
            throw new NotSupportedException($"Character textures must be 32-bit RGBA, not block-compressed (pixel format {format}).");
        }

        var (width, height, metadataSize) = (Read(WidthAt), Read(HeightAt), Read(MetadataSizeAt));
        var pixelsHeld = ((long)bytes.Length - HeaderSize - metadataSize) / BytesPerPixel;
        return width > 0 && height > 0 && metadataSize >= 0 && (long)width * height <= pixelsHeld
            ? Texture.FromRgba(width, height, bytes.AsSpan(HeaderSize + metadataSize, width * height * BytesPerPixel))
            : null;

        int Read(int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
    }
}
