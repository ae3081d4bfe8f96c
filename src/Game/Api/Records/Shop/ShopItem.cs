/*
 * Carries the shop's rows as plain data: what a set contains, its prices, its limits and its
 * order. Each row has three separate time windows, for sale, display and use. No method here tests
 * a window, a limit or ShowFlg, so callers must apply the ones they need.
 */
namespace App.Api;

/// <summary>What the shops sell for gems or gold.</summary>
public sealed class ShopItem
{
    public List<Item> ShopItemList { get; init; } = [];

    /// <summary>A set of one item on sale.</summary>
    public sealed class Item
    {
        public string ShopItemCd { get; init; } = "";
        public string ShopItemName { get; init; } = "";
        public string ShopItemDescription { get; init; } = "";
        public string ShopCategoryCd { get; init; } = "";
        public string ShopCategoryName { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public long ItemCount { get; init; }
        /// <summary>
        /// ShopBuyItem.StringToItemTarget matches such text to enum names exactly, including case;
        /// unknown text becomes None, for which GetTargetValue gives null.
        /// </summary>
        public string ItemTarget { get; init; } = "";
        public long ItemEffect { get; init; }
        public long PointPrice { get; init; }
        public long GoldPrice { get; init; }
        public long PurchaseLimitCount { get; init; }
        public long LimitCount { get; init; }
        public long OneTimeLimitCount { get; init; }
        public long OrderNo { get; init; }
        public bool ShowFlg { get; init; }
        public long Start { get; init; }
        public long End { get; init; }
        public long DisplayStart { get; init; }
        public long DisplayEnd { get; init; }
        public long UseStart { get; init; }
        public long UseEnd { get; init; }
        public bool ImmediateUseFlg { get; init; }
    }
}
