namespace Velora.LocalServer;

/// <summary>
/// Buying shop rows, and through <see cref="SaleEndpoints"/> the items of sets: for gems while a row has a gem price, else for gold. An item used at once raises its target; any other goes to
/// the item box. A row's purchase asked for again before the limits are listed again is answered as it was, and paid once.
/// </summary>
internal static class ShopBuyEndpoints
{
    private const string BuyAction = "shop/buyitem";
    private const int ByGems = 1;
    private const int ByGold = 2;
    private const int Unconcerned = -1;

    /// <summary>What a party refreshment used at once raises.</summary>
    private const string PartyStaminaTarget = "party_stamina_p";

    [UserAction(BuyAction)]
    public static object Buy(ActionContext context)
    {
        if (SaleEndpoints.IsSetItem(context, context.Params.Text("shop_item_cd"))) return SaleEndpoints.BuySet(context);
        if (AvatarPurchase.Find(context, context.Params.Text("shop_item_cd")) is { } part) return AvatarPurchase.Buy(context, part);
        if (ScenarioEpilogues.Find(context, context.Params.Text("shop_item_cd")) is { } epilogue)
        {
            // An epilogue is one story, sold for gems alone.
            if (context.Params.Int("buy_count") != 1) throw Refusal.BadParameter("An epilogue is bought one at a time.");
            if (context.Params.Get("buy_type", ByGems) != ByGems) throw new Refusal("1401", "NotSaleShopItemError", "An epilogue is sold for gems.");

            return ScenarioEpilogues.Buy(context, epilogue.Book, epilogue.Epilogue);
        }

        var request = $"{context.Params.Text("shop_item_cd")} {context.Params.Int("buy_count")} {context.Params.Get("buy_type", ByGems)}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(BuyAction, request) is { } last) return last;

        var (row, count) = (Row(context, context.Params.Text("shop_item_cd")), context.Params.Int("buy_count"));
        if (count < 1 || (row.OneTimeLimitCount > 0 && count > row.OneTimeLimitCount)) throw Refusal.BadParameter("That count cannot be bought.");
        if (!row.IsOnSale(context.Now)) throw new Refusal("1401", "NotSaleShopItemError", "That is not on sale now.");
        if (EventOf(row.ShopCategoryCd) is { } type && !IsEntered(context, type))
        {
            throw new Refusal("1402", "NotCanBuyShopItemError", "That is on sale to those who have joined the event.");
        }

        var purchases = context.State<ShopPurchases>();
        if (row.BuyLimit > 0 && purchases.Counted(row, context.Time.Today) + count > row.BuyLimit)
        {
            throw new Refusal("1403", "BuyShopItemCountMaxError", "You have bought as many as you may.");
        }

        // The shop's buy request lists no status of its own for a full item box, so that of a parameter at its maximum stands for it.
        if (!row.ImmediateUseFlg && !Rewards.FitsItem(context, row.ItemCd, row.ItemCount * count))
        {
            throw new Refusal("1419", "UserParameterMaxError", "You hold as many of this item as you can.");
        }

        Pay(context, row, count);
        purchases.Add(row, count, context.Time.Today);
        var wallet = context.State<Wallet>();
        var raised = Deliver(context, row, count);
        return kept.Keep(BuyAction, request, new
        {
            Point = wallet.Gems(),
            PointFree = wallet.FreeGems,
            PointPurchased = wallet.PurchasedGems,
            wallet.Gold,
            row.ItemCd,
            ItemCount = context.State<Inventory>().Count(row.ItemCd),
            StaminaP = wallet.Stamina.Value,
            MinigameP = context.State<Profile>().MinigamePoints,
            RoomAvatarMax = context.State<Closet>().Capacity,
            RoomCoordinateMax = context.State<Closet>().OutfitSlots,
            ScenarioEventParameter = Unconcerned,
            CollectEventParameter = Unconcerned,
            RookieEventParameter = Unconcerned,
            PartyPoint = Unconcerned,
            PartyStaminaPoint = raised == PartyStaminaTarget ? wallet.PartyStamina.Value : Unconcerned,
        });
    }

    [UserAction("shop/getlimititem")]
    public static object Limits(ActionContext context)
    {
        AvatarPurchases.Forget(context);
        context.State<KeptAnswers>().Forget(BuyAction);
        return LimitList(context);
    }

    private static object LimitList(ActionContext context) => new
    {
        ShopList = ShopRow.Offered(context).Where(row => row.BuyLimit > 0).Select(row => new
        {
            row.ShopItemCd,
            row.ConstraintType,
            BuyCount = context.State<ShopPurchases>().Counted(row, context.Time.Today),
            row.BuyLimit,
        }),
    };

    /// <summary>The offers made to this player alone; the shop's own rows are the master's.</summary>
    [UserAction("shop/item")]
    public static object OwnItems(ActionContext context) => new { ShopItemList = OwnOffers.Json(context) };

    /// <summary>Event items are sold to the players who have joined their event.</summary>
    private static EventType? EventOf(string shopCategoryCd) => shopCategoryCd switch
    {
        "10" => EventType.Scenario,
        "15" => EventType.Collect,
        "20" => EventType.Rookie,
        "21" or "22" or "23" or "24" => EventType.Party,
        _ => null,
    };

    private static bool IsEntered(ActionContext context, EventType type) => EventCalendar.Joined(context, type) is not null;

    private static ShopRow Row(ActionContext context, string shopItemCd) =>
        ShopRow.Offered(context).FirstOrDefault(row => row.ShopItemCd == shopItemCd)
        ?? throw new Refusal("1411", "ShopItemMstDataError", "There is no such shop item.");

    /// <summary>A client that names another way to pay than the row's, or a way that does not exist, buys nothing.</summary>
    private static void Pay(ActionContext context, ShopRow row, int count)
    {
        var isGems = row.PointPrice != 0;
        if (context.Params.Get("buy_type", ByGems) != (isGems ? ByGems : ByGold))
        {
            throw new Refusal("1401", "NotSaleShopItemError", isGems ? "That is sold for gems only." : "That is sold for gold only.");
        }

        if (isGems)
        {
            context.State<Wallet>().SpendGems(row.PointPrice * count);
        }
        else
        {
            // The shop's refusals are its own: short of gold reads as short of funds, as the set shop answers it.
            var wallet = context.State<Wallet>();
            if (wallet.Gold < row.GoldPrice * count) throw new Refusal("1412", "NotGemQuantityError", "You do not have enough gold.");
            wallet.SpendGold(row.GoldPrice * count);
        }
    }

    /// <returns>The target that an item used at once raised, or "" for an item put in the box.</returns>
    private static string Deliver(ActionContext context, ShopRow row, int count)
    {
        var units = row.ItemCount * count;
        var item = ItemRow.All(context.Content).FirstOrDefault(candidate => candidate.ItemCd == row.ItemCd);
        if (!row.ImmediateUseFlg || item is null)
        {
            Rewards.GrantItem(context, row.ItemCd, units);
            return "";
        }

        switch (item.ItemTarget)
        {
            case StaminaRecovery.Target:
                StaminaRecovery.Raise(context, item.ItemEffect * units, "1419");
                break;
            case PartyStaminaTarget:
                StaminaRecovery.Raise(context.State<Wallet>().PartyStamina, item.ItemEffect * units, "3917");
                break;
            case ClosetRoom.Target or ClosetRoom.OutfitTarget:
                ClosetRoom.Raise(context, item.ItemTarget, item.ItemEffect * units);
                break;
            default:
                throw new Refusal("1204", "NotUseItemtError", "That item cannot be used at once.");
        }

        return item.ItemTarget;
    }
}
