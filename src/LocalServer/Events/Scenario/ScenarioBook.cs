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
        // Each chapter names its tickets, as many as the plan gives every chapter of the event.
        var tickets = (int?)row[PlanKey]?["tickets"] ?? TicketsOfAChapter;
        foreach (var chapter in (row["story_list"] as JsonArray ?? []).OfType<JsonObject>().SelectMany(story => (story["chapter_list"] as JsonArray ?? []).OfType<JsonObject>()))
        {
            chapter["ticket_list"] = new JsonArray([.. Enumerable.Range(1, tickets).Select(no => (JsonNode)new JsonObject { ["ticket_cd"] = $"{chapter["chapter_cd_main"]}_{no}" })]);
        }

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

    public static ScenarioBook Of(ActionContext context, CalendarEvent held) =>
        new(held, EventCalendar.MasterRow(context, held)) { ScenarioProgressOf = ScenarioProgress.Peek(context, held.EventCd) };

    /// <summary>The player's progress in the event, as it stood when the book was opened: it names the player's own fever.</summary>
    private ScenarioStanding? ScenarioProgressOf { get; init; }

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

    /// <summary>
    /// The love that a love mission counts, and the player's record of the event carries: in a scenario event the love that its ribbons
    /// and stories add; in a welcome journey, whose ribbons add journey points, those points.
    /// </summary>
    public static int LoveOf(CalendarEvent held, ScenarioStanding standing) =>
        held.Kind == Velora.LocalServer.EventType.Rookie ? held.Standing.Points : standing.EventParameter;

    /// <summary>The love that the love mission still wants of the player: 0 once it is cleared, or when there is none.</summary>
    public int RequiredLoveStill(ScenarioStanding standing) =>
        LoveMissionOf is { } mission && !standing.MissionsCleared.Contains(mission.MissionCd) ? mission.Required : 0;

    /// <summary>The bonus rows of the master.</summary>
    public IEnumerable<JsonObject> Bonuses => (Row["bonus_list"] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>The epilogue rows of the master.</summary>
    public IEnumerable<JsonObject> Epilogues => (Row["event_epilog"]?["chara_list"] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>How long a fever of the player's own runs when its row names no length: one started by an item or by points.</summary>
    public const long OwnFeverSeconds = ServerTime.Hour;

    /// <summary>The rows of the event's fevers.</summary>
    public IEnumerable<JsonObject> Fevers => (Row["fever_list"] as JsonArray ?? []).OfType<JsonObject>();

    /// <summary>What the running fever multiplies the event points of stories and walks by: its `fever_grant_parameter`, else 1.</summary>
    public double PointsRate(long now) => FeverRowNow(now) is { } fever ? (double?)fever["fever_grant_parameter"] ?? 1 : 1;

    /// <summary>What the running fever multiplies a walk's gold by: its `fever_grant_gold`, else 1.</summary>
    public double GoldRate(long now) => FeverRowNow(now) is { } fever ? (double?)fever["fever_grant_gold"] ?? 1 : 1;

    /// <summary>
    /// The fever the player is in now, by its code and its end. A scheduled fever answers its own code and the end of its period, so
    /// that every screen writes the same end for it; otherwise the player's own fever (from an item, a choice or points) answers its end.
    /// </summary>
    public (string FeverCd, long EndsAt)? FeverNow(long now)
    {
        if (ScheduledNow(now) is { } scheduled) return ($"{scheduled["event_fever_cd"]}", (long)scheduled["fever_ended_at"]! + From);
        return now <= Held.Standing.FeverEndsAt ? (OwnFeverRow() is { } own ? $"{own["event_fever_cd"]}" : $"{EventCd}_fever", Held.Standing.FeverEndsAt) : null;
    }

    /// <summary>
    /// Starts the event's own fever of that type ("item", "acs" or "emp") for as long as its row says; a fever of a choice or of points
    /// starts once. Gives false when the event has no such fever, it started before, or a fever runs already.
    /// </summary>
    public bool StartOwnFever(ScenarioStanding standing, string feverType, long now)
    {
        if (Fevers.FirstOrDefault(fever => $"{fever["fever_type"]}" == feverType) is not { } row) return false;

        var feverCd = $"{row["event_fever_cd"]}";
        if (FeverNow(now) is not null || (feverType != "item" && standing.OwnFeversStarted.Contains(feverCd))) return false;

        standing.OwnFeverCd = feverCd;
        standing.OwnFeversStarted.Add(feverCd);
        Held.Standing.FeverEndsAt = now + ((long?)row["chara_select_fever_time"] is > 0 and var length ? length : OwnFeverSeconds);
        return true;
    }

    /// <summary>The event's own fever that the mini game's points start, when a walk takes them past its total.</summary>
    public void StartPointsFever(ScenarioStanding standing, long pointsBefore, long pointsAfter, long now)
    {
        if (Fevers.FirstOrDefault(fever => $"{fever["fever_type"]}" == "emp") is { } row
            && (long?)row["required_event_minigame_p"] is { } required && pointsBefore < required && required <= pointsAfter)
        {
            StartOwnFever(standing, "emp", now);
        }
    }

    /// <summary>A rookie event's schedule counts from the player's own start; a scenario event's from its period's shift.</summary>
    private long From => Kind == LocalServer.EventType.Rookie ? Held.Period.StartedAt : Held.Standing.Shift;

    private JsonObject? ScheduledNow(long now) => Fevers.FirstOrDefault(fever =>
        $"{fever["fever_type"]}" == "all" && (long?)fever["fever_started_at"] + From <= now && now <= (long?)fever["fever_ended_at"] + From);

    private JsonObject? FeverRowNow(long now) => ScheduledNow(now) ?? (now <= Held.Standing.FeverEndsAt ? OwnFeverRow() : null);

    /// <summary>
    /// The row of the player's own fever: the one last started, else (for a player laid down in a fever) the row of the event's own
    /// code, else its item fever, else its first.
    /// </summary>
    private JsonObject? OwnFeverRow()
    {
        var started = ScenarioProgressOf?.OwnFeverCd ?? "";
        return Fevers.FirstOrDefault(fever => started != "" && $"{fever["event_fever_cd"]}" == started)
            ?? Fevers.FirstOrDefault(fever => $"{fever["event_fever_cd"]}" == $"{EventCd}_fever")
            ?? Fevers.FirstOrDefault(fever => $"{fever["fever_type"]}" == "item")
            ?? Fevers.FirstOrDefault();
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
