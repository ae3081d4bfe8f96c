namespace Velora.LocalServer;

/// <summary>The avatar items a player owns.</summary>
public sealed class Closet
{
    public List<Item> Items { get; init; } = [];

    public int Capacity { get; set; } = 100;

    public int OutfitSlots { get; set; } = 3;

    public long LastItemId { get; set; }

    public Item Add(string avatarItemCd, long now)
    {
        var item = new Item { UserItemId = ++LastItemId, AvatarItemCd = avatarItemCd, CreatedAt = now };
        Items.Add(item);
        return item;
    }

    /// <summary>The charm of everything worn.</summary>
    public int Charm(ServerContent content) => Items
        .Where(item => item.EquipFlg)
        .Join(AvatarRow.All(content), item => item.AvatarItemCd, row => row.AvatarItemCd, (_, row) => row.CharmValue)
        .Sum();

    /// <summary>One copy of an avatar item, shaped as "avatar/list" answers it.</summary>
    public sealed class Item
    {
        public long UserItemId { get; init; }

        public required string AvatarItemCd { get; init; }

        public long CreatedAt { get; init; }

        public bool EquipFlg { get; set; }

        public bool ReadFlg { get; set; }
    }
}
