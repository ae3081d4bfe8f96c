/*
 * Builds the avatar shop's controls and the small card that prices the part being tried on. The
 * scene's constructor creates the buy button, wires the back, buy and closet-room buttons to
 * handlers in the class's other part, and adds the balances, the room count, the card and both
 * modals to the scene. The card starts hidden; a try-on fills and shows it through
 * SetupAndShowView, and HideView puts it away when the part comes off or the shop reloads.
 */
namespace App.Avatar;

public sealed partial class MyAvatarShopSceneController
{
    private readonly BuyAvatarModalController buyAvatarModalController = new();
    private readonly App.Shop.ConfirmShopBuyItemModalController confirmShopBuyItemModalController = new();
    private readonly PointDisplayController totalGemDisplay = new();
    private readonly PointDisplayController goldDisplay = new();
    private readonly CommonText roomAvatarCount = Label.Small().OneLine();
    private readonly AvatarStatusViewController statusView = new();
    /// <summary>
    /// Assigned in the constructor because its click handler is an instance method, which a field
    /// initializer cannot refer to.
    /// </summary>
    private readonly CommonButton purchaseButton;

    public MyAvatarShopSceneController()
    {
        purchaseButton = Button.Positive("STORY_MISSION_AVATAR_BUY", OnClickBuyButton, "gem").Named("buy");
        compartments.BackButton.OnClick = OnClickBackButton;
        Add(
            room.Fill(),
            new Row(Space.S, Align.Center) { totalGemDisplay, goldDisplay }.At(Anchor.TopLeft, Space.S, -Space.Header - Space.S).KeepsNoticesClear(),
            Panel.Chip(new Row(Space.XS, Align.Center)
            {
                new AtlasImage("box", 28), roomAvatarCount,
                Button.Icon("plus", OnClickShowBuyClosetModal).Named("more room"),
            }).Padded(Space.S, 0).At(Anchor.TopRight, -Space.S, -Space.Header - Space.S),
            statusView.At(Anchor.Right, -Space.S, 120),
            DressingSheet(purchaseButton),
            buyAvatarModalController, confirmShopBuyItemModalController);
    }
}

/// <summary>The part being tried on: its charm and its prices, with one icon when it has one price and both when it has two.</summary>
public sealed class AvatarStatusViewController : Node
{
    private readonly CommonText charmValueText = Label.Strong().OneLine();
    /// <summary>
    /// PriceSetting turns on either this block or singlePriceObject, never both, so a change to one
    /// needs the matching change to the other.
    /// </summary>
    private readonly Node doublePriceObject;
    private readonly CommonText gemValueText = Label.Small().OneLine();
    private readonly CommonText goldValueText = Label.Small().OneLine();
    private readonly Node singlePriceObject;
    private readonly CommonText singleValueText = Label.Small().OneLine();
    private readonly Node singleIconDiaObject = new AtlasImage("gem", 28);
    private readonly Node singleIconGoldObject = new AtlasImage("coin", 28);

    public AvatarStatusViewController()
    {
        doublePriceObject = new Column(Space.XS)
        {
            new Row(Space.XS, Align.Center) { new AtlasImage("gem", 28), gemValueText },
            new Row(Space.XS, Align.Center) { new AtlasImage("coin", 28), goldValueText },
        };
        singlePriceObject = new Row(Space.XS, Align.Center) { singleIconDiaObject, singleIconGoldObject, singleValueText };
        Add(Panel.Card(new Column(Space.XS)
        {
            new Row(Space.XS, Align.Center) { new AtlasImage("heart", 28), charmValueText },
            doublePriceObject,
            singlePriceObject,
        }).Padded(Space.S));
        Active = false;
    }

    public bool ShowsBothPrices => doublePriceObject.Active;

    /// <summary>
    /// The texts and the price layout are set before the card becomes active, so it does not appear
    /// with the former part's values.
    /// </summary>
    public void SetupAndShowView(int charm, int gemPrice, int goldPrice)
    {
        charmValueText.Format("NUM_COMMA", charm);
        PriceSetting(gemPrice, goldPrice);
        Active = true;
    }

    /// <summary>Both prices when the part has both, else the one it has with its icon.</summary>
    public void PriceSetting(int gemPrice, int goldPrice)
    {
        (doublePriceObject.Active, singlePriceObject.Active) = (false, false);
        // A price counts only from 1 up; zero or less means the part is not sold in that currency.
        // Gems 300 with gold 5000 therefore fills both rows and returns before the single row is
        // touched.
        if (gemPrice >= 1 && goldPrice >= 1)
        {
            doublePriceObject.Active = true;
            gemValueText.Format("NUM_COMMA", gemPrice);
            goldValueText.Format("NUM_COMMA", goldPrice);
            return;
        }

        singlePriceObject.Active = true;
        (singleIconDiaObject.Active, singleIconGoldObject.Active) = (gemPrice >= 1, gemPrice < 1 && goldPrice >= 1);
        // Gems win when they have a price: (300, 0) gives the gem icon and 300, while (0, 5000)
        // gives the coin and 5000.
        singleValueText.Format("NUM_COMMA", gemPrice >= 1 ? gemPrice : goldPrice);
        // With (0, 0) both icons and this text are off, so the row is active but empty and no bare
        // zero is shown.
        singleValueText.Active = gemPrice >= 1 || goldPrice >= 1;
    }

    public void HideView() => Active = false;
}
