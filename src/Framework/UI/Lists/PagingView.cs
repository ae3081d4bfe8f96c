namespace Velora.UI;

/// <summary>One cell a page, turned with the page buttons below it.</summary>
public class PagingView<T, TCell> : PageScrollViewArrowTabController
    where TCell : Cell<T>
{
    private readonly EmptyState emptyState;

    public PagingView(string emptyKey = EmptyState.DefaultKey) => Add(emptyState = new EmptyState(emptyKey).At(Anchor.Center).Hidden());

    /// <summary>A cell called <c>Select</c>.</summary>
    public event Action<T>? Selected;

    /// <summary>Replace it for cells that take arguments.</summary>
    public Func<TCell> CreateCell { get; set; } = Activator.CreateInstance<TCell>;

    /// <summary>Builds a page for each item and shows the first.</summary>
    public void Show(IEnumerable<T> pages)
    {
        Init(pages.Select(NewPage));
        emptyState.Active = PageCount == 0;
    }

    /// <summary>Fills the pages anew after the items themselves have changed.</summary>
    public void UpdateContents()
    {
        foreach (var cell in View.ScrollPanels.OfType<TCell>())
        {
            cell.Bind(cell.DataIndex, cell.Item!);
            cell.Active = cell.DataIndex == CurrentIndex;
        }
    }

    private TCell NewPage(T item, int index)
    {
        var cell = CreateCell().Named($"Page{index}");
        cell.Selected += selected => Selected?.Invoke(selected);
        cell.Bind(index, item);
        return cell;
    }
}
