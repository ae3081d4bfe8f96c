/*
 * Holds the player's position in one character's story, with the love points, tickets, keys,
 * cleared routes and purchases that go with it. Its queries take chapters, missions and bonuses
 * from the story's chapter list and compare their codes with this record. Change moves the
 * position locally, and the chapter queries follow it at once, while values such as MissionCd and
 * the love points stay as they were read.
 */
namespace App.Api;

/// <summary>Where the player stands in a character's story.</summary>
public sealed class UserStoryList
{
    public string CharaCd { get; init; } = "";
    public int TicketNo { get; set; }
    public string ChapterCd { get; set; } = "";
    public string TicketCd { get; set; } = "";
    public string MissionCd { get; init; } = "";
    public int LoveP1 { get; init; }
    public int NeedLoveP1 { get; init; }
    public int LoveP2 { get; init; }
    public int NeedLoveP2 { get; init; }
    public int ClearCount { get; set; }
    public string Route { get; init; } = "";
    public int SelectionId { get; init; }
    public int TicketFree { get; init; }
    public int Ticket { get; init; }
    public int Point { get; init; }
    public int Key { get; set; }
    public List<ClearChara> ClearCharaList { get; init; } = [];
    public List<ClearMission> ClearMissionList { get; init; } = [];
    public List<string> BuyChapterCdList { get; init; } = [];
    public List<CompleteTicketBonus> CompleteTicketBonusList { get; init; } = [];
    public List<RereadAnswer> RereadAnswerList { get; init; } = [];

    public bool ExistsMission => MissionCd != "";

    public int AnyTicketCount => TicketFree + Ticket;

    /// <summary>Points this record at another ticket without asking the server again.</summary>
    public void Change(string chapterCode, string ticketCode, int ticketNo) =>
        (ChapterCd, TicketCd, TicketNo) = (chapterCode, ticketCode, ticketNo);

    /// <summary>
    /// A chapter without a side chapter never counts as purchased, whatever the list holds, because
    /// IsVisible is checked first.
    /// </summary>
    public bool IsPurchased(StoryListMst.Chapter.Sub sub) => sub.IsVisible && BuyChapterCdList.Contains(sub.ChapterCd);

    public bool IsCurrentChapter(StoryListMst.Chapter chapter) => chapter.MainChapterCd == ChapterCd;

    /// <summary>
    /// Both the character and the route must match, since an entry names its own character; the
    /// route text is compared exactly.
    /// </summary>
    public bool IsClearedRoute(string routeType) => ClearCharaList.Exists(clear => clear.CharaCd == CharaCd && clear.Route == routeType);

    /// <summary>
    /// Null has three causes: no mission given, a hidden one, or one not cleared yet. A hidden
    /// mission gives null even if its code is in the list.
    /// </summary>
    public ClearMission? FindClearMission(StoryListMst.Chapter.Mission? mission) =>
        mission is { Visible: true } ? ClearMissionList.Find(clear => clear.MissionCd == mission.MissionCd) : null;

    public CompleteTicketBonus? FindBonus(StoryListMst.Chapter.Bonus? bonus) =>
        bonus is { Visible: true } ? CompleteTicketBonusList.Find(earned => earned.MissionCd == bonus.MissionCd) : null;

    /// <summary>The code of the chapter before the current one on the player's route, or the empty text.</summary>
    public string GetBeforeChapterCd(IReadOnlyList<StoryListMst.Chapter> chapters)
    {
        if (chapters.FirstOrDefault(IsCurrentChapter) is not { } current)
        {
            Log.Info("The chapter could not be found");
            return "";
        }

        // The number must be exactly one lower and the chapter common or on the player's route. At
        // number 5 on route "a", a chapter 4 of route "b" is passed over and one of route "a" or
        // "0" is taken; the lowest number finds none.
        if (chapters.FirstOrDefault(chapter => chapter.StoryNum == current.StoryNum - 1 && IsOnRoute(chapter)) is not { } before)
        {
            Log.Info("The chapter before could not be found");
            return "";
        }

        return before.MainChapterCd;
    }

    /// <summary>
    /// Matches by ticket alone, so the first answer listed for it counts, whatever its scene; 0 is
    /// returned when there is none.
    /// </summary>
    public int GetRereadAndserNoByTicketCd(string ticketCd) => RereadAnswerList.Find(answer => answer.TicketCd == ticketCd)?.AnswerNo ?? 0;

    private bool IsOnRoute(StoryListMst.Chapter chapter) => RouteType.IsCommon(chapter.RouteType) || chapter.RouteType == Route;

    /// <summary>A route that the player has cleared.</summary>
    public sealed class ClearChara
    {
        public string CharaCd { get; init; } = "";
        public string Route { get; init; } = "";
    }

    /// <summary>A chapter mission that the player has cleared.</summary>
    public sealed class ClearMission
    {
        public const string ClearTypePremium = "p";
        public const string ClearTypeNormal = "n";

        public string MissionCd { get; init; } = "";
        public string Type { get; init; } = "";
        public string ClearType { get; init; } = "";

        /// <summary>
        /// This and IsClearNormal are both false for a ClearType other than "p" or "n", so one is
        /// not the negation of the other.
        /// </summary>
        public bool IsClearPremium => ClearType == ClearTypePremium;

        public bool IsClearNormal => ClearType == ClearTypeNormal;
    }

    /// <summary>A chapter bonus that the player has earned.</summary>
    public sealed class CompleteTicketBonus
    {
        public string MissionCd { get; init; } = "";
        public bool ReceiveFlg { get; init; }
    }

    /// <summary>A choice that the player made, kept for rereading.</summary>
    public sealed class RereadAnswer
    {
        public string TicketCd { get; init; } = "";
        public string SceneCd { get; init; } = "";
        public int AnswerNo { get; init; }
    }
}
