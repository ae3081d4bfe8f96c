namespace App.Api;

/// <summary>The player's item box.</summary>
public sealed class ItemList
{
    [JsonKey("item_list")] public List<Item> Items { get; init; } = [];

    public Item? GetByItemCd(string itemCd) => Items.Find(item => item.ItemCd == itemCd);

    /// <summary>Whether the box has a row for the item, even one with a count of 0.</summary>
    public bool IsExistByItemCd(string itemCd) => GetByItemCd(itemCd) != null;

    public bool IsExistByItems(IEnumerable<ItemMst.Item> items) => items.Any(item => IsExistByItemCd(item.ItemCd));

    /// <summary>A held item.</summary>
    public sealed class Item
    {
        public string ItemCd { get; init; } = "";
        public int ItemCount { get; init; }
        public long UseStart { get; init; }
        public long UseEnd { get; init; }
    }
}
