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

    public string ConstraintType => LimitCount > 0 ? Daily : PurchaseLimitCount > 0 ? Total : "";

    public long BuyLimit => LimitCount > 0 ? LimitCount : PurchaseLimitCount;

    public bool IsOnSale(long now) => Start <= now && (End == 0 || now <= End);
}
