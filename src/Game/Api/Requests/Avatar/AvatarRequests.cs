using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads a dress-up screen.</summary>
public sealed class MyAvatarListRequest : StagedRequest
{
    public RequestTask Request() => Load(UserApi.UserStatus.Cached());

    public RequestTask RequestForceUserStatus() => Load(UserApi.UserStatus);

    private RequestTask Load(ApiCall<UserApi> status) => Send(
        Masters(MasterApi.Avatar, MasterApi.Voice, MasterApi.ShopItem, MasterApi.Item),
        User(UserApi.AvatarList.Cached(), status, UserApi.UserEventStatus.Cached(), UserApi.ShopGetLimitItem, UserApi.ItemList.Cached()));
}

/// <summary>Loads the dress-up shop.</summary>
public sealed class MyAvatarShopRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Avatar, MasterApi.Voice, MasterApi.ShopItem, MasterApi.Item, MasterApi.Chara),
        User(
            UserApi.AvatarList.Cached(), UserApi.UserStatus.Cached(), UserApi.UserEventStatus.Cached(), UserApi.ItemList.Cached(),
            UserApi.ShopGetLimitItem));
}

/// <summary>Saves a dressed figure with its two thumbnails, each a PNG in Base64.</summary>
public sealed class AvatarSaveRequest : StagedRequest
{
    /// <summary>The server's reasons for refusing an outfit: the screen shows them and stays as it was.</summary>
    protected override string[] RecoverableCodes =>
    [
        Statuses.AvatarImageError, Statuses.NotHaveAvatarError, Statuses.InitAvatarError, Statuses.ExclusiveCharaAvatarError,
        Statuses.AvatarLocationError, Statuses.DuplicateAvatarEquipError,
    ];

    public RequestTask Request(
        string charaCd, string captureTexture, string captureTextureSmall, string changeAvatarType, IEnumerable<WornItem> equipAvatarList)
    {
        var save = UserApi.AvatarSave.With(
            ("chara_cd", charaCd), ("change_avatar_type", changeAvatarType), ("equip_avatars", equipAvatarList.Select(Describe).ToList()),
            ("thumbnail_image", captureTexture), ("thumbnail_image_s", captureTextureSmall));
        return Send(User(save, UserApi.AvatarList, UserApi.UserStatus));
    }

    private static Dictionary<string, object?> Describe(WornItem item) => new()
    {
        ["user_item_id"] = item.UserItemId,
        ["coordinate"] = new Dictionary<string, object?>
        {
            ["x"] = (int)item.X,
            ["y"] = (int)item.Y,
            ["z"] = (int)item.Z,
            ["angle"] = (int)item.Angle,
            ["reverse_flg"] = item.ReverseFlg ? 1 : 0,
            ["hide_flg"] = item.HideFlg ? 1 : 0,
        },
    };

    /// <summary>An owned item with its placement.</summary>
    public sealed record WornItem(long UserItemId, float X, float Y, float Z, float Angle, bool ReverseFlg, bool HideFlg);
}

/// <summary>Sells dress-up items.</summary>
public sealed class AvatarDeleteRequest : StagedRequest
{
    /// <summary>The server's reasons for refusing a sale: the screen shows them and stays as it was.</summary>
    protected override string[] RecoverableCodes =>
        [Statuses.NotHaveAvatarError, Statuses.AvatarItemMstDataError, Statuses.AttachmentAvatarDeleteError, Statuses.AvatarItemCanNotDeletedError];

    public RequestTask Request(IEnumerable<long> sellUserItemIdList) => Send(User(
        UserApi.AvatarDelete.With(("user_item_ids", Rows("user_item_id", sellUserItemIdList))),
        UserApi.AvatarList, UserApi.UserStatus));
}

/// <summary>Records dress-up items as seen.</summary>
public sealed class AvatarReadRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> itemCdList) =>
        Send(User(UserApi.AvatarRead.With(("item_list", Rows("item_cd", itemCdList))), UserApi.AvatarList));
}
