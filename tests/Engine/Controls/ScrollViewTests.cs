/*
 * Checks dragging, gliding, stretching, nesting and revealing in scroll views. ShowList shows
 * content in a view of 600 by 400 units, and the tests then drag from the screen's middle or set
 * positions directly, stepping frames so that motion plays out. Offset.Y grows as the content
 * moves up, while the normalized position is 1 at the top and 0 at the bottom.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class ScrollViewTests : ControlTest
{
    private static readonly Vector2 Middle = Screen.Rect.Center;

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_is_no_click()
    {
        var clicks = 0;
        var view = ShowList(new Pressable(() => clicks++).Tall(1400));

        Pull(Middle, 0, 250);
        // Holding still for 15 frames lets the drag's speed die, so the release starts no glide.
        // The range is 1400 - 400 = 1000, so 250 gives 1 - 0.25 = 0.75.
        Release(afterFrames: 15);
        Step(10);

        Assert.Equal((250, 0.75f, 0), (view.Offset.Y, view.VerticalNormalizedPosition, clicks));
        Assert.Equal(view.ScreenRect.Top + 250, view.Content.ScreenRect.Top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_glides_on_only_with_inertia_and_comes_to_rest(bool inertia)
    {
        var view = ShowList(new Node().Tall(9000));
        view.Inertia = inertia;

        Pull(Middle, 0, 200);
        Release();
        Step(120);
        // Drawing clears the earlier requests to redraw, so one after the next five steps would
        // mean that the view still moves.
        Host.Draw(new SKNoDrawCanvas(1, 1));
        Step(5);

        Assert.Equal(inertia, view.Offset.Y > 200);
        Assert.False(Host.NeedsRedraw);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -149, -1)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    public void Pulling_past_the_top_stretches_only_an_elastic_view_which_springs_back(ScrollMovement movement, float least, float most)
    {
        var view = ShowList(new Node().Tall(1400));
        view.Movement = movement;

        Pull(Middle, 0, -300);
        Assert.InRange(view.Offset.Y, least, most);

        Release();
        Step(30);
        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void Nested_views_each_take_their_own_axis()
    {
        var inner = new ScrollView(new Node().Wide(2000), ScrollAxes.Horizontal).Tall(1400);
        var outer = ShowList(inner);

        Pull(Middle, -100, 20);
        Release(afterFrames: 15);
        Pull(Middle, -20, 150);
        Release(afterFrames: 15);
        // The first drag gave the inner view 100 and the second gave the outer 150; the wheel adds
        // 100 to the outer.
        Host.Input.Wheel(Middle, new Vector2(0, -1));
        Step();

        Assert.Equal((new Vector2(100, 0), new Vector2(0, 250)), (inner.Offset, outer.Offset));
    }

    [Fact]
    public void The_position_follows_content_that_changes_in_size()
    {
        var view = ShowList(new Node().Tall(500));
        var reported = new List<float>();
        view.Scrolled += () => reported.Add(view.Offset.Y);

        view.Content.Height = 2400;
        view.VerticalNormalizedPosition = 0;
        Step(2);
        view.Content.Height = 100;
        Step(2);

        Assert.Equal([2000, 0], reported);
        Assert.Equal(1, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Revealing_scrolls_no_further_than_needed()
    {
        var rows = Enumerable.Range(0, 20).Select(_ => new Node().Tall(100)).ToList();
        var view = ShowList(new Column { rows });

        // Row 9 ends at 1000, so 1000 - 400 = 600; row 7 is already in view; row 2 starts at 200.
        var offsets = new[] { 9, 7, 2 }.Select(row => view.With(_ => view.Reveal(rows[row])).Offset.Y).ToList();

        Assert.Equal([600, 600, 200], offsets);
    }

    private ScrollView ShowList(Node content) => Show(new ScrollView(content).Sized(600, 400));
}
