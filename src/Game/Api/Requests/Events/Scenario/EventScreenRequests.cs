using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads an event and the player's state in it.</summary>
public sealed class EventStatusRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd) => Send(
        Masters(api.Master),
        User(api.PlayerStatus, api.Status.ForEvent(eventCd), UserApi.UserEventStatus.Cached()));
}

/// <summary>Loads the event's top page and receives the bonuses for visiting it.</summary>
public sealed class EventMypageRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, string eventRouteCd, EventType eventType) => Send(
        EventMasters.TopPage,
        User(
            api.StoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)),
            api.BonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.Mypage)),
            api.BonusSpecialitem.ForEvent(eventCd),
            UserApi.BannerList, UserApi.UserEventStatus,
            api.PartnerStatusOf(eventCd, eventType),
            api.StoryNextTicket.ForEvent(eventCd)));
}

/// <summary>Loads the event's partner choice.</summary>
public sealed class EventChangePartnerRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, string eventRouteCd, EventType eventType) => Send(
        EventMasters.PartnerChoice,
        User(api.StoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)), api.PartnerStatusOf(eventCd, eventType)));
}

/// <summary>Loads the event's chapter list; a partner event has no epilogues.</summary>
public sealed class EventStoryListRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, string eventRouteCd, EventType eventType) => Send(
        api.OutOfPeriodCodes,
        EventMasters.ChapterList,
        User(
            api.StoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)),
            api.StoryNextTicket.ForEvent(eventCd),
            api.EpilogueGet.ForEvent(eventCd).When(!api.HasPartners(eventType))));
}

/// <summary>Loads the event's mission scene.</summary>
public sealed class EventMissionRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, string eventRouteCd) => Send(
        api.OutOfPeriodCodes,
        Masters(MasterApi.Event, MasterApi.Voice),
        User(
            api.StoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)), api.StoryNextTicket.ForEvent(eventCd),
            UserApi.UserEventStatus));
}

/// <summary>Loads the masters of the event's story result.</summary>
public sealed class EventStoryCompleteRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api) => Send(Masters([.. api.StoryResultMasters]));
}

/// <summary>Loads the event's epilogue shop.</summary>
public sealed class EventEpilogueShopRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd) =>
        Send(api.OutOfPeriodCodes, EventMasters.EpilogueShop, User(api.EpilogueGet.ForEvent(eventCd)));
}

/// <summary>Loads the event's ranking.</summary>
public sealed class EventRankingRequest : StagedRequest
{
    public RequestTask Request(string eventCd, EventType eventType, int dataCount) => Send(
        // The rewards' tables name what each border brings.
        EventMasters.Rewards,
        User(
            UserApi.EventUserStatus.ForEvent(eventCd),
            UserApi.EventRankingList.ForEvent(eventCd, ("limit", dataCount)),
            UserApi.EventRankingPartnerStatus.ForEvent(eventCd).When(eventType == EventType.Partner)));
}

/// <summary>Loads one partner's ranking, which only partner events have.</summary>
public sealed class EventRankingCharaDetailRequest : StagedRequest
{
    public RequestTask Request(string eventCd, string eventCharaCd, int dataCount) => Send(
        Masters(MasterApi.Card, MasterApi.Chara, MasterApi.Title),
        User(
            UserApi.EventRankingPartnerList.ForEvent(eventCd, ("limit", dataCount), ("event_chara_cd", eventCharaCd)),
            UserApi.EventRankingPartnerStatus.ForEvent(eventCd)));
}

/// <summary>Loads the event's bonus list.</summary>
public sealed class EventBonusListRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, EventType eventType) => Send(
        EventMasters.BonusList,
        User(
            UserApi.StoryListSpecial.Cached(), UserApi.LetterList.Cached(),
            api.BonusSpecialitem.ForEvent(eventCd),
            api.PartnerStatusOf(eventCd, eventType)));
}

/// <summary>Loads the items that can be used in an event.</summary>
public class EventItemUseRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.Present), User(UserApi.UserStatus, UserApi.UserEventStatus, UserApi.ItemList, UserApi.PresentList));
}

/// <summary>Loads the result of a run and receives the bonuses that it earned.</summary>
public sealed class EventMinigameResultRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd) => Send(
        EventMasters.MinigameResult,
        User(
            UserApi.CardList.Cached(), UserApi.UserStatus.Cached(),
            api.BonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.Result)),
            api.StoryNextTicket.ForEvent(eventCd)));
}

/// <summary>Loads the players who can help in the event.</summary>
public sealed class EventFriendListRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodScenarioEventError];

    public RequestTask Request(string eventCd) => Send(Masters(MasterApi.Avatar), User(UserApi.EventFriendList.ForEvent(eventCd)));
}
