namespace App.Shop;

public sealed partial class SubscriptionShopRootController
{
    private readonly TextModalController _messageModal = [];
    private readonly BasicWebViewModalController _basicWebViewModalController = new();
    private readonly TokushohoPopupController tokushohoPopupController = [];
    private readonly MinorsController _minorsDialog = [];
    private readonly SubscriptionLoginBonusController _loginBonus = [];
    private readonly CommonText _purchaseDateStartText = Label.Strong().Centered();
    private readonly CommonText _purchaseDateEndText = Label.Strong().Centered();
    private readonly CommonText _afterNoticeText = Label.Caption().Centered();
    private readonly CommonText _beforeDescriptionText = Label.Body().Centered();
    private readonly CommonButton _purchaseButton;
    private readonly Node _purchaseAfterObject;
    private readonly Node _purchaseBeforeObject;

    public SubscriptionShopRootController()
    {
        _purchaseButton = Button.Positive(onClick: OnClickPurchaseButton, icon: "crown").Wide(460).Named("subscribe");
        _purchaseAfterObject = new Column(Space.M)
        {
            Label.Eyebrow("SUBSCRIPTION_SHOP_MEMBER").Centered(),
            _purchaseDateStartText,
            _purchaseDateEndText,
            _afterNoticeText,
            new Row(Space.S) { Entry("SUBSCRIPTION_SHOP_DAILY_BONUS_CHECK", OnClickDailyBonusCheckButton, "calendar"),
                Entry("SUBSCRIPTION_SHOP_CONTINUATION_BONUS", OnClickContinuationBonusCheckButton, "gift") },
        };
        _purchaseBeforeObject = new Column(Space.M)
        {
            _beforeDescriptionText,
            _purchaseButton.Aligned(Align.Center),
            Entry("SUBSCRIPTION_SHOP_DAILY_BONUS_PREVIEW", OnClickDailyBonusPreviewButton, "eye"),
        };
    }

    protected override Node Layout() => new Page(Backdrop.Terminus)
    {
        new ScrollView(new Column(Space.M)
        {
            Panel.Card(new Column(Space.M)
            {
                new AtlasImage("crown", 72).Aligned(Align.Center),
                Label.Title("SUBSCRIPTION_SHOP_HEADLINE").Centered(),
                _purchaseAfterObject,
                _purchaseBeforeObject,
            }).Padded(Space.L),
            new Grid(columns: 2, Space.S, Space.Touch)
            {
                Entry("SUBSCRIPTION_SHOP_TERMS_OF_SERVICE_TITLE", OnClickTermsOfServiceButton, "book"),
                Entry("SUBSCRIPTION_SHOP_BEFORE_ORDINANCES_TITLE", OnClickOrdinancesButton, "list"),
                Entry("TOKUSHOHO_BUTTON", OnClickTokushohoPopup, "info"),
                Entry("CONFIG_HELP_BUTTON_CONTACTUS", OnClickContactUsButton, "mail"),
            },
        }),
        _messageModal, _basicWebViewModalController, tokushohoPopupController, _minorsDialog, _loginBonus,
    };

    private static CommonButton Entry(string key, Action onClick, string icon) => Button.Card(onClick, new Row(Space.S)
    {
        new AtlasImage(icon),
        Label.Strong(key).OneLine().With(text => text.FontSize = 26).Grow(),
    }).Padded(Space.M, 0).Grow();
}
