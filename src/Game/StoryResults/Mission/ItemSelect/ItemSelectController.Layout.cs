/*
 * Creates the item select scene's controls and arranges them on one page. The constructor wires
 * the lists, tabs and communicator, and Layout places them; Reload, in the class's other part,
 * fills them once the data is loaded. Both lists share one node, and Reload switches which of them
 * is active.
 */
using App.Shop;
using App.Story;

namespace App.StoryResults;

public sealed partial class ItemSelectController
{
    private readonly UseItemModalController useItemModal = [];
    private readonly ConfirmShopBuyItemModalController buyModal = [];
    private readonly ItemSelectCommunicator communicator;
    private readonly CommonButton tabItemButton;
    private readonly CommonButton tabBuyButton;
    private readonly PointDisplayController freeGemText = [];
    private readonly PointDisplayController paidGemText = [];
    private readonly LovePointGauge lovePointGauge = [];
    private readonly ListView<ItemBoxUserItem, ItemBoxListViewCell> useList;
    private readonly ListView<PurchaseShopItem, ItemShopListViewCell> buyList;
    private readonly CommonText notPossessionItemText;
    private readonly Node lovePanel;

    public ItemSelectController()
    {
        // The communicator opens these same two modals, so Layout has to place these instances on
        // the page.
        communicator = new ItemSelectCommunicator(useItemModal, buyModal);
        tabItemButton = Button.Tab("ITEM_SELECT_TAB_USE", OnClickTabItemButton).Grow();
        tabBuyButton = Button.Tab("ITEM_SELECT_TAB_BUY", OnClickTabBuyButton).Grow();
        useList = new ListView<ItemBoxUserItem, ItemBoxListViewCell>(ItemBoxConfig.StandardCellHight, "ITEM_SELECT_NOT_POSSESSION");
        // Each row gives its own height, looked up by index in the list's current items.
        useList.CellHeightAtIndex = index => useList.Items[index].Height;
        // This is the use list's own empty text, kept so that Reload can show it only on the use
        // tab with no items held.
        notPossessionItemText = useList.EmptyText;
        lovePanel = Panel.Night(lovePointGauge).Padded(Space.M, Space.S);
        buyList = new ListView<PurchaseShopItem, ItemShopListViewCell>(220, "ITEM_SELECT_NO_OFFER");
        buyList.CellHeightAtIndex = index => buyList.Items[index].Height;
    }

    /// <summary>
    /// The buy list starts hidden, matching the use tab as the default value of currentTabType.
    /// </summary>
    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S)
        {
            new Row(Space.S) { freeGemText.Grow(), paidGemText.Grow() },
            lovePanel,
            new Row(Space.XS, Align.Stretch) { tabItemButton, tabBuyButton },
            new Node { useList, buyList.Hidden() }.Grow(),
        },
        communicator,
        useItemModal,
        buyModal,
    };
}
