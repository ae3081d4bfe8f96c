using App.Story;
using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using Mission = App.Api.EventMst.ScenarioEvent.Story.Chapter.Mission;

namespace App.Events;

/// <summary>
/// Where the player stands in one chapter of an event's story: whether it is the one read next, can be opened, is new or is done.
/// It is worked out once for each build of the chapter list, and stands where a main-story chapter stands in the story's dialogs.
/// </summary>
public sealed class ScenarioEventUserChapterStatus : IUserChapterStatus
{
    public static readonly string MissionGroupCodeLoveMission = Mission.MissionTypeParameterMission;
    public static readonly string MissionGroupCodeSelectRouteMission = Mission.MissionTypeRouteSelectMission;

    /// <param name="isRouteSelecting">The next ticket waits for the player to choose a route.</param>
    public ScenarioEventUserChapterStatus(
        EventMst.ScenarioEvent master, Chapter chapter, EventUserStatus status, EventStoryList storyList,
        EventStoryNextTicket? nextTicket, bool isRouteSelecting)
    {
        (Master, Chapter, Status, StoryList, Nextticket) = (master, chapter, status, storyList, nextTicket);
        if (master.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner) SetUpPartnerChapter();
        else SetUpChapter(isRouteSelecting);
    }

    public EventMst.ScenarioEvent Master { get; }

    public Chapter Chapter { get; }

    public EventUserStatus Status { get; }

    public EventStoryList StoryList { get; }

    public EventStoryNextTicket? Nextticket { get; }

    public bool IsCurrent { get; private set; }

    public bool IsEnabled { get; private set; }

    public bool IsNew { get; private set; }

    public bool IsCleared { get; private set; }

    /// <summary>Partner events only: the player's partner points reach what the chapter asks.</summary>
    public bool IsRequirePoint { get; private set; }

    /// <summary>The ticket being read, one more than the chapter holds once it is read through, 0 before it opens.</summary>
    public int Progression { get; set; }

    public int StoryNum => Chapter.StoryNum;

    /// <summary>The tickets that the chapter holds, as its master lists them.</summary>
    public int TicketCount => Chapter.TicketCount;

    public string PreviewText => Chapter.Preview;

    public string ChapterRouteType => Chapter.RouteType;

    public string ChapterTitle => Chapter.Title;

    public string ChapterGetSituation => Chapter.GetSituation;

    /// <summary>An event chapter costs nothing of its own.</summary>
    public StoryListMst.Chapter.Need Cost { get; } = new();

    private IEnumerable<Mission> StoryMissions => Chapter.MissionList.Where(mission =>
        mission.MissionType == MissionGroupCodeLoveMission || mission.MissionType == MissionGroupCodeSelectRouteMission);

    private IEnumerable<Mission> LoveMissions => Chapter.MissionList.Where(mission => mission.MissionType == MissionGroupCodeLoveMission);

    public bool IsMissionExist() => StoryMissions.Any();

    /// <summary>The chapter's love-point mission is the one now due.</summary>
    public bool IsMissionOccurred() => IsMissionExist() && LoveMissions.Any(mission => mission.MissionCd == StoryList.MissionCd);

    public bool IsMissionCleared() => IsCleared;

    /// <summary>The chapter's last love-point mission lies behind the ticket being read, or it has none.</summary>
    public bool IsLastParameterMissionCleared() =>
        LoveMissions.OrderBy(mission => mission.OrderNo).LastOrDefault() is not { } last || last.OrderNo < Progression;

    /// <summary>The ticket positions at which a love-point mission stands; null for a chapter without missions.</summary>
    public List<int>? IsMissionOrderNoList() => IsMissionExist() ? [.. LoveMissions.Select(mission => mission.OrderNo)] : null;

    private static int ReadStoryStatus(string storyStatus) =>
        storyStatus == "" ? 1 : int.TryParse(storyStatus, System.Globalization.CultureInfo.InvariantCulture, out var read) ? read : 0;

    private void SetUpChapter(bool isRouteSelecting)
    {
        var (reached, ticketNo, number) = (ReadStoryStatus(Status.StoryStatus), StoryList.TicketNo, StoryNum);
        var (chapterRoute, playerRoute) = (ChapterRouteType, Status.RouteType);
        var isCommonChapter = RouteType.IsCommon(chapterRoute);
        bool? enabled = null;
        if (reached <= 0)
        {
            (reached, IsCurrent) = (1, number == 1);
        }
        else if (ticketNo == 1 && isCommonChapter)
        {
            if (reached + 1 == number)
            {
                SetFresh();
                return;
            }

            enabled = IsOpenedChapter(reached);
        }
        else if (isRouteSelecting)
        {
            if (!isCommonChapter)
            {
                SetFresh();
                return;
            }

            enabled = IsOpenedChapter(reached);
        }
        else if (playerRoute == chapterRoute)
        {
            IsCurrent = reached <= number;
        }
        else if (RouteType.IsCommon(playerRoute))
        {
            IsCurrent = reached == number;
        }

        IsEnabled = enabled ?? (IsCurrent || IsOpenedChapter(reached));
        IsCleared = !IsCurrent && number < reached;
        Progression = IsCurrent ? ticketNo : IsEnabled ? TicketCount + 1 : 0;
        IsNew = IsCurrent;

        // Past the route's ending, the chapter that ended it is read through: offered again, not as the one to read next.
        if (IsCurrent && Status.IsPostEnd()) (IsCurrent, IsNew, IsCleared, Progression) = (false, false, true, TicketCount + 1);
    }

    /// <summary>A chapter up to the one reached, on the common road or the player's own route.</summary>
    private bool IsOpenedChapter(int reached) =>
        (RouteType.IsCommon(ChapterRouteType) || Status.RouteType == ChapterRouteType) && StoryNum <= reached;

    private void SetFresh() => (IsCurrent, IsEnabled, IsNew, IsCleared, Progression) = (true, true, true, false, 1);

    /// <summary>
    /// A partner's chapters are read one after another: those before the next are read through, the next is being read, at the ticket
    /// that the story list names, and is new only until its first ticket is read.
    /// </summary>
    private void SetUpPartnerChapter()
    {
        var next = ReadStoryStatus(Status.StoryStatus) + 1;
        var isAllCleared = StoryList.ClearFlg;
        (IsCurrent, IsEnabled, IsNew, IsCleared) = StoryNum.CompareTo(next) switch
        {
            < 0 => (false, true, false, true),
            0 when isAllCleared => (false, true, false, true),
            0 => (true, true, StoryList.TicketNo <= 1, false),
            _ => (false, isAllCleared, false, isAllCleared),
        };
        Progression = IsCurrent ? Math.Max(StoryList.TicketNo, 1) : IsCleared ? TicketCount + 1 : 0;
        IsRequirePoint = Status.PartnerEventP >= Chapter.RequirePoint;
    }
}

/// <summary>A chapter in the event's list, carrying the selection mark from cell to cell.</summary>
public sealed class ScenarioEventChapterCellItem(ScenarioEventUserChapterStatus chapterStatus, bool isSelectingRoute)
{
    public ScenarioEventUserChapterStatus Status => chapterStatus;

    public bool IsSelectingRoute => isSelectingRoute;

    /// <summary>Marks the selected chapter; the list moves it, and a cell reads it when it is filled in.</summary>
    public bool IsPromptVisible { get; set; }
}
