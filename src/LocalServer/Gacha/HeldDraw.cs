namespace Velora.LocalServer;

/// <summary>A draw that a player has neither accepted nor drawn again: what it gave, and what granting it would do.</summary>
public sealed class HeldDraw
{
    public string GachaCd { get; set; } = "";

    public List<DrawnPrize> Prizes { get; init; } = [];

    /// <summary>-1 without end.</summary>
    public int DrawRemainingCount { get; set; }

    /// <summary>When its gacha ends.</summary>
    public long OpenUntil { get; set; }

    public bool IsHeld => Prizes.Count > 0;
}

/// <summary>A prize as drawn, and the present that the player receives for it.</summary>
public sealed record DrawnPrize(int Rarity, string HitPresentCd, string GivePresentCd, bool NewFlg);
