using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// What the content says of one scenario or rookie event, read from its row of the table `events`: its characters and routes, the
/// chapters of each route with their tickets and missions, its bonuses and its epilogues. What only the server reads lies under the
/// row's `plan`, which the master leaves out: the tickets of a chapter and what each mission asks.
/// </summary>
public sealed class ScenarioBook(CalendarEvent held, JsonObject row)
{
    public const string PlanKey = "plan";
    public const string LoveMission = "119";
    public const string RouteSelectMission = "117";
    public const string CommonRoute = "";
    private const int TicketsOfAChapter = 5;

    public CalendarEvent Held { get; } = held;

    public string EventCd => Held.EventCd;

    public EventType Kind => Held.Kind;

    public JsonObject Row { get; } = row;

    public string EventType => $"{Row["event_type"]}";

    public bool IsPartner => EventType == "partner";

    private JsonObject Plan => Row[PlanKey] as JsonObject ?? [];

    /// <summary>
    /// A row as the client is given it: without what only the server reads, and with the times of its fevers and its epilogue sale
    /// moved with the period as it runs for the player.
    /// </summary>
    public static JsonObject Served(JsonObject row, CalendarEvent held)
    {
        row.Remove(PlanKey);
        // A rookie event's fevers are times from the player's own start, which move with it by themselves.
        foreach (var fever in held.Kind == LocalServer.EventType.Rookie ? [] : (row["fever_list"] as JsonArray ?? []).OfType<JsonObject>())
        {
            foreach (var key in new[] { "fever_started_at", "fever_ended_at" })
            {
                if ((long?)fever[key] is { } at) fever[key] = at + held.Standing.Shift;
            }
        }

        if (row["event_epilog"] is JsonObject epilog)
        {
            (epilog["started_at"], epilog["ended_at"]) = (held.Period.StartedAt, held.Period.EndedAt);
        }

        return row;
    }

    public static ScenarioBook Of(ActionContext context, CalendarEvent held) => new(held, EventCalendar.MasterRow(context, held));

    /// <summary>The scenario or rookie event that the request names by its <c>event_cd</c>, or null when it names none held.</summary>
    public static ScenarioBook? Asked(ActionContext context, EventType kind) =>
        EventCalendar.Asked(context, kind) is { } held ? Of(context, held) : null;

    public IEnumerable<Chara> Characters => (Row["event_chara"] as JsonArray ?? []).OfType<JsonObject>().Select(chara => new Chara(
        $"{chara["event_chara_cd"]}", $"{chara["chara_cd"]}", $"{chara["event_route_cd"]}", $"{chara["select_route"]?["route_type"]}"));

    public Chara? CharaOfRoute(string eventRouteCd) => Characters.FirstOrDefault(chara => chara.EventRouteCd == eventRouteCd);

    public Chara? CharaByCode(string eventCharaCd) => Characters.FirstOrDefault(chara => chara.EventCharaCd == eventCharaCd);

    /// <summary>The chapters of a route in reading order: its common chapters, then each branch's, by number.</summary>
    public IReadOnlyList<Chapter> ChaptersOf(string eventRouteCd)
    {
        var story = (Row["story_list"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(story => $"{story["event_route_cd"]}" == eventRouteCd);
        var tickets = (int?)Plan["tickets"] ?? TicketsOfAChapter;
        return
        [
            .. (story?["chapter_list"] as JsonArray ?? []).OfType<JsonObject>()
                .Select(chapter => new Chapter(
                    $"{chapter["chapter_cd_main"]}",
                    (int?)chapter["story_num"] ?? 1,
                    $"{chapter["route_type"]}",
                    (int?)chapter["require_point"] ?? 0,
                    tickets,
                    [.. (chapter["mission"] as JsonArray ?? []).OfType<JsonObject>().Select(mission => MissionOf($"{mission["mission_cd"]}", $"{mission["mission_type"]}"))]))
                .OrderBy(chapter => chapter.RouteType != CommonRoute)
                .ThenBy(chapter => chapter.StoryNum),
        ];
    }

    /// <summary>Every chapter of every route.</summary>
    public IEnumerable<Chapter> AllChapters => Characters.Select(chara => chara.EventRouteCd).Distinct().SelectMany(ChaptersOf);

    /// <summary>The chapter that holds a ticket, with the ticket's number in it, or null when no route of the event holds it.</summary>
    public (Chapter Chapter, int TicketNo)? FindTicket(string ticketCd) => AllChapters
        .SelectMany(chapter => Enumerable.Range(1, chapter.TicketCount).Select(no => (chapter, no)))
        .Select(found => ((Chapter Chapter, int TicketNo)?)found)
        .FirstOrDefault(found => found!.Value.Chapter.TicketCd(found.Value.TicketNo) == ticketCd);

    public Mission? FindMission(string missionCd) =>
        AllChapters.SelectMany(chapter => chapter.Missions).FirstOrDefault(mission => mission.MissionCd == missionCd);

    /// <summary>The event's love mission; null when it has none.</summary>
    public Mission? LoveMissionOf => AllChapters.SelectMany(chapter => chapter.Missions).FirstOrDefault(mission => mission.MissionType == LoveMission);

    /// <summary>The love wanted by the event's love mission, or 0 when it has none.</summary>
    public int RequiredLove => LoveMissionOf?.Required ?? 0;

    /// <summary>The love that the love mission still wants of the player: 0 once it is cleared, or when there is none.</summary>
    public int RequiredLoveStill(ScenarioStanding standing) =>
        LoveMissionOf is { } mission && !standing.MissionsCleared.Contains(mission.MissionCd) ? mission.Required : 0;

    /// <summary>The bonus rows of the master.</summary>
    public IEnumerable<JsonObject> Bonuses => (Row["bonus_list"] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>The epilogue rows of the master.</summary>
    public IEnumerable<JsonObject> Epilogues => (Row["event_epilog"]?["chara_list"] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>
    /// The fever multiplier now: twice the points while a scheduled fever of the master or the player's own runs. A rookie event's
    /// schedule counts from the player's own start.
    /// </summary>
    public int FeverRate(long now) => FeverNow(now) is null ? 1 : 2;

    /// <summary>
    /// The fever the player is in now, by its code and its end. A scheduled fever answers its own code and the end of its period, so
    /// that every screen writes the same end for it; otherwise the player's own fever (from an item) answers its end.
    /// </summary>
    public (string FeverCd, long EndsAt)? FeverNow(long now)
    {
        var from = Kind == LocalServer.EventType.Rookie ? Held.Period.StartedAt : Held.Standing.Shift;
        var scheduled = (Row["fever_list"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(fever =>
            $"{fever["fever_type"]}" == "all" && (long?)fever["fever_started_at"] + from <= now && now <= (long?)fever["fever_ended_at"] + from);
        if (scheduled is not null) return ($"{scheduled["event_fever_cd"]}", (long)scheduled["fever_ended_at"]! + from);
        return now <= Held.Standing.FeverEndsAt ? ($"{EventCd}_fever", Held.Standing.FeverEndsAt) : null;
    }

    private Mission MissionOf(string missionCd, string missionType)
    {
        var plan = Plan["missions"]?[missionCd];
        return new Mission(
            missionCd,
            missionType,
            (int?)plan?["required"] ?? 0,
            (int?)plan?["required_a"] ?? 0,
            (int?)plan?["required_b"] ?? 0);
    }

    /// <summary>An event character and the route that is theirs.</summary>
    public sealed record Chara(string EventCharaCd, string CharaCd, string EventRouteCd, string SideRouteType);

    /// <summary>A chapter of a route; its tickets are named after it, "{chapter}_1" onwards.</summary>
    public sealed record Chapter(string ChapterCd, int StoryNum, string RouteType, int RequirePoint, int TicketCount, IReadOnlyList<Mission> Missions)
    {
        public bool IsCommon => RouteType == CommonRoute;

        public string TicketCd(int ticketNo) => $"{ChapterCd}_{ticketNo}";
    }

    /// <summary>
    /// A mission that closes a chapter: a love mission wants <see cref="Required"/> love; a route choice wants points for route A
    /// or B, and C only once route B has ended.
    /// </summary>
    public sealed record Mission(string MissionCd, string MissionType, int Required, int RequiredA, int RequiredB);
}
