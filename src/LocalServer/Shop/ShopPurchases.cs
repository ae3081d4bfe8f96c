namespace Velora.LocalServer;

/// <summary>How many of each shop item a player has bought: in all, and on the day of the latest purchase.</summary>
public sealed class ShopPurchases
{
    public Dictionary<string, Purchase> Items { get; init; } = [];

    /// <summary>The count that the item's limit is held against.</summary>
    public long Counted(ShopRow row, long today) => Items.GetValueOrDefault(row.ShopItemCd) is not { } bought ? 0
        : row.ConstraintType == ShopRow.Daily ? (bought.Day == today ? bought.OnThatDay : 0) : bought.Total;

    public void Add(ShopRow row, long count, long today)
    {
        var bought = Items.GetValueOrDefault(row.ShopItemCd) ?? new Purchase();
        bought.OnThatDay = (bought.Day == today ? bought.OnThatDay : 0) + count;
        (bought.Day, bought.Total) = (today, bought.Total + count);
        Items[row.ShopItemCd] = bought;
    }

    /// <summary>The purchases of one shop item.</summary>
    public sealed class Purchase
    {
        public long Total { get; set; }

        /// <summary>The midnight that began the day of the latest purchase.</summary>
        public long Day { get; set; }

        public long OnThatDay { get; set; }
    }
}
