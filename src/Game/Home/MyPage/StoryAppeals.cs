/*
 * Yields up to two lines for the story button, one for a parameter mission and one for an avatar
 * mission, from the user's status and the mission master data.
 */
namespace App.Home;

/// <summary>What the story button says about the missions that the player is on.</summary>
public static class StoryAppeals
{
    public static IEnumerable<string> Of(UserStatus status, MissionMst missions)
    {
        var running = status.MissionList.Find(mission => mission.Type == MissionMst.TypeKey.Parameter);
        if (missions.Parameter.Find(row => row.MissionCd == running?.MissionCd) is { } task)
        {
            // The goal is the condition plus the mission's base, and points below zero count as 0:
            // 100 + 250 - 300 leaves 50 missing. At 0 or less the mission reads as cleared.
            var missing = task.Conditions.Parameter + status.MissionMinigamePBase - Math.Max(0, status.MinigamePoint);
            yield return missing > 0 ? Localize.Format("APPEAL_MESSAGE_MISSION", missing) : Localize.Text("APPEAL_MESSAGE_MISSION_CLEAR");
        }

        if (status.MissionList.Exists(mission => mission.Type == MissionMst.TypeKey.Avatar))
        {
            yield return Localize.Text("APPEAL_MESSAGE_AVATAR");
        }
    }
}
