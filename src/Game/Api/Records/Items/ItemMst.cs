/*
 * Keeps the item catalogue as one list and finds a row by its item code. GetImageFilename builds
 * on GetByItemCd and turns a missing row into an empty text, so only the null of GetByItemCd tells
 * an unknown item from one without an image. The two static classes name values for text fields of
 * an item; those fields stay plain strings, so a value without a constant here is still kept.
 */
namespace App.Api;

/// <summary>Every item of the game.</summary>
public sealed class ItemMst
{
    /// <summary>
    /// In an expression inside this class, ItemList means this property, not the record of that
    /// name in the same namespace.
    /// </summary>
    [JsonKey("item_mst_list")] public List<Item> ItemList { get; init; } = [];

    /// <summary>
    /// Scans from the front and compares exactly, case included: the first of two equal codes wins,
    /// and an unknown code gives null.
    /// </summary>
    public Item? GetByItemCd(string itemCd) => ItemList.Find(item => item.ItemCd == itemCd);

    public string GetImageFilename(string itemCd) => GetByItemCd(itemCd)?.ImageFilename ?? "";

    /// <summary>The values of <see cref="Item.CategoryCd"/> that screens tell apart.</summary>
    public static class CategoryCd
    {
        public const string NmlStoryTicket001 = "story_ticket_01";
        public const string NmlStaminaP001 = "stamina_p_01";
        /// <summary>
        /// The numbers in the names do not follow the values: 002 here goes with a value that ends
        /// in 01, so one cannot be derived from the other.
        /// </summary>
        public const string NmlStaminaP002 = "revt_stamina_p_01";
        public const string NmlMinigameP001 = "intimate_p_01";
        public const string NmlLoveP001 = "favorite_p_01";
        public const string NmlLoveP002 = "favorite_p_02";
        public const string NmlLoveP003 = "favorite_p_03";
        public const string NmlEventMinigameP001 = "sevt_intimate_p_01";
        public const string NmlEventMinigameP002 = "revt_intimate_p_01";
        public const string GachaCommonMedal001 = "gacha_common_01";
        public const string GachaCommonDecide4001 = "gacha_common_d4_01";
        public const string GachaCommonDecide5001 = "gacha_common_d5_01";
        public const string GachaLimitedMedal001 = "gacha_limited_01";
        public const string GachaLimitedDecide4001 = "gacha_limited_d4_01";
        public const string GachaLimitedDecide5001 = "gacha_limited_d5_01";
        public const string NmlHeartKey001 = "heart_key_01";
        public const string NmlFever001 = "sevt_fever_01";
        public const string NmlFever002 = "cevt_fever_01";
        public const string CevtItem001 = "cevt_item_01";
        public const string NmlFever003 = "pevt_fever_01";
        public const string Cex001 = "cex_01";
        public const string Cex002 = "cex_02";
        public const string NmlCommuLimitBreak001 = "commu_limit_break_01";
        public const string NmlPartyPoint001 = "pevt_point_01";
        public const string NmlPartyStaminaP001 = "pevt_stamina_p_01";
        public const string NmlPartyKey001 = "pevt_key_01";
    }

    /// <summary>The values of <see cref="Item.CategoryType"/>.</summary>
    public static class CategoryType
    {
        public const string Nml = "nml";
        public const string Gacha = "gacha";
        public const string Cex = "cex";
        public const string Freegem = "freegem";
        public const string Gold = "gold";
        public const string Collect = "collect";
        public const string Rookie = "rookie";
    }

    /// <summary>One item.</summary>
    public sealed class Item
    {
        public string ItemCd { get; init; } = "";
        public string ItemName { get; init; } = "";
        /// <summary>
        /// Within Item this name hides the nested class CategoryCd, so its constants need the
        /// prefix ItemMst there; the same goes for CategoryType.
        /// </summary>
        public string CategoryCd { get; init; } = "";
        public string ParentCategoryCd { get; init; } = "";
        public string CategoryType { get; init; } = "";
        public string CategoryName { get; init; } = "";
        public string Description { get; init; } = "";
        public string ItemTarget { get; init; } = "";
        public long ItemEffect { get; init; }
        public long UseLimit { get; init; }
        public string ImageFilename { get; init; } = "";
        /// <summary>
        /// GetByItemCd looks at the code alone, so none of these four values keeps an item from
        /// being found.
        /// </summary>
        public long Start { get; init; }
        public long End { get; init; }
        public long UseStart { get; init; }
        public long UseEnd { get; init; }
    }
}
