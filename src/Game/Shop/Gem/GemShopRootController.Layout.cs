/*
 * Holds the gem shop's controls and arranges them: the two balances stay above the scrolling part,
 * which carries the banner, the message, the grid and the legal buttons. The banner and the
 * message start hidden, and the loading code in the class's other half decides whether they
 * appear.
 */
namespace App.Shop;

public sealed partial class GemShopRootController
{
    private readonly MinorsController minorsDialog = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly PointDisplayController freeGemDisplay = new();
    private readonly PointDisplayController paidGemDisplay = new();
    private readonly Grid gemGridView = new(columns: 2, Space.S);
    private readonly CommonText messageText = Label.Body().Centered().Hidden();
    private readonly Picture bannerImage = new(PictureFit.Contain);
    private readonly CommonButton bannerGemShop = Button.Bare(null).Tall(240).Named("gem shop banner").Hidden();
    private readonly ScrollView scrollRect;

    /// <summary>
    /// Built in the constructor because the content refers to other instance fields and to the
    /// click methods, which a field initializer may not do.
    /// </summary>
    public GemShopRootController() => scrollRect = new ScrollView(new Column(Space.M, Align.Stretch)
    {
        bannerGemShop.Holding(bannerImage.Fill()),
        messageText.Padded(Space.M, Space.XL),
        gemGridView,
        new Row(Space.S)
        {
            Button.Quiet("GEM_SHOP_TERMS_OF_SERVICE_BUTTON", OnClickTermsButton).Grow(),
            Button.Quiet("GEM_SHOP_NOTATION_BUTTON", OnClickNotationButton).Grow(),
        },
    });

    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S, Align.Stretch)
        {
            new Row(Space.S) { freeGemDisplay.Grow(), paidGemDisplay.Grow() }.KeepsNoticesClear(),
            scrollRect.Grow(),
        },
        minorsDialog,
        helpModal,
    };
}
