namespace App.Api;

/// <summary>The player's values after a purchase; an event's parameter is -1 when the item does not concern it.</summary>
public sealed class ShopBuyItem
{
    public long Point { get; init; }
    public long PointFree { get; init; }
    public long PointPurchased { get; init; }
    public long Gold { get; init; }
    public string ItemCd { get; init; } = "";
    public long ItemCount { get; init; }
    public long UserAvatarId { get; init; }
    public long AvatarP { get; init; }
    public long MinigameP { get; init; }
    public long StaminaP { get; init; }
    public long LoveP1 { get; init; }
    public long LoveP2 { get; init; }
    public long RoomAvatarMax { get; init; }
    public long RoomCoordinateMax { get; init; }
    public long ScenarioEventParameter { get; init; }
    public long CollectEventParameter { get; init; }
    public long RookieEventParameter { get; init; }
    public long PartyPoint { get; init; }
    public long PartyStaminaPoint { get; init; }
    public List<ScenarioEventBonus> ScenarioEventBonusList { get; init; } = [];
    public List<ScenarioEventBonus> RookieEventBonusList { get; init; } = [];

    public static ItemTarget StringToItemTarget(string targetString) =>
        Enum.GetValues<ItemTarget>().FirstOrDefault(target => target.ToString() == targetString);

    /// <summary>The value that an item's target names, or null when this record holds no one value for it.</summary>
    public long? GetTargetValue(string targetString) => StringToItemTarget(targetString) switch
    {
        ItemTarget.stamina_p => StaminaP,
        ItemTarget.minigame_p => MinigameP,
        ItemTarget.love_p1 => LoveP1,
        ItemTarget.love_p2 => LoveP2,
        ItemTarget.room_avatar_max => RoomAvatarMax,
        ItemTarget.room_coordinate_max => RoomCoordinateMax,
        _ => null,
    };

    /// <summary>What a shop item can act on, named as the shop master names it.</summary>
    public enum ItemTarget
    {
        None,
        stamina_p,
        minigame_p,
        love_p1,
        love_p2,
        event_parameter,
        room_avatar_max,
        room_coordinate_max,
    }

    /// <summary>An event bonus that the purchase earned.</summary>
    public sealed class ScenarioEventBonus
    {
        [JsonKey("bonus_cd")] public string EventBonusCd { get; init; } = "";
    }
}
