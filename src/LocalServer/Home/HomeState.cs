namespace Velora.LocalServer;

/// <summary>What a player's home screen shows.</summary>
public sealed class HomeState
{
    public const int SlotCount = 5;

    /// <summary>A card's code for each slot; empty or missing for an empty slot.</summary>
    public List<string> Slots { get; set; } = [];

    /// <summary>The codes of the entry flashes that the player has yet to see.</summary>
    public List<string> EntryFlashes { get; init; } = [];

    /// <summary>A type of the table "sales", or empty.</summary>
    public string SaleType { get; set; } = "";

    public long SaleEndsAt { get; set; }
}
