/*
 * Lays out a fixed notice, a title and one row for each entry of Points between two dividers,
 * while TitleScene decides when it shows and lays the tap area over it.
 */
namespace App.Home;

/// <summary>What every player is told once a run, before the title.</summary>
public sealed class AttentionNotice : Node
{
    /// <summary>
    /// The rows stand in this order, each pairing an icon with a text key.
    /// </summary>
    private static readonly (string Icon, string Key)[] Points =
    [
        ("book", "ATTENTION_FICTION"),
        ("gem", "ATTENTION_PURCHASES"),
        ("clock", "ATTENTION_BREAKS"),
    ];

    public AttentionNotice() => Add(new Surface(Palette.Night, Ground.Dark) { GradientTo = Palette.Plum }.Holding(
        new Column(Space.XL, justify: Align.Center)
        {
            new AtlasImage("lantern", 128).Aligned(Align.Center),
            Panel.Flanked(Label.Title("ATTENTION_TITLE")),
            Panel.Divider(),
            new Column(Space.XL).Holding(Points.Select(Point)),
            Panel.Divider(),
        }.Padded(Space.XL + Space.S, 0)));

    private static Node Point((string Icon, string Key) point) =>
        new Row(Space.L) { new AtlasImage(point.Icon, 56), Label.Body(point.Key).Grow() };
}
