/*
 * Loads the data of the rookie event's screens, mostly as a stage of master tables followed by a
 * stage of user calls. The endpoints are the rookie event's own, while most of the table lists
 * come from EventMasters and are shared with other kinds of event. Two of the loads, the top page
 * and the run's result, also claim bonuses, so sending them does more than read. Requests that
 * override RecoverableCodes leave those refusals to the screen.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads a rookie event and the player's state in it.</summary>
public sealed class RookieEventStatusRequest : StagedRequest
{
    /// <summary>
    /// The player's status and event status are asked for through Cached(), the status in this
    /// event without it.
    /// </summary>
    public RequestTask Request(string eventCd) => Send(
        Masters(MasterApi.Rookie),
        User(UserApi.UserStatus.Cached(), UserApi.RookieUserStatus.ForEvent(eventCd), UserApi.UserEventStatus.Cached()));
}

/// <summary>Loads the event's top page and receives the bonuses for visiting it.</summary>
public sealed class RookieEventMypageRequest : StagedRequest
{
    /// <summary>
    /// The bonus claim is part of the load, so a repeat of this request claims again for the Mypage
    /// scene. The route code goes only to the story list; the other event calls take the event code
    /// alone.
    /// </summary>
    public RequestTask Request(string eventCd, string eventRouteCd) => Send(
        EventMasters.TopPage,
        User(
            UserApi.RookieStoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)),
            UserApi.RookieBonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.Mypage)),
            UserApi.RookieBonusSpecialitem.ForEvent(eventCd),
            UserApi.BannerList, UserApi.UserEventStatus));
}

/// <summary>Loads the event's partner choice.</summary>
public sealed class RookieChangePartnerRequest : StagedRequest
{
    public RequestTask Request(string eventCd, string eventRouteCd) => Send(
        EventMasters.PartnerChoice,
        User(UserApi.RookieStoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd))));
}

/// <summary>Loads the event's chapter list.</summary>
public sealed class RookieEventStoryListRequest : StagedRequest
{
    /// <summary>
    /// The refusal for a period that is over is listed under both the scenario and the rookie
    /// status, so either one reaches the screen.
    /// </summary>
    protected override string[] RecoverableCodes => [Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError];

    /// <summary>
    /// The epilogues are asked for unconditionally, whereas EventStoryListRequest leaves them out
    /// for a partner event.
    /// </summary>
    public RequestTask Request(string eventCd, string eventRouteCd) => Send(
        EventMasters.ChapterList,
        User(
            UserApi.RookieStoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)),
            UserApi.RookieStoryNextTicket.ForEvent(eventCd),
            UserApi.RookieEpilogueGet.ForEvent(eventCd)));
}

/// <summary>Loads the event's mission scene.</summary>
public sealed class RookieEventMissionRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError];

    /// <summary>
    /// Needs just two master tables, so it lists them here instead of taking a shared stage from
    /// EventMasters.
    /// </summary>
    public RequestTask Request(string eventCd, string eventRouteCd) => Send(
        Masters(MasterApi.Event, MasterApi.Voice),
        User(
            UserApi.RookieStoryList.ForEvent(eventCd, ("event_route_cd", eventRouteCd)), UserApi.RookieStoryNextTicket.ForEvent(eventCd),
            UserApi.UserEventStatus));
}

/// <summary>Loads the masters of the event's story result.</summary>
public sealed class RookieEventStoryCompleteRequest : StagedRequest
{
    /// <summary>
    /// Sends no user stage and so needs no event code. The ten tables are those of
    /// EventMasters.TopPage without CardSkill.
    /// </summary>
    public RequestTask Request() => Send(Masters(
        MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still,
        MasterApi.Present, MasterApi.Voice, MasterApi.Title));
}

/// <summary>Loads the event's epilogue shop.</summary>
public sealed class RookieEventEpilogueShopRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError];

    public RequestTask Request(string eventCd) => Send(EventMasters.EpilogueShop, User(UserApi.RookieEpilogueGet.ForEvent(eventCd)));
}

/// <summary>Loads the event's bonus list.</summary>
public sealed class RookieEventBonusListRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        EventMasters.BonusList,
        User(UserApi.StoryListSpecial.Cached(), UserApi.LetterList.Cached(), UserApi.RookieBonusSpecialitem.ForEvent(eventCd)));
}

/// <summary>Loads the result of a run and receives the bonuses that it earned.</summary>
public sealed class RookieEventMinigameResultRequest : StagedRequest
{
    /// <summary>
    /// Claims the bonuses of the Result scene, then lists the next ticket after the claim. The card
    /// list and the player's status go through Cached().
    /// </summary>
    public RequestTask Request(string eventCd) => Send(
        EventMasters.MinigameResult,
        User(
            UserApi.CardList.Cached(), UserApi.UserStatus.Cached(),
            UserApi.RookieBonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.Result)),
            UserApi.RookieStoryNextTicket.ForEvent(eventCd)));
}
