namespace Velora.LocalServer;

/// <summary>
/// The avatar items a player owns, each with its flags and its place in the room; the closet's room; the saved outfits and their
/// slots; the partner who stands beside the avatar; and the last pictures of the dressed figure.
/// </summary>
public sealed class Closet
{
    /// <summary>No partner has been chosen for the avatar yet.</summary>
    public const string NoPartner = "0";

    public List<Item> Items { get; init; } = [];

    /// <summary>How many items the closet holds, the defaults not counted.</summary>
    public int Capacity { get; set; } = 100;

    public int OutfitSlots { get; set; } = 3;

    /// <summary>The most outfit slots that can be bought.</summary>
    public int OutfitSlotLimit { get; set; } = 10;

    public List<Outfit> Outfits { get; init; } = [];

    /// <summary>The names given to slots; a slot without one has its number for a name.</summary>
    public Dictionary<int, string> OutfitNames { get; init; } = [];

    public string AvatarCharaCd { get; set; } = NoPartner;

    public string Thumbnail { get; set; } = "";

    public string SmallThumbnail { get; set; } = "";

    public long LastItemId { get; set; }

    public long LastOutfitId { get; set; }

    public Item Add(string avatarItemCd, long now)
    {
        var item = new Item { UserItemId = ++LastItemId, AvatarItemCd = avatarItemCd, CreatedAt = now };
        Items.Add(item);
        return item;
    }

    /// <summary>The charm of everything owned.</summary>
    public int Charm(ServerContent content) => Items
        .Join(AvatarRow.All(content), item => item.AvatarItemCd, row => row.AvatarItemCd, (_, row) => row.CharmValue)
        .Sum();

    /// <summary>The items that take room: every one but the defaults that all players have.</summary>
    public int Count(ServerContent content)
    {
        var defaults = AvatarRow.All(content).Where(row => row.InitEquipFlg).Select(row => row.AvatarItemCd).ToHashSet();
        return Items.Count(item => !defaults.Contains(item.AvatarItemCd));
    }

    public bool IsInOutfit(long userItemId) => Outfits.Any(outfit => outfit.Worn.Any(worn => worn.UserItemId == userItemId));

    public string OutfitName(int favoriteNo) =>
        OutfitNames.TryGetValue(favoriteNo, out var name) ? name : $"Outfit {favoriteNo}";

    /// <summary>One copy of an avatar item.</summary>
    public sealed class Item
    {
        public long UserItemId { get; init; }

        public required string AvatarItemCd { get; init; }

        public long CreatedAt { get; init; }

        public bool EquipFlg { get; set; }

        public bool ReadFlg { get; set; }

        public Place Coordinate { get; set; } = new();
    }

    /// <summary>Where a thing stands in the room, in whole units: x from the centre, y up from the bottom; a smaller z is in front.</summary>
    public sealed record Place
    {
        public int X { get; init; }

        public int Y { get; init; }

        public int Z { get; init; }

        /// <summary>Degrees in (-360, 0].</summary>
        public int Angle { get; init; }

        public bool ReverseFlg { get; init; }

        public bool HideFlg { get; init; }
    }

    /// <summary>A saved outfit: what was worn, where, and beside which partner.</summary>
    public sealed class Outfit
    {
        public long Id { get; init; }

        public int FavoriteNo { get; init; }

        public string SelectedChara { get; init; } = NoPartner;

        public List<WornItem> Worn { get; init; } = [];
    }

    /// <summary>An item of a saved outfit and its place.</summary>
    public sealed record WornItem(long UserItemId, Place Coordinate);
}
