namespace App.Shop;

public sealed partial class ItemBoxSceneController
{
    private readonly ListView<ItemBoxUserItem, ItemBoxListViewCell> _itemBoxListViewController;
    private readonly CommonText _emptyText;
    private readonly CommonButton filterButton;
    private readonly CommonText _filterButtonText;
    private readonly ListPickerModalController _listPicker = new();
    private readonly UseItemModalController _useItemModal = [];

    public ItemBoxSceneController()
    {
        _itemBoxListViewController = new ListView<ItemBoxUserItem, ItemBoxListViewCell>(ItemBoxConfig.StandardCellHight, "ITEM_BOX_EMPTY");
        _itemBoxListViewController.CellHeightAtIndex = index => _itemBoxListViewController.Items[index].Height;
        _emptyText = _itemBoxListViewController.EmptyText;
        filterButton = Button.Secondary(onClick: OnFilterButton, icon: "list").Compact().Named("filter");
        _filterButtonText = filterButton.ButtonText;
    }

    protected override Node Layout() => new Page(Backdrop.Compartment)
    {
        new Column(Space.S) { filterButton.Aligned(Align.End), _itemBoxListViewController.Grow() },
        _listPicker,
        _useItemModal,
    };
}
