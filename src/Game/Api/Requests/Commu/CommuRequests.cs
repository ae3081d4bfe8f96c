using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the list of affinity rooms.</summary>
public sealed class CommuCharaListRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Commu, MasterApi.Chara), User(UserApi.CommuCharaList));
}

/// <summary>Loads a character's affinity room.</summary>
public sealed class CommuRoomRequest : StagedRequest
{
    public RequestTask Request(string charaCd) => Send(
        Masters(
            MasterApi.Commu, MasterApi.Card, MasterApi.Avatar, MasterApi.Item, MasterApi.Letter, MasterApi.StorySpecial, MasterApi.Present,
            MasterApi.Voice, MasterApi.Chara, MasterApi.Still),
        User(
            UserApi.LetterList.Cached(), UserApi.UserStatus.Cached(), UserApi.StoryListSpecial.Cached(),
            UserApi.CommuCharaStatus.With(("chara_cd", charaCd)),
            UserApi.ItemList.Cached(),
            UserApi.CommuBonusTitleList.With(("chara_cd", charaCd))));
}

/// <summary>Receives a level bonus. One that another device has received already is refused with nothing granted.</summary>
public sealed class CommuBonusReceiveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.RewardAlreadyReceivedError];

    public RequestTask Request(string commuCharaBonusCd, string charaCd) => Send(User(
        UserApi.CommuBonusReceive.With(("bonus_list", Rows("commu_chara_bonus_cd", [commuCharaBonusCd]))),
        UserApi.AvatarList, UserApi.ItemList, UserApi.LetterList, UserApi.StoryListSpecial, UserApi.PresentList,
        UserApi.CommuCharaStatus.With(("chara_cd", charaCd))));
}

/// <summary>Reads a character's affinity afresh, as a refused receipt leaves it.</summary>
public sealed class CommuCharaStatusRequest : StagedRequest
{
    public RequestTask Request(string charaCd) => Send(User(UserApi.CommuCharaStatus.With(("chara_cd", charaCd))));
}

/// <summary>Raises a character's highest level.</summary>
public sealed class CommuCharaLimitbreakRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.UserItemCountError, Statuses.RewardAlreadyReceivedError];

    public RequestTask Request(string charaCd) => Send(User(
        UserApi.CommuCharaLimitbreak.With(("chara_cd", charaCd)),
        UserApi.CommuCharaStatus.With(("chara_cd", charaCd)),
        UserApi.ItemList));
}

/// <summary>Records a level-up as shown.</summary>
public sealed class CommuCharaReadRequest : StagedRequest
{
    public RequestTask Request(string charaCd) => Send(User(UserApi.CommuCharaRead.With(("chara_cd", charaCd))));
}
