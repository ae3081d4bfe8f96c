namespace Velora.LocalServer;

/// <summary>
/// What the server reads of a row of "shop/item". A daily limit (<see cref="LimitCount"/>) begins again at midnight; a total limit
/// (<see cref="PurchaseLimitCount"/>) never does; 0 is no limit. An item that is used at once raises its target on purchase.
/// </summary>
public sealed record ShopRow(
    string ShopItemCd,
    string ItemCd,
    long ItemCount,
    long PointPrice,
    long GoldPrice,
    long LimitCount,
    long PurchaseLimitCount,
    long OneTimeLimitCount,
    long Start,
    long End,
    bool ImmediateUseFlg,
    string ShopCategoryCd = "",
    bool ShowFlg = true,
    string ItemTarget = "",
    long ItemEffect = 0)
{
    public const string Daily = "daily";
    public const string Total = "total";

    public static IReadOnlyList<ShopRow> All(ServerContent content) => content.Rows<ShopRow>("shop/item");

    /// <summary>The shop's rows, then the offers made to this player.</summary>
    public static IEnumerable<ShopRow> Offered(ActionContext context) => All(context.Content).Concat(OwnOffers.Rows(context));

    /// <summary>
    /// The items that the shop sells only to be used at once, that no present gives and that nothing uses once held, such as the bowl
    /// of party punch and the outfit slot: the server never puts one in the item box, so a player never holds one.
    /// </summary>
    public static IReadOnlySet<string> UsedOnlyAsBought(ServerContent content)
    {
        var rows = All(content);
        var kept = rows.Where(row => !row.ImmediateUseFlg).Select(row => row.ItemCd)
            .Concat(PresentRow.All(content).Select(row => row.ItemCd ?? "")).ToHashSet(StringComparer.Ordinal);
        var usedHeld = ItemRow.All(content).Where(ItemUseEndpoints.TakesHeld).Select(item => item.ItemCd).ToHashSet(StringComparer.Ordinal);
        return rows.Where(row => row.ImmediateUseFlg && !kept.Contains(row.ItemCd) && !usedHeld.Contains(row.ItemCd))
            .Select(row => row.ItemCd).ToHashSet(StringComparer.Ordinal);
    }

    public string ConstraintType => LimitCount > 0 ? Daily : PurchaseLimitCount > 0 ? Total : "";

    public long BuyLimit => LimitCount > 0 ? LimitCount : PurchaseLimitCount;

    public bool IsOnSale(long now) => Start <= now && (End == 0 || now <= End);
}
