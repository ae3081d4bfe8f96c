namespace App.Shop;

/// <summary>One shop item: its picture, name, description, price and limits, and the line that says why it cannot be bought.</summary>
public sealed class ItemShopListViewCell : Cell<PurchaseShopItem>
{
    private const float ThumbnailSide = 140;

    private readonly Picture thumbnail = new(PictureFit.Contain);
    // A long name takes a second line at the size of its neighbours' names, rather than shrinking beside them.
    private readonly CommonText title = Label.Strong();
    private readonly CommonText deprication = Label.Caption();
    private readonly CommonButton button = Button.Positive().Compact().AtLeast(190, Space.Touch);
    private readonly Shape line = Panel.Divider();
    private readonly CommonText attention = Label.Caption().Toned(Tone.Highlight).OneLine();
    private readonly CommonText itemUseLimitText = Label.Caption().OneLine();
    private readonly CommonText shopItemLimitText = Label.Caption().OneLine();
    private readonly CommonText itemBuyLimitCountText = Label.Caption().OneLine();

    public ItemShopListViewCell()
    {
        var details = new Column(Space.XS) { title, deprication, itemUseLimitText, shopItemLimitText, itemBuyLimitCountText };
        var row = new Row(Space.M)
        {
            Panel.Frame(thumbnail.Fill(Space.XS)).Sized(ThumbnailSide),
            details.Grow(),
            button.Aligned(Align.Center),
        };
        Add(Panel.Card(new Column(Space.S) { row, line, attention }).Padded(Space.M));
    }

    /// <summary>
    /// The height that a row needs at this width: the height of its lines, a reason under its divider included, and never less than
    /// a plain row's, so that the plain rows stand alike.
    /// </summary>
    public float HeightFor(PurchaseShopItem item, float width)
    {
        UpdateContent(item);
        return Math.Max(Math.Min(item.Height, ItemShopRootController.ItemShopShortHeight), MeasureOuter(width).Y + Space.S);
    }

    public static class LocalizeKey
    {
        public const string UseEndLimit = "ITEM_SHOP_CELL_USE_END_LIMIT";
        public const string BuyEndLimit = "ITEM_SHOP_CELL_BUY_END_LIMIT";
        public const string BuyLimitCount = "ITEM_SHOP_CELL_BUY_LIMIT_COUNT";
    }

    protected override void UpdateContent(PurchaseShopItem item)
    {
        var shop = item.ItemOfShopItem;
        button.Name = shop.ShopItemName;
        thumbnail.Texture = item.ThumbnailTexture;
        title.Value = shop.ShopItemName;
        deprication.Value = shop.ShopItemDescription;
        attention.Value = item.Attention;
        (line.Active, attention.Active) = (item.Attention != "", item.Attention != "");
        button.Icon.SpriteName = item.IsGemPrice ? "common_icon_dia" : "common_icon_point";
        button.ButtonText.Format("NUM_COMMA", item.IsGemPrice ? shop.PointPrice : shop.GoldPrice);
        button.Interactable = !item.IsDisabled;
        button.OnClick = item.OnButton;
        ShowLimits(item);
    }

    private void ShowLimits(PurchaseShopItem item)
    {
        var shop = item.ItemOfShopItem;
        var useEnd = shop.UseEnd >= 1 ? shop.UseEnd : item.ItemOfItemMst.UseEnd;
        ShowLine(itemUseLimitText, useEnd >= 1, LocalizeKey.UseEndLimit, () => UnixTime.ToShortDateTimeString(At(useEnd)));
        ShowLine(shopItemLimitText, shop.End != 0, LocalizeKey.BuyEndLimit, () => UnixTime.ToDateTimeWeekString(At(shop.End)));
        ShowLine(itemBuyLimitCountText, item.BuyLimit >= 1, LocalizeKey.BuyLimitCount, () => item.BuyLimit - item.BuyCount);
    }

    private static DateTime At(long time) => UnixTime.FromUnixTime(time);

    private static void ShowLine(CommonText line, bool isShown, string key, Func<object> value)
    {
        line.Active = isShown;
        if (isShown) line.Format(key, value());
    }
}
