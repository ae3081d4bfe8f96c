using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// What a party event's row of the table `events` decides: the level that points reach (its `level_list` starts at level 2, level 1
/// needs nothing), the bonuses due and giving them, and the fevers. Times in the row move with the event's period for the player.
/// </summary>
public static class PartyRules
{
    public const string JoinBonus = "jeb";
    public const string LoginBonus = "lmb";
    public const string LevelBonus = "plb";
    public const string PointBonus = "ppb";
    public const string EarlyLevelBonus = "eplb";

    /// <summary>A key of an early bonus's row that only the server reads: the moment by which its level must be reached.</summary>
    public const string EarlyDeadline = "limit_at";

    /// <summary>The event's row as the player's period has it, the server's own keys still in it.</summary>
    public static JsonObject Row(ActionContext context, CalendarEvent held)
    {
        var row = EventCalendar.MasterRow(context, held);
        var shift = held.Standing.Shift;
        foreach (var fever in Fevers(row).Where(fever => (long?)fever["fever_started_at"] > 0))
        {
            fever["fever_started_at"] = (long)fever["fever_started_at"]! + shift;
            fever["fever_ended_at"] = (long?)fever["fever_ended_at"] + shift;
        }

        foreach (var bonus in Bonuses(row).Where(bonus => bonus[EarlyDeadline] is not null))
        {
            bonus[EarlyDeadline] = (long)bonus[EarlyDeadline]! + shift;
        }

        return row;
    }

    public static IEnumerable<JsonObject> Bonuses(JsonObject row) => (row["bonus_list"]?["bonus"] as JsonArray ?? []).OfType<JsonObject>();

    public static IEnumerable<JsonObject> Fevers(JsonObject row) => (row["fever_list"] as JsonArray ?? []).OfType<JsonObject>();

    public static string TypeOf(JsonObject bonus) => $"{bonus["bonus_type"]}";

    public static string CodeOf(JsonObject bonus) => $"{bonus["party_bonus_cd"]}";

    /// <summary>The highest level whose points are reached; 1 below the first row.</summary>
    public static int LevelOf(JsonObject row, long points) => Levels(row).Where(level => level.Required <= points)
        .Select(level => level.Level).DefaultIfEmpty(1).Max();

    /// <summary>The points from which the highest level is reached; 0 for an event without levels.</summary>
    public static long TopThreshold(JsonObject row) => Levels(row).Select(level => level.Required).DefaultIfEmpty(0).Max();

    /// <summary>The bonus that the player works towards: the next level bonus, or past the last one the first point bonus.</summary>
    public static string NextBonusCd(JsonObject row, int level) =>
        Bonuses(row).Where(bonus => TypeOf(bonus) == LevelBonus && (int?)bonus["party_level"] > level)
            .OrderBy(bonus => (int?)bonus["party_level"]).Concat(Bonuses(row).Where(bonus => TypeOf(bonus) == PointBonus))
            .Select(CodeOf).FirstOrDefault() ?? "";

    /// <summary>
    /// Gives every level, early and point bonus that the points have reached and the player has not received, and names each given,
    /// a point bonus once for each time it became due and was given. An early bonus is due when its level was reached by its deadline, however
    /// late the player looks. The names come in the order the points earned them: by the points at which each fell due, a level's
    /// own bonus before its early bonus.
    /// </summary>
    public static List<string> GrantReached(ActionContext context, CalendarEvent held)
    {
        var row = Row(context, held);
        var party = context.State<PartyProgress>().Of(held.EventCd);
        var (points, level) = (held.Standing.Points, LevelOf(row, held.Standing.Points));
        var top = TopThreshold(row);
        List<(long At, int Rank, JsonObject Bonus)> due = [];
        foreach (var bonus in Bonuses(row))
        {
            var code = CodeOf(bonus);
            var isReached = (int?)bonus["party_level"] <= level && !party.Received.Contains(code);
            var reachedAt = RequiredFor(row, (int?)bonus["party_level"] ?? 1);
            switch (TypeOf(bonus))
            {
                case LevelBonus when isReached:
                    due.Add((reachedAt, 0, bonus));
                    break;
                case EarlyLevelBonus when isReached && ReachedAt(held, party, (int)bonus["party_level"]!) <= (long?)bonus[EarlyDeadline]:
                    due.Add((reachedAt, 1, bonus));
                    break;
                case PointBonus:
                    var step = (long?)bonus["party_point"] ?? 0;
                    for (var time = party.PointBonusesGiven.GetValueOrDefault(code) + 1; time <= PointBonusesDue(bonus, points - top); time++)
                    {
                        due.Add((top + (time * step), 2, bonus));
                    }

                    break;
            }
        }

        List<string> granted = [];
        foreach (var (_, _, bonus) in due.OrderBy(entry => entry.At).ThenBy(entry => entry.Rank))
        {
            Grant(context, party, bonus);
            granted.Add(CodeOf(bonus));
        }

        return granted;
    }

    /// <summary>Gives the join bonus, or the login bonus of this half-day, unless it was given already; names it when given.</summary>
    public static IEnumerable<string> GrantOnce(ActionContext context, CalendarEvent held, string type)
    {
        var party = context.State<PartyProgress>().Of(held.EventCd);
        foreach (var bonus in Bonuses(Row(context, held)).Where(bonus => TypeOf(bonus) == type))
        {
            var key = type == LoginBonus ? $"{CodeOf(bonus)}@{HalfDay(context)}" : CodeOf(bonus);
            if (!party.Received.Add(key)) continue;

            EventBonusRewards.Give(context, bonus);
            yield return CodeOf(bonus);
        }
    }

    /// <summary>The start of the server's morning or afternoon that holds now.</summary>
    public static long HalfDay(ActionContext context) =>
        context.Time.Today + (context.Now - context.Time.Today >= 12 * ServerTime.Hour ? 12 * ServerTime.Hour : 0);

    /// <summary>The fever that runs now: one started by joining, a level or an item, else one of the schedule.</summary>
    public static (string FeverCd, long StartedAt, long EndsAt)? FeverNow(ActionContext context, CalendarEvent held)
    {
        var party = context.State<PartyProgress>().Of(held.EventCd);
        var row = Row(context, held);
        if (party.Fevers.FirstOrDefault(span => span.StartedAt <= context.Now && context.Now <= span.EndsAt) is { } own)
        {
            return (own.FeverCd, own.StartedAt, own.EndsAt);
        }

        // A fever end that no started fever accounts for is the event's first fever, given to a player laid down in one.
        if (context.Now <= held.Standing.FeverEndsAt && !party.Fevers.Any(span => span.EndsAt == held.Standing.FeverEndsAt))
        {
            var feverCd = Fevers(row).Select(fever => $"{fever["fever_cd"]}").FirstOrDefault() ?? "";
            return (feverCd, held.Standing.FeverEndsAt - FeverSeconds(row, feverCd), held.Standing.FeverEndsAt);
        }

        var level = LevelOf(row, held.Standing.Points);
        return Fevers(row)
            .Where(fever => $"{fever["fever_type"]}" == "all" && (long?)fever["fever_started_at"] <= context.Now
                && context.Now <= (long?)fever["fever_ended_at"] && ((int?)fever["required_party_level"] ?? 0) <= level)
            .Select(fever => ((string, long, long)?)($"{fever["fever_cd"]}", (long)fever["fever_started_at"]!, (long)fever["fever_ended_at"]!))
            .FirstOrDefault();
    }

    /// <summary>
    /// Starts the event's fever of that type, for as long as its row says: now, or when the fevers that run or wait before it end,
    /// a timed one of the schedule among them.
    /// </summary>
    /// <returns>False when the event has no fever of that type.</returns>
    public static bool StartFever(ActionContext context, CalendarEvent held, string feverType) =>
        Fevers(Row(context, held)).FirstOrDefault(fever => $"{fever["fever_type"]}" == feverType) is { } fever && Start(context, held, fever);

    /// <summary>
    /// Adds party points to the event and marks each level that they reach for the first time: the moment it was reached, and the
    /// start of the level's fever. The bonuses that the points reach are granted with them, in the same transaction, and named on the
    /// next occasion for bonuses (<see cref="Announce"/>). Gives the new total.
    /// </summary>
    public static int Earn(ActionContext context, CalendarEvent held, int points)
    {
        var row = Row(context, held);
        var before = LevelOf(row, held.Standing.Points);
        var total = held.Standing.Earn(points, context.Time.Today);
        var after = LevelOf(row, total);
        var party = context.State<PartyProgress>().Of(held.EventCd);
        for (var level = before + 1; level <= after; level++) party.LevelsReachedAt.TryAdd(level, context.Now - held.Standing.Shift);

        foreach (var fever in Fevers(row).Where(fever => $"{fever["fever_type"]}" == "level"
            && (int?)fever["required_party_level"] is { } required && before < required && required <= after
            && !party.Fevers.Any(span => span.FeverCd == $"{fever["fever_cd"]}")))
        {
            Start(context, held, fever);
        }

        if (held.IsEntered) party.Unannounced.AddRange(GrantReached(context, held));
        return total;
    }

    /// <summary>
    /// The bonuses that this occasion names: those granted with points since the last occasion, then any reached and not yet granted,
    /// which it grants. Each grant is named once: a point bonus given twice is named twice.
    /// </summary>
    public static List<string> Announce(ActionContext context, CalendarEvent held)
    {
        var party = context.State<PartyProgress>().Of(held.EventCd);
        List<string> named = [.. party.Unannounced, .. GrantReached(context, held)];
        party.Unannounced.Clear();
        return named;
    }

    /// <summary>
    /// When the player first stood at that level, as the player's period now lies: the moment is kept against the content's day, as
    /// the bonus deadlines are, so that moving the period moves both. Points that no earning brought (a player laid down with them)
    /// count from the event's start.
    /// </summary>
    public static long ReachedAt(CalendarEvent held, PartyProgress.Party party, int level) =>
        party.LevelsReachedAt.TryGetValue(level, out var at) ? at + held.Standing.Shift : held.Period.StartedAt;

    /// <summary>How much a fever multiplies the points of a run: its coefficient, or 1 outside a fever.</summary>
    public static long Coefficient(ActionContext context, CalendarEvent held) =>
        FeverNow(context, held) is { } fever
            ? Fevers(Row(context, held)).Where(row => $"{row["fever_cd"]}" == fever.FeverCd)
                .Select(row => (long?)row["coefficient_party_point"] ?? 2).FirstOrDefault(2)
            : 1;

    /// <summary>One for each full step of the bonus's `party_point` past the highest level.</summary>
    private static int PointBonusesDue(JsonObject bonus, long pointsPastTop) =>
        (long?)bonus["party_point"] is > 0 and var step && pointsPastTop > 0 ? (int)(pointsPastTop / step) : 0;

    private static bool Start(ActionContext context, CalendarEvent held, JsonObject fever)
    {
        var party = context.State<PartyProgress>().Of(held.EventCd);
        var feverCd = $"{fever["fever_cd"]}";
        var running = FeverNow(context, held);

        // The fever a player was laid down in is known only by its end: keep it as a span of its own, so that it stays the fever
        // that runs until then rather than being taken for the end of the one that waits behind it.
        if (running is { } laid && laid.EndsAt == held.Standing.FeverEndsAt && !party.Fevers.Any(span => span.EndsAt == laid.EndsAt))
        {
            party.Fevers.Add(new PartyProgress.FeverSpan(laid.FeverCd, Math.Min(laid.StartedAt, context.Now), laid.EndsAt));
        }

        var start = party.Fevers.Select(span => span.EndsAt + 1).Append(running is { } now ? now.EndsAt + 1 : 0)
            .Where(end => end > context.Now).DefaultIfEmpty(context.Now).Max();
        var span = new PartyProgress.FeverSpan(feverCd, start, start + FeverSeconds(Row(context, held), feverCd));
        party.Fevers.Add(span);
        held.Standing.FeverEndsAt = Math.Max(held.Standing.FeverEndsAt, span.EndsAt);
        return true;
    }

    private static long FeverSeconds(JsonObject row, string feverCd) =>
        Fevers(row).Where(fever => $"{fever["fever_cd"]}" == feverCd).Select(fever => (long?)fever["fever_time"]).FirstOrDefault()
            ?? ServerTime.Hour;

    /// <summary>The points from which that level is reached; 0 for the first level.</summary>
    private static long RequiredFor(JsonObject row, int level) =>
        Levels(row).Where(entry => entry.Level == level).Select(entry => entry.Required).DefaultIfEmpty(0).First();

    private static IEnumerable<(int Level, long Required)> Levels(JsonObject row) =>
        (row["level_list"] as JsonArray ?? []).OfType<JsonObject>()
            .Select(level => ((int?)level["party_level"] ?? 1, (long?)level["required_party_point"] ?? 0));

    private static void Grant(ActionContext context, PartyProgress.Party party, JsonObject bonus)
    {
        var code = CodeOf(bonus);
        if (TypeOf(bonus) == PointBonus) party.PointBonusesGiven[code] = party.PointBonusesGiven.GetValueOrDefault(code) + 1;
        else party.Received.Add(code);
        EventBonusRewards.Give(context, bonus);
    }

}
