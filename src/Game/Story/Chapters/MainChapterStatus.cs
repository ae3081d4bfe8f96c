/*
 * Selects the chapters to list, works out each one's place from the current story number, and
 * wraps it in a UserChapterStatus. An open mission to choose a route or epilogue changes the
 * places of chapters off the common route. The clear count of the record passed in may be lowered
 * first, so a second call on that record could lower it again.
 */
namespace App.Story;

/// <summary>The chapters of the reading under way: both routes before the fork, the chosen one after it.</summary>
internal static class MainChapterStatus
{
    public static List<UserChapterStatus> CreateList(ChapterSources sources)
    {
        var storyList = sources.StoryList;
        // Must precede the query: the point-of-view states built there add the current reading to
        // this count themselves.
        if (sources.Stage is not (null or UserStatus.StoryStatusType.Nml)) storyList.ClearCount--;

        var beforeChapterCd = storyList.GetBeforeChapterCd(sources.Chapters);
        return
        [
            .. from chapter in sources.Chapters
               where RouteType.IsCommon(storyList.Route) || IsOnRoute(chapter, storyList)
               let place = Place(chapter, sources) with { IsReread = chapter.MainChapterCd == beforeChapterCd }
               select new UserChapterStatus(chapter, sources, place),
        ];
    }

    private static bool IsOnRoute(StoryListMst.Chapter chapter, UserStoryList storyList) =>
        RouteType.IsCommon(chapter.RouteType) || chapter.RouteType == storyList.Route;

    private static ChapterPlace Place(StoryListMst.Chapter chapter, ChapterSources sources)
    {
        var current = sources.CurrentStoryNum;
        var isCurrent = sources.StoryList.IsCurrentChapter(chapter);
        var isReached = IsOnRoute(chapter, sources.StoryList) && current >= chapter.StoryNum;
        // At chapter 3, ticket 2, chapter 2 gets 6 (all read), chapter 3 gets 2 and chapter 4 gets
        // 0.
        var progression = isCurrent ? sources.StoryList.TicketNo : isReached ? ChapterPlace.AllRead : 0;
        var place = new ChapterPlace(progression, isCurrent, isReached, IsCleared: chapter.StoryNum < current, IsNew: isCurrent);
        if (RouteType.IsCommon(chapter.RouteType)) return place;

        var onOffer = place with { IsEnabled = true, Progression = 1 };
        // During the route choice, chapters up to the next number are offered on both routes: at
        // chapter 5, number 6 is offered and 7 is not. During the epilogue choice only epilogues
        // are offered, and the other route chapters count as cleared.
        return sources.OpenMissionType switch
        {
            MissionGroupCd.Route when !chapter.EpilogueFlg && chapter.StoryNum <= current + 1 => onOffer,
            MissionGroupCd.Choice_Premier_Route => chapter.EpilogueFlg ? onOffer : place with { IsCleared = true },
            _ => place,
        };
    }
}
