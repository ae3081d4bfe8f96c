namespace App.Story;

/// <summary>The state of a chapter's point-of-view story.</summary>
public enum PovStatus
{
    None,

    /// <summary>It opens later in this reading.</summary>
    Inactive,

    /// <summary>It opens in a later reading.</summary>
    Locked,
    CanBuy,
    Readable,
    ReadableByPastPurchasement,
    CommuNotRecieved,
}

/// <summary>Tells whether a chapter's point-of-view story can be bought or read.</summary>
internal static class GetPovStatusService
{
    public static PovStatus GetPovStatus(StoryListMst.Chapter chapter, ChapterSources sources, ChapterPlace place)
    {
        var (storyList, pov) = (sources.StoryList, chapter.PovData);
        if (!pov.Visible) return PovStatus.None;
        if (storyList.IsPurchased(chapter.SubData)) return place.IsEnabled ? PovStatus.Readable : PovStatus.ReadableByPastPurchasement;
        if (sources.NotReceivedCommuStoryTicketCds.Contains(chapter.SubData.TicketCd)) return PovStatus.CommuNotRecieved;

        var readings = storyList.ClearCount + (place.IsCleared ? 1 : 0);
        if (pov.IsLocked(readings)) return pov.NeedCount >= 2 ? PovStatus.Locked : PovStatus.Inactive;

        var isPassed = place.IsCleared || (place.IsEnabled && storyList.TicketNo > pov.OpenTicketNum);
        var isRouteDone = RouteType.IsCommon(chapter.RouteType) || storyList.IsClearedRoute(chapter.RouteType);
        var canBuy = sources.IsCollectionMode ? isRouteDone || (isPassed && storyList.Route == chapter.RouteType) : isPassed;
        return canBuy ? PovStatus.CanBuy : PovStatus.Inactive;
    }
}
