namespace App.Avatar;

/// <summary>The constants and small tables of the avatar screens: categories per kind, sort orders, depths and places.</summary>
public static class AvatarConst
{
    public const string DefaultCharaCd = "0";

    public const float DefaultMyPosX = 85;
    public const float DefaultMyPosY = 600;
    public const float DefaultMyPosZ = 0;
    public const float DefaultMyAngle = 0;
    public const float DefaultPartnerPosX = -85;
    public const float DefaultPartnerPosY = 600;
    public const float DefaultPartnerPosZ = 50;
    public const float DefaultPartnerAngle = 0;

    /// <summary>One page holds every item.</summary>
    public const int ListMaxCountPerPage = int.MaxValue;

    public const int PlacementNumMax = 50;
    public const float IntervalZ = 50;

    /// <summary>The depth of the thing being moved: in front of everything.</summary>
    public const float TempZ = -50;

    /// <summary>How far behind its stand-in a figure is dressed, out of sight.</summary>
    public const float TempLayerZ = 10000;

    public const float DrawPanelWidth = 750;
    public const float DrawPanelHeight = 1334;
    public const float MinZ = 30;
    public const float MaxZ = 10000;

    /// <summary>Degrees.</summary>
    public const float RotateAngleOnce = 15;

    public const float RotateAngleMax = 360;

    /// <summary>Seconds between the partner's lines on the avatar top.</summary>
    public const float VoiceInterval = 12;

    public const float CaptureMyAvatarY = 40;
    public const float CaptureMyAvatarZ = -100;
    public const string CaptureLayerName = "Capture";
    public const string CoordinateItemCd = "cex_02_001";
    public const string ClosetItemCd = "cex_01_001";

    /// <summary>The orders of the owned lists.</summary>
    public enum AvatarSortType
    {
        OpenAtDesc,
        OpenAtAsc,
        CharmDesc,
        CharmAsc,
        Equip,
        NotEquip,
    }

    /// <summary>The orders of the shop's list.</summary>
    public enum AvatarShopSortType
    {
        NewSequence,
        OldSequence,
        CharmDesc,
        CharmAsc,
    }

    /// <summary>What the shop's list leaves out.</summary>
    public enum AvatarShopSortFilterType
    {
        None,
        CanPurchaseGold,
    }

    public static readonly IReadOnlyList<string> AvatarSortCategory =
    [
        "AVATAR_SORT_CATEGORY_OPENED_AT_DESC", "AVATAR_SORT_CATEGORY_OPENED_AT_ASC", "AVATAR_SORT_CATEGORY_CHARM_DESC",
        "AVATAR_SORT_CATEGORY_CHARM_ASC", "AVATAR_SORT_CATEGORY_EQUIP", "AVATAR_SORT_CATEGORY_NOT_EQUIP",
    ];

    public static readonly IReadOnlyList<string> AvatarShopSortCategory =
    [
        "AVATAR_SORT_CATEGORY_NEW_SEQUENCE", "AVATAR_SORT_CATEGORY_OLD_SEQUENCE", "AVATAR_SORT_CATEGORY_CHARM_DESC",
        "AVATAR_SORT_CATEGORY_CHARM_ASC",
    ];

    public static readonly IReadOnlyList<string> AvatarShopSortFilterCategory =
        ["AVATAR_SORT_CATEGORY_NONE", "AVATAR_SORT_CATEGORY_CAN_PURCHASE_GOLD"];

    /// <summary>The closet's tabs, in order.</summary>
    public static readonly IReadOnlyDictionary<string, int> AvatarTypeTabNumber = new Dictionary<string, int>
    {
        [AvatarMst.Type.MyAvatar] = 0,
        [AvatarMst.Type.PartnerAvatar] = 1,
        [AvatarMst.Type.RoomAvatar] = 2,
    };

    /// <summary>What the closet's filter offers on each tab; never a body or an "all" category.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<AvatarMst.Category>> ClosetFilterCategory =
        new Dictionary<string, IReadOnlyList<AvatarMst.Category>>
        {
            [AvatarMst.Type.MyAvatar] = Range(AvatarMst.Category.mav_02, AvatarMst.Category.mav_10),
            [AvatarMst.Type.PartnerAvatar] = Range(AvatarMst.Category.pav_02, AvatarMst.Category.pav_09),
            [AvatarMst.Type.RoomAvatar] = [.. Range(AvatarMst.Category.rav_01, AvatarMst.Category.rav_06), AvatarMst.Category.rav_07],
        };

    /// <summary>The player's clothing categories.</summary>
    public static readonly IReadOnlyList<AvatarMst.Category> MyClothes = Range(AvatarMst.Category.mav_02, AvatarMst.Category.mav_10);

    /// <summary>The partner's clothing categories.</summary>
    public static readonly IReadOnlyList<AvatarMst.Category> PartnerClothes = Range(AvatarMst.Category.pav_02, AvatarMst.Category.pav_09);

    public static string GetAvatarSortType(int index) => AvatarSortCategory[index];

    /// <summary>The key of a category's name; the empty text for <see cref="AvatarMst.Category.None"/> and the "all" categories.</summary>
    public static string GetCategoryCsvKey(AvatarMst.Category category)
    {
        var name = category.ToString();
        return name.Split('_') switch
        {
            ["rav", _] => $"AVATAR_ROOM_AVATAR_CATEGORY_{name.ToUpperInvariant()}",
            ["mav", not "00"] => $"AVATAR_MY_AVATAR_CATEGORY_{name.ToUpperInvariant()}",
            ["pav", not "00"] => $"AVATAR_PARTNER_AVATAR_CATEGORY_{name.ToUpperInvariant()}",
            _ => "",
        };
    }

    public static string GetCategoryCsvKey(string itemCategoryCd) =>
        Enum.TryParse<AvatarMst.Category>(itemCategoryCd, out var category) ? GetCategoryCsvKey(category) : "";

    public static bool IsCategory(this AvatarMst.Avatar? mst, AvatarMst.Category category) =>
        mst?.ItemCategoryCd == category.ToString();

    private static AvatarMst.Category[] Range(AvatarMst.Category first, AvatarMst.Category last) =>
        [.. Enumerable.Range((int)first, last - first + 1).Select(value => (AvatarMst.Category)value)];
}
