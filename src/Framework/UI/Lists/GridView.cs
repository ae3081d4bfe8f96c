namespace Velora.UI;

/// <summary>A list whose rows hold several cells of equal width.</summary>
public class GridView<T, TCell>(int columns, float rowHeight, string emptyKey = EmptyState.DefaultKey, float gap = Space.S)
    : ListView<T, TCell>(columns, rowHeight, emptyKey, gap)
    where TCell : Cell<T>;
