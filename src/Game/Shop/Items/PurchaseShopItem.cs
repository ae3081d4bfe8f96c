using static App.Shop.ItemShopConfig;

namespace App.Shop;

/// <summary>
/// A shop item offered for gems or gold, as its list row and the buy modals see it: what the player holds and has bought,
/// the purchase limit, and whether and why it cannot be bought now.
/// </summary>
public sealed class PurchaseShopItem
{
    public const string ConstraintTypeDaily = "daily";
    public const string ConstraintTypeTotal = "total";
    public const int PriceZero = 0;

    /// <summary>The height of a row until the player's data are applied.</summary>
    private const float UnsetHeight = 500;

    private readonly Action<PurchaseShopItem>? callback;

    /// <param name="timestamp">The server's time, in Unix seconds.</param>
    /// <param name="itemShopShortHeight">The row's height without a reason line.</param>
    /// <param name="itemShopLongHeight">The row's height with one.</param>
    public PurchaseShopItem(
        ShopItem.Item itemOfShopItem,
        ItemMst.Item itemOfItemMst,
        ItemList.Item? itemOfitemList,
        ShopGetLimitItem.Item? itemOfshopLimitItem,
        UserStatus userStatus,
        UserEventStatus? userEventStatus,
        long timestamp,
        float itemShopShortHeight,
        float itemShopLongHeight,
        Action<PurchaseShopItem>? onButtonCallback = null,
        AvatarFavoriteList? avatarFavoriteList = null)
    {
        Height = UnsetHeight;
        ItemOfShopItem = itemOfShopItem;
        ItemOfItemMst = itemOfItemMst;
        PurchaseUserStatus = new PurchaseUserStatus(userStatus, userEventStatus);
        if (ItemShopConfig.ItemEffectTarget.TryGetValue(itemOfItemMst.CategoryCd, out var targets))
        {
            ItemEffectTarget = [.. targets];
        }
        else
        {
            Log.Warning($"Not user status target (itemEffectTarget) item category code : {itemOfItemMst.CategoryCd}");
        }

        SetUserDatas(itemOfitemList, itemOfshopLimitItem, timestamp, itemShopShortHeight, itemShopLongHeight, avatarFavoriteList);
        callback = onButtonCallback;
    }

    public ShopItem.Item ItemOfShopItem { get; set; }

    public ItemMst.Item ItemOfItemMst { get; set; }

    public PurchaseUserStatus PurchaseUserStatus { get; set; }

    public long UserItemCount { get; set; }

    /// <summary>"daily" or another constraint; empty without a limit.</summary>
    public string ConstraintType { get; set; } = "";

    public long BuyCount { get; set; }

    /// <summary>Below 1 there is no limit.</summary>
    public long BuyLimit { get; set; }

    /// <summary>The row's reason or limit line; empty for none.</summary>
    public string Attention { get; set; } = "";

    public List<ItemEffectType> ItemEffectTarget { get; set; } = [];

    public bool IsDisabled { get; set; }

    public float Height { get; set; }

    /// <summary>Set by whoever loads the item's picture.</summary>
    public Texture? ThumbnailTexture;

    public bool IsImmediateUse => ItemOfShopItem.ImmediateUseFlg;

    /// <summary>Whether the item is paid for in gems; one with both prices is.</summary>
    public bool IsGemPrice => ItemOfShopItem.PointPrice != PriceZero;

    /// <summary>Applies the player's data again, which decides whether the row can be bought.</summary>
    public void SetUserDatas(
        ItemList.Item? itemOfitemList,
        ShopGetLimitItem.Item? itemOfshopLimitItem,
        long timestamp,
        float itemShopShortHeight,
        float itemShopLongHeight,
        AvatarFavoriteList? avatarFavoriteList = null)
    {
        UserItemCount = itemOfitemList?.ItemCount ?? 0;
        (ConstraintType, BuyCount, BuyLimit) = itemOfshopLimitItem is { } limit
            ? (limit.ConstraintType, limit.BuyCount, limit.BuyLimit)
            : ("", 0, 0);
        if (avatarFavoriteList is not null && ItemOfItemMst.ItemCd == FavoriteSlotItemCd)
        {
            (BuyCount, BuyLimit) = (avatarFavoriteList.RoomCoordinateMax, avatarFavoriteList.LimitCoordinateMax);
        }

        if (ReasonNotToSell(timestamp) is { } reason)
        {
            (IsDisabled, Attention, Height) = (true, Localize.Text(Attentions[reason]), itemShopLongHeight);
            return;
        }

        IsDisabled = false;
        var isDailyLimit = BuyLimit > 0 && ConstraintType == ConstraintTypeDaily;
        (Attention, Height) = isDailyLimit
            ? (Localize.Format(Attentions[AttentionType.DailyPurchaseLimit], BuyLimit, BuyLimit - BuyCount), itemShopLongHeight)
            : ("", itemShopShortHeight);
    }

    /// <summary>The row's button.</summary>
    public void OnButton() => callback?.Invoke(this);

    private AttentionType? ReasonNotToSell(long timestamp)
    {
        var shop = ItemOfShopItem;
        var entries = PurchaseUserStatus;
        var category = shop.ShopCategoryCd;
        if (timestamp < shop.Start || (shop.End != 0 && shop.End < timestamp)) return AttentionType.OutOfTermPurchase;
        if (category == CodeOf(ShopCategoryType.ScenarioParameterUpItem) && !entries.IsEntryScenarioEvent)
        {
            return AttentionType.EventClosedPurchase;
        }

        // A journey's points are raised only while a welcome journey runs for the player, as a story event's are.
        if (category == CodeOf(ShopCategoryType.RookieParameterUpItem) && !entries.IsEntryRookieEvent)
        {
            return AttentionType.RookieEventClosedPurchase;
        }

        if (category == CodeOf(ShopCategoryType.CollectItem) && !entries.IsEntryCollectEvent)
        {
            return AttentionType.CollectEventClosedPurchase;
        }

        if (PartyCategories.Contains(category) && !entries.IsEntryPartyEvent) return AttentionType.PartyEventClosedPurchase;
        if (BuyLimit >= 1 && BuyCount >= BuyLimit)
        {
            return shop.ItemCd == FavoriteSlotItemCd ? AttentionType.MaxRoomCoordinate : AttentionType.MaxPurchased;
        }

        return !IsImmediateUse && UserItemCount >= MAX_INVENTORY_COUNT ? AttentionType.MaxInventory : null;
    }

    private static readonly HashSet<string> PartyCategories =
    [
        CodeOf(ShopCategoryType.PartyStaminaRecover), CodeOf(ShopCategoryType.PartyFeverItem), CodeOf(ShopCategoryType.PartyPointUpItem),
    ];
}
