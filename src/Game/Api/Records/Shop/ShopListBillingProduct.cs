/*
 * Lists the store products, both gems and the pass, with their prices, limits and sale periods.
 * IsActive tests the period alone, so BuyCount and LimitCount need their own check.
 */
namespace App.Api;

/// <summary>The store products on offer.</summary>
public sealed class ShopListBillingProduct
{
    public string Message { get; init; } = "";
    [JsonKey("billingproducts")] public List<BillingProductInfo> BillingProducts { get; init; } = [];

    /// <summary>Gems or the pass.</summary>
    public enum PurchaseType
    {
        Point,
        Subscription,
    }

    /// <summary>One product.</summary>
    public sealed class BillingProductInfo
    {
        private const int Unbounded = -1;

        public string BillingProductCd { get; init; } = "";
        public string ProductName { get; init; } = "";
        public int FreeQuantity { get; init; }
        public int Quantity { get; init; }
        public int Price { get; init; }
        public int Priority { get; init; }
        public string Description { get; init; } = "";
        [JsonKey("inapp")] public string InApp { get; init; } = "";
        [JsonKey("purchase_type")] public PurchaseType ProductType { get; init; }
        public int SaleType { get; init; }
        public string ImageFilename { get; init; } = "";
        public int BuyCount { get; init; }
        public int LimitCount { get; init; }
        public int Start { get; init; }
        public int End { get; init; }

        /// <summary>
        /// Both ends are inclusive, and -1 leaves an end open. With Start 100 and End 200, 100 and
        /// 200 pass but 201 fails; with End -1, 201 passes too. An unset End is 0, not open, so any
        /// positive timestamp fails.
        /// </summary>
        public bool IsActive(long timestamp) => (Start == Unbounded || Start <= timestamp) && (End == Unbounded || timestamp <= End);
    }
}
