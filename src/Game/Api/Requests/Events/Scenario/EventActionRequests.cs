/*
 * Sends the player's actions in a story event. Most requests take a StoryEventApi, which supplies
 * the endpoints of the kind of event, so one class serves both the scenario and the rookie event.
 * Entry, the item bonus claim and the friend's reservation name their endpoints directly and serve
 * the scenario event alone. Recoverable statuses come from an override where the endpoint is
 * fixed, and as the first argument of Send where they depend on the kind.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Enters a scenario event.</summary>
public sealed class EventUserEntryRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodScenarioEventError];

    public RequestTask Request(string eventCd) =>
        Send(User(UserApi.EventUserEntry.ForEvent(eventCd), UserApi.AnalyticsLog.Cached(), UserApi.UserEventStatus.Cached()));
}

/// <summary>Changes the player's partner in the event.</summary>
public sealed class EventCharaChangeRequest : StagedRequest
{
    /// <summary>
    /// The new partner is given by its route code. The refusals left to the screen are
    /// CharaChangeCodes, not the OutOfPeriodCodes that the mission and ticket actions pass.
    /// </summary>
    public RequestTask Request(StoryEventApi api, string eventCd, string eventRouteCd) =>
        Send(api.CharaChangeCodes, User(api.CharaChange.ForEvent(eventCd, ("event_route_cd", eventRouteCd))));
}

/// <summary>Clears a mission of the event's story.</summary>
public sealed class EventStoryCompleteMissionRequest : StagedRequest
{
    public RequestTask RequestParameterMission(StoryEventApi api, string eventCd, string missionCd) =>
        Send(api.OutOfPeriodCodes, User(api.StoryCompleteMission.ForEvent(eventCd, ("mission_cd", missionCd))));

    /// <summary>
    /// Uses the same endpoint as RequestParameterMission; the added route_type carries the route
    /// that the player chose.
    /// </summary>
    public RequestTask RequestRouteSelectMission(StoryEventApi api, string eventCd, string missionCd, string routeType) => Send(
        api.OutOfPeriodCodes,
        User(api.StoryCompleteMission.ForEvent(eventCd, ("mission_cd", missionCd), ("route_type", routeType))));
}

/// <summary>Asks which event ticket comes next.</summary>
public sealed class EventStoryNextTicketRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd) => Send(User(api.StoryNextTicket.ForEvent(eventCd)));
}

/// <summary>Asks whether an event ticket may be read.</summary>
public sealed class EventStoryValidRequest : StagedRequest
{
    /// <summary>
    /// Only asks about the ticket; EventStoryCompleteTicketRequest is what completes it, with the
    /// same two parameters.
    /// </summary>
    public RequestTask Request(StoryEventApi api, string eventCd, string ticketCd) =>
        Send(User(api.StoryValid.ForEvent(eventCd, ("ticket_cd", ticketCd))));
}

/// <summary>Completes an event ticket.</summary>
public sealed class EventStoryCompleteTicketRequest : StagedRequest
{
    public RequestTask Request(StoryEventApi api, string eventCd, string ticketCd) =>
        Send(api.OutOfPeriodCodes, User(api.StoryCompleteTicket.ForEvent(eventCd, ("ticket_cd", ticketCd))));
}

/// <summary>Receives the bonuses that using an item earned.</summary>
public sealed class EventBonusReceiveRequest : StagedRequest
{
    /// <summary>
    /// Reads the event status and the special item bonuses after the claim. The rookie event has
    /// its own RookieBonusReceiveRequest, which reads back the status only.
    /// </summary>
    public RequestTask Request(string eventCd) => Send(User(
        UserApi.EventBonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.ItemUse)),
        UserApi.EventUserStatus.ForEvent(eventCd),
        UserApi.EventBonusSpecialitem.ForEvent(eventCd)));
}

/// <summary>Chooses the friend who helps in the event.</summary>
public sealed class EventFriendReserveRequest : StagedRequest
{
    /// <summary>
    /// Leaves to the screen the refusals for the player data and for a card that is not owned.
    /// </summary>
    protected override string[] RecoverableCodes => [Statuses.UserDataError, Statuses.NotHaveCard];

    public RequestTask Request(string eventCd, string friendSearchCode, string avatarItemCd) => Send(User(
        UserApi.EventFriendReserve.ForEvent(eventCd, ("friend_search_code", friendSearchCode), ("avatar_item_cd", avatarItemCd))));
}
