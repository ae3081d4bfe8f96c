/*
 * Frames a wide picture that scrolls sideways, with two arrow nodes kept as fields so that
 * ArrowDispControl can switch them at each scroll.
 */
namespace App.Home;

public sealed partial class WorldViewDiagramSceneController
{
    private readonly ScrollView diagram = new(new BuiltInPicture("Localize/world_diagram.png"), ScrollAxes.Horizontal)
    {
        Movement = ScrollMovement.Clamped,
    };
    private readonly Node leftArrow = Arrow("left").At(Anchor.BottomLeft, Space.S, Space.S);
    private readonly Node rightArrow = Arrow("right").At(Anchor.BottomRight, -Space.S, Space.S);

    protected override Node Layout() => new Page(Backdrop.Library)
    {
        new Column(Space.S)
        {
            Panel.Frame(diagram, leftArrow, rightArrow).Grow(),
            Label.Caption("WORLDVIEW_DIAGRAM_HINT").Centered(),
        },
    };

    /// <summary>
    /// Takes no click handler: the chip only hints that more lies that way.
    /// </summary>
    private static Node Arrow(string icon) => Panel.Chip(new AtlasImage(icon, 40)).Padded(Space.XS).Named($"more {icon}");
}
