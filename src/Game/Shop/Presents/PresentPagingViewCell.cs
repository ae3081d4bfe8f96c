namespace App.Shop;

/// <summary>One page of a present list: at most a hundred entries.</summary>
public sealed record PresentPagingData(IReadOnlyList<PresentBoxListCellData> List);

/// <summary>Shows one page of entries as a scrolling list.</summary>
public sealed class PresentPagingViewCell : Cell<PresentPagingData>
{
    public PresentPagingViewCell(Func<bool>? isDeclutterMode = null, bool isHistory = false)
    {
        ListViewController = new ListView<PresentBoxListCellData, PresentListViewCell>(PresentListViewCell.ShortestHeight)
        {
            CreateCell = () => new PresentListViewCell(isDeclutterMode, isHistory),
        };
        ListViewController.CellHeightAtIndex = index => ListViewController.Items[index].Height;
        Add(ListViewController);
    }

    public ListView<PresentBoxListCellData, PresentListViewCell> ListViewController { get; }

    protected override void UpdateContent(PresentPagingData item) => ListViewController.Show(item.List);
}
