using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Runs, once, the drawing code that is compiled only when it is first used: loops on vectors, whose width only the processor tells,
/// the drawing library's generic access to pixels, and its passing of a list of languages when a letter is looked for in other
/// fonts. Called while a screen loads, it keeps that compiling out of the frame that first shows a glow, a recoloured picture or a
/// letter that the game's own fonts lack.
/// </summary>
public static class CompiledAhead
{
    private static bool isDone;

    public static void Drawing()
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        var texture = Texture.Blank();
        using var target = new SKBitmap(texture.Width, texture.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        ColorTransform.Identity.Apply(texture, target);
        using var pixels = target.PeekPixels();
        new Bloom(new Node()).PrepareAhead(pixels);

        // The face found is the system's to keep, as the fonts keep theirs.
        _ = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, null, 'A');
    }
}
