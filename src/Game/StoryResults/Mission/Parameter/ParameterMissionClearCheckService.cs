using EventMission = App.Api.EventMst.ScenarioEvent.Story.Chapter.Mission;

namespace App.StoryResults;

/// <summary>Tells other screens whether the player has the points for the open mission.</summary>
public static class ParameterMissionClearCheckService
{
    public static UserStatus.MissionListInfo? FindUserParameterMission(UserStatus userStatus) =>
        userStatus.MissionList.Find(mission => mission.Type == UserStatus.MissionListInfo.TypeParameter);

    public static bool CanClear(UserStatus userStatus, MissionMst missionMaster) =>
        FindUserParameterMission(userStatus) is { } open
        && missionMaster.Parameter.Find(row => row.MissionCd == open.MissionCd) is { } mission
        && userStatus.MinigamePoint >= mission.Conditions.Parameter + userStatus.MissionMinigamePBase;

    /// <summary>
    /// Whether the love gathered in the event meets its love mission, the measure that the mission screen and the server clear it by.
    /// Either requirement will do; one of 0 is no requirement, and is never met.
    /// </summary>
    public static bool CanClearEventMission(int eventParameter, EventStoryNextTicket storyNextTicket)
    {
        return storyNextTicket.MissionGroupCd == EventMission.MissionTypeParameterMission
            && (IsMet(storyNextTicket.RequiredAParameter) || IsMet(storyNextTicket.RequiredBParameter));

        bool IsMet(int required) => required != 0 && eventParameter >= required;
    }
}
