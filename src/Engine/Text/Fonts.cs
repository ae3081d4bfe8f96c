using System.Collections.Concurrent;
using SkiaSharp;

namespace Velora.Engine;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>One character's glyph in a face; 0 where the face has none.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id);

/// <summary>The game's font, with the system's fonts behind it for what it lacks. Faces never change, so all hosts share them.</summary>
internal static class Fonts
{
    /// <summary>From the middle of a line to its baseline, in ems: capitals then sit in the middle.</summary>
    public const float MiddleToBaseline = 0.36f;

    private static readonly ConcurrentDictionary<(FontWeight, bool), SKTypeface> Faces = new();
    private static readonly ConcurrentDictionary<(int, FontWeight, bool), Glyph> Glyphs = new();

    public static Glyph GlyphFor(int codePoint, FontWeight weight, bool italic) => Glyphs.GetOrAdd((codePoint, weight, italic), Find);

    public static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static Glyph Find((int CodePoint, FontWeight Weight, bool Italic) key)
    {
        var own = Faces.GetOrAdd((key.Weight, key.Italic), Load);
        var glyph = In(own, key.CodePoint);
        return glyph.Id == 0 && SKFontManager.Default.MatchCharacter(null, own.FontStyle, null, key.CodePoint) is { } fallback
            ? In(fallback, key.CodePoint)
            : glyph;
    }

    private static Glyph In(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return new Glyph(face, font.GetGlyph(codePoint));
    }

    private static SKTypeface Load((FontWeight Weight, bool Italic) style)
    {
        var name = style is (FontWeight.Regular, true) ? "Italic" : $"{style.Weight}{(style.Italic ? "Italic" : "")}";
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{name}.ttf");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The game's font is missing.", path);
    }
}
