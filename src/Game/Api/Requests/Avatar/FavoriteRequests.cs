/*
 * Reads and changes the player's outfit slots, each request going out as one exchange. A change
 * puts its own action first and then asks afresh for the lists that show the result, so the caller
 * needs no separate reload.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the saved outfits.</summary>
public sealed class AvatarFavoriteListRequest : StagedRequest
{
    /// <summary>
    /// The bare endpoints convert to calls that bypass the cache, so slots and shop limits are
    /// always asked anew.
    /// </summary>
    public RequestTask Request() => Send(
        Masters(MasterApi.Avatar, MasterApi.ShopItem, MasterApi.Item),
        User(
            UserApi.AvatarList.Cached(), UserApi.AvatarFavoriteList, UserApi.UserStatus.Cached(), UserApi.ShopGetLimitItem,
            UserApi.ItemList.Cached()));
}

/// <summary>Saves the worn outfit in a slot.</summary>
public sealed class AvatarFavoriteSaveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.AvatarFavoriteGetError];

    /// <summary>
    /// Only the slot number is sent, not the outfit's items.
    /// </summary>
    public RequestTask Request(int favoriteNo) =>
        Send(User(UserApi.AvatarFavoriteSave.With(("favorite_no", favoriteNo)), UserApi.AvatarFavoriteList, UserApi.AvatarList));
}

/// <summary>Renames a slot.</summary>
public sealed class AvatarFavoriteSavenameRequest : StagedRequest
{
    /// <summary>
    /// Joins the slot error with the shared name refusals that renaming a deck also uses.
    /// </summary>
    protected override string[] RecoverableCodes => [Statuses.AvatarFavoriteGetError, .. RefusedText.Name];

    public RequestTask Request(int favoriteNo, string name) =>
        Send(User(UserApi.AvatarFavoriteSavename.With(("favorite_no", favoriteNo), ("name", name)), UserApi.AvatarFavoriteList));
}

/// <summary>Empties slots.</summary>
public sealed class AvatarFavoriteDeleteRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.AvatarFavoriteGetError];

    /// <summary>
    /// Slots 1 and 3 go out as two objects, {favorite_no: 1} and {favorite_no: 3}; an empty
    /// sequence still sends the call, with an empty list.
    /// </summary>
    public RequestTask Request(IEnumerable<int> favoriteNos) => Send(User(
        UserApi.AvatarFavoriteDelete.With(("favorite_no_list", Rows("favorite_no", favoriteNos))),
        UserApi.AvatarFavoriteList, UserApi.AvatarList));
}
