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

    /// <summary>Another player's outfit, from the answer of the profile's request: it is kept by type nowhere, where the player's own is.</summary>
    public IEnumerator InitializeFriendAvatar(AvatarList friends)
    {
        yield return AvatarResourceLoadManager.LoadResource();
        AvatarDataManager.SetAvatarMst(Api.GetMasterClassData<AvatarMst>());
        AvatarDataManager.SetAvatarList(friends.HaveAvatarList);
    }
}
