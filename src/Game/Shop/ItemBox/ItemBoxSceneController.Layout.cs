/*
 * Builds the item box's nodes once in the constructor and stacks them in Layout: the filter button
 * above a list that takes the remaining height, with the picker and the use-item modal beside that
 * column as children of the page.
 */
namespace App.Shop;

public sealed partial class ItemBoxSceneController
{
    private readonly ListView<ItemBoxUserItem, ItemBoxListViewCell> itemBoxListViewController;
    private readonly CommonText emptyText;
    private readonly CommonButton filterButton;
    private readonly CommonText filterButtonText;
    private readonly ListPickerModalController listPicker = new();
    private readonly UseItemModalController useItemModal = [];

    public ItemBoxSceneController()
    {
        itemBoxListViewController = new ListView<ItemBoxUserItem, ItemBoxListViewCell>(ItemBoxConfig.StandardCellHight, "ITEM_BOX_EMPTY");
        // Rows differ in height, as each reason or period line adds to the value an
        // ItemBoxUserItem fixes when built. The index counts in the list's own Items, which hold
        // only the filtered rows.
        itemBoxListViewController.CellHeightAtIndex = index => itemBoxListViewController.Items[index].Height;
        emptyText = itemBoxListViewController.EmptyText;
        filterButton = Button.Secondary(onClick: OnFilterButton, icon: "list").Compact().Named("filter");
        filterButtonText = filterButton.ButtonText;
    }

    protected override Node Layout() => new Page(Backdrop.Compartment)
    {
        new Column(Space.S)
        {
            // The rows fill the screen: the notes of arriving stand over this line, not over an item or its button.
            ModelessBanner.Band("ITEM_BOX_HINT"),
            filterButton.Aligned(Align.End),
            itemBoxListViewController.Grow(),
        },
        listPicker,
        useItemModal,
    };
}
