/*
 * Joins a chapter's master data with the player's place in it. Progress, flags and the
 * point-of-view and item states are fixed in the constructor, while missions and bonuses are
 * looked up in UserStoryListData at each read. Replacing that record therefore refreshes the
 * latter but not the former; those need a new object.
 */
namespace App.Story;

/// <summary>One chapter as it stands for the player: how far it is read, and the state of all that belongs to it.</summary>
public sealed class UserChapterStatus : IUserChapterStatus
{
    private readonly int lovePoint;

    public UserChapterStatus(StoryListMst.Chapter master, ChapterSources sources, ChapterPlace place)
    {
        Master = master;
        UserStoryListData = sources.StoryList;
        IsCollectionMode = sources.IsCollectionMode;
        (Progression, IsCurrent, IsEnabled, IsCleared, IsNew, IsReread) = place;
        // Summed once: 30 and 25 give 55, which meets a NeedParam of 50 for the letter or card.
        lovePoint = sources.StoryList.LoveP1 + sources.StoryList.LoveP2;
        // Both services judge by the place passed in, so the changes to IsReread and IsNew below
        // do not reach them.
        Pov = GetPovStatusService.GetPovStatus(master, sources, place);
        Item = GetItemStatusService.GetItemStatus(master, sources, place);

        // While a route or an epilogue waits to be chosen, the current chapter is the one just finished.
        var mission = sources.OpenMissionType;
        // Overrides the value from the place, which pointed to the chapter before; in collection
        // mode it becomes false.
        if (mission is MissionGroupCd.Route or MissionGroupCd.Choice_Premier_Route) IsReread = !IsCollectionMode && IsCurrent;
        // Leaves as new just the chapters that are open but neither current nor cleared, such as
        // the epilogues on offer.
        if (mission is MissionGroupCd.Choice_Premier_Route) IsNew = IsEnabled && !IsCurrent && !IsCleared;
    }

    public StoryListMst.Chapter Master { get; }

    /// <summary>Replace it to bring the mission and the complete bonus up to date.</summary>
    public UserStoryList UserStoryListData { get; set; }

    public int Progression { get; }

    public bool IsCurrent { get; }

    public bool IsEnabled { get; }

    public bool IsNew { get; }

    public bool IsCleared { get; }

    public bool IsReread { get; }

    public bool IsCollectionMode { get; }

    public PovStatus Pov { get; }

    public ItemStatus Item { get; }

    public string ChapterCode => Master.MainChapterCd;

    public int StoryNum => Master.StoryNum;

    /// <summary>
    /// Progression can be one higher than this, 6 against 5, when all is read.
    /// </summary>
    public int TicketCount => ChapterPlace.LastTicketNoInChapter;

    public string PreviewText => Master.Preview;

    public StoryListMst.Chapter.Need Cost => Master.NeedData;

    public string ChapterRouteType => Master.RouteType;

    public RouteType.Route ChapterRoute => Master.Route;

    public bool IsEpilogue => Master.EpilogueFlg;

    public bool IsCompEpilogue => Master.EpilogueCompFlg;

    public bool IsLetterAvailable => lovePoint >= Master.LetterData.NeedParam;

    public bool IsCardAvailable => lovePoint >= Master.CardData.NeedParam;

    public UserStoryList.ClearMission? ClearMissionStatus => UserStoryListData.FindClearMission(Master.MissionData);

    public bool IsMissionActive => Master.MissionData.EqualsTo(UserStoryListData.MissionCd);

    public bool ExistsPremiumStory => Master.HasPremiumStory;

    /// <summary>
    /// Needs a clear of this chapter's own mission that is marked premium; an ordinary clear is not
    /// enough.
    /// </summary>
    public bool IsPremiumStoryAvailable => ExistsPremiumStory
        && UserStoryListData.ClearMissionList.Exists(clear => clear.MissionCd == Master.MissionData.MissionCd && clear.IsClearPremium);

    public UserStoryList.CompleteTicketBonus? CompleteTicketBonusData => UserStoryListData.FindBonus(Master.BonusData);

    public bool IsVisibleCompleteBonus => Master.BonusData.Visible;

    public bool IsOccurrenceCompleteBonus => CompleteTicketBonusData is not null;

    /// <summary>
    /// False both when there is no bonus record and when the bonus is still to be received;
    /// IsOccurrenceCompleteBonus tells the two apart.
    /// </summary>
    public bool IsReceiveCompleteBonus => CompleteTicketBonusData?.ReceiveFlg == true;
}
