/*
 * Builds the node tree of the scenario sale page. Field initialisers make the independent parts,
 * the constructor joins those that need one another, and Layout arranges them: a picture filling
 * the page, a column with period, carousel, page marker and sample-story button, and the dialogs
 * and notices beside that column. Texts, pictures and the digest and note handlers are set later,
 * while the page loads.
 */
namespace App.Shop;

public sealed partial class ScenarioSaleSceneController
{
    private readonly CombinedsalePurchaseController combinedsalePurchaseController = new();
    private readonly CombinedsaleFinishController combinedsaleFinishController = new();
    private readonly ScenarioSaleDigestModalController digestModalController = new();
    private readonly PurchaseNotices purchaseNotices = new();
    private readonly Picture backgroundImage = new(PictureFit.Cover);
    private readonly CommonText scheduleText = Label.Small().Centered().OneLine();
    private readonly Node scheduleLabel;
    private readonly Picture digestButtonImage = new(PictureFit.Contain);
    private readonly CommonButton digestButton;
    private readonly CommonButton noteButton = Button.Round("info", "SCENARIO_SHOP_NOTE").Named("note");
    private readonly PageFooterContainerController marker = new();
    private readonly CommonButton leftArrowButton = Button.Round("left").Named("left item");
    private readonly CommonButton rightArrowButton = Button.Round("right").Named("right item");
    private readonly ScenarioSaleListViewController listViewController;

    public ScenarioSaleSceneController()
    {
        scheduleLabel = Panel.Chip(scheduleText).Padded(Space.M, Space.XS);
        // The handler stays null until LoadPage has the sale's master, which OnDigestButton needs
        // as its argument.
        digestButton = Button.Bare(null, digestButtonImage.Fill()).Sized(240, 120).Named("digest");
        // The list sets both arrows' click handlers itself, so nothing else should assign them;
        // LoadPage gives it its cells later.
        listViewController = new ScenarioSaleListViewController(marker, leftArrowButton, rightArrowButton);
    }

    protected override Node Layout()
    {
        // The column's bottom inset includes Space.Footer, which leaves room for the footer that
        // ShowHeaderFooter brings up.
        return new Node
        {
            backgroundImage.Fill(),
            new Column(Space.M, Align.Stretch)
            {
                new Row(Space.S, Align.Center) { scheduleLabel, new Spacer(), noteButton },
                new Node
                {
                    listViewController.Fill(), leftArrowButton.At(Anchor.Left), rightArrowButton.At(Anchor.Right),
                }.Grow(),
                marker,
                digestButton.Aligned(Align.Center),
            }.Padded(new Insets(Space.Side, Space.XL, Space.Side, Space.Footer + Space.M)),
            combinedsalePurchaseController,
            combinedsaleFinishController,
            digestModalController,
            purchaseNotices,
        };
    }
}
