/*
 * Holds the player's owned copies of dress-up items as rows read from JSON. A copy is identified
 * by UserItemId, while AvatarItemCd only says which item it is, so several rows may share one
 * code.
 */
namespace App.Api;

/// <summary>The dress-up items that the player owns.</summary>
public sealed class AvatarList
{
    public int RoomMax { get; init; }
    public string SelectedChara { get; init; } = "";
    /// <summary>
    /// The attribute is needed because the name alone would give avatar_point.
    /// </summary>
    [JsonKey("avatar_p")] public long AvatarPoint { get; init; }
    public int SkillChangeValue { get; init; }
    public List<AvatarInfo> HaveAvatarList { get; init; } = [];

    /// <summary>
    /// Searches the list from the start and returns null when no copy has this id.
    /// </summary>
    public AvatarInfo? Find(long userItemId) => HaveAvatarList.Find(row => row.UserItemId == userItemId);

    /// <summary>One owned copy of an item.</summary>
    public sealed class AvatarInfo
    {
        public long UserItemId { get; init; }
        public string AvatarItemCd { get; init; } = "";
        public bool EquipFlg { get; init; }
        public bool AnimationFlg { get; init; }
        public bool FavoriteFlg { get; init; }
        public long CreatedAt { get; init; }
        /// <summary>
        /// Starts as an object, so a row without a coordinate key reads as zeros and not as null.
        /// </summary>
        public CoordinateInfo Coordinate { get; init; } = new();
        public bool ReadFlg { get; init; }

        /// <summary>Where and how the item is placed.</summary>
        public sealed class CoordinateInfo
        {
            public long X { get; init; }
            public long Y { get; init; }
            public long Z { get; init; }
            public long Angle { get; init; }
            public bool ReverseFlg { get; init; }
            public bool HideFlg { get; init; }
        }
    }
}
