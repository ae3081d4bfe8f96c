namespace App.Shop;

public sealed partial class ItemShopRootController
{
    private readonly ConfirmShopBuyItemModalController confirmShopBuyItemModalController = new();
    private readonly PointDisplayController freeGemDisplay = new();
    private readonly PointDisplayController paidGemDisplay = new();
    private readonly PointDisplayController goldDisplay = new PointDisplayController().Named("gold");
    private readonly ListView<PurchaseShopItem, ItemShopListViewCell> itemShopListView = new(ItemShopShortHeight, "ITEM_SHOP_EMPTY");

    private readonly ItemShopListViewCell sizer = new();
    private readonly Dictionary<PurchaseShopItem, float> heights = [];

    public ItemShopRootController() =>
        itemShopListView.CellHeightAtIndex = index => itemShopListView.Items.ElementAtOrDefault(index) is { } item ? HeightOf(item) : ItemShopShortHeight;

    /// <summary>A row is as tall as its words need across the list, which spans the page less its sides.</summary>
    private float HeightOf(PurchaseShopItem item)
    {
        if (!heights.TryGetValue(item, out var height)) heights[item] = height = sizer.HeightFor(item, Screen.Width - 2 * Space.Side);
        return height;
    }

    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S, Align.Stretch)
        {
            new Row(Space.S) { freeGemDisplay.Grow(), paidGemDisplay.Grow() }.KeepsNoticesClear(),

            // Some goods are sold for gold: its balance stands under the gems.
            new Row(Space.S) { goldDisplay.Grow(), new Spacer().Grow() }.KeepsNoticesClear(),
            itemShopListView.Grow(),
        },
        confirmShopBuyItemModalController,
    };
}
