/*
 * Draws one item of a set as a tappable cell and reports a tap through the callback given to the
 * constructor. The constructor lays out nodes for both currencies, and Init then fills them from
 * the master entry (name, prices) and the player's entry (end, limit, count bought). ShowPrice
 * leaves only the paying currency's price visible, with a bonus tag if the set is discounted. A
 * sold-out item gets an overlay and a button that no longer reacts.
 */
namespace App.Shop;

/// <summary>One item of a set: its picture and name, the price plain or discounted, the sale's end, what is left, and sold out.</summary>
public sealed class ItemCellController : Surface
{
    public const string LimitDate = "COMBINED_SALE_SHOP_SALE_LIMIT_DATE";
    public const string ItemCount = "COMBINED_SALE_SHOP_SALE_ITEM_COUNT";
    public const string SaleBonusMessage = "COMBINED_SALE_SHOP_SALE_BONUS";

    private readonly Picture thumbnail = new(PictureFit.Contain);
    private readonly CommonText itemName = Label.Strong().OneLine();
    private readonly PriceContent pointPriceContent = new("common_icon_dia");
    private readonly PriceContent goldPriceContent = new("common_icon_point");
    private readonly CommonText pointSaleBonusText = Label.Small().OneLine();
    private readonly Node pointSaleBonusObject;
    private readonly CommonText goldSaleBonusText = Label.Small().OneLine();
    private readonly Node goldSaleBonusObject;
    /// <summary>
    /// Starts with the text for a sale without an end, which stays unless Init finds an end time.
    /// </summary>
    private readonly CommonText limitTime = Label.Caption("COMBINED_SALE_SHOP_SALE_NO_END").OneLine();
    private readonly CommonText itemCount = Label.Small().OneLine();
    private readonly CommonButton button = Button.Bare(null).Named("set item");
    private readonly Node soldOutBg = Panel.Scrim(Label.Title("COMBINED_SALE_SHOP_SOLD_OUT").Centered()).Hidden();

    public ItemCellController(Action<ShopCombinedsale.CombinedsaleItem, ShopListCombinedsale.Combinedsale.CombinedsaleItem> onDetails)
        : base(Palette.Ivory, Ground.Light)
    {
        OnDetails = onDetails;
        pointSaleBonusObject = Panel.Tag(pointSaleBonusText);
        goldSaleBonusObject = Panel.Tag(goldSaleBonusText);
        Add(button.Holding(new Column(Space.XS, Align.Stretch)
        {
            Panel.Frame(thumbnail.Fill()).Tall(170).Holding(
                pointSaleBonusObject.At(Anchor.TopRight, -Space.XS, -Space.XS),
                goldSaleBonusObject.At(Anchor.TopRight, -Space.XS, -Space.XS)),
            itemName,
            new Row(Space.XS) { pointPriceContent, goldPriceContent },
            limitTime,
            itemCount,
        }.Padded(Space.S)), soldOutBg);
        this.Rounded(Space.Corner).Clipped();
    }

    private Action<ShopCombinedsale.CombinedsaleItem, ShopListCombinedsale.Combinedsale.CombinedsaleItem> OnDetails { get; }

    /// <summary>Only an item with a purchase limit can be sold out.</summary>
    public static bool IsSoldOut(ShopListCombinedsale.Combinedsale.CombinedsaleItem item) =>
        item.BuyLimit >= 0 && item.BuyCount >= item.BuyLimit;

    public void Init(ShopCombinedsale.CombinedsaleItem master, ShopListCombinedsale.Combinedsale.CombinedsaleItem user, Texture? picture)
    {
        thumbnail.Texture = picture;
        itemName.Value = master.ItemName;
        ShowPrice(master);
        // An End of 0 or less means no end, so the initial text is kept; otherwise the Unix time
        // is turned into a date text.
        if (user.End > 0) limitTime.Format(LimitDate, UnixTime.ToDateTimeWeekString(UnixTime.FromUnixTime(user.End)));
        // A negative BuyLimit means no limit and hides the count. With a limit of 5 and 2 bought,
        // the next line shows 3.
        itemCount.Active = user.BuyLimit >= 0;
        itemCount.Format(ItemCount, user.BuyLimit - user.BuyCount);
        button.OnClick = () => ShowDetails(master, user);
        soldOutBg.Active = IsSoldOut(user);
        // Follows the overlay's state set just above, so the two lines must keep their order.
        button.Interactable = !soldOutBg.Active;
        Name = master.CombinedsaleItemCd;
    }

    public void ShowDetails(ShopCombinedsale.CombinedsaleItem master, ShopListCombinedsale.Combinedsale.CombinedsaleItem user) =>
        OnDetails(master, user);

    private void ShowPrice(ShopCombinedsale.CombinedsaleItem master)
    {
        (pointPriceContent.Active, goldPriceContent.Active, pointSaleBonusObject.Active, goldSaleBonusObject.Active) =
            (false, false, false, false);
        // All four nodes were switched off above, so only the nodes picked for this currency come
        // back on.
        var isGold = SalePurchase.IsForGold(master);
        var (content, bonus, bonusText) = isGold
            ? (goldPriceContent, goldSaleBonusObject, goldSaleBonusText)
            : (pointPriceContent, pointSaleBonusObject, pointSaleBonusText);
        var (price, undiscounted) = isGold
            ? (master.GoldPrice, master.UndiscountedGoldPrice)
            : (master.PointPrice, master.UndiscountedPointPrice);
        content.Active = true;
        content.Show(price, undiscounted);
        // The same threshold as in PriceContent.Show: below 1 there is no discount, the price is
        // shown plain and the tag stays hidden.
        if (undiscounted < 1) return;

        bonus.Active = true;
        // The tag shows the difference between the two prices: 500 undiscounted and 300 to pay
        // gives 200.
        bonusText.Format(SaleBonusMessage, Localize.Format("NUM_COMMA", undiscounted - price));
    }
}
