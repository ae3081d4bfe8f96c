namespace App.Story;

/// <summary>Shows where the story stands, and why it does not simply go on: it was left in the middle, or a mission holds it.</summary>
internal sealed class StoryListResumeModal : ConfirmModalBase
{
    /// <param name="chapter">None for a story that lies outside the chapters' tickets.</param>
    public StoryListResumeModal(UserChapterStatus? chapter, Texture? face, string messageKey, UserStoryList balances) =>
        Add(chapter is null ? null : Heading(chapter, face), Message(Localize.Text(messageKey)), Amounts(balances));

    /// <summary>For an event's story, which costs nothing.</summary>
    public StoryListResumeModal(IUserChapterStatus chapter, IReadOnlyCollection<int>? missionOrderNoList, string messageKey)
    {
        var heading = new StoryProgressChapter();
        var tab = StoryListUtility.GetChapterToggleText(chapter.StoryNum);
        heading.Setup(tab, RouteType.Route.Common, chapter.Progression, missionOrderNoList: missionOrderNoList, ticketCount: chapter.TicketCount);
        Add(Heading(heading, null), Message(Localize.Text(messageKey)));
    }

    public static string MissionKey(MissionGroupCd group, bool isScenarioEvent = false) => group switch
    {
        MissionGroupCd.Avatar => "STORY_LIST_AVATAR_MISSION_OCCURRED",
        MissionGroupCd.ParameterInScenarioEvent when isScenarioEvent => "SCENARIO_EVENT_STORY_LIST_PARAMETER_MISSION_OCCURRED",
        MissionGroupCd.ParameterInScenarioEvent => "SCENARIO_EVENT_STORY_LIST_ROOKIE_PARAMETER_MISSION_OCCURRED",
        _ => "STORY_LIST_PARAMETER_MISSION_OCCURRED",
    };
}
