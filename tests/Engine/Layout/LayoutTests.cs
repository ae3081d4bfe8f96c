/*
 * Compares the rectangles that columns, rows and grids give their children with sums worked out by
 * hand. The screen measures 750 by 1334 and y counts upwards from the bottom edge. Sizes are read
 * with no frame stepped, so a change to a child must show at the next read.
 */
namespace Velora.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_column_shares_its_spare_room_and_gives_none_to_inactive_children()
    {
        Node top = new Node().Tall(100), middle = new Node().Grow(), bottom = new Node().Sized(200, 50);
        rig.Add(new Column(gap: 10) { top, middle, bottom }.Padded(20));
        Assert.Equal(new Rect(20, 1214, 710, 100), top.ScreenRect);
        // 1334 less 40 of padding, 20 of gaps and the fixed 100 and 50 leaves 1124; without the
        // top child and its gap it becomes 1234.
        Assert.Equal(new Rect(20, 80, 710, 1124), middle.ScreenRect);
        Assert.Equal(new Rect(275, 20, 200, 50), bottom.ScreenRect);

        top.Active = false;
        Assert.Equal(1234, middle.Size.Y);
    }

    [Fact]
    public void A_pinned_panel_fits_its_content_and_grows_with_a_wrapping_text()
    {
        var text = new Text("Night train") { FontSize = 20, LineSpacing = 1.5f };
        var panel = rig.Add(new Row(gap: 10) { new Node().Sized(20), text }.Padded(5).AtMost(width: 200).At(Anchor.TopLeft, 10, -10));
        // One line is 20 times 1.5, so 30, plus 10 of padding; wrapped into two lines it makes 70,
        // growing downwards from the pinned top.
        Assert.Equal(40, panel.Size.Y);
        Assert.Equal(40 + text.TextSize.X, panel.Size.X, precision: 2);

        text.Value = "Night train to nowhere";
        Assert.Equal((10, 1324, 70), (panel.ScreenRect.Left, panel.ScreenRect.Top, panel.Size.Y));
        Assert.False(text.Overflows);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_and_a_switched_off_layout_leaves_its_children()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Node()).ToList();
        var grid = rig.Add(new Grid(columns: 3, gap: 15, rowHeight: 100).Holding(cells));
        // Each column is (750 - 30) / 3 = 240 wide, and the fourth cell opens the second row at
        // 1334 - 100 - 15 - 100 = 1119.
        Assert.Equal(new Rect(0, 1119, 240, 100), cells[3].ScreenRect);

        grid.LayoutEnabled = false;
        cells[0].Active = false;
        Assert.Equal(new Rect(0, 1119, 240, 100), cells[3].ScreenRect);
        grid.LayoutEnabled = true;
        // With the first cell inactive the fourth moves up into the third column, at 2 * 255 =
        // 510.
        Assert.Equal(new Rect(510, 1234, 240, 100), cells[3].ScreenRect);
    }

    [Fact]
    public void Moving_to_another_parent_can_keep_the_place_on_the_screen()
    {
        var node = rig.Add(new Node().Sized(10).At(Anchor.BottomLeft, 100, 200));
        var turned = rig.Add(new Node { Rotation = 90, Scale = new Vector2(2) });
        node.SetParent(turned, keepScreenPosition: true);
        Assert.True(Vector2.Distance(new Vector2(100, 200), node.ScreenPosition) < 0.01f);
    }
}
