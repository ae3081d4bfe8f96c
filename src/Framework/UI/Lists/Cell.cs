namespace Velora.UI;

/// <summary>
/// Shows one item of a list, grid or paging view. Cells are reused, so <see cref="UpdateContent"/> sets everything it shows.
/// </summary>
public abstract class Cell<T> : Node
{
    /// <summary>
    /// A scrolled list moves its cells and changes nothing in them, so each cell is laid down as it was last put together, at its new
    /// place, until what it holds changes.
    /// </summary>
    protected Cell() => Composition = Own(new KeptComposition(LookOfChildren) { IsKeptWhileOpaque = true, FollowsMoves = true });

    internal event Action<T>? Selected;

    /// <summary>The item's place in the data; -1 until the cell is first filled.</summary>
    public int DataIndex { get; private set; } = -1;

    public T? Item { get; private set; }

    /// <summary>
    /// Fills the cell. Its tasks for the former item end first, so a picture that arrives late cannot land in the wrong row.
    /// </summary>
    public void Bind(int index, T item)
    {
        StopAllTasks();
        (DataIndex, Item, Active) = (index, item, true);
        UpdateContent(item);
    }

    protected abstract void UpdateContent(T item);

    /// <summary>Reports the cell's item through the view's <c>Selected</c> event: the action for a cell's button.</summary>
    protected void Select()
    {
        if (Item is { } item)
        {
            Selected?.Invoke(item);
        }
    }

    /// <summary>The cell's own place is no change of what it holds.</summary>
    private int LookOfChildren()
    {
        var look = Children.Count;
        for (var i = 0; i < Children.Count; i++)
        {
            look = HashCode.Combine(look, Children[i].LookChanges);
        }

        return look;
    }
}
