namespace Velora.UI;

/// <summary>How a button's face looks.</summary>
public sealed record ButtonSkin(Color Fill, Ground? Ground, Color Stroke = default, Color? FillTo = null, Color Shadow = default)
{
    /// <summary>The one main action of a view.</summary>
    public static readonly ButtonSkin Rose =
        new(Color.Lerp(Palette.Rose, Palette.RoseDeep, 0.2f), UI.Ground.Vivid, Palette.Brass, Palette.RoseDeep, Palette.Shadow);

    public static readonly ButtonSkin White = new(Color.White, UI.Ground.Light, Palette.Brass, Shadow: Palette.Shadow);

    /// <summary>The main action while it cannot be taken.</summary>
    public static readonly ButtonSkin Dormant = new(Palette.SandDeep, UI.Ground.Light, Palette.Brass);

    /// <summary>For buttons over art.</summary>
    public static readonly ButtonSkin Night = new(Palette.Night.WithAlpha(0.85f), UI.Ground.Dark, Palette.Brass);

    public static readonly ButtonSkin Plum = new(Palette.Plum, UI.Ground.Dark, Palette.Brass, Shadow: Palette.Shadow);

    /// <summary>A tappable card or list cell.</summary>
    public static readonly ButtonSkin Card = new(Palette.Ivory, UI.Ground.Light, Palette.Brass);

    /// <summary>A chosen tab or option.</summary>
    public static readonly ButtonSkin Selected = new(Palette.RoseDeep, UI.Ground.Vivid);

    /// <summary>No face at all: the content shows on whatever lies behind.</summary>
    public static readonly ButtonSkin Bare = new(Color.Clear, null);
}
