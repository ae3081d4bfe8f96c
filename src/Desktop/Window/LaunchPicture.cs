using SkiaSharp;

namespace Velora.Desktop;

/// <summary>
/// What the window shows from the moment it opens until the game draws its first screen: the logo on the night of the title, where the
/// title will show it. The server's start and the game's setting up take most of a second, which would otherwise pass on a blank window.
/// </summary>
internal static class LaunchPicture
{
    private const string LogoFile = "title/logo.png";

    // Where the title lays out its logo, in the game's units from the top left.
    private static readonly SKRect LogoArea = SKRect.Create(35, 350, 680, 340);

    public static void Show(GameWindow window, string builtInFolder)
    {
        using var logo = Decode(Path.Combine(builtInFolder, LogoFile));
        window.Present(
            (canvas, _) =>
            {
                canvas.Clear(SystemLook.Night.ToSkia());
                if (logo is not null)
                {
                    canvas.DrawImage(logo, LogoArea, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                }

                return [];
            },
            isStale: true);
    }

    /// <summary>A logo that cannot be read leaves the night alone: the game says what is missing once it runs.</summary>
    private static SKImage? Decode(string path)
    {
        try
        {
            return SKImage.FromEncodedData(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
