/*
 * Checks that a node drawn from a KeptComposition looks like one drawn afresh, and that the
 * composition is rebuilt only when its look value changes. The tests draw the same scene with and
 * without the composition, compare the pictures, and read the counts of compositions and buffers.
 * Others cover LookChanges, a count that can serve as such a look value, and the scratch canvas of
 * ReducedLayer. The rig holds the nodes and is disposed of after each test.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class KeptCompositionTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fading_group_looks_as_with_a_fresh_layer_and_is_put_together_again_only_when_its_look_changes()
    {
        var look = 0;
        using var kept = new KeptComposition(() => look);
        var front = new Shape(Blue).Sized(200);
        var group = rig.Add(new Node { new Shape(Red).Sized(400), front }.Sized(400));
        var alphas = new[] { 0.5f, 0.4f, 0.3f, 0.2f };
        // ToList draws these now, before the composition is set; a lazy query would run later and
        // compare the composition with itself.
        var layered = alphas.Select(alpha => Screenshot(group, alpha)).ToList();

        group.Composition = kept;
        Assert.Equal(layered, alphas.Select(alpha => Screenshot(group, alpha)));
        // Four alphas share one composition, because a change of the group's alpha is no change of
        // its look value.
        Assert.Equal((1, 1), (kept.Compositions, kept.Buffers));

        (front.X, look) = (100, 1);
        // The blue front has moved and look has gone from 0 to 1, which together call for a second
        // composition in the same buffer.
        var moved = Screenshot(group, 0.5f);
        group.Composition = null;
        Assert.Equal(Screenshot(group, 0.5f), moved);
        Assert.NotEqual(layered[0], moved);
        Assert.Equal((2, 1), (kept.Compositions, kept.Buffers));
    }

    [Fact]
    public void One_that_follows_moves_keeps_the_whole_node_and_lays_it_down_where_the_node_is_to_the_pixel()
    {
        using var kept = new KeptComposition(() => 0) { FollowsMoves = true };
        var group = rig.Add(new Node { new Shape(Red).Sized(400), new Shape(Blue).Rounded(60).Sized(200) }.Sized(400));
        group.Alpha = 0.5f;

        // Partly off the screen first, so that the later places show what was out of view when it was put together.
        foreach (var place in new Vector2[] { new(300.3f, 0.2f), new(10.6f, -20.2f), new(-120.2f, 400.7f) })
        {
            (group.Composition, group.Position) = (kept, place);
            // The first capture uses the composition at a fractional place, the second draws
            // afresh at the rounded one, for example (10.6, -20.2) against (11, -20).
            using var composed = Capture();
            (group.Composition, group.Position) = (null, new Vector2(MathF.Round(place.X), MathF.Round(place.Y)));
            using var fresh = Capture();
            Assert.Equal(0, CountDifferences(fresh, composed));
        }

        Assert.Equal((1, 1), (kept.Compositions, kept.Buffers));
    }

    [Fact]
    public void A_node_counts_the_changes_of_its_own_look_and_of_everything_below_it_but_not_beside_it()
    {
        var leaf = new Shape(Red).Sized(100);
        var inner = new Column { leaf };
        var group = rig.Add(new Node { inner });
        var beside = rig.Add(new Shape(Blue).Sized(100));
        // Settles the first layout, so that its changes are not counted against the first step.
        rig.Host.Step();
        int[] Counts() => [group.LookChanges, inner.LookChanges, leaf.LookChanges];
        var steps = new (string What, Action Change, bool[] Counted)[]
        {
            ("a colour below", () => leaf.Color = Blue, [true, true, true]),
            ("a place that a layout gives", () => inner.Padding = new Insets(10, 20, 10, 20), [true, true, true]),
            ("a node beside", () => beside.Alpha = 0.5f, [false, false, false]),
            ("its own alpha", () => group.Alpha = 0.5f, [true, false, false]),
        };

        foreach (var (what, change, counted) in steps)
        {
            var before = Counts();
            change();
            rig.Host.Step();
            // Compares whether each count changed, not by how much.
            Assert.True(counted.SequenceEqual(Counts().Zip(before, (after, earlier) => after != earlier)), what);
        }
    }

    /// <summary>Ignores the small differences of antialiasing, which a shape drawn partly off the screen shows.</summary>
    private static int CountDifferences(SKBitmap expected, SKBitmap actual) => expected.Pixels.Zip(actual.Pixels).Count(pair =>
        Math.Abs(pair.First.Red - pair.Second.Red) > 48 || Math.Abs(pair.First.Blue - pair.Second.Blue) > 48);

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        rig.Host.Draw(canvas);
        return bitmap;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 120)]
    [InlineData(120, 0)]
    public void A_drawing_that_has_shrunk_to_nothing_still_gets_a_canvas_and_the_next_grows_it(int width, int height)
    {
        using var scratch = new ReducedLayer.Scratch();
        // With 120 by 0, one side already suffices for 64 by 64 and the other must still grow.
        Assert.NotNull(scratch.Canvas(new SKSizeI(width, height)));
        Assert.NotNull(scratch.Canvas(new SKSizeI(64, 64)));
        using var pixels = scratch.Pixels();
        Assert.True(pixels is { Width: >= 64, Height: >= 64 });
    }

    /// <summary>
    /// Leaves the group's alpha changed. Equal strings mean equal PNG bytes, so no tolerance
    /// applies.
    /// </summary>
    private string Screenshot(Node group, float alpha)
    {
        group.Alpha = alpha;
        return Convert.ToBase64String(Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw).EncodePng());
    }
}
