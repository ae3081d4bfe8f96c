namespace App.UI;

/// <summary>One prize of a gacha list: its marks, and the master row of whichever kind it is.</summary>
public sealed record GachaDetailStatus
{
    public string PresentType { get; init; } = "";

    public string ItemSpriteName { get; init; } = "";

    public bool IsSkillIcon { get; init; }

    public bool IsNewIcon { get; init; }

    public bool IsPickupIcon { get; init; }

    public bool IsStoryIcon { get; init; }

    public long ItemCount { get; init; }

    public CardMst.Card? CardInfo { get; init; }

    public AvatarMst.Avatar? AvatarInfo { get; init; }

    public ItemMst.Item? ItemInfo { get; init; }
}
