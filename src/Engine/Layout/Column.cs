/*
 * Stacks children downwards, measuring each at the column's full width. Measuring reports the
 * widest child and the summed heights with gaps; arranging fixes the heights first, then the
 * offsets, and gives each child a slot.
 */
namespace Velora.Engine;

/// <summary>Children from top to bottom, by default each as wide as the column.</summary>
public class Column(float gap = 0, Align align = Align.Stretch, Align justify = Align.Start) : Line(gap, align, justify)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var sizes = FlowChildren.Select(child => child.MeasureOuter(availableWidth)).ToList();
        return new Vector2(sizes.Select(size => size.X).DefaultIfEmpty().Max(), sizes.Sum(size => size.Y) + GapsBetween(sizes.Count));
    }

    protected override void ArrangeContent(Rect area)
    {
        var items = FlowChildren.ToList();
        var heights = items.Select(item => item.MeasureOuter(area.Width).Y).ToArray();
        // Rewrites the heights in place, so it must come before the offsets are computed from
        // them.
        ShareSpareRoom(items, heights, area.Height);
        var offsets = Offsets(heights, area.Height);
        foreach (var (i, item) in items.Index())
        {
            var align = item.AlignSelf ?? Align;
            var width = align == Align.Stretch && item.Width is null ? area.Width : item.MeasureOuter(area.Width).X;
            // Y points up: with the top at 100, an offset of 10 and a height of 30, the slot
            // starts at 60.
            var slot = new Rect(area.X + align.Lead(area.Width - width), area.Top - offsets[i] - heights[i], width, heights[i]);
            item.Arrange(slot.Inset(item.Margin));
        }
    }
}
