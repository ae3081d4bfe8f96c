namespace App.Shop;

/// <summary>One shop item: its picture, name, description, price and limits, and the line that says why it cannot be bought.</summary>
public sealed class ItemShopListViewCell : Cell<PurchaseShopItem>
{
    private const float ThumbnailSide = 140;

    private readonly Picture _thumbnail = new(PictureFit.Contain);
    private readonly CommonText _title = Label.Strong().OneLine();
    private readonly CommonText _deprication = Label.Caption();
    private readonly CommonButton _button = Button.Positive().Compact().AtLeast(190, Space.Touch);
    private readonly Shape _line = Panel.Divider();
    private readonly CommonText _attention = Label.Caption().Toned(Tone.Highlight).OneLine();
    private readonly CommonText _itemUseLimitText = Label.Caption().OneLine();
    private readonly CommonText _shopItemLimitText = Label.Caption().OneLine();
    private readonly CommonText _itemBuyLimitCountText = Label.Caption().OneLine();

    public ItemShopListViewCell()
    {
        var details = new Column(Space.XS) { _title, _deprication, _itemUseLimitText, _shopItemLimitText, _itemBuyLimitCountText };
        var row = new Row(Space.M)
        {
            Panel.Frame(_thumbnail.Fill(Space.XS)).Sized(ThumbnailSide),
            details.Grow(),
            _button.Aligned(Align.Center),
        };
        Add(Panel.Card(new Column(Space.S) { row, _line, _attention }).Padded(Space.M));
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
        _button.Name = shop.ShopItemName;
        _thumbnail.Texture = item.ThumbnailTexture;
        _title.Value = shop.ShopItemName;
        _deprication.Value = shop.ShopItemDescription;
        _attention.Value = item.Attention;
        (_line.Active, _attention.Active) = (item.Attention != "", item.Attention != "");
        _button.Icon.SpriteName = item.IsGemPrice ? "common_icon_dia" : "common_icon_point";
        _button.ButtonText.Format("NUM_COMMA", item.IsGemPrice ? shop.PointPrice : shop.GoldPrice);
        _button.Interactable = !item.IsDisabled;
        _button.OnClick = item.OnButton;
        ShowLimits(item);
    }

    private void ShowLimits(PurchaseShopItem item)
    {
        var shop = item.ItemOfShopItem;
        var useEnd = shop.UseEnd >= 1 ? shop.UseEnd : item.ItemOfItemMst.UseEnd;
        ShowLine(_itemUseLimitText, useEnd >= 1, LocalizeKey.UseEndLimit, () => UnixTime.ToShortDateTimeString(At(useEnd)));
        ShowLine(_shopItemLimitText, shop.End != 0, LocalizeKey.BuyEndLimit, () => UnixTime.ToDateTimeWeekString(At(shop.End)));
        ShowLine(_itemBuyLimitCountText, item.BuyLimit >= 1, LocalizeKey.BuyLimitCount, () => item.BuyLimit - item.BuyCount);
    }

    private static DateTime At(long time) => UnixTime.FromUnixTime(time);

    private static void ShowLine(CommonText line, bool isShown, string key, Func<object> value)
    {
        line.Active = isShown;
        if (isShown) line.Format(key, value());
    }
}
