/*
 * Holds the item definitions in one list that two lookups search by different codes.
 * AvatarMst.Avatar describes an item in general, while AvatarList.AvatarInfo is a copy that a
 * player owns; both carry AvatarItemCd. The nested enums and constants name values that the rows
 * use.
 */
namespace App.Api;

/// <summary>The dress-up items for the player's figure, the partner's figure and the room.</summary>
public sealed class AvatarMst
{
    [JsonKey("avatar_mst_list")] public List<Avatar> AvatarList { get; init; } = [];

    /// <summary>
    /// Matches the code that owned copies carry in AvatarList.AvatarInfo; null when no row has it.
    /// </summary>
    public Avatar? GetByAvatarItemCd(string avatarItemCd) => AvatarList.Find(avatar => avatar.AvatarItemCd == avatarItemCd);

    /// <summary>
    /// Matches ItemCd, a different code from AvatarItemCd, so the two lookups are not
    /// interchangeable.
    /// </summary>
    public Avatar? GetByItemCd(string itemCd) => AvatarList.Find(avatar => avatar.ItemCd == itemCd);

    /// <summary>Whether the shop sells an item.</summary>
    public enum SaleType
    {
        /// <summary>
        /// The numbers are explicit because the mapper reads enumerations by number.
        /// </summary>
        NotSale = -1,
        Other = 0,
        Sale = 1,
    }

    /// <summary>The item categories, named by their codes.</summary>
    public enum Category
    {
        /// <summary>
        /// Numbers follow the order of declaration: None is 0, mav_00 is 7, pav_00 is 18. A member
        /// inserted in the middle would shift every later one.
        /// </summary>
        None,
        rav_01,
        rav_02,
        rav_03,
        rav_04,
        rav_05,
        rav_06,
        mav_00,
        mav_01,
        mav_02,
        mav_03,
        mav_04,
        mav_05,
        mav_06,
        mav_07,
        mav_08,
        mav_09,
        mav_10,
        pav_00,
        pav_01,
        pav_02,
        pav_03,
        pav_04,
        pav_05,
        pav_06,
        pav_07,
        pav_08,
        pav_09,
        /// <summary>
        /// Stands last, as 28, and not beside rav_06, which is 6; moving it there would renumber
        /// the mav and pav members.
        /// </summary>
        rav_07,
    }

    /// <summary>The values of <see cref="Avatar.AvatarType"/>.</summary>
    public static class Type
    {
        public const string MyAvatar = "mav";
        public const string PartnerAvatar = "pav";
        public const string RoomAvatar = "rav";
    }

    /// <summary>One dress-up item.</summary>
    public sealed class Avatar
    {
        public string ItemCd { get; init; } = "";
        public string ItemName { get; init; } = "";
        public int Rarity { get; init; }
        public int CharmValue { get; init; }
        public string Description { get; init; } = "";
        public string GetSituation { get; init; } = "";
        public string AvatarType { get; init; } = "";
        public string AvatarItemCd { get; init; } = "";
        public string ItemCategoryCd { get; init; } = "";
        public string ItemCategoryName { get; init; } = "";
        public string CharaCd { get; init; } = "";
        /// <summary>
        /// The name alone would give not_count_flg.
        /// </summary>
        [JsonKey("notcount_flg")] public int NotCountFlg { get; init; }
        public bool InitEquipFlg { get; init; }
        public int Start { get; init; }
        public int End { get; init; }
        public string ShopItemCd { get; init; } = "";
        public int GoldPrice { get; init; }
        public int PointPrice { get; init; }
        public string ShopDescription { get; init; } = "";
        public int ShopStart { get; init; }
        public int ShopEnd { get; init; }
        /// <summary>
        /// Stays at Other (0), not NotSale (-1), when the key is absent.
        /// </summary>
        public SaleType ShowFlg { get; init; }
        public bool AnimationFlg { get; init; }
    }
}
