/*
 * Records how often the player has bought each limited item, next to its limit. GetByShopItemCd
 * gives null for an item without a row, and comparing BuyCount with BuyLimit is left to the
 * caller.
 */
namespace App.Api;

/// <summary>The player's purchases of limited items.</summary>
public sealed class ShopGetLimitItem
{
    public List<Item> ShopList { get; init; } = [];

    public Item? GetByShopItemCd(string shopItemCd) => ShopList.Find(item => item.ShopItemCd == shopItemCd);

    /// <summary>A limited item.</summary>
    public sealed class Item
    {
        public string ShopItemCd { get; init; } = "";
        public string ConstraintType { get; init; } = "";
        public long BuyCount { get; init; }
        public long BuyLimit { get; init; }
    }
}
