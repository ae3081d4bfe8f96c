namespace Velora.UI;

/// <summary>The theme's surfaces. Each is padded and wraps the children it is given.</summary>
public static class Panel
{
    /// <summary>Ivory with a brass line: list cells, speech, anything read at length.</summary>
    public static Surface Card(params Node?[] children) =>
        Outlined(Palette.Ivory, Ground.Light, Space.Corner).Padded(Space.M).Holding(children);

    /// <summary>Night with a brass line: information over art.</summary>
    public static Surface Night(params Node?[] children) =>
        Outlined(Palette.Night.WithAlpha(0.9f), Ground.Dark, Space.Corner).Padded(Space.M).Holding(children);

    /// <summary>A sand-coloured hollow in a card or dialog.</summary>
    public static Surface Well(params Node?[] children) =>
        new Surface(Palette.Sand, Ground.Light).Rounded(Space.Corner).Padded(Space.M, Space.S).Holding(children);

    /// <summary>A plum pill with a brass line: names and headings.</summary>
    public static Surface Plate(params Node?[] children) =>
        Outlined(Palette.Plum, Ground.Dark, float.MaxValue).Padded(Space.L, Space.XS).Holding(children);

    /// <summary>A quiet dark pill: balances and captions over art.</summary>
    public static Surface Chip(params Node?[] children) =>
        new Surface(Palette.Night.WithAlpha(0.82f), Ground.Dark).Rounded().Padded(Space.S, 4).Holding(children);

    /// <summary>A small rose pill: "New", "Cleared".</summary>
    public static Surface Tag(params Node?[] children) =>
        new Surface(Palette.RoseDeep, Ground.Vivid).Rounded().Padded(Space.S, 4).Holding(children);

    /// <summary>Rounds a picture off and draws a brass line around it.</summary>
    public static Surface Frame(params Node?[] children) => Outlined(Palette.Dusk, Ground.Dark, Space.Corner).Clipped().Holding(children);

    /// <summary>Dims the screen and keeps the pointer from it.</summary>
    public static Surface Scrim(params Node?[] children) => new Surface(Palette.Scrim, Ground.Dark).Solid().Holding(children);

    /// <summary>A hairline across a column.</summary>
    public static Shape Divider() => new Shape(Palette.Brass.WithAlpha(0.5f)).Tall(2);

    /// <summary>The small brass diamond that flanks titles.</summary>
    public static Shape Diamond(float side = 12) => new Shape(Palette.Brass) { Rotation = 45 }.Sized(side);

    /// <summary>A title between two diamonds.</summary>
    public static Row Flanked(Node title) => new(Space.L, justify: Align.Center) { Diamond(), title, Diamond() };

    private static Surface Outlined(Color color, Ground ground, float radius) =>
        new(color, ground) { StrokeColor = Palette.Brass, CornerRadius = radius };
}
