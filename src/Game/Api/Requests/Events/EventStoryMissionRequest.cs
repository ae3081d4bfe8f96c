namespace App.Api;

/// <summary>Clears a mission of an event's story: the same for every kind of event but for the action and the statuses.</summary>
public abstract class EventStoryMissionRequest(UserApi action, params string[] recoverableCodes) : StagedRequest
{
    protected override string[] RecoverableCodes => recoverableCodes;

    public RequestTask RequestParameterMission(string eventCd, string missionCd) =>
        Send(User(action.ForEvent(eventCd, ("mission_cd", missionCd))));

    public RequestTask RequestRouteSelectMission(string eventCd, string missionCd, string routeType) =>
        Send(User(action.ForEvent(eventCd, ("mission_cd", missionCd), ("route_type", routeType))));
}
