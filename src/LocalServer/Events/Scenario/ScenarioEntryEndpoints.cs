namespace Velora.LocalServer;

/// <summary>Entering a scenario or rookie event, choosing its partner, and the player's standing in it.</summary>
internal static class ScenarioEntryEndpoints
{
    [UserAction("event/user/status")]
    public static object ScenarioStatus(ActionContext context) => StatusOf(context, EventType.Scenario);

    [UserAction("rookie/user/status")]
    public static object RookieStatus(ActionContext context) => StatusOf(context, EventType.Rookie);

    [UserAction("event/user/entry")]
    public static object ScenarioEntry(ActionContext context) => Enter(context, EventType.Scenario);

    [UserAction("rookie/user/entry")]
    public static object RookieEntry(ActionContext context) => Enter(context, EventType.Rookie);

    [UserAction("event/chara/change")]
    public static object ScenarioCharaChange(ActionContext context) => ChangeChara(context, EventType.Scenario);

    [UserAction("rookie/chara/change")]
    public static object RookieCharaChange(ActionContext context) => ChangeChara(context, EventType.Rookie);

    /// <summary>A row of "user/eventstatus" for a scenario or rookie event; its entry time is -1 until the player enters.</summary>
    public static object EntryRow(ActionContext context, CalendarEvent held)
    {
        var book = ScenarioBook.Of(context, held);
        var standing = ScenarioProgress.Peek(context, held.EventCd);
        return new
        {
            held.EventCd,
            EntryAt = held.Standing.EnteredAt ?? -1,
            EventParameter = ScenarioBook.LoveOf(held, standing),
            standing.EventCharaCd,
            PartnerEventParameter = held.Standing.PointsByChara.GetValueOrDefault(standing.EventCharaCd),
            // A love mission cleared asks for nothing more, and the top no longer calls for it.
            RequiredParameterMissionParameter = book.RequiredLoveStill(standing),
        };
    }

    /// <summary>The refusals of one kind: its period, the player's own state, and the master's characters.</summary>
    public static Refusal OutOfPeriod(EventType kind) => kind == EventType.Rookie
        ? new Refusal("3501", "NotPeriodRookieScenarioEventError", "That event is not running for you.")
        : new Refusal("3001", "NotPeriodScenarioEventError", "That event is not running.");

    private static Refusal NotEntered(EventType kind) => kind == EventType.Rookie
        ? new Refusal("3503", "RookieScenarioEventUserDataError", "You have not entered that event.")
        : new Refusal("3004", "ScenarioEventUserDataError", "You have not entered that event.");

    private static Refusal NoSuchChara(EventType kind) => kind == EventType.Rookie
        ? new Refusal("3504", "RookieScenarioEventCharaMstDataError", "That event has no such partner.")
        : new Refusal("3005", "ScenarioEventCharaMstDataError", "That event has no such partner.");

    /// <summary>The event that the request names, running now and, when asked, entered; else refused for whichever it is not.</summary>
    public static ScenarioBook Running(ActionContext context, EventType kind, bool mustBeEntered = false)
    {
        var book = ScenarioBook.Of(context, EventGate.Require(context, kind, OutOfPeriod(kind)));
        return mustBeEntered && !book.Held.IsEntered ? throw NotEntered(kind) : book;
    }

    private static object StatusOf(ActionContext context, EventType kind)
    {
        if (ScenarioBook.Asked(context, kind) is not { } book) return new { EntryFlg = false, UserStatus = 0, RouteType = ScenarioStanding.NotBranched };

        var (held, standing) = (book.Held, ScenarioProgress.Peek(context, book.EventCd));
        var reading = ScenarioReading.Of(book, standing);
        var chara = book.CharaByCode(standing.EventCharaCd);
        if (kind == EventType.Scenario) ScenarioCrowd.EnsureLaidDown(context);
        if (held.IsEntered) ScenarioEventItems.Visit(context, held);
        // While the ranking is counted the player has no place to show, as in the ranking's own answers.
        var place = kind == EventType.Scenario && !held.Period.IsCounting(context.Now)
            ? EventRankings.Total(context, book.EventCd).PlaceOf(context.Player)
            : null;
        var fever = book.FeverNow(context.Now);
        return new
        {
            EntryFlg = held.IsEntered,
            CharaCd = chara?.CharaCd ?? "",
            standing.EventCharaCd,
            standing.EventRouteCd,
            UserStatus = ScenarioReading.StatusOf(book, standing),
            FeverCd = fever?.FeverCd ?? "",
            FeverEndTime = fever?.EndsAt ?? 0,
            TotalEventP = held.Standing.Points,
            EventP = held.Standing.Points,
            PartnerEventP = held.Standing.PointsByChara.GetValueOrDefault(standing.EventCharaCd),
            RankingTallyFlg = held.Period.IsTallied(context.Now),
            Ranking = place?.Rank ?? 0,
            RankinFlg = place is not null,
            ClearCount = standing.Endings.Count,
            MaxClearCount = ScenarioBonuses.MaxEndings(book),
            standing.RouteType,
            StoryStatus = StoryStatusOf(book, standing, reading),
            FirstMissionClearFlg = standing.MissionsCleared.Count > 0 ? 1 : 0,

            // The event's walks spend the everyday stamina: the top shows what a walk would spend from.
            StaminaPoint = context.State<Wallet>().Stamina.Value,
        };
    }

    /// <summary>
    /// The chapter that the player has reached. A partner event's list opens the chapter after it, so there a chapter counts only once
    /// all its tickets are read: a chapter begun and not finished is still the one to read.
    /// </summary>
    private static string StoryStatusOf(ScenarioBook book, ScenarioStanding standing, ScenarioReading reading)
    {
        var reached = book.IsPartner
            ? book.ChaptersOf(standing.EventRouteCd)
                .TakeWhile(chapter => Enumerable.Range(1, chapter.TicketCount).All(no => standing.TicketsRead.Contains(chapter.TicketCd(no))))
                .LastOrDefault()
            : reading.LastReadChapter;
        return reached is { } chapter ? $"{chapter.StoryNum}" : "0";
    }

    /// <summary>
    /// Enters the event while it runs. Entering again changes nothing. An event of one character chooses that character at once,
    /// since there is nobody else to choose.
    /// </summary>
    private static object Enter(ActionContext context, EventType kind)
    {
        var book = Running(context, kind);
        var held = EventCalendar.Hold(context, book.EventCd);
        if (held.EnteredAt is null)
        {
            held.EnteredAt = context.Now;
            if (book.Characters.ToList() is [var only]) Choose(ScenarioProgress.In(context, book.EventCd), only);
        }

        return new { AnalyticsLogList = Array.Empty<object>() };
    }

    /// <summary>
    /// Chooses the partner whose route the request names, in a running event that the player has entered. After a route's ending
    /// the partner is chosen again, and the route just finished lets its branches be chosen afresh.
    /// </summary>
    /// <param name="givesBonuses">
    /// Whether the choice gives the bonuses reached; a player being laid out chooses without, so that those still wait for the top page.
    /// </param>
    internal static object ChangeChara(ActionContext context, EventType kind, bool givesBonuses = true)
    {
        var book = Running(context, kind, mustBeEntered: true);

        var chara = book.CharaOfRoute(context.Params.Text("event_route_cd")) ?? throw NoSuchChara(kind);
        var standing = ScenarioProgress.In(context, book.EventCd);
        Choose(standing, chara, book);
        // The fever of a choice starts the first time a partner is chosen.
        book.StartOwnFever(standing, "acs", context.Now);

        // A choice is an occasion for bonuses: the first completes the entry, whose bonuses it gives and names.
        return new { BonusList = givesBonuses ? ScenarioBonuses.Receive(context, book) : [] };
    }

    private static void Choose(ScenarioStanding standing, ScenarioBook.Chara chara, ScenarioBook? book = null)
    {
        if (standing.IsAtEnding && book is not null)
        {
            // The route just read to its end opens its branches again, so that another can be chosen when it is read again; the
            // route being chosen keeps its own, since a line left half read goes on where it was.
            var finished = standing.EventRouteCd;
            standing.Branches.Remove(finished);
            foreach (var mission in book.ChaptersOf(finished).SelectMany(chapter => chapter.Missions))
            {
                if (mission.MissionType == ScenarioBook.RouteSelectMission) standing.MissionsCleared.Remove(mission.MissionCd);
            }
        }

        (standing.EventCharaCd, standing.EventRouteCd, standing.IsAtEnding) = (chara.EventCharaCd, chara.EventRouteCd, false);
    }
}
