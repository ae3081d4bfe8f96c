using System.Buffers.Binary;

namespace Velora.StoryDriver;

/// <summary>Reads the texture container of character pictures: a header, metadata, then the pixels from the top row down.</summary>
public static class PvrTexture
{
    private const int FormatAt = 8;
    private const int HeightAt = 24;
    private const int WidthAt = 28;
    private const int MetadataSizeAt = 48;
    private const int HeaderSize = 52;
    private const int BytesPerPixel = 4;
    private const int LongestSide = Texture.PictureSideLimit;

    /// <summary>Usable from any thread. Null when the bytes are too short or malformed.</summary>
    public static Texture? Decode(byte[]? bytes)
    {
        if (bytes is not { Length: >= HeaderSize })
        {
            return null;
        }

        var (width, height, metadataSize) = (Read(WidthAt), Read(HeightAt), Read(MetadataSizeAt));
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide || metadataSize < 0 || metadataSize > bytes.Length - HeaderSize)
        {
            return null;
        }

        var pixels = Unpack(Read(FormatAt), bytes.AsSpan(HeaderSize + metadataSize), width, height);
        var length = width * height * BytesPerPixel;
        return pixels.Length >= length ? Texture.FromRgba(width, height, pixels[..length]) : null;

        int Read(int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
    }

    /// <summary>Any format other than the phones' compressed ones is straight-alpha RGBA already.</summary>
    private static ReadOnlySpan<byte> Unpack(int format, ReadOnlySpan<byte> data, int width, int height) => format switch
    {
        2 => Pvrtc.Decode(data, width, height, hasAlpha: false),
        3 => Pvrtc.Decode(data, width, height, hasAlpha: true),
        22 => Etc2.Decode(data, width, height, Etc2.Alpha.None),
        23 => Etc2.Decode(data, width, height, Etc2.Alpha.EightBits),
        24 => Etc2.Decode(data, width, height, Etc2.Alpha.OneBit),
        _ => data,
    };
}
