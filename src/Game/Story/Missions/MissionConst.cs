namespace App.Story;

/// <summary>Which items raise what a mission asks for, and where the shop keeps them.</summary>
public static class MissionConst
{
    /// <summary>What an item is wanted for.</summary>
    public enum ItemType
    {
        FriendShip,
        LovePointAll,
        LovePointA,
        LovePointB,
        ScenarioEventParam,
        RookieEventParam,
    }

    /// <summary>Categories of the item master.</summary>
    public static IReadOnlyDictionary<ItemType, string[]> ItemTypeCategoryCdGroup { get; } = new Dictionary<ItemType, string[]>
    {
        [ItemType.FriendShip] = ["intimate_p_01"],
        [ItemType.LovePointAll] = ["favorite_p_01", "favorite_p_02", "favorite_p_03"],
        [ItemType.LovePointA] = ["favorite_p_01", "favorite_p_03"],
        [ItemType.LovePointB] = ["favorite_p_02", "favorite_p_03"],
        [ItemType.ScenarioEventParam] = ["sevt_intimate_p_01"],
        [ItemType.RookieEventParam] = ["revt_intimate_p_01"],
    };

    /// <summary>Categories of the shop.</summary>
    public static IReadOnlyDictionary<ItemType, string[]> ItemTypeShopCategoryTypeGroup { get; } = new Dictionary<ItemType, string[]>
    {
        [ItemType.FriendShip] = ["4"],
        [ItemType.LovePointAll] = ["5"],
        [ItemType.LovePointA] = ["5"],
        [ItemType.LovePointB] = ["5"],
        [ItemType.ScenarioEventParam] = ["10"],
        [ItemType.RookieEventParam] = ["20"],
    };
}
