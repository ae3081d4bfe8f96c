namespace App.Story;

/// <summary>A chapter in the list, and whether a route waits to be chosen.</summary>
public sealed record ChapterCellItem(UserChapterStatus Status, bool IsSelectingRoute)
{
    /// <summary>At the fork every route on offer is new.</summary>
    public bool IsNew => IsSelectingRoute ? Status.IsEnabled && !RouteType.IsCommon(Status.ChapterRouteType) : Status.IsNew;
}
