using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Enters a rookie event.</summary>
public sealed class RookieUserEntryRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodRookieScenarioEventError];

    public RequestTask Request(string eventCd) =>
        Send(User(UserApi.RookieUserEntry.ForEvent(eventCd), UserApi.ItemList, UserApi.AnalyticsLog));
}

/// <summary>Changes the player's partner in the event.</summary>
public sealed class RookieCharaChangeRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
    [
        Statuses.NotPeriodRookieScenarioEventError, Statuses.RookieScenarioEventUserDataError,
        Statuses.RookieScenarioEventCharaMstDataError,
    ];

    public RequestTask Request(string eventCd, string eventRouteCd) =>
        Send(User(UserApi.RookieCharaChange.ForEvent(eventCd, ("event_route_cd", eventRouteCd))));
}

/// <summary>Clears a mission of the event's story.</summary>
public sealed class RookieStoryCompleteMissionRequest() : EventStoryMissionRequest(
    UserApi.RookieStoryCompleteMission, Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError);

/// <summary>Asks which event ticket comes next.</summary>
public sealed class RookieStoryNextTicketRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(User(UserApi.RookieStoryNextTicket.ForEvent(eventCd)));
}

/// <summary>Asks whether an event ticket may be read.</summary>
public sealed class RookieStoryValidRequest() : EventTicketRequest(UserApi.RookieStoryValid);

/// <summary>Completes an event ticket.</summary>
public sealed class RookieStoryCompleteTicketRequest() : EventTicketRequest(
    UserApi.RookieStoryCompleteTicket, Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError);

/// <summary>Receives the bonuses that using an item earned.</summary>
public sealed class RookieBonusReceiveRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(User(
        UserApi.RookieBonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.ItemUse)),
        UserApi.RookieUserStatus.ForEvent(eventCd)));
}
