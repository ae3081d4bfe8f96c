namespace Velora.Engine;

/// <summary>Children from left to right, by default centred on the row's height.</summary>
public class Row(float gap = 0, Align align = Align.Center, Align justify = Align.Start) : Line(gap, align, justify)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var items = FlowChildren.ToList();
        var natural = items.Sum(item => item.MeasureOuter(availableWidth).X) + GapsBetween(items.Count);
        var width = items.Exists(item => item.GrowWeight > 0) ? Math.Min(natural, availableWidth) : natural;
        var widths = Widths(items, float.IsFinite(availableWidth) ? availableWidth : natural);
        return new Vector2(width, items.Select((item, i) => item.MeasureOuter(widths[i]).Y).DefaultIfEmpty().Max());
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

    private float[] Widths(List<Node> items, float room)
    {
        var widths = items.Select(item => item.MeasureOuter(room).X).ToArray();
        ShareSpareRoom(items, widths, room);
        return widths;
    }
}
