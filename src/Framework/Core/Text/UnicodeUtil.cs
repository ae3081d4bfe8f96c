using System.Globalization;

namespace Velora.Core;

/// <summary>Measures a text that the player typed.</summary>
public sealed class UnicodeUtil(string text)
{
    private const int AsciiLetter = 0x20;
    private const int GenericFullWidth = 0x2000;
    private const int EastAsianWidth = 0xFF60;
    private const int Others = 0xFFA0;

    /// <summary>In half-width cells, counted by UTF-16 code unit: a character outside the basic plane takes four.</summary>
    public int Width { get; } = text.Sum(unit => GetCharacterWidth(unit));

    /// <summary>In characters as the player sees them: a letter with its combining marks is one.</summary>
    public int Length { get; } = new StringInfo(text).LengthInTextElements;

    public bool IsIncludingEmoji => text.EnumerateRunes().Any(rune => IsEmoji(rune.Value));

    public static int GetCharacterWidth(int codePoint) => codePoint switch
    {
        < AsciiLetter => 0,
        < GenericFullWidth or (>= EastAsianWidth and < Others) => 1,
        _ => 2,
    };

    public static bool IsEmoji(int value) =>
        IsMiscPictograph(value) || OrnamentalDingbats(value) || IsDingbat(value) || IsEmoticon(value) || IsSymbol(value)
        || IsSupplimentalPictograph(value) || IsTransportAndMapSymbols(value);

    public static bool IsMiscPictograph(int value) => value is >= 0x1F300 and <= 0x1F5FF;

    public static bool OrnamentalDingbats(int value) => value is >= 0x1F650 and <= 0x1F6BF;

    public static bool IsDingbat(int value) => value is >= 0x2700 and <= 0x27BF;

    public static bool IsEmoticon(int value) => value is >= 0x1F600 and <= 0x1F64F;

    public static bool IsSymbol(int value) => value is >= 0x2600 and <= 0x26FF;

    public static bool IsSupplimentalPictograph(int value) => value is >= 0x1F900 and <= 0x1F9FF;

    public static bool IsTransportAndMapSymbols(int value) => value is >= 0x1F680 and <= 0x1F6FF;

    public static string ReplaceSpToNbsp(string text) => text.Replace(' ', '\u00A0');
}
