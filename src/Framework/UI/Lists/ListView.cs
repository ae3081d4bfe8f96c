namespace Velora.UI;

/// <summary>A scrolling list that keeps only the cells in view and reuses them. Give it a height, or a share of its column.</summary>
public class ListView<T, TCell> : ScrollView
    where TCell : Cell<T>
{
    private const float EmptyHeight = 260;

    private readonly CellSheet sheet;
    private readonly EmptyState emptyState;
    private readonly Dictionary<int, TCell> shown = [];
    private readonly Stack<TCell> spare = [];
    private (float Offset, float View, Insets Padding)? filledFor;

    public ListView(float rowHeight, string emptyKey = EmptyState.DefaultKey, float gap = Space.S)
        : this(columns: 1, rowHeight, emptyKey, gap)
    {
    }

    protected ListView(int columns, float rowHeight, string emptyKey, float gap)
        : base(new CellSheet(columns, gap))
    {
        sheet = (CellSheet)Content;
        emptyState = new EmptyState(emptyKey).At(Anchor.Center).Hidden();
        CellHeightAtIndex = _ => rowHeight;
        Movement = ScrollMovement.Clamped;
        Add(emptyState);
    }

    /// <summary>A cell called <c>Select</c>.</summary>
    public event Action<T>? Selected;

    /// <summary>Replace it for cells that take arguments.</summary>
    public Func<TCell> CreateCell { get; set; } = Activator.CreateInstance<TCell>;

    /// <summary>Replace it for rows of differing heights. In a grid, a row's first cell decides.</summary>
    public Func<int, float> CellHeightAtIndex { get; set; }

    public IReadOnlyList<T> Items { get; private set; } = [];

    /// <summary>The cells in view, in the order of their items.</summary>
    public IEnumerable<TCell> Cells => shown.Values.OrderBy(cell => cell.DataIndex);

    public CommonText EmptyText => emptyState.Message;

    /// <summary>
    /// How far beyond each edge of the view rows are filled before they scroll in. A row whose pictures arrive a frame or two after
    /// it is filled is put together again as each lands; filled ahead, it has them by the time it shows, and is put together once.
    /// </summary>
    public float LookAhead { get; set; }

    /// <summary>Room around the cells that scrolls with them: for badges that hang over a cell's edge, say.</summary>
    public Insets ContentPadding { get => sheet.Padding; set => sheet.Padding = value; }

    /// <summary>Shows other items, from the top unless the position is kept.</summary>
    public void Show(IEnumerable<T> items, bool keepPosition = false)
    {
        Items = [.. items];
        emptyState.Active = Items.Count == 0;
        sheet.AtLeast(height: Items.Count == 0 ? EmptyHeight : 0).SetRows(Items.Count, CellHeightAtIndex);
        ReleaseCells(_ => true);
        ScrollToOffset(keepPosition ? Offset.Y : 0);
    }

    /// <summary>Fills the cells anew after the items themselves have changed.</summary>
    public void UpdateContents() => Show(Items, keepPosition: true);

    /// <summary>Brings an item's row to the top of the view, as far as the list can scroll.</summary>
    public void ScrollTo(int index) => ScrollToOffset(sheet.SpanOf(index).Top);

    /// <summary>Whether an item's whole row stands in the view, once the list has a size.</summary>
    public bool IsInView(int index)
    {
        if (index < 0 || index >= Items.Count || ViewportSize.Y <= 0) return false;

        var (top, height) = sheet.SpanOf(index);
        top += sheet.Padding.Top;
        return top >= Offset.Y - 1 && top + height <= Offset.Y + ViewportSize.Y + 1;
    }

    /// <summary>Brings an item's row to the middle of the view, as far as the list can scroll.</summary>
    public void Centering(int index)
    {
        var (top, height) = sheet.SpanOf(index);
        ScrollToOffset(sheet.Padding.Top + top + (height - ViewportSize.Y) / 2);
    }

    /// <summary>The rows in view change only as the view scrolls, or is sized, since they were last filled.</summary>
    protected override double NextUpdateDue => filledFor == (Offset.Y, ViewportSize.Y, Padding) ? base.NextUpdateDue : 0;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        FillView();
    }

    private void ScrollToOffset(float offset)
    {
        StopMovement();
        Offset = new Vector2(0, offset);
        FillView();
    }

    private void FillView()
    {
        // Outside the tree nothing bounds the list's height, and every row would count as in view.
        if (!IsActiveInHierarchy)
        {
            return;
        }

        filledFor = (Offset.Y, ViewportSize.Y, Padding);
        var (first, end) = sheet.ItemsBetween(Offset.Y - Padding.Top - LookAhead, Offset.Y + ViewportSize.Y + Padding.Bottom + LookAhead);
        ReleaseCells(index => index < first || index >= end);
        for (var index = first; index < end; index++)
        {
            if (!shown.ContainsKey(index))
            {
                ShowCell(index);
            }
        }

        MakeSpareCells(end - first);
    }

    /// <summary>
    /// Filling ahead at both edges needs more rows than the first fill makes; they are made with it, rather than in the first frames
    /// of a scroll.
    /// </summary>
    private void MakeSpareCells(int filled)
    {
        if (LookAhead <= 0 || Items.Count == 0)
        {
            return;
        }

        var needed = Math.Min(Items.Count, filled + (int)Math.Ceiling(LookAhead / CellHeightAtIndex(0)) + 1);
        while (shown.Count + spare.Count < needed)
        {
            spare.Push(NewCell().Hidden());
        }
    }

    private void ShowCell(int index)
    {
        var cell = shown[index] = spare.TryPop(out var reused) ? reused : NewCell();
        sheet.Place(cell, index);
        cell.Bind(index, Items[index]);
    }

    private TCell NewCell()
    {
        var cell = CreateCell();
        cell.Selected += item => Selected?.Invoke(item);
        return cell.With(sheet.Add);
    }

    /// <summary>The last go first, so that a refill hands each cell the row it had.</summary>
    private void ReleaseCells(Func<int, bool> isUnwanted)
    {
        foreach (var index in shown.Keys.Where(isUnwanted).OrderDescending().ToList())
        {
            spare.Push(shown[index].Hidden());
            shown.Remove(index);
        }
    }
}
