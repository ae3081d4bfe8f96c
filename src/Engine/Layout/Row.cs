/*
 * Sets children side by side. Measuring and arranging both get the widths from one helper, which
 * measures, lets growing children share the spare room and then squeezes one child if the sum is
 * still too wide. Heights are measured only after that, because a narrower child may need more
 * height.
 */
namespace Velora.Engine;

/// <summary>Children from left to right, by default centred on the row's height.</summary>
public class Row(float gap = 0, Align align = Align.Center, Align justify = Align.Start) : Line(gap, align, justify)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var items = FlowChildren.ToList();
        var natural = items.Sum(item => item.MeasureOuter(availableWidth).X) + GapsBetween(items.Count);
        // An unbounded width would give growing children infinite shares, so the children's own
        // total stands in for it.
        var widths = Widths(items, float.IsFinite(availableWidth) ? availableWidth : natural);
        var tallest = items.Select((item, i) => item.MeasureOuter(widths[i]).Y).DefaultIfEmpty().Max();
        // Growing children fill the room offered, but the row asks for no more than its content:
        // 80 of content in a room of 200 reports 80.
        return new Vector2(Math.Min(natural, widths.Sum() + GapsBetween(items.Count)), tallest);
    }

    protected override void ArrangeContent(Rect area)
    {
        var items = FlowChildren.ToList();
        var widths = Widths(items, area.Width);
        var offsets = Offsets(widths, area.Width);
        foreach (var (i, item) in items.Index())
        {
            var align = item.AlignSelf ?? Align;
            var height = align == Align.Stretch && item.Height is null ? area.Height : item.MeasureOuter(widths[i]).Y;
            var slot = new Rect(area.X + offsets[i], area.Top - align.Lead(area.Height - height) - height, widths[i], height);
            item.Arrange(slot.Inset(item.Margin));
        }
    }

    /// <summary>When the row is too narrow, its widest flexible child gives way: that is the text, which then wraps or shrinks.</summary>
    private static void SqueezeWidest(List<Node> items, float[] widths, float excess)
    {
        // Leaves the list empty for an excess of 0.1 or less, so rounding squeezes nothing. A
        // child with a set width is never squeezed.
        var flexible = Enumerable.Range(0, items.Count).Where(i => excess > 0.1f && items[i].Width is null).ToList();
        if (flexible.Count > 0)
        {
            var widest = flexible.MaxBy(i => widths[i]);
            // Only this child shrinks, and not below its minimum, so the row may stay too wide.
            // With flexible widths 50 and 120, a gap of 10 and a room of 150, the excess is 30 and
            // 120 becomes 90.
            widths[widest] = Math.Max(items[widest].MinSize.X, widths[widest] - excess);
        }
    }

    private float[] Widths(List<Node> items, float room)
    {
        var widths = items.Select(item => item.MeasureOuter(room).X).ToArray();
        ShareSpareRoom(items, widths, room);
        SqueezeWidest(items, widths, excess: widths.Sum() + GapsBetween(items.Count) - room);
        return widths;
    }
}
