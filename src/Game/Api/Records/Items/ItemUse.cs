/*
 * Carries plain values with no logic of its own; numbers start at 0 and texts empty, so a value
 * left out looks the same as a real 0 or empty text.
 */
namespace App.Api;

/// <summary>The player's values after using an item.</summary>
public sealed class ItemUse
{
    public long RemainingTicketCount { get; init; }
    [JsonKey("minigame_p")] public long MinigamePoint { get; init; }
    public long GachaPoint { get; init; }
    public long LovePA { get; init; }
    public long LovePB { get; init; }
    public string ItemCd { get; init; } = "";
    public long ItemCount { get; init; }
    public long StaminaPoint { get; init; }
    public long PartyStaminaPoint { get; init; }
    public long ClothesMax { get; init; }
    public long ScenarioEventParameter { get; init; }
    public string ScenarioEventCharaCd { get; init; } = "";
    public long ScenarioEventPartnerParameter { get; init; }
    public long RookieEventMinigameP { get; init; }
    /// <summary>
    /// The key and the property's name differ, so the value is found only through this attribute.
    /// </summary>
    [JsonKey("party_point")] public long PartyEventParameter { get; init; }
    public long PartySupportDeckOpenCount { get; init; }
}
