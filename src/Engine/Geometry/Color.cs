/*
 * Turns colours between text, packed numbers, float channels and the bytes that Skia takes.
 * Parsing widens each accepted spelling to eight hex digits, so one numeric path serves names,
 * short forms and long forms. Arithmetic leaves channels unclamped; ToByte limits them only on the
 * way out, for ToHex and ToSkia.
 */
using System.Globalization;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Without the "#", text can only be a name: "F80", null and unknown words all give no
        // digits and so fail below.
        var digits = text is ['#', .. var rest] ? rest : DigitsOf(text);
        // Four digits widen too, so "#F808" becomes "FF880088", with its last digit as alpha.
        digits = digits.Length is 3 or 4 ? Doubled(digits) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        // The length check rejects what parses as a number but is no colour, such as "#12345".
        var isValid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)
            && digits.Length == 8;
        // The low byte is alpha: "FF8800FF" shifts to FF8800 and leaves 255, hence 1. A failed
        // parse gives White.
        color = isValid ? FromRgb(rgba >> 8).WithAlpha((rgba & 255) / 255f) : White;
        return isValid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The weights add up to 1, so white stays 1, while pure green falls to 0.587.
    /// </summary>
    public Color ToGrey() => Grey(0.299f * R + 0.587f * G + 0.114f * B).WithAlpha(A);

    /// <summary>"#RRGGBB", with the alpha appended unless the colour is opaque.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(A < 1 ? $"{ToByte(A):X2}" : "")}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes first, as a product or a Lerp with t beyond 0 to 1 can leave the range; 0.5
    /// gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    /// <summary>"F80" as "FF8800". By a loop: ahead-of-time code holds no query over letters, and a story's first short colour would
    /// compile one.</summary>
    private static string Doubled(string digits)
    {
        var doubled = new char[digits.Length * 2];
        for (var i = 0; i < doubled.Length; i++)
        {
            doubled[i] = digits[i / 2];
        }

        return new string(doubled);
    }

    private static string DigitsOf(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => "FFF",
        "black" => "000",
        "red" => "F00",
        "green" => "008000",
        "blue" => "00F",
        "yellow" => "FF0",
        "cyan" => "0FF",
        "magenta" or "fuchsia" => "F0F",
        "orange" => "FFA500",
        "grey" or "gray" => "808080",
        _ => "",
    };
}
