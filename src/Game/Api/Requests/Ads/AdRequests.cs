using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the rewarded-ad list, with the player's party state while a party event runs.</summary>
public sealed class AdListRequest : StagedRequest
{
    public RequestTask Request(string adId, string amIv, string? partyEventCd) => Send(
        Masters(MasterApi.AdNetworkAppLovin, MasterApi.Present, MasterApi.Item, MasterApi.Card, MasterApi.Avatar),
        User(
            UserApi.RewardInfo.With(("advertising_id", adId), ("am_iv", amIv)),
            UserApi.AdNetworkList, UserApi.UserStatus, PartyStatus(partyEventCd)));

    internal static ApiCall<UserApi>? PartyStatus(string? eventCd) =>
        string.IsNullOrEmpty(eventCd) ? null : UserApi.PartyUserStatus.ForEvent(eventCd);
}

/// <summary>Claims the reward of an ad watched from the list.</summary>
public sealed class AdListSaveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.UserStaminaMaxError, Statuses.PartyEventNotCanUseItemStaminaMaxError];

    public RequestTask Request(string adNetworkCd, string adInfo, string? partyEventCd) => Send(User(
        UserApi.AdNetworkSave.With(("adnetwork_cd", adNetworkCd), ("adInfo", adInfo)),
        UserApi.AdNetworkList, UserApi.UserStatus, AdListRequest.PartyStatus(partyEventCd)));
}

/// <summary>Asks what an ad watched in one place would grant.</summary>
public sealed class AdNetworkGetRequest : StagedRequest
{
    public RequestTask Request(string type) => Send(User(UserApi.AdNetworkGet.With(("type", type))));
}

/// <summary>Claims the reward of an ad watched in one place.</summary>
public sealed class AdNetworkSaveRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
    [
        Statuses.StaminaMaxError, Statuses.AdNetworkError, Statuses.AdNetworkRewardError, Statuses.AdNetworkLimitCountError,
        Statuses.AdNetworkConditionError, Statuses.PartyEventStaminaMaxError, Statuses.PartyEventUserParameterMaxError,
    ];

    public RequestTask Request(string adNetworkCd, string type, string adInfo) => Send(User(
        UserApi.AdNetworkSave.With(("adnetwork_cd", adNetworkCd), ("adInfo", adInfo)),
        UserApi.UserStatus,
        UserApi.StoryList.When(type == AdNetworkAppLovinMst.Type.Story)));
}
