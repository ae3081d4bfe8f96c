namespace App.Api;

/// <summary>Loads the partner choice.</summary>
public sealed class ChangePartnerTopRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Present, MasterApi.Card, MasterApi.Chara),
        User(UserApi.StoryInit, UserApi.StoryStatus, UserApi.UserStatus, UserApi.CharaListSelected));
}

/// <summary>Chooses a partner; a reset flag of 1 starts their story again.</summary>
public sealed class ChangePartnerCharaSaveRequest : StagedRequest
{
    public RequestTask Request(string charaCd, int resetFlg) => Send(
        Masters(MasterApi.Card, MasterApi.Present),
        User(
            UserApi.CharaSave.With(("chara_cd", charaCd), ("reset_flg", resetFlg)),
            UserApi.UserStatus, UserApi.StoryList, UserApi.UserCollectionBadge, UserApi.CharaListSelected, UserApi.CardList,
            UserApi.PresentList));
}

/// <summary>Loads the characters chosen as partner before.</summary>
public sealed class CharaListSelectedRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.CharaListSelected.Cached()));
}
