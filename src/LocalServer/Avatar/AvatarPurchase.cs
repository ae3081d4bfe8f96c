namespace Velora.LocalServer;

/// <summary>
/// Buying an avatar part, with closet room for gems when the closet is full. The last purchase is answered again, without charging,
/// to a client that lost the answer and asks again before it lists its purchase limits, which every screen does between two buys.
/// </summary>
internal static class AvatarPurchase
{
    private const int ByGems = 1;
    private const int ByGold = 2;

    public static AvatarRow? Find(ActionContext context, string shopItemCd) =>
        AvatarRow.All(context.Content).FirstOrDefault(row => row.ShopItemCd == shopItemCd && row.ShopItemCd != "");

    public static object Buy(ActionContext context, AvatarRow part)
    {
        var buyType = context.Params.Get("buy_type", ByGems);
        var withCloset = context.Params.Get("buy_closet_flg", 0) == 1;
        var request = $"{part.ShopItemCd} {buyType} {withCloset}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(AvatarPurchases.Feature, request) is { } last) return last;

        if (context.Params.Get("buy_count", 1) != 1) throw Refusal.BadParameter("One part is bought at a time.");
        if (buyType is not (ByGems or ByGold)) throw new Refusal("1404", "IsAvatarItemError", "There is no such way to pay.");
        if (!part.IsOnSale(context.Now)) throw new Refusal("1401", "NotSaleShopItemError", "That is not on sale now.");

        var closet = context.State<Closet>();
        var isFull = closet.Count(context.Content) >= closet.Capacity;
        if (isFull && !withCloset) throw new Refusal("1020", "BuyExtraClosetError", "The closet is full.");

        // Room is sold with a part only when the part would not fit, and counts against the room's own limit as if bought alone.
        if (withCloset && !isFull) throw new Refusal("1417", "BuyExtraClosetError", "The closet has room for this part.");
        var room = withCloset ? ClosetRoom(context) : null;
        var purchases = context.State<ShopPurchases>();
        if (room is not null && room.BuyLimit > 0 && purchases.Counted(room, context.Time.Today) + 1 > room.BuyLimit)
        {
            throw new Refusal("1403", "BuyShopItemCountMaxError", "The closet cannot grow any more.");
        }

        Pay(context, part, buyType, room?.PointPrice ?? 0);
        if (room is not null)
        {
            closet.Capacity += (int)room.ItemEffect;
            purchases.Add(room, 1, context.Time.Today);
        }

        var bought = closet.Add(part.AvatarItemCd, context.Now);
        var wallet = context.State<Wallet>();
        var answer = System.Text.Json.JsonSerializer.SerializeToNode(new
        {
            point = wallet.Gems(),
            point_free = wallet.FreeGems,
            point_purchased = wallet.PurchasedGems,
            gold = wallet.Gold,
            item_cd = part.AvatarItemCd,
            item_count = 1,
            user_avatar_id = bought.UserItemId,
            avatar_p = closet.Charm(context.Content),
            room_avatar_max = closet.Capacity,
            room_coordinate_max = closet.OutfitSlots,
            scenario_event_parameter = -1,
            collect_event_parameter = -1,
            rookie_event_parameter = -1,
            party_point = -1,
            party_stamina_point = -1,
        })!;
        return kept.Keep(AvatarPurchases.Feature, request, answer);
    }

    /// <summary>The room is always paid in gems, and tested before the part's price.</summary>
    private static void Pay(ActionContext context, AvatarRow part, int buyType, long roomPrice)
    {
        var wallet = context.State<Wallet>();
        var byGold = buyType == ByGold;
        if (byGold && part.GoldPrice < 1) throw new Refusal("1404", "IsAvatarItemError", "That part is sold for gems only.");
        if (!byGold && part.PointPrice < 1) throw new Refusal("1404", "IsAvatarItemError", "That part is sold for gold only.");

        if (roomPrice > 0 && wallet.Gems() < roomPrice + (byGold ? 0 : part.PointPrice))
        {
            throw new Refusal("1412", "NotGemQuantityError", "You do not have enough gems.");
        }

        if (byGold && wallet.Gold < part.GoldPrice) throw new Refusal("1405", "NotGoldOrPointError", "You do not have enough gold.");
        wallet.SpendGems(roomPrice + (byGold ? 0 : part.PointPrice));
        if (byGold) wallet.SpendGold(part.GoldPrice);
    }

    private static ShopRow ClosetRoom(ActionContext context) =>
        ShopRow.All(context.Content).FirstOrDefault(row => row.ItemCd == AvatarPurchases.ClosetItemCd)
        ?? throw new Refusal("1411", "ShopItemMstDataError", "There is no closet room on sale.");
}

/// <summary>The closet's room on sale, and the last purchase of an avatar part, kept to answer a client that asks for it again.</summary>
internal static class AvatarPurchases
{
    public const string ClosetItemCd = "cex_01_001";

    public const string Feature = "avatar purchase";

    /// <summary>A client that lists its limits has the last answer; a purchase after that is a new one.</summary>
    public static void Forget(ActionContext context) => context.State<KeptAnswers>().Forget(Feature);
}
