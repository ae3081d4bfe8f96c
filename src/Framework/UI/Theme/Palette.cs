namespace Velora.UI;

/// <summary>Every colour of the game. A screen names none of its own.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromRgb(0x171A36);
    public static readonly Color Dusk = Color.FromRgb(0x2B2C52);
    public static readonly Color Plum = Color.FromRgb(0x3B2A57);
    public static readonly Color Violet = Color.FromRgb(0x7A5CA8);
    public static readonly Color Rose = Color.FromRgb(0xE8709A);
    public static readonly Color RoseDeep = Color.FromRgb(0xBE3A69);
    public static readonly Color RoseLight = Color.FromRgb(0xFFB3CC);
    public static readonly Color Brass = Color.FromRgb(0xD8B46E);
    public static readonly Color BrassDeep = Color.FromRgb(0x80601C);
    public static readonly Color Lantern = Color.FromRgb(0xFFE6A8);
    public static readonly Color Ivory = Color.FromRgb(0xFBF6EE);
    public static readonly Color Sand = Color.FromRgb(0xF0E6D5);
    public static readonly Color SandDeep = Color.FromRgb(0xE0D3BC);
    public static readonly Color Ink = Color.FromRgb(0x2A2440);
    public static readonly Color InkMuted = Color.FromRgb(0x665F7D);
    public static readonly Color Mist = Color.FromRgb(0xC4BEDB);
    public static readonly Color Teal = Color.FromRgb(0x5CC2B8);
    public static readonly Color TealDeep = Color.FromRgb(0x1C6F6A);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Scrim = Color.FromRgb(0x0B0C1C).WithAlpha(0.72f);

    public static readonly Color Shadow = Color.FromRgb(0x0B0C1C).WithAlpha(0.22f);
}
