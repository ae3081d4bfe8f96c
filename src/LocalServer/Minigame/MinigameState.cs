namespace Velora.LocalServer;

/// <summary>A player's runs of the mini game, whose cards were rented and when, and what others' rentals of the player's card earned.</summary>
public sealed class MinigameState
{
    public List<Run> Runs { get; init; } = [];

    /// <summary>When each player's card was last rented, by friend code.</summary>
    public Dictionary<string, long> RentedAt { get; init; } = [];

    /// <summary>Rentals of the player's own card not yet announced, and the gold they earned.</summary>
    public int RentaledCount { get; set; }

    public long RentaledGold { get; set; }

    public IEnumerable<string> RentedOn(long today) => RentedAt.Where(rental => rental.Value >= today).Select(rental => rental.Key);

    /// <summary>
    /// One run, as the history lists it. A partner event's run keeps the partner's points after it as well, which its points raised as
    /// much as the event's; any other run has none (-1).
    /// </summary>
    public sealed record Run(
        long Timestamp,
        string CharaCd,
        long AddGold,
        long AfterGold,
        long AddMinigameP,
        long AfterMinigameP,
        long AfterStaminaP,
        long ConsumedStaminaP,
        string BonusPresentItemCd,
        long AfterPartnerMinigameP = -1);
}
