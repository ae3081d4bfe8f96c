namespace Velora.LocalServer;

/// <summary>
/// Where a player stands on their chosen route: the next ticket to read, or the mission that holds the story, or the route's end.
/// The common chapters come first; a branch's chapters follow once the route has branched.
/// </summary>
public sealed record ScenarioReading(
    ScenarioBook.Chapter? Chapter,
    int TicketNo,
    ScenarioBook.Mission? PendingMission,
    ScenarioBook.Chapter? LastReadChapter)
{
    /// <summary>The user status of a player who has chosen: at a mission, in a branch, or reading the common chapters.</summary>
    public const int First = 0, Normal = 1, Mission = 2, PreEnding = 3, PostEnding = 4;

    public string TicketCd => Chapter?.TicketCd(TicketNo) ?? "";

    public bool IsOver => Chapter is null && PendingMission is null;

    public static ScenarioReading Of(ScenarioBook book, ScenarioStanding standing) => Of(book, standing, standing.EventRouteCd);

    /// <summary>Where the player stands on one route of the event, chosen or not.</summary>
    public static ScenarioReading Of(ScenarioBook book, ScenarioStanding standing, string eventRouteCd)
    {
        var branch = standing.Branches.GetValueOrDefault(eventRouteCd, ScenarioStanding.NotBranched);
        var chapters = book.ChaptersOf(eventRouteCd).Where(chapter => chapter.IsCommon || chapter.RouteType == branch).ToList();
        ScenarioBook.Chapter? lastRead = null;
        foreach (var chapter in chapters)
        {
            var tickets = Enumerable.Range(1, chapter.TicketCount).ToList();
            if (tickets.Any(no => standing.TicketsRead.Contains(chapter.TicketCd(no)))) lastRead = chapter;

            var unread = tickets.FirstOrDefault(no => !standing.TicketsRead.Contains(chapter.TicketCd(no)));
            if (unread > 0) return new(chapter, unread, null, lastRead);

            if (chapter.Missions.FirstOrDefault(mission => !standing.MissionsCleared.Contains(mission.MissionCd)) is { } pending)
            {
                return new(null, 0, pending, lastRead);
            }
        }

        return new(null, 0, null, lastRead);
    }

    /// <summary>The player's user status in the event.</summary>
    public static int StatusOf(ScenarioBook book, ScenarioStanding standing)
    {
        if (!standing.HasChosen) return First;
        if (standing.IsAtEnding) return PostEnding;

        var reading = Of(book, standing);
        return reading.PendingMission is not null ? Mission : standing.RouteType != ScenarioStanding.NotBranched ? PreEnding : Normal;
    }
}
