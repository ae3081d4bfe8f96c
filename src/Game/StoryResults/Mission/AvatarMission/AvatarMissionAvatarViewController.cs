using App.Avatar;

namespace App.StoryResults;

/// <summary>The player's figure in the outfit mission: tried on without flicker, put back as saved, and saved in a new item.</summary>
public sealed class AvatarMissionAvatarViewController : AvatarSceneBaseController
{
    public AvatarMissionAvatarViewController() => Add(room.Fill());

    protected internal override string? Music => null;

    /// <summary>Below the item's panel and above the buttons.</summary>
    protected override Vector2 SoloFigurePlace => new(0, 570);

    public IEnumerator InitializeAvatar()
    {
        SceneType = AvatarMst.Type.MyAvatar;
        yield return AvatarResourceLoadManager.LoadResource();
        yield return UpdateUserData();
    }

    /// <summary>The saved list mirrors the server's, and the working list is a fresh copy of it; a failure leaves both as they were.</summary>
    public IEnumerator UpdateUserData()
    {
        var request = new MyAvatarListRequest();
        yield return request.Request();
        if (request.IsSucceeded) SetAvatarData();
    }

    public IEnumerator LoadAvatar() => LoadAvatar(null);

    /// <summary>Puts the item on over the saved outfit, from the working list or, while the player lacks it, from the master.</summary>
    public IEnumerator PutOnAvatar(string avatarItemCd)
    {
        if (MyAvatar is not { } figure
            || (AvatarDataManager.GetAvatarByAvatarItemCode(avatarItemCd) ?? AvatarDataManager.CreateUserAvatarItem(avatarItemCd)) is not { } item)
        {
            yield break;
        }

        var temp = ExchangeToTempAvatar(figure);
        yield return figure.EquipAvatar(item);
        RestoreToOriginAvatar(figure, temp);
    }

    /// <summary>Forgets every try-on: the working list and the figure return to the saved outfit.</summary>
    public IEnumerator RestoreAvatar()
    {
        if (MyAvatar is not { } figure)
        {
            yield break;
        }

        AvatarDataManager.ResetTempAvatarList();
        var temp = ExchangeToTempAvatar(figure);
        yield return figure.InitAvatarStatus(AvatarDataManager.GetDefaultMyAvatar(false), setAsDefault: true);
        yield return figure.SetAvatarItemAll(AvatarDataManager.GetEquipMyAvatar());
        RestoreToOriginAvatar(figure, temp);
    }

    /// <summary>Wears the owned item and saves the outfit; <paramref name="onSaved"/> hears whether the save went through.</summary>
    public IEnumerator ChangeAvatar(UserAvatarItem equipAvatar, Action<bool> onSaved)
    {
        if (MyAvatar is not { } figure || AvatarDataManager.GetAvatarByAvatarItemCode(equipAvatar.AvatarItemCd) is not { UserItemId: > 0 } owned)
        {
            onSaved(false);
            yield break;
        }

        yield return figure.EquipAvatar(owned);
        var saved = false;
        yield return OnSaveAvatar(ok => saved = ok);
        if (saved) yield return UpdateUserData();
        onSaved(saved);
    }

    public AvatarViewController? GetAvatarView() => MyAvatar;
}
