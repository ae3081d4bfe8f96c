namespace Velora.LocalServer;

/// <summary>The mini game points that the story's waiting task still asks for.</summary>
internal static class StoryTasks
{
    /// <returns>0 while no task waits, or when the points are there.</returns>
    public static int PointsStillNeeded(ActionContext context)
    {
        if (context.State<Profile>().IsInTutorial()) return 0;

        var story = PartnerStory.Peek(context);
        if (story.Reading.Mission is not { MissionGroupCd: StoryTable.Mission.Task } mission) return 0;

        var task = MissionRows.Of(context.Content).Parameter.First(row => row.MissionCd == mission.MissionCd);
        return Math.Max(0, task.Conditions.Parameter - context.State<Profile>().MinigamePoints);
    }
}
