using System.Security.Cryptography;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// A decoded picture that never changes. It belongs to nobody: its native memory is reported to the garbage collector and given
/// back once nothing refers to it. Textures can be made on any thread.
/// </summary>
public sealed class Texture
{
    /// <summary>The longest side of a picture that the game's packages and pages bring; a larger one is not decoded.</summary>
    public const int PictureSideLimit = 4096;

    /// <summary>The longest side of another player's thumbnail, which the game draws far smaller than this.</summary>
    public const int ThumbnailSideLimit = 1024;

    private readonly long bytes;
    private bool isReleased;

    /// <summary>
    /// Whether a file decoded before in this process is given the same pixels again rather than decoded anew. Each decoding still gives
    /// a texture of its own, whose name is its own and which nothing else keeps alive. For a process that plays many games on the same
    /// content, each of which decodes the same pictures; a program that plays one game, or measures how long its screens take, leaves it
    /// off.
    /// </summary>
    public static bool SharesDecodedFiles { get; set; }

    public Texture(SKImage image)
    {
        Image = image;
        Width = image.Width;
        Height = image.Height;
        bytes = 4L * Width * Height;
        GC.AddMemoryPressure(bytes);
    }

    ~Texture() => GC.RemoveMemoryPressure(bytes);

    public SKImage Image { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public string Name { get; set; } = "";

    /// <summary>A transparent picture of one pixel.</summary>
    public static Texture Blank() => Paint(1, 1, _ => { });

    /// <summary>Reads a PNG, JPEG or WebP of the game's own size; null when the bytes are none of these, or the picture is larger.</summary>
    public static Texture? Decode(byte[] encoded) => Decode(encoded, PictureSideLimit);

    /// <summary>
    /// Reads a PNG, JPEG or WebP; null when the bytes are none of these, or when their header gives a side longer than
    /// <paramref name="sideLimit"/>, which is read before anything is unpacked: a small file can claim a picture of gigabytes.
    /// </summary>
    public static Texture? Decode(byte[] encoded, int sideLimit) => Decode(encoded, sideLimit, SharesDecodedFiles);

    /// <inheritdoc cref="Decode(byte[], int)"/>
    /// <param name="mayShare">False for pixels of the texture's own, which its owner may <see cref="Release"/>.</param>
    internal static Texture? Decode(byte[] encoded, int sideLimit, bool mayShare)
    {
        using var image = encoded.Length == 0 ? null : SKImage.FromEncodedData(encoded);
        if (image is null)
        {
            return null;
        }

        if (image.Width > sideLimit || image.Height > sideLimit)
        {
            Log.Warning($"A picture of {image.Width} x {image.Height} is larger than {sideLimit} x {sideLimit}, and is not shown.");
            return null;
        }

        if (!mayShare) return DecodePixels(image);

        var digest = SHA256.HashData(encoded);
        if (DecodedFiles.Find(digest) is { } pixels) return new Texture(pixels);

        var texture = DecodePixels(image);
        if (texture is not null) DecodedFiles.Keep(digest, texture.Image);
        return texture;
    }

    /// <summary>
    /// Gives the pixels back at once rather than when nothing refers to the texture, for the owner of pixels decoded for it alone, once
    /// nothing draws it.
    /// </summary>
    internal void Release()
    {
        if (isReleased) return;

        isReleased = true;
        Image.Dispose();
        GC.RemoveMemoryPressure(bytes);
        GC.SuppressFinalize(this);
    }

    /// <summary>From rows of straight-alpha RGBA bytes, top row first.</summary>
    public static Texture FromRgba(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var source = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        return Paint(width, height, canvas => canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default));
    }

    /// <summary>Makes a texture by drawing on a transparent canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        return Adopt(bitmap);
    }

    /// <summary>A blurred copy, by default at a quarter of the size, which looks the same and costs a sixteenth.</summary>
    /// <param name="radius">In pixels of this texture.</param>
    public Texture Blurred(float radius, int reduction = 4) => Paint(Width / reduction, Height / reduction, canvas =>
    {
        var area = SKRect.Create(Math.Max(1, Width / reduction), Math.Max(1, Height / reduction));
        using var blur = SKImageFilter.CreateBlur(radius / reduction, radius / reduction, SKShaderTileMode.Clamp, null, area);
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.DrawImage(Image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    });

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        var color = (SKColorF)pixels.GetPixelColor(x, y);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static Texture? DecodePixels(SKImage image)
    {
        using var bitmap = new SKBitmap();
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return bitmap.TryAllocPixels(new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, alpha))
            && image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0, SKImageCachingHint.Disallow)
            ? Adopt(bitmap)
            : null;
    }

    private static Texture Adopt(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }
}
