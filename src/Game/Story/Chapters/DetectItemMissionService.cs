/*
 * Both checks need the item to be visible on the chapter and the player's mission to be in the
 * master's announcement list for that kind of item.
 */
namespace App.Story;

/// <summary>Tells whether the player's open mission announces a chapter's letter or card.</summary>
public static class DetectItemMissionService
{
    public static bool IsMissionOccured(UserStoryList storyList, StoryListMst.Chapter chapter, MissionMst missions) =>
        chapter.LetterData.Visible && OccuredMission(storyList, missions.LetterAnnouncement);

    public static bool IsCardMissionOccured(UserStoryList storyList, StoryListMst.Chapter chapter, MissionMst missions) =>
        chapter.CardData.Visible && OccuredMission(storyList, missions.CardAnnouncement);

    /// <summary>
    /// Without an open mission the answer is false, whatever code the record holds.
    /// </summary>
    private static bool OccuredMission(UserStoryList storyList, IEnumerable<IMissionInfo> missions) =>
        storyList.ExistsMission && missions.Any(mission => mission.MissionCd == storyList.MissionCd);
}
