using System.Globalization;
using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using SceneSettingInfo = App.Api.EventMst.ScenarioEvent.SceneSettingInfo;

namespace App.Events;

/// <summary>The chapters, scenes and endings of the route that the player plays in a scenario or rookie event.</summary>
public static class ScenarioEventStories
{
    /// <summary>The chapters of the player's route, in master order; none when the master lacks the route.</summary>
    public static List<Chapter> CurrentStoryChapters(this ScenarioSession session) =>
        session.Event.FindStoryByRouteCode(ScenarioEventBaseManager.RouteOf(session).RouteCd)?.ChapterList ?? [];

    /// <summary>
    /// The chapter being read: once the route has branched, the first of the player's route type; before, the one of the chapter
    /// reached. A route type of "0" is a player who has not branched, where an empty one marks a chapter of the common road.
    /// </summary>
    public static Chapter? CurrentStoryChapter(this ScenarioSession session)
    {
        var status = session.Status;
        var found = session.CurrentStoryChapters().Find(chapter => status.IsBranched()
            ? chapter.RouteType == status.RouteType
            : chapter.StoryNum == (status.StoryStatus == EventUserStatus.StoryStatusNotStory ? 1 : ReadNumber(status.StoryStatus)));
        if (found is null) Log.Warning($"No current chapter in the {session.Ref}");
        return found;
    }

    /// <summary>
    /// The scenes that stand for the player's progress, looking at the chapter that the next ticket opens: a first ticket stands at the
    /// start of the chapter after the one reached. The last chapter has a scene per route type, except in partner events.
    /// </summary>
    public static List<SceneSettingInfo> GetCurrentSceneSettingInfo(this ScenarioSession session, int nextTicketNo)
    {
        var (row, status) = (session.Event, session.Status);
        var route = ScenarioEventBaseManager.RouteOf(session);
        var lastChapter = row.StoryList.Find(story => story.EventCharaCd == route.EventCharaCd)?.ChapterList
            .Select(chapter => chapter.StoryNum).DefaultIfEmpty(1).Max() ?? 1;
        var chapter = status.StoryStatus == "" ? 1 : ReadNumber(status.StoryStatus);
        if (chapter < 1) chapter = 1;
        else if (nextTicketNo == 1 && chapter < lastChapter) chapter++;

        var progress = chapter != lastChapter || row.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner
            ? chapter.ToString(CultureInfo.InvariantCulture)
            : status.RouteType;
        return row.SceneSettingList.FindAll(scene => scene.EventRouteCd == route.RouteCd && scene.Progress == progress);
    }

    /// <summary>The ending of a route's branch; null when the master names none.</summary>
    public static EventMst.ScenarioEvent.Endname? GetRouteEndName(this ScenarioSession session, string eventRouteCd, EventStoryList.Route route) =>
        session.Event.EndNameList.Find(end => end.EventRouteCd == eventRouteCd && end.RouteType == EventStoryList.RouteList[route]);

    /// <summary>Whether the player's route has a third branch.</summary>
    public static bool IsRouteC(this ScenarioSession session)
    {
        var route = ScenarioEventBaseManager.RouteOf(session);
        return session.Event.EndNameList.Exists(end => end.RouteType == EventUserStatus.RouteTypeC
            && end.EventRouteCd == route.RouteCd && end.EventCharaCd == route.EventCharaCd);
    }

    private static int ReadNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
