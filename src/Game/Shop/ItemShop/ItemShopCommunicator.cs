namespace App.Shop;

/// <summary>The item shop's data: what the last load read, and the rows built from it in the order shown.</summary>
public sealed class ItemShopCommunicator
{
    public const string SpRecoverCategoryName = "sp_recover";
    public const string FavoriteOutfitItemCd = "cex_02_001";

    public long TimeStamp { get; private set; }

    public ShopItem ShopItem { get; private set; } = new();

    public ItemMst ItemMst { get; private set; } = new();

    public UserStatus UserStatus { get; private set; } = new();

    public UserEventStatus UserEventStatus { get; private set; } = new();

    public ItemList ItemList { get; private set; } = new();

    public ShopGetLimitItem ShopLimitItem { get; private set; } = new();

    public AvatarFavoriteList AvatarFavoriteList { get; private set; } = new();

    public List<PurchaseShopItem> PurchesShopItems { get; } = [];

    /// <summary>Whether a row is listed now: shown, not a recovery of an event's own stamina, and in its listing period.</summary>
    public static bool IsListed(ShopItem.Item row, long timestamp) =>
        row.ShopCategoryName != SpRecoverCategoryName && row.ShowFlg && timestamp >= row.DisplayStart
        && (row.DisplayEnd == 0 || timestamp <= row.DisplayEnd);

    /// <summary>Reads the answers of the shop's request; the player's own rows follow those of the master.</summary>
    public void Read(ApiRequestManager api)
    {
        TimeStamp = ServerClock.Now;
        UserStatus = api.GetUserClassData<UserStatus>();
        UserEventStatus = api.GetUserClassData<UserEventStatus>();
        ItemList = api.GetUserClassData<ItemList>();
        ShopLimitItem = api.GetUserClassData<ShopGetLimitItem>();
        AvatarFavoriteList = api.GetUserClassData<AvatarFavoriteList>();
        ItemMst = api.GetMasterClassData<ItemMst>();
        var master = api.GetMasterClassData<ShopItem>();
        ShopItem = new ShopItem { ShopItemList = [.. master.ShopItemList, .. api.GetUserClassData<ShopItem>().ShopItemList] };
    }

    /// <summary>The rows to list, by order number, keeping the server's order among equals.</summary>
    public IEnumerable<ShopItem.Item> ListedRows() =>
        ShopItem.ShopItemList.Where(row => IsListed(row, TimeStamp)).OrderBy(row => row.OrderNo);
}
