namespace App.Shop;

/// <summary>
/// The label keys of the player's values that buying or using an item changes, one table for the shop's values and the item box's:
/// the two keep their own enums, and a value of the same name in both has the same label.
/// </summary>
public static class ItemValueLabels
{
    private static readonly Dictionary<string, string> KeyByValueName = new()
    {
        ["UserItemCount"] = "USER_ITEM_COUNT",
        ["RemainTickets"] = "STORY_TICKET",
        ["StaminaPoint"] = "STAMINA_POINT",
        ["MinigamePoint"] = "MINIGAME_POINT",
        ["LovePA"] = "LOVE_POINT_A",
        ["LovePB"] = "LOVE_POINT_B",
        ["MinigamePointScenario"] = "MINIGAME_POINT_SCENARIO",
        ["ScenarioEventParameter"] = "MINIGAME_POINT_SCENARIO_MISSION",
        ["ScenarioEventPartnerParameter"] = "MINIGAME_POINT_SCENARIO_PARTNER",
        ["ScenarioEventPoint"] = "MINIGAME_POINT_SCENARIO",
        ["CollectEventParameter"] = "COLLECT_EVENT_USE_ITEM",
        ["RookieEventMinigameP"] = "MINIGAME_POINT_ROOKIE",
        ["PartyStaminaPoint"] = "PARTY_STAMINA_POINT",
        ["PartyEventParameter"] = "MINIGAME_POINT_PARTY",
        ["GachaTicket"] = "GACHA_TICKET",
        ["RoomAvatarMax"] = "ROOM_AVATAR_MAX",
        ["RoomCoordinateMax"] = "ROOM_COORDINATE_MAX",
    };

    /// <summary>Every value of the enum with its label key; a value without one fails at once, not when first shown.</summary>
    public static IReadOnlyDictionary<T, string> For<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(value => value, value => KeyByValueName[value.ToString()]);
}
