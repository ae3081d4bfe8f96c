/*
 * Builds the hub's buttons, balances and entrance animation. The shop buttons come from one
 * factory and differ in icon, texts and target, with the targets taken from ShopListController.
 * The subscription and reward buttons start hidden, and the loading code in the class's other half
 * turns them on from the server's data. That half also plays the clip registered here, by its
 * name.
 */
namespace App.Shop;

public sealed partial class ShopScene
{
    private readonly Badge diaShopBadge = new();
    private readonly CommonButton diaShopButton =
        ShopButton("gem", "SHOP_GEM_SHOP", "SHOP_GEM_SHOP_CAPTION", ShopListController.GoToGemShop);
    private readonly CommonButton setShopButton =
        ShopButton("gift", "SHOP_SET_SHOP", "SHOP_SET_SHOP_CAPTION", ShopListController.GoToCombinedsale);
    private readonly CommonButton myAvatarShopButton =
        ShopButton("dress", "SHOP_MY_AVATAR_SHOP", "SHOP_MY_AVATAR_SHOP_CAPTION", ShopListController.GoToMyAvatarShop);
    private readonly CommonButton itemShopButton =
        ShopButton("box", "SHOP_ITEM_SHOP", "SHOP_ITEM_SHOP_CAPTION", ShopListController.GoToItemShop);
    /// <summary>
    /// This button and the next lead to the same scene and differ in their texts;
    /// ShowSubscriptionButton picks which of them is visible.
    /// </summary>
    private readonly CommonButton subscriptionPurchaseShopButton = ShopButton(
        "crown", "SHOP_SUBSCRIPTION_PURCHASE", "SHOP_SUBSCRIPTION_PURCHASE_CAPTION", ShopListController.GoToSubscriptionShop).Hidden();
    private readonly CommonButton subscriptionCheckShopButton = ShopButton(
        "crown", "SHOP_SUBSCRIPTION_CHECK", "SHOP_SUBSCRIPTION_CHECK_CAPTION", ShopListController.GoToSubscriptionShop).Hidden();
    private readonly RewardOfferButton rewardButton = new RewardOfferButton().Hidden();
    private readonly Animator buttonAnimator = new();
    private readonly PointDisplayController gemDisplay = new PointDisplayController().Named("gems");
    private readonly PointDisplayController goldDisplay = new PointDisplayController().Named("gold");

    protected override Node Layout()
    {
        diaShopButton.Add(diaShopBadge);
        // The order of these arguments, not that of the column below, sets when each button
        // appears. A new shop button has to be added in both places to be shown and animated.
        buttonAnimator.AddClips(Appearance(
            diaShopButton, setShopButton, myAvatarShopButton, itemShopButton, subscriptionPurchaseShopButton, subscriptionCheckShopButton,
            rewardButton));
        return new Page(Backdrop.Dining)
        {
            new ScrollView(new Column(Space.S, Align.Stretch)
            {
                new Row(Space.S) { gemDisplay.Grow(), goldDisplay.Grow() }.KeepsNoticesClear(),
                diaShopButton.Tall(150),
                setShopButton.Tall(150),
                itemShopButton.Tall(150),
                myAvatarShopButton.Tall(150),
                subscriptionPurchaseShopButton.Tall(150),
                subscriptionCheckShopButton.Tall(150),
                rewardButton.Spaced(new Insets(Top: Space.S)),
            }),
            buttonAnimator,
        };
    }

    /// <summary>
    /// Static, so that the field initializers above can call it. The title key doubles as the
    /// button's name.
    /// </summary>
    private static CommonButton ShopButton(string icon, string titleKey, string captionKey, Action onClick) => Button.Card(
        onClick,
        new Row(Space.M)
        {
            new AtlasImage(icon, 72),
            new Column(Space.XS) { Label.Title(titleKey).OneLine(), Label.Caption(captionKey) }.Grow(),
        }.Padded(Space.M, Space.S)).Named(titleKey);

    /// <summary>
    /// Adds a fade and a zoom per button to one clip, each button starting 0.08 after the one
    /// before and taking 0.3. The seventh, index 6, starts at 0.48 and ends at 0.78, inside the
    /// clip's 0.9; a ninth would end at 0.94, so the length must grow with the list. A hidden
    /// button still takes up its turn.
    /// </summary>
    private static Clip Appearance(params Node[] buttons) => buttons.Index().Aggregate(
        new Clip(ButtonAnimationFade, 0.9f),
        (clip, button) => clip
            .Fade(button.Item, 0, 1, 0.08f * button.Index, 0.3f)
            .Zoom(button.Item, 0.94f, 1, 0.08f * button.Index, 0.3f, Ease.OutBack));
}
