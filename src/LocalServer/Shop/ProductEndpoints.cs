namespace Velora.LocalServer;

/// <summary>How often a player has bought each store product, as the store reported it; and a notice that closes the gem shop.</summary>
public sealed class StorePurchases
{
    public Dictionary<string, int> BuyCounts { get; init; } = [];

    /// <summary>Shown in place of the gem products while it is not empty.</summary>
    public string Message { get; set; } = "";
}

/// <summary>
/// The gem products and the pass, from the table "products", and the offer of an outside reward page. Nothing is sold here: a
/// purchase needs the platform's store, so no action takes money or credits gems for it.
/// </summary>
internal static class ProductEndpoints
{
    [UserAction("shop/listbillingproduct")]
    public static object Products(ActionContext context)
    {
        var purchaseType = context.Params.Int("purchase_type");
        var purchases = context.State<StorePurchases>();
        return new
        {
            purchases.Message,
            Billingproducts = context.Content.Table<List<Product>>("products")
                .Where(product => product.PurchaseType == purchaseType)
                .Select(product => product with { BuyCount = purchases.BuyCounts.GetValueOrDefault(product.BillingProductCd) }),
        };
    }

    [UserAction("reward/info")]
    public static object RewardOffer(ActionContext context) => context.Content.Table<RewardInfo>("reward-offer");

    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        var counts = context.State<StorePurchases>().BuyCounts;
        counts["gems_spring_sale"] = 1;
        counts["gems_welcome"] = 1;
    }

    [Sample("gem-shop-closed")]
    public static void Closed(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<StorePurchases>().Message = "The gem shop is closed for a short while.\nPlease come back later.";
    }

    /// <summary>A product as the table holds it; <c>start</c> and <c>end</c> of -1 leave that side open.</summary>
    private sealed record Product(
        string BillingProductCd,
        string ProductName,
        int FreeQuantity,
        int Quantity,
        int Price,
        int Priority,
        string Description,
        string Inapp,
        int PurchaseType,
        int SaleType,
        string ImageFilename,
        int BuyCount,
        int LimitCount,
        long Start,
        long End);

    private sealed record RewardInfo(string RewardCd, string RewardParam, long StartedAt, long EndedAt);
}
