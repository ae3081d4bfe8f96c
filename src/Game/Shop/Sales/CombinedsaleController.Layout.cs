/*
 * Builds the nodes of the set shop: balances on top, the scrolling list below, then the two modals
 * and the notices. The nodes are created once with the scene and start without data; Load and
 * CreateList fill them, and Reload updates the same ones.
 */
namespace App.Shop;

public sealed partial class CombinedsaleController
{
    private readonly CombinedsalePurchaseController combinedsalePurchaseController = new();
    private readonly CombinedsaleFinishController combinedsaleFinishController = new();
    private readonly PurchaseNotices purchaseNotices = new();
    private readonly PointDisplayController freeGemDisplay = new();
    private readonly PointDisplayController paidGemDisplay = new();
    private readonly PointDisplayController goldDisplay = new PointDisplayController().Named("gold");
    /// <summary>
    /// Hidden until CreateList finds no set to show; Load also reads its state to decide whether to
    /// send a birthday visitor home.
    /// </summary>
    private readonly Node attention = Panel.Card(Label.Body("COMBINED_SALE_SHOP_NOTHING").Centered()).Padded(Space.L).Hidden();
    private readonly ScrollListViewController scrollViewController;
    private readonly ScrollView scrollRect;

    public CombinedsaleController()
    {
        // Made here because a field initializer cannot pass this.
        scrollViewController = new ScrollListViewController(this);
        scrollRect = new ScrollView(new Column(Space.M, Align.Stretch) { attention, scrollViewController });
    }

    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S, Align.Stretch)
        {
            new Row(Space.S) { freeGemDisplay.Grow(), paidGemDisplay.Grow() }.KeepsNoticesClear(),

            // Some sets are sold for gold: its balance stands under the gems.
            new Row(Space.S) { goldDisplay.Grow(), new Spacer().Grow() }.KeepsNoticesClear(),
            scrollRect.Grow(),
        },
        combinedsalePurchaseController,
        combinedsaleFinishController,
        purchaseNotices,
    };
}
