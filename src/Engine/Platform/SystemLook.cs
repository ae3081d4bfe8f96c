/*
 * Gathers the shared palette and two text builders, so that dialogs, ads and the store sheet look
 * alike. The colours are public, while the builders are for the engine alone.
 */
namespace Velora.Engine;

/// <summary>The look of what the engine draws by itself: system dialogs, toasts and web pages. The theme shares its colours.</summary>
public static class SystemLook
{
    public static readonly Color Night = Color.FromRgb(0x171A36);
    public static readonly Color Plum = Color.FromRgb(0x3B2A57);
    public static readonly Color Rose = Color.FromRgb(0xE8709A);
    public static readonly Color RoseDeep = Color.FromRgb(0xBE3A69);
    public static readonly Color Brass = Color.FromRgb(0xD8B46E);
    public static readonly Color Ivory = Color.FromRgb(0xFBF6EE);
    public static readonly Color Sand = Color.FromRgb(0xF0E6D5);
    public static readonly Color Ink = Color.FromRgb(0x2A2440);
    public static readonly Color InkMuted = Color.FromRgb(0x665F7D);

    /// <summary>
    /// Each call makes a new node, as a node has only one parent. Rich text is off because captions
    /// can come from callers, such as a product's title, and should appear as written.
    /// </summary>
    internal static Text Title(string text, Color color) =>
        new(text) { FontSize = 32, Weight = FontWeight.SemiBold, Color = color, RichText = false, HorizontalAlign = Align.Center };

    /// <summary>
    /// Leaves size and weight at the defaults of `Text`; `SystemButton` sets the weight afterwards.
    /// </summary>
    internal static Text Body(string text, Color color) => new(text) { Color = color, RichText = false, HorizontalAlign = Align.Center };
}
