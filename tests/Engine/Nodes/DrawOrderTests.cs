/*
 * Paints the whole screen into a texture and reads its middle pixel to learn which overlapping
 * shape was drawn last. The changes build on one another, so their order matters.
 */
namespace Velora.Engine.Tests;

public sealed class DrawOrderTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_order_by_depth_follows_every_change_of_the_children_and_of_their_depths()
    {
        // A lower Z is nearer the front, and among equals the later child wins: with green at 1,
        // blue beats red until it is sent to the back.
        Shape red = new(Red), blue = new(Blue), green = new(Green), white = new(Color.White) { Z = -2 };
        var parent = rig.Add(new Node { red, blue, green });
        // Hidden, so a shape moved here is no longer painted.
        var elsewhere = rig.Add(new Node().Hidden());
        var steps = new (string What, Action Change, Color InFront)[]
        {
            ("the tree's order", () => { }, Green),
            ("a depth in front", () => red.Z = -1, Red),
            ("a child added with a depth", () => parent.Add(white), Color.White),
            ("a child taken elsewhere", () => white.SetParent(elsewhere), Red),
            ("no depths again", () => red.Z = 0, Green),
            ("a depth behind", () => green.Z = 1, Blue),
            ("a sibling sent to the back", () => blue.SendToBack(), Red),
        };

        foreach (var (what, change, inFront) in steps)
        {
            change();
            Assert.True(inFront == PixelAt(375, 667), what);
        }
    }

    /// <summary>
    /// Pixel rows are counted from the opposite edge to the y passed in, hence the subtraction.
    /// </summary>
    private Color PixelAt(int x, int y) => Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw).GetPixel(x, Screen.Height - y);
}
