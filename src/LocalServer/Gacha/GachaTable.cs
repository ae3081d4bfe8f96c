namespace Velora.LocalServer;

/// <summary>The gachas of the table "gachas", as the content lists them.</summary>
internal sealed class GachaTable
{
    public List<GachaRow> Gachas { get; init; } = [];

    public static GachaTable Of(ServerContent content) => content.FindTable<GachaTable>("gachas") ?? new GachaTable();
}

/// <summary>One gacha: what it costs, how it is drawn and what it gives.</summary>
internal sealed class GachaRow
{
    public const string Card = "card";
    public const string Avatar = "avatar";
    public const string Gold = "gold";
    public const string Tutorial = "tutorial";

    public string GachaCd { get; init; } = "";

    public string GachaName { get; init; } = "";

    public string Category { get; init; } = "";

    /// <summary>"one", "ten" or "both".</summary>
    public string DrawType { get; init; } = "both";

    public PriceRow Price { get; init; } = new();

    /// <summary>Draws a day at the discount price, paid in purchased gems alone.</summary>
    public int DiscountDraws { get; init; }

    /// <summary>One free single draw a day.</summary>
    public bool FreeDaily { get; init; }

    /// <summary>How often a held draw may be drawn again; -1 without end. Without it a draw is granted at once.</summary>
    public int? Redraw { get; init; }

    /// <summary>Whether the draws are counted towards <see cref="Guaranteed"/>.</summary>
    public bool Counted { get; init; }

    public GuaranteeRow Guaranteed { get; init; } = new();

    public long Start { get; init; }

    /// <summary>0 is open.</summary>
    public long End { get; init; }

    public bool New { get; init; }

    public CombinedSaleRow? Combinedsale { get; init; }

    /// <summary>The item code of the plain tickets that are good for this gacha alone.</summary>
    public string? LimitedTicket { get; init; }

    public List<PortalRow> PortalList { get; init; } = [];

    /// <summary>The present codes of the featured prizes.</summary>
    public List<string> Pickup { get; init; } = [];

    public RateTables Rates { get; init; } = new();

    public bool IsRedrawable => Redraw is not null;

    public bool Offers(string drawType) => DrawType == "both" || DrawType == drawType;
}

internal sealed record PriceRow(int One = 0, int Ten = 0, int Discount = 0);

/// <summary>Every <see cref="Count"/>th draw gives at least one prize of this rarity.</summary>
internal sealed record GuaranteeRow(int Rarity = 0, int Count = 0);

/// <summary>The bundle sale of a gacha's page; a timed one shows how long its first set to leave stays on sale.</summary>
internal sealed record CombinedSaleRow(string CombinedsaleCd, bool Timed = false);

internal sealed record PortalRow(string? CardCd, string? CardDispType, string? ItemCd, string? Description);

/// <summary>The rates of the ordinary draw, and those that give four marks or more and five marks.</summary>
internal sealed class RateTables
{
    public List<RateRow> Normal { get; init; } = [];

    public List<RateRow> Over4 { get; init; } = [];

    public List<RateRow> Over5 { get; init; } = [];
}

/// <summary>A prize and its rate in per cent.</summary>
internal sealed record RateRow(string PresentCd, int ItemRarity, float Probability);
