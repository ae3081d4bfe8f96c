/*
 * Holds the theme's colours, each set once when the class is initialised. Those taken from
 * SystemLook have their values there; the others are written here as red, green and blue bytes.
 * Button skins, panels and page backdrops mix or fade some of these further, so a new value here
 * shifts those shades too.
 */
namespace Velora.UI;

/// <summary>Every colour of the game. A screen names none of its own.</summary>
public static class Palette
{
    public static readonly Color Night = SystemLook.Night;
    public static readonly Color Dusk = Color.FromRgb(0x2B2C52);
    public static readonly Color Plum = SystemLook.Plum;
    public static readonly Color Violet = Color.FromRgb(0x7A5CA8);
    public static readonly Color Rose = SystemLook.Rose;
    public static readonly Color RoseDeep = SystemLook.RoseDeep;
    public static readonly Color RoseLight = Color.FromRgb(0xFFB3CC);
    public static readonly Color Brass = SystemLook.Brass;
    public static readonly Color BrassDeep = Color.FromRgb(0x80601C);
    public static readonly Color Lantern = Color.FromRgb(0xFFE6A8);
    public static readonly Color Ivory = SystemLook.Ivory;
    public static readonly Color Sand = SystemLook.Sand;
    public static readonly Color SandDeep = Color.FromRgb(0xE0D3BC);
    public static readonly Color Ink = SystemLook.Ink;
    public static readonly Color InkMuted = SystemLook.InkMuted;
    public static readonly Color Mist = Color.FromRgb(0xC4BEDB);
    public static readonly Color Teal = Color.FromRgb(0x5CC2B8);
    public static readonly Color TealDeep = Color.FromRgb(0x1C6F6A);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Scrim = Color.FromRgb(0x0B0C1C).WithAlpha(0.72f);

    /// <summary>
    /// The same near-black as Scrim, but at 0.22 opacity instead of 0.72, so the ground still shows
    /// through under a button.
    /// </summary>
    public static readonly Color Shadow = Color.FromRgb(0x0B0C1C).WithAlpha(0.22f);
}
