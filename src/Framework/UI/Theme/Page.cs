namespace Velora.UI;

/// <summary>The places of the train that a page can stand in front of.</summary>
public enum Backdrop
{
    Platform,
    Corridor,
    Compartment,
    Dining,
    Library,
    Engine,
    Deck,
    Viaduct,
    Halt,
    Terminus,
    Mailcar,
}

/// <summary>A screen's dimmed backdrop, padded so that its children lie between the header and the footer.</summary>
public sealed class Page : Shape
{
    public Page(Backdrop backdrop, bool header = true, bool footer = true)
        : this(Picture(backdrop), header, footer)
    {
    }

    /// <param name="backdrop">Drawn over the whole page, under its children; <see cref="Picture"/> makes the usual one.</param>
    public Page(Node backdrop, bool header = true, bool footer = true)
        : base(Palette.Night)
    {
        Padding = new Insets(Space.Side, (header ? Space.Header : 0) + Space.M, Space.Side, (footer ? Space.Footer : 0) + Space.M);
        IsHitTarget = true;
        Add(backdrop.Fill());
    }

    /// <summary>A place's picture, dimmed and, when given, washed in a light of its own.</summary>
    public static Picture Picture(Backdrop backdrop, Color? light = null) =>
        new BuiltInPicture($"backdrops/{backdrop.ToString().ToLowerInvariant()}.jpg", PictureFit.Cover, picture => Dim(picture, light));

    /// <summary>Done once on loading, so that each frame only copies the picture.</summary>
    private static Texture Dim(Texture picture, Color? light) => Texture.Paint(picture.Width, picture.Height, canvas =>
    {
        canvas.DrawImage(picture.Image, 0, 0, SkiaSharp.SKSamplingOptions.Default);
        if (light is { } wash) canvas.DrawColor(wash.WithAlpha(0.28f).ToSkia(), SkiaSharp.SKBlendMode.SrcOver);
        canvas.DrawColor(Palette.Night.WithAlpha(0.45f).ToSkia(), SkiaSharp.SKBlendMode.SrcOver);
    });
}
