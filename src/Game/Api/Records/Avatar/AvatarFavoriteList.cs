/*
 * Holds slot names and saved outfits as two separate lists, which only the slot number FavoriteNo
 * ties together.
 */
namespace App.Api;

/// <summary>The player's saved outfits and their slots.</summary>
public sealed class AvatarFavoriteList
{
    public int RoomCoordinateMax { get; init; }
    public int LimitCoordinateMax { get; init; }
    public List<FavoriteNameInfo> FavoriteNameList { get; init; } = [];
    public List<FavoriteInfo> FavoriteAvatarList { get; init; } = [];

    /// <summary>
    /// Returns the first outfit with this slot number, or null when no row has it, even if
    /// FavoriteNameList names the slot.
    /// </summary>
    public FavoriteInfo? GetFavoriteAvatar(int favoriteNo) => FavoriteAvatarList.Find(row => row.FavoriteNo == favoriteNo);

    /// <summary>The name of a slot.</summary>
    public sealed class FavoriteNameInfo
    {
        public int FavoriteNo { get; init; }
        public string FavoriteName { get; init; } = "";
    }

    /// <summary>The outfit saved in a slot.</summary>
    public sealed class FavoriteInfo
    {
        /// <summary>
        /// Without the attribute the key would be favorite_id.
        /// </summary>
        [JsonKey("user_avatar_favorite_id")] public int FavoriteId { get; init; }
        public int FavoriteNo { get; init; }
        public string SelectedChara { get; init; } = "";
        public List<AvatarList.AvatarInfo> EquipAvatarList { get; init; } = [];
    }
}
