namespace App.Shop;

public sealed partial class ItemShopRootController
{
    private readonly ConfirmShopBuyItemModalController confirmShopBuyItemModalController = new();
    private readonly PointDisplayController freeGemDisplay = new();
    private readonly PointDisplayController paidGemDisplay = new();
    private readonly PointDisplayController goldDisplay = new PointDisplayController().Named("gold");
    private readonly ListView<PurchaseShopItem, ItemShopListViewCell> itemShopListView = new(ItemShopShortHeight, "ITEM_SHOP_EMPTY");

    public ItemShopRootController() =>
        itemShopListView.CellHeightAtIndex = index => itemShopListView.Items.ElementAtOrDefault(index)?.Height ?? ItemShopShortHeight;

    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S, Align.Stretch)
        {
            new Row(Space.S) { freeGemDisplay.Grow(), paidGemDisplay.Grow() },

            // Some goods are sold for gold: its balance stands under the gems.
            new Row(Space.S) { goldDisplay.Grow(), new Spacer().Grow() },
            itemShopListView.Grow(),
        },
        confirmShopBuyItemModalController,
    };
}
