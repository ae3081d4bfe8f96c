/*
 * Builds the subscription page's node tree and keeps in fields the nodes that the rest of the
 * class changes later. Two columns sit in the same card, one for a member and one with the offer,
 * and ShowFace turns on exactly one of them by the subscription flag. Reveal turns both off when a
 * load failed. The click handlers act on the dialogs held here, which Layout adds beside the
 * scrolling content.
 */
namespace App.Shop;

public sealed partial class SubscriptionShopRootController
{
    private readonly TextModalController messageModal = [];
    private readonly BasicWebViewModalController basicWebViewModalController = new();
    private readonly TokushohoPopupController tokushohoPopupController = [];
    private readonly MinorsController minorsDialog = [];
    private readonly SubscriptionLoginBonusController loginBonus = [];
    /// <summary>
    /// Created without text: ShowFace fills in both dates, the notice and the description once the
    /// user's status and the product have loaded.
    /// </summary>
    private readonly CommonText purchaseDateStartText = Label.Strong().Centered();
    private readonly CommonText purchaseDateEndText = Label.Strong().Centered();
    private readonly CommonText afterNoticeText = Label.Caption().Centered();
    private readonly CommonText beforeDescriptionText = Label.Body().Centered();
    private readonly CommonButton purchaseButton;
    private readonly Node purchaseAfterObject;
    private readonly Node purchaseBeforeObject;

    /// <summary>
    /// The button and columns are built here because a field initializer cannot refer to the
    /// instance's click handlers or to its other fields.
    /// </summary>
    public SubscriptionShopRootController()
    {
        // It has no label yet, since the label carries the price: ShowFace formats it in, or hides
        // the button when no product was found.
        purchaseButton = Button.Positive(onClick: OnClickPurchaseButton, icon: "crown").Wide(460).Named("subscribe");
        purchaseAfterObject = new Column(Space.M)
        {
            Label.Eyebrow("SUBSCRIPTION_SHOP_MEMBER").Centered(),
            purchaseDateStartText,
            purchaseDateEndText,
            afterNoticeText,
            new Row(Space.S) { Entry("SUBSCRIPTION_SHOP_DAILY_BONUS_CHECK", OnClickDailyBonusCheckButton, "calendar"),
                Entry("SUBSCRIPTION_SHOP_CONTINUATION_BONUS", OnClickContinuationBonusCheckButton, "gift") },
        };
        // The preview opens the same login bonus popup as the member's check, but passes true as
        // the second argument where the check passes false.
        purchaseBeforeObject = new Column(Space.M)
        {
            beforeDescriptionText,
            purchaseButton.Aligned(Align.Center),
            Entry("SUBSCRIPTION_SHOP_DAILY_BONUS_PREVIEW", OnClickDailyBonusPreviewButton, "eye"),
        };
    }

    /// <summary>
    /// Places the instances made in the constructor, so later changes to their text or Active flag
    /// show without building the page again.
    /// </summary>
    protected override Node Layout() => new Page(Backdrop.Terminus)
    {
        new ScrollView(new Column(Space.M)
        {
            Panel.Card(new Column(Space.M)
            {
                new AtlasImage("crown", 72).Aligned(Align.Center),
                Label.Title("SUBSCRIPTION_SHOP_HEADLINE").Centered(),
                purchaseAfterObject,
                purchaseBeforeObject,
            }).Padded(Space.L),
            new Grid(columns: 2, Space.S, Space.Touch)
            {
                Entry("SUBSCRIPTION_SHOP_TERMS_OF_SERVICE_TITLE", OnClickTermsOfServiceButton, "book"),
                Entry("SUBSCRIPTION_SHOP_BEFORE_ORDINANCES_TITLE", OnClickOrdinancesButton, "list"),
                Entry("TOKUSHOHO_BUTTON", OnClickTokushohoPopup, "info"),
                Entry("CONFIG_HELP_BUTTON_CONTACTUS", OnClickContactUsButton, "mail"),
            },
        }),
        messageModal, basicWebViewModalController, tokushohoPopupController, minorsDialog, loginBonus,
    };

    private static CommonButton Entry(string key, Action onClick, string icon) => Button.Card(onClick, new Row(Space.S)
    {
        new AtlasImage(icon),
        Label.Strong(key).OneLine().With(text => text.FontSize = 26).Grow(),
    }).Padded(Space.M, 0).Grow();
}
