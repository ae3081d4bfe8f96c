using App.Avatar;

namespace App.Social;

/// <summary>The dressed figures of a profile, in their room: the player's own, or those of the player whose profile it is.</summary>
public sealed class ProfileAvatarController : AvatarSceneBaseController
{
    public ProfileAvatarController() => Add(room.Fill());

    /// <summary>The player's own outfit, from the cached answers.</summary>
    public IEnumerator InitializeMyAvatar()
    {
        yield return AvatarResourceLoadManager.LoadResource();
        AvatarDataManager.SetUserStatus(Api.GetUserClassData<UserStatus>());
        AvatarDataManager.SetAvatarMst(Api.GetMasterClassData<AvatarMst>());
        AvatarDataManager.SetAvatarList(Api.GetUserClassData<AvatarList>().HaveAvatarList);
    }

    /// <summary>
    /// A figure out of sight that has the loader draw the player's own picture, dressed as the client holds them, rather than fetch one
    /// they may never have saved, so that their own row in a list of players shows them. The screen adds it beside the loader.
    /// </summary>
    public static ProfileAvatarController DrawsOwnPicture(ThumbnailLoader thumbnails)
    {
        var figure = new ProfileAvatarController { Visible = false };
        thumbnails.DrawInstead(code => code != "" && code == UserConfig.GetFrinendSearchCode(), figure.TakeMyPicture);
        return figure;
    }

    /// <summary>
    /// The player's figure in what they wear now, taken as a save's camera takes its small picture, whether or not they ever saved an
    /// outfit: the picture of their own row in the lists of players. Nothing is delivered when the outfit cannot be read.
    /// </summary>
    public IEnumerator TakeMyPicture(Action<Texture> taken)
    {
        var request = new MyAvatarListRequest();
        yield return request.Request();
        if (!request.IsSucceeded) yield break;

        yield return InitializeMyAvatar();
        SceneType = AvatarMst.Type.MyAvatar;
        yield return LoadAvatar();
        if (MyAvatar is not { } figure) yield break;

        var small = "";
        yield return new AvatarCamera().Take(
            figure, AvatarDataManager.GetEquipBgAvatar()?.AvatarItemCd, AvatarResourceLoadManager, (_, half) => small = half);
        ClearAvatarAll();
        if (small != "" && Texture.Decode(Convert.FromBase64String(small)) is { } picture) taken(picture);
    }

    /// <summary>Another player's outfit, from the answer of the profile's request: it is kept by type nowhere, where the player's own is.</summary>
    public IEnumerator InitializeFriendAvatar(AvatarList friends)
    {
        yield return AvatarResourceLoadManager.LoadResource();
        AvatarDataManager.SetAvatarMst(Api.GetMasterClassData<AvatarMst>());
        AvatarDataManager.SetAvatarList(friends.HaveAvatarList);
    }
}
