/*
 * Works out each chapter's place in two steps: Place judges it by story number and clear count,
 * then OnItsRoute corrects that for chapters off the common route. CreateList turns the places
 * into UserChapterStatus objects. It may lower the clear count of the record passed in, so the
 * order of its steps matters.
 */
namespace App.Story;

/// <summary>The chapters as the collection shows them: every route, by all that the player has ever read.</summary>
internal static class CollectionChapterStatus
{
    /// <summary>The clears after which every chapter counts as cleared.</summary>
    private const int RootClearedCount = 2;

    public static List<UserChapterStatus> CreateList(ChapterSources sources)
    {
        // ToList fixes the places while the clear count is still whole. Left lazy, they would be
        // worked out after the count is lowered below, and with one clear every chapter opened by
        // it would close.
        var places = sources.Chapters.Select(chapter => OnItsRoute(chapter, sources, Place(chapter, sources))).ToList();
        if (sources.Stage is not (null or UserStatus.StoryStatusType.Nml or UserStatus.StoryStatusType.Nss)) sources.StoryList.ClearCount--;

        // The point-of-view states are worked out here with the lowered count. They add 1 for a
        // cleared chapter, so a count of 2 lowered to 1 gives 2 readings, not 3.
        return [.. sources.Chapters.Zip(places, (chapter, place) => new UserChapterStatus(chapter, sources, place))];
    }

    private static ChapterPlace Place(StoryListMst.Chapter chapter, ChapterSources sources)
    {
        var (current, clearCount) = (sources.CurrentStoryNum, sources.StoryList.ClearCount);
        // When the player's chapter is not in the list, the first chapter stands in as the current
        // one.
        var isCurrent = current == 0 ? chapter.StoryNum == 1 : sources.StoryList.IsCurrentChapter(chapter);
        var isEnabled = (RouteType.IsCommon(chapter.RouteType) && current >= chapter.StoryNum) || clearCount > 0;
        var isFirstReading = clearCount < 1 && isCurrent;
        // In a first reading at chapter 3, ticket 2, common chapter 2 gets 6 (all read), chapter 3
        // gets 2 and chapter 4 gets 0.
        var progression = isFirstReading ? sources.StoryList.TicketNo : isEnabled ? ChapterPlace.AllRead : 0;
        var isCleared = clearCount >= RootClearedCount || chapter.StoryNum < current;
        return new ChapterPlace(progression, isCurrent, isEnabled, isCleared, IsNew: isFirstReading);
    }

    private static ChapterPlace OnItsRoute(StoryListMst.Chapter chapter, ChapterSources sources, ChapterPlace place)
    {
        var storyList = sources.StoryList;
        var (maxA, maxB) = (sources.CharaInfo?.ClearAMaxFlg == true, sources.CharaInfo?.ClearBMaxFlg == true);
        ChapterPlace Settled(bool isRead, int progression) =>
            place with { IsCleared = isRead, IsEnabled = isRead, Progression = progression };

        // The order of the arms matters. The complete epilogue needs both max flags and must be
        // caught before the general epilogue arm, which checks one. Epilogues come before the
        // cleared-route arm, since clearing a route does not open them. The last arm closes a
        // route neither cleared nor being read, even if Place had opened it.
        return chapter.Route switch
        {
            RouteType.Route.Common => place,
            RouteType.Route.Comp => Settled(maxA && maxB, 1),
            var route when chapter.EpilogueFlg => Settled(route == RouteType.Route.RouteA ? maxA : maxB, 1),
            _ when storyList.IsClearedRoute(chapter.RouteType) => Settled(true, ChapterPlace.AllRead),
            _ when chapter.RouteType == storyList.Route => place with
            {
                IsEnabled = sources.CurrentStoryNum >= chapter.StoryNum,
                Progression = place.IsCurrent ? storyList.TicketNo : place.IsCleared ? ChapterPlace.AllRead : 0,
                IsNew = place.IsCurrent,
            },
            _ => Settled(false, 0),
        };
    }
}
