using SkiaSharp;

namespace Velora.Desktop;

/// <summary>Where the game's portrait screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(SKRectI Area, Vector2 ScreenSize)
{
    /// <summary>Pixels to a unit of the game's screen.</summary>
    public Vector2 Scale => new Vector2(Area.Width, Area.Height) / ScreenSize;

    public static Letterbox Fit(Vector2 screenSize, int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / screenSize.X, pixelHeight / screenSize.Y);
        var width = Math.Max(1, (int)MathF.Round(screenSize.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screenSize.Y * scale));
        return new Letterbox(SKRectI.Create((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height), screenSize);
    }

    /// <summary>From pixels (y down) to the game's units (y up).</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Area.Left, Area.Bottom - pixel.Y) / Scale;

    public Vector2 ToPixels(Vector2 point) => new(Area.Left + (point.X * Scale.X), Area.Bottom - (point.Y * Scale.Y));
}
