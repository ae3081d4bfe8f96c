namespace Velora.Engine;

/// <summary>
/// Children in equal columns, row after row from the top. A row is as tall as its tallest child unless a height is given.
/// </summary>
public class Grid(int columns, float gap = 0, float? rowHeight = null) : Node
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    /// <summary>Between columns (x) and between rows (y).</summary>
    public Vector2 Gap { get; set => SetLayout(ref field, value); } = new(gap);

    public float? RowHeight { get; set => SetLayout(ref field, value); } = rowHeight;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var cellWidth = CellWidth(availableWidth);
        var rows = FlowChildren.Chunk(Columns).ToList();
        var widest = FlowChildren.Select(child => child.MeasureOuter(cellWidth).X).DefaultIfEmpty().Max();
        var height = rows.Sum(row => HeightOf(row, cellWidth)) + Gap.Y * Math.Max(0, rows.Count - 1);
        return new Vector2(widest * Columns + Gap.X * (Columns - 1), height);
    }

    protected override void ArrangeContent(Rect area)
    {
        var cellWidth = CellWidth(area.Width);
        var top = area.Top;
        foreach (var row in FlowChildren.Chunk(Columns).ToList())
        {
            var height = HeightOf(row, cellWidth);
            foreach (var (column, cell) in row.Index())
            {
                cell.ArrangeIn(new Rect(area.X + column * (cellWidth + Gap.X), top - height, cellWidth, height));
            }

            top -= height + Gap.Y;
        }
    }

    private float CellWidth(float width) => (width - Gap.X * (Columns - 1)) / Columns;

    private float HeightOf(Node[] row, float cellWidth) => RowHeight ?? row.Max(cell => cell.MeasureOuter(cellWidth).Y);
}
