namespace Velora.LocalServer;

/// <summary>A player's draw tickets: the common ones by their item codes, and those of one gacha alone.</summary>
internal sealed class GachaTickets(ActionContext context)
{
    public const string Plain = "gacha_common_01_001";
    public const string Over4 = "gacha_common_d4_01_001";
    public const string Over5 = "gacha_common_d5_01_001";

    public Inventory Inventory { get; } = context.State<Inventory>();

    public int Count(string itemCd) => Inventory.Count(itemCd);

    /// <summary>A gacha lists its limited tickets once the player has held them, also when none is left.</summary>
    public bool IsListed(string? limitedTicket) =>
        limitedTicket is not null
        && (Inventory.Count(limitedTicket) > 0 || context.State<GachaState>().KnownLimitedTickets.Contains(limitedTicket));

    /// <summary>The gacha's own tickets go first, then the common ones.</summary>
    public void Spend(string? limitedTicket, string commonTicket, int count)
    {
        var own = limitedTicket is null ? 0 : Math.Min(count, Inventory.Count(limitedTicket));
        if (own + Inventory.Count(commonTicket) < count)
        {
            throw new Refusal("0908", "GachaMedalShortageError", "You do not have enough tickets.");
        }

        if (own > 0)
        {
            Inventory.Spend(limitedTicket!, own);
            context.State<GachaState>().KnownLimitedTickets.Add(limitedTicket!);
        }

        if (count > own) Inventory.Spend(commonTicket, count - own);
    }
}
