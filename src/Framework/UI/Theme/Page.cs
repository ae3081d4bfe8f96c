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
        : base(Palette.Night)
    {
        Padding = new Insets(Space.Side, (header ? Space.Header : 0) + Space.M, Space.Side, (footer ? Space.Footer : 0) + Space.M);
        IsHitTarget = true;
        Add(new BuiltInPicture($"backdrops/{backdrop.ToString().ToLowerInvariant()}.jpg", PictureFit.Cover, Dim).Fill());
    }

    /// <summary>Done once on loading, so that each frame only copies the picture.</summary>
    private static Texture Dim(Texture picture) => Texture.Paint(picture.Width, picture.Height, canvas =>
    {
        canvas.DrawImage(picture.Image, 0, 0, SkiaSharp.SKSamplingOptions.Default);
        canvas.DrawColor(Palette.Night.WithAlpha(0.45f).ToSkia(), SkiaSharp.SKBlendMode.SrcOver);
    });
}
