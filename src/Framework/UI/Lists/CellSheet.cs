namespace Velora.UI;

/// <summary>What a list scrolls: as tall as all its rows, it puts the few cells that exist at their items' places.</summary>
internal sealed class CellSheet(int columns, float gap) : Node
{
    private readonly Dictionary<Node, int> places = [];
    private int itemCount;

    // Each row's distance from the first one, and last where a further row would begin.
    private float[] rowTops = [0];

    private int RowCount => rowTops.Length - 1;

    public void SetRows(int count, Func<int, float> heightAt)
    {
        itemCount = count;
        rowTops = new float[(count + columns - 1) / columns + 1];
        for (var row = 0; row < RowCount; row++)
        {
            rowTops[row + 1] = rowTops[row] + heightAt(row * columns) + gap;
        }

        InvalidateLayout();
    }

    public void Place(Node cell, int index)
    {
        places[cell] = index;
        InvalidateLayout();
    }

    /// <summary>The row of an item, or of the nearest one that exists.</summary>
    public (float Top, float Height) SpanOf(int index)
    {
        if (RowCount == 0)
        {
            return default;
        }

        var row = Math.Clamp(index / columns, 0, RowCount - 1);
        return (rowTops[row], rowTops[row + 1] - rowTops[row] - gap);
    }

    /// <summary>The items whose rows reach into a stretch measured from the sheet's top; the end is exclusive.</summary>
    public (int First, int End) ItemsBetween(float top, float bottom) =>
        (RowAt(top) * columns, Math.Min(itemCount, (RowAt(bottom) + 1) * columns));

    protected override Vector2 MeasureContent(float availableWidth) =>
        new(Math.Min(availableWidth, Screen.Width), Math.Max(0, rowTops[^1] - gap));

    protected override void ArrangeContent(Rect area)
    {
        var width = (area.Width - gap * (columns - 1)) / columns;
        foreach (var cell in FlowChildren.ToList())
        {
            var index = places.GetValueOrDefault(cell);
            var (top, height) = SpanOf(index);
            cell.ArrangeIn(new Rect(area.Left + index % columns * (width + gap), area.Top - top - height, width, height));
        }
    }

    private int RowAt(float distance)
    {
        var found = Array.BinarySearch(rowTops, distance - Padding.Top);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }
}
