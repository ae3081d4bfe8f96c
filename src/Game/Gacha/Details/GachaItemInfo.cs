namespace App.Gacha;

/// <summary>One prize of a gacha's lineup: what it is, its rarity and its rate in per cent.</summary>
public sealed class GachaItemInfo
{
    public bool IsNew { get; init; }

    public string PresentCd { get; init; } = "";

    public string DetailMessage { get; init; } = "";

    public float Probability { get; set; }

    /// <summary>A plain item keeps 2.</summary>
    public long Rarity { get; init; } = 2;

    public string SpriteName { get; init; } = "";

    public string PresentType { get; init; } = "";

    public long CharmValue { get; init; }

    public bool IsSkill { get; init; }

    public bool HasStory { get; init; }

    public long ItemCount { get; init; } = 1;

    public CardMst.Card? CardInfo { get; init; }

    public AvatarMst.Avatar? AvatarInfo { get; init; }

    public ItemMst.Item? ItemInfo { get; init; }

    public int Marks => ParameterConst.GetRarityMarkNum((int)Rarity);
}

/// <summary>What a gacha gives: the kind of its tab, and its special draws.</summary>
public enum GachaKind
{
    Card,
    Avatar,
    Coin,
    Special,
}
