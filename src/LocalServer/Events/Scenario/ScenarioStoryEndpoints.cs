using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// Reading a scenario or rookie event's story: the chapters of a route, the next ticket, completing a ticket once, and the missions
/// that hold the story between chapters.
/// </summary>
internal static class ScenarioStoryEndpoints
{
    private const int TicketPoints = 30;
    private const int TicketLove = 5;
    private const int TicketCommuPoints = 10;

    [UserAction("event/story/list")]
    public static object ScenarioList(ActionContext context) => List(context, EventType.Scenario);

    [UserAction("rookie/story/list")]
    public static object RookieList(ActionContext context) => List(context, EventType.Rookie);

    [UserAction("event/story/nextticket")]
    public static object ScenarioNext(ActionContext context) => Next(context, EventType.Scenario);

    [UserAction("rookie/story/nextticket")]
    public static object RookieNext(ActionContext context) => Next(context, EventType.Rookie);

    [UserAction("event/story/valid")]
    public static object ScenarioValid(ActionContext context) => Valid(context, EventType.Scenario);

    [UserAction("rookie/story/valid")]
    public static object RookieValid(ActionContext context) => Valid(context, EventType.Rookie);

    [UserAction("event/story/completeticket")]
    public static object ScenarioComplete(ActionContext context) => Complete(context, EventType.Scenario);

    [UserAction("rookie/story/completeticket")]
    public static object RookieComplete(ActionContext context) => Complete(context, EventType.Rookie);

    [UserAction("event/story/completemission")]
    public static object ScenarioMission(ActionContext context) => ClearMission(context, EventType.Scenario);

    [UserAction("rookie/story/completemission")]
    public static object RookieMission(ActionContext context) => ClearMission(context, EventType.Rookie);

    /// <summary>The route that the request names, or the chosen one: where its story stands, its endings and the love gathered.</summary>
    private static object List(ActionContext context, EventType kind)
    {
        if (ScenarioBook.Asked(context, kind) is not { } book) return new { };

        var standing = ScenarioProgress.Peek(context, book.EventCd);
        var routeCd = context.Params.Get("event_route_cd", "") is { Length: > 0 } asked ? asked : standing.EventRouteCd;
        var reading = ScenarioReading.Of(book, standing, routeCd);
        var chara = book.CharaByCode(standing.EventCharaCd) ?? book.CharaOfRoute(routeCd);
        var endings = standing.Endings.Select(ending => ending.Split('/')).ToList();
        return new
        {
            CharaCd = chara?.CharaCd ?? "",
            // A mission that holds the story stands after the last ticket of the chapter read, where the reader has come to.
            TicketNo = reading.PendingMission is not null && reading.LastReadChapter is { } held ? held.TicketCount : reading.TicketNo,
            ChapterCd = (reading.Chapter ?? reading.LastReadChapter)?.ChapterCd ?? "",
            reading.TicketCd,
            MissionCd = reading.PendingMission?.MissionCd ?? "",
            ClearCharaList = endings.Select(ending => new { EventCharaCd = ending[0], EventRouteCd = ending[1], Route = ending[2] }),
            ClearMissionList = standing.MissionsCleared,
            ClearA1Flg = HasEnded("a"),
            ClearB1Flg = HasEnded("b"),
            ClearC1Flg = HasEnded("c"),
            ClearFlg = endings.Exists(ending => ending[1] == routeCd),
            FavorabilityList = Favorabilities(book, standing),
        };

        bool HasEnded(string branch) => endings.Exists(ending => ending[1] == routeCd && ending[2] == branch);
    }

    /// <summary>The first unread ticket of the chosen route, or none while a mission holds the story, with what that mission asks.</summary>
    private static object Next(ActionContext context, EventType kind)
    {
        if (ScenarioBook.Asked(context, kind) is not { } book) return new { };

        var standing = ScenarioProgress.Peek(context, book.EventCd);
        var reading = ScenarioReading.Of(book, standing);
        var mission = reading.PendingMission;
        var following = reading.Chapter is { } chapter && reading.TicketNo == chapter.TicketCount ? ChapterAfter(book, standing, chapter) : null;
        return new
        {
            reading.TicketCd,
            TicketOrderNo = reading.TicketNo,
            MissionCd = mission?.MissionCd ?? "",
            MissionGroupCd = mission?.MissionType ?? "",
            RequiredAParameter = mission is null ? 0 : mission.MissionType == ScenarioBook.LoveMission ? mission.Required : mission.RequiredA,
            RequiredBParameter = mission is null ? 0 : mission.MissionType == ScenarioBook.LoveMission ? mission.Required : mission.RequiredB,
            NextChapterCd = following?.ChapterCd ?? "",
            NextChapterOrderNo = following?.StoryNum ?? 0,
        };
    }

    /// <summary>
    /// A ticket may be read while the event runs, when it is the next ticket of the chosen route or one read before, and its chapter's
    /// points have been earned with the partner.
    /// </summary>
    private static object Valid(ActionContext context, EventType kind)
    {
        if (EventGate.Find(context, kind) is not { } held) return new { ReadableFlg = false };

        var book = ScenarioBook.Of(context, held);

        var ticketCd = context.Params.Text("ticket_cd");
        var standing = ScenarioProgress.Peek(context, book.EventCd);
        var isTurn = standing.TicketsRead.Contains(ticketCd) || ScenarioReading.Of(book, standing).TicketCd == ticketCd;
        return new { ReadableFlg = isTurn && book.FindTicket(ticketCd) is { } found && HasPointsFor(book, standing, found.Chapter) };
    }

    /// <summary>
    /// Completes the next ticket once: its points, with the fever's, its love and the partner's commu points, and at a route's end the
    /// ending with its bonuses. Completing it again answers as the first time and gives nothing.
    /// </summary>
    /// <param name="givesReached">
    /// Whether the bonuses that the points reach are given with them. A player being laid out reads without, so that those bonuses
    /// still wait for the top page.
    /// </param>
    internal static object Complete(ActionContext context, EventType kind, bool givesReached = true)
    {
        var book = ScenarioEntryEndpoints.Running(context, kind, mustBeEntered: true);
        var ticketCd = context.Params.Text("ticket_cd");
        var standing = ScenarioProgress.In(context, book.EventCd);
        if (standing.Completions.TryGetValue(ticketCd, out var kept)) return kept.DeepClone();

        var reading = ScenarioReading.Of(book, standing);
        if (reading.TicketCd != ticketCd || reading.Chapter is not { } chapter || !HasPointsFor(book, standing, chapter))
        {
            throw Refusal.BadParameter("That is not the next ticket of the event.");
        }

        var chara = book.CharaByCode(standing.EventCharaCd)!;
        standing.TicketsRead.Add(ticketCd);
        var earned = (int)(TicketPoints * book.PointsRate(context.Now));
        book.Held.Standing.Earn(earned, context.Time.Today, chara.EventCharaCd);
        if (givesReached) ScenarioBonuses.Earned(context, book.Held);
        var love = AddLove(book, standing, chara, TicketLove);
        var commu = context.State<Bonds>().Add(context.Content, chara.CharaCd, TicketCommuPoints);

        var after = ScenarioReading.Of(book, standing);
        var isRouteEnd = reading.TicketNo == chapter.TicketCount && after.IsOver;
        var (isFirstClear, endBonuses) = isRouteEnd ? End(context, book, standing, chara, chapter) : (false, []);
        var answer = JsonSerializer.SerializeToNode(
            new
            {
                ChapterOrderNo = chapter.StoryNum,
                TicketOrderNo = reading.TicketNo,
                LastTicketOrderNo = chapter.TicketCount,
                MissionCd = after.PendingMission?.MissionCd ?? "",
                MissionGroupCd = after.PendingMission?.MissionType ?? "",
                NextTicketCd = after.TicketCd,
                RouteEnd = isRouteEnd ? 1 : 0,
                RouteClearBonus = endBonuses,
                FavorabilityBonus = Array.Empty<string>(),
                FirstCharaClearFlg = isFirstClear ? 1 : 0,
                FavorabilityList = Favorabilities(book, standing).Select(row => new
                {
                    row.EventCharaCd,
                    row.EventRouteCd,
                    row.TotalFavorabilityP,
                    AddFavorabilityP = row.EventCharaCd == chara.EventCharaCd ? love : 0,
                }),
                CommuAddPointList = new[] { commu },
                AddEventP = earned,
                AddPartnerEventP = book.IsPartner ? earned : 0,
            },
            ServerJson.Options)!.AsObject();
        standing.Completions[ticketCd] = answer;
        return answer.DeepClone();
    }

    /// <summary>
    /// Clears the mission that holds the story, once. A love mission wants the love it names; a route choice wants the points of
    /// route A or B, or for a route that names another, that route's ending first.
    /// </summary>
    private static object ClearMission(ActionContext context, EventType kind)
    {
        var book = ScenarioEntryEndpoints.Running(context, kind, mustBeEntered: true);
        var missionCd = context.Params.Text("mission_cd");
        var standing = ScenarioProgress.In(context, book.EventCd);
        if (standing.MissionsCleared.Contains(missionCd))
        {
            // Asked again, the mission answers as it did; a route choice asked again for another branch is not that request.
            var isOtherBranch = context.Params.Get("route_type", "") is { Length: > 0 } asked && book.FindMission(missionCd) is
            { MissionType: ScenarioBook.RouteSelectMission } && asked != standing.RouteType;
            return isOtherBranch ? throw NotYet() : new { CommuAddPointList = CommuPointsBefore(standing, missionCd) };
        }

        var mission = ScenarioReading.Of(book, standing).PendingMission;
        if (mission?.MissionCd != missionCd) throw Refusal.BadParameter("That mission does not hold the story.");

        if (mission.MissionType == ScenarioBook.RouteSelectMission)
        {
            var branch = context.Params.Text("route_type");
            if (!CanTake(book, standing, mission, branch)) throw NotYet();

            standing.Branches[standing.EventRouteCd] = branch;
        }
        else if (ScenarioBook.LoveOf(book.Held, standing) < mission.Required)
        {
            throw NotYet();
        }

        standing.MissionsCleared.Add(missionCd);
        return new { CommuAddPointList = CommuPointsBefore(standing, missionCd) };
    }

    /// <summary>
    /// The commu points of the ticket that raised the mission: its result is shown once the mission is cleared, and shows them with the
    /// level they reached. None when no ticket of this progress raised it.
    /// </summary>
    private static JsonNode CommuPointsBefore(ScenarioStanding standing, string missionCd) =>
        standing.Completions.Values.LastOrDefault(answer => (string?)answer["mission_cd"] == missionCd)?["commu_add_point_list"]?.DeepClone()
        ?? new JsonArray();

    private static Refusal NotYet() => new("3003", "ScenarioEventGenericError", "The mission asks for more than you have.");

    /// <summary>
    /// Whether a branch is open: A and B for their points, C once both A and B have reached their endings on this route, and any
    /// branch once the ending that it names has been reached.
    /// </summary>
    private static bool CanTake(ScenarioBook book, ScenarioStanding standing, ScenarioBook.Mission mission, string branch)
    {
        var route = (book.Row["event_route_mission"] as JsonArray ?? []).OfType<JsonObject>()
            .FirstOrDefault(row => $"{row["mission_cd"]}" == mission.MissionCd);
        var needs = $"{route?[$"clear_required_route_{branch}"]}";
        var points = book.Held.Standing.Points;
        var isOpen = branch switch
        {
            "a" => points >= mission.RequiredA,
            "b" => points >= mission.RequiredB,
            "c" => HasEnded("a") && HasEnded("b"),
            _ => false,
        };
        return isOpen && (needs == "" || HasEnded(needs));

        bool HasEnded(string ending) => standing.HasEnded(standing.EventCharaCd, standing.EventRouteCd, ending);
    }

    /// <summary>A route's ending: kept, with the end bonuses that it brings; tells whether it is the character's first.</summary>
    private static (bool IsFirst, List<string> Bonuses) End(
        ActionContext context, ScenarioBook book, ScenarioStanding standing, ScenarioBook.Chara chara, ScenarioBook.Chapter chapter)
    {
        var branch = chapter.IsCommon ? "a" : chapter.RouteType;
        var isFirst = !standing.Endings.Exists(ending => ending.StartsWith($"{chara.EventCharaCd}/", StringComparison.Ordinal));
        var key = ScenarioStanding.EndingKey(chara.EventCharaCd, chara.EventRouteCd, branch);
        if (!standing.Endings.Contains(key)) standing.Endings.Add(key);

        standing.IsAtEnding = true;
        return (isFirst, ScenarioBonuses.Give(context, book, ScenarioBonuses.OfEnding(book, standing, chara.EventCharaCd, branch)));
    }

    /// <summary>In a partner event a chapter opens once the points earned with the partner reach its own.</summary>
    private static bool HasPointsFor(ScenarioBook book, ScenarioStanding standing, ScenarioBook.Chapter chapter) =>
        chapter.RequirePoint <= 0 || book.Held.Standing.PointsByChara.GetValueOrDefault(standing.EventCharaCd) >= chapter.RequirePoint;

    private static ScenarioBook.Chapter? ChapterAfter(ScenarioBook book, ScenarioStanding standing, ScenarioBook.Chapter chapter)
    {
        var chapters = book.ChaptersOf(standing.EventRouteCd).Where(next => next.IsCommon || next.RouteType == standing.RouteType).ToList();
        return chapters.ElementAtOrDefault(chapters.IndexOf(chapter) + 1);
    }

    /// <summary>Adds love with a character up to the event's most; gives what was added.</summary>
    private static int AddLove(ScenarioBook book, ScenarioStanding standing, ScenarioBook.Chara chara, int love)
    {
        var most = (int?)book.Row["max_favorability_p"] is > 0 and int max ? max : int.MaxValue;
        var before = standing.Favorability.GetValueOrDefault(chara.EventCharaCd);
        standing.Favorability[chara.EventCharaCd] = Math.Min(most, before + love);
        return standing.Favorability[chara.EventCharaCd] - before;
    }

    private static IEnumerable<Favorability> Favorabilities(ScenarioBook book, ScenarioStanding standing) => book.Characters.Select(chara =>
        new Favorability(chara.EventCharaCd, chara.EventRouteCd, standing.Favorability.GetValueOrDefault(chara.EventCharaCd)));

    private sealed record Favorability(string EventCharaCd, string EventRouteCd, int TotalFavorabilityP);
}
