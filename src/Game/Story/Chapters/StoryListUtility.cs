/*
 * Builds localized names from a chapter's number, route and progression; common chapters are named
 * by number, the others by their route.
 */
namespace App.Story;

/// <summary>What chapters and routes are called.</summary>
public static class StoryListUtility
{
    /// <summary>
    /// The complete epilogue is tested first, so it wins when both flags are set.
    /// </summary>
    public static string GetChapterToggleText(int chapterNumber, bool isEpilogue = false, bool isEpilogueComp = false) => Localize.Format(
        isEpilogueComp ? "STORY_LIST_CHAPTER_VIEW_COMP" : isEpilogue ? "STORY_LIST_CHAPTER_VIEW_EPILOGUE" : "CHAPTER_NO", chapterNumber);

    public static string GetChapterToggleText(UserChapterStatus chapter) =>
        GetChapterToggleText(chapter.StoryNum, chapter.IsEpilogue, chapter.IsCompEpilogue);

    public static string GetChapterNumber(int chapterNumber, string routeType) =>
        RouteType.GetRoute(routeType) == RouteType.Route.Common ? GetChapterToggleText(chapterNumber) : GetRouteName(routeType);

    /// <summary>
    /// Whatever is not route A is named route B, so callers here sort out common chapters first.
    /// </summary>
    public static string GetRouteName(string routeType) => Localize.Text(RouteType.IsRouteA(routeType) ? "ROUTE_A" : "ROUTE_B");

    public static string GetStoryName(IUserChapterStatus chapter) => RouteType.IsCommon(chapter.ChapterRouteType)
        ? Localize.Format("STORY_READ_CHAPTER_SCENE", chapter.StoryNum, chapter.Progression)
        : Localize.Format("STORY_LIST_ROUTE_NAME", GetRouteName(chapter.ChapterRouteType), chapter.Progression);
}
