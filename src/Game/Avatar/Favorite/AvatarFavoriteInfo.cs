namespace App.Avatar;

/// <summary>One outfit slot as the favourites pass it around: its outfit's id (0 while empty), its number and its name.</summary>
public sealed class AvatarFavoriteInfo
{
    public int FavoriteId { get; init; }

    public int FavoriteNo { get; init; }

    public string FavoriteName { get; set; } = "";

    /// <summary>The slot holds no outfit.</summary>
    public bool IsNew => FavoriteId == 0;
}
