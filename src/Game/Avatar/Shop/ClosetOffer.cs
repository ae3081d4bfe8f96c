namespace App.Avatar;

/// <summary>The one builder of the closet's and the outfit slots' extensions, as the buy-item modal sells them.</summary>
public static class ClosetOffer
{
    public const float ShortHeight = 220;
    public const float LongHeight = 310;

    /// <summary>Gives the offer its item's picture, which the buy-item modal shows beside its name.</summary>
    public static void LoadThumbnail(App.Shop.PurchaseShopItem offer, AvatarResourceLoadManager resources)
    {
        var items = ApiRequestManager.Instance.FindMasterClassData<ItemMst>();
        if (items?.GetImageFilename(offer.ItemOfItemMst.ItemCd) is { Length: > 0 } file)
        {
            resources.LoadItemThumbnail(file, texture => offer.ThumbnailTexture = texture);
        }
    }

    /// <summary>Null when the shop sells no such extension now.</summary>
    public static App.Shop.PurchaseShopItem? Create(string itemCd, UserStatus status, AvatarFavoriteList? favorites = null)
    {
        var api = ApiRequestManager.Instance;
        var row = api.FindMasterClassData<ShopItem>()?.ShopItemList.Find(item => item.ItemCd == itemCd);
        var item = api.FindMasterClassData<ItemMst>()?.GetByItemCd(itemCd);
        if (row is null || item is null)
        {
            return null;
        }

        return new App.Shop.PurchaseShopItem(
            row, item, api.FindUserClassData<ItemList>()?.GetByItemCd(itemCd), api.FindUserClassData<ShopGetLimitItem>()?.GetByShopItemCd(row.ShopItemCd),
            status, api.FindUserClassData<UserEventStatus>(), ServerClock.Now, ShortHeight, LongHeight, null, favorites);
    }
}
