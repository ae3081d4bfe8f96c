using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads a party event and the player's state in it.</summary>
public sealed class PartyEventStatusRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        Masters(MasterApi.Party),
        User(UserApi.UserStatus.Cached(), UserApi.PartyUserStatus.ForEvent(eventCd)));
}

/// <summary>Loads the event's top page and receives the bonuses for visiting it.</summary>
public sealed class PartyEventMypageRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        Masters(
            MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Present,
            MasterApi.Voice, MasterApi.CardSkill, MasterApi.Party, MasterApi.Still, MasterApi.Title),
        User(
            UserApi.BannerList, UserApi.UserEventStatus,
            UserApi.PartyUserMypage.ForEvent(eventCd),
            UserApi.PartyBonusReceive.ForEvent(eventCd, ("action_type", PartyBonusReceive.Mypage)),
            UserApi.PartyBonusEarlylist.ForEvent(eventCd)));
}

/// <summary>Loads the early bonuses afresh, as one may have been earned since the top page loaded.</summary>
public sealed class PartyEventEarlyListRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(User(UserApi.PartyBonusEarlylist.ForEvent(eventCd)));
}

/// <summary>Loads the event's bonus list.</summary>
public sealed class PartyEventBonusListRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        EventMasters.Rewards,
        User(UserApi.StoryListSpecial.Cached(), UserApi.LetterList.Cached(), UserApi.PartyBonusEarlylist.ForEvent(eventCd)));
}

/// <summary>Loads the event's ranking.</summary>
public sealed class PartyEventRankingRequest : StagedRequest
{
    public RequestTask Request(string eventCd, int dataCount) => Send(
        EventMasters.Rewards,
        User(UserApi.PartyUserStatus.ForEvent(eventCd), UserApi.PartyRankingList.ForEvent(eventCd, ("limit", dataCount))));
}

/// <summary>Loads the items that can be used in a party event.</summary>
public sealed class PartyEventItemUseRequest : EventItemUseRequest;

/// <summary>Loads the result of a run and receives the bonuses that it earned.</summary>
public sealed class PartyEventMinigameResultRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        EventMasters.MinigameResult,
        User(
            UserApi.CardList.Cached(), UserApi.UserStatus.Cached(),
            UserApi.PartyBonusReceive.ForEvent(eventCd, ("action_type", PartyBonusReceive.Minigame))));
}

/// <summary>Loads the ways to recover party stamina.</summary>
public sealed class PartyStaminaRecoverRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        Masters(MasterApi.Item, MasterApi.ShopItem, MasterApi.AdNetworkAppLovin, MasterApi.Present),
        User(
            UserApi.UserStatus, UserApi.UserEventStatus, UserApi.ItemList, UserApi.ShopGetLimitItem, UserApi.PresentList,
            UserApi.PartyUserStatus.ForEvent(eventCd),
            UserApi.AdNetworkGet.With(("type", AdNetworkAppLovinMst.Type.PartyMinigame))));
}

/// <summary>Joins the event by visiting its top page.</summary>
public sealed class PartyEventUserMypageRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodPartyEventError];

    public RequestTask Request(string eventCd) => Send(User(UserApi.PartyUserMypage.ForEvent(eventCd)));
}

/// <summary>Receives the bonuses due on one of the occasions that <see cref="PartyBonusReceive"/> names.</summary>
public sealed class PartyEventBonusReceiveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.PartyEventActionTypeError];

    public RequestTask Request(string eventCd, string actionType) =>
        Send(User(UserApi.PartyBonusReceive.ForEvent(eventCd, ("action_type", actionType))));
}
