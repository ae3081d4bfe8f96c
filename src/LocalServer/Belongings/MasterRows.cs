namespace Velora.LocalServer;

/// <summary>What the server reads of a row of "item/mst".</summary>
public sealed record ItemRow(
    string ItemCd, string CategoryCd, string CategoryType, long ItemEffect, long UseStart, long UseEnd, string ItemTarget = "")
{
    public const string Ordinary = "nml";
    public const string Gems = "freegem";
    public const string Gold = "gold";

    /// <summary>The category of the keys that open special stories.</summary>
    public const string KeyCategory = "heart_key_01";

    public static IReadOnlyList<ItemRow> All(ServerContent content) => content.Rows<ItemRow>("item/mst");
}

/// <summary>What the server reads of a row of "card/mst".</summary>
public sealed record CardRow(
    string CardCd,
    string CharaCd,
    int Rarity,
    int Parameter,
    int SynthesisCountMax,
    int VoiceUnlockCount,
    bool IllustChangeFlg,
    int IllustChangeCount)
{
    /// <summary>The card's stories, each opening at the card experience it needs.</summary>
    public List<Story> CardStoryList { get; init; } = [];

    public static IReadOnlyList<CardRow> All(ServerContent content) => content.Rows<CardRow>("card/mst");

    /// <summary>One of a card's stories.</summary>
    public sealed record Story(string SpecialStoryCd, long UnlockExperiencePoint);
}

/// <summary>What the server reads of a row of "avatar/mst".</summary>
public sealed record AvatarRow(
    string AvatarItemCd,
    int CharmValue,
    bool InitEquipFlg,
    string AvatarType = "",
    string ItemCategoryCd = "",
    string CharaCd = "",
    string ShopItemCd = "",
    long PointPrice = 0,
    long GoldPrice = 0,
    bool AnimationFlg = false,
    int ShowFlg = 0,
    long ShopStart = 0,
    long ShopEnd = 0)
{
    public const string MyFigure = "mav";
    public const string PartnerFigure = "pav";
    public const string Room = "rav";

    public bool IsCategory(string category) => ItemCategoryCd == category;

    public bool IsOnSale(long now) => ShopItemCd != "" && ShowFlg == 1 && now >= ShopStart && (ShopEnd == 0 || now < ShopEnd);

    public static IReadOnlyList<AvatarRow> All(ServerContent content) => content.Rows<AvatarRow>("avatar/mst");
}

/// <summary>What the server reads of a row of "present/mst". The type says which of the three codes is set.</summary>
public sealed record PresentRow(string PresentCd, string Type, string? ItemCd, string? CardCd, string? AvatarItemCd, int ItemCount = 1)
{
    public static IReadOnlyList<PresentRow> All(ServerContent content) => content.Rows<PresentRow>("present/mst");
}
