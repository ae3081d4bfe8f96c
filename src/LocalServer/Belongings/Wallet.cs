namespace Velora.LocalServer;

/// <summary>What a player pays with. Spending more than there is refuses the batch.</summary>
public sealed class Wallet
{
    public const int MaxStamina = 100;
    public const int MaxTickets = 5;

    /// <summary>The party event's stamina, which its mini game spends; the client shows it against the same ceiling.</summary>
    public const int MaxPartyStamina = 100;

    private const int StaminaInterval = 3 * ServerTime.Minute;
    public const int PartyStaminaInterval = 3 * ServerTime.Minute;
    private const int TicketInterval = 4 * ServerTime.Hour;

    public long FreeGems { get; set; }

    public long PurchasedGems { get; set; }

    public long Gold { get; set; }

    public Meter Stamina { get; init; } = new();

    /// <summary>Story tickets.</summary>
    public Meter Tickets { get; init; } = new();

    /// <summary>Full for a new player, and for one saved before the party stamina was kept.</summary>
    public Meter PartyStamina { get; init; } = new() { Value = MaxPartyStamina };

    public long Gems() => FreeGems + PurchasedGems;

    /// <summary>Free gems go first.</summary>
    public void SpendGems(long amount)
    {
        Require(Gems(), amount, "1412", "NotGemQuantityError", "gems");
        var free = Math.Min(FreeGems, amount);
        FreeGems -= free;
        PurchasedGems -= amount - free;
    }

    public void SpendGold(long amount)
    {
        Require(Gold, amount, "1405", "NotGoldOrPointError", "gold");
        Gold -= amount;
    }

    public void SpendTickets(int amount = 1)
    {
        Require(Tickets.Value, amount, "0108", "NotHaveStoryTicketError", "story tickets");
        Tickets.Value -= amount;
    }

    public void SpendStamina(int amount)
    {
        Require(Stamina.Value, amount, "1114", "NotEnoughStaminaToMinigame", "stamina");
        Stamina.Value -= amount;
    }

    public void Refill()
    {
        Stamina.Value = Math.Max(Stamina.Value, MaxStamina);
        Tickets.Value = Math.Max(Tickets.Value, MaxTickets);
    }

    internal void Recover(long now)
    {
        Stamina.Recover(now, MaxStamina, StaminaInterval);
        Tickets.Recover(now, MaxTickets, TicketInterval);
        PartyStamina.Recover(now, MaxPartyStamina, PartyStaminaInterval);
    }

    internal long SecondsUntilFullStamina(long now) => Stamina.SecondsUntilFull(now, MaxStamina, StaminaInterval);

    private static void Require(long held, long amount, string status, string name, string what)
    {
        if (amount < 0) throw Refusal.BadParameter("An amount cannot be negative.");
        if (held < amount) throw new Refusal(status, name, $"You do not have enough {what}.");
    }
}
