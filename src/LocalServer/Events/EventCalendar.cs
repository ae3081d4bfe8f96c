using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The events that are held for a player, by event code: none, unless a sample player or a test holds some. Each runs over the period
/// that the content gives it (table `events`, counted from the server's last midnight, so that the sample never expires), moved for
/// this player when a sample or a test sets it to another moment (<see cref="SetClock"/>). Every event endpoint finds its event here
/// by the code it is asked for.
/// </summary>
public sealed class EventCalendar
{
    public const string Festival = "festival";
    public const string Rookie = "rookie";

    /// <summary>Holds the first two party events of the sample, open and entered.</summary>
    public const string TwoParties = "festival-two-parties";

    public const string TableName = "events";

    private static readonly ConditionalWeakTable<ServerContent, ParsedTable> ParsedRows = new();

    public Dictionary<string, HeldEvent> Events { get; init; } = [];

    /// <summary>The events held for the player, of one kind or of all, in the content's order. A code the content lacks is left out.</summary>
    public static IReadOnlyList<CalendarEvent> Held(ActionContext context, EventType? kind = null)
    {
        var events = context.State<EventCalendar>().Events;
        return
        [
            .. Rows(context.Content)
                .Where(row => kind is null || row.Kind == kind)
                .Where(row => events.ContainsKey(row.EventCd))
                .Select(row => Describe(row, events[row.EventCd])),
        ];
    }

    /// <summary>Every event of the kind in the content, in its order: those held as they are held, the others as offered to nobody.</summary>
    public static IReadOnlyList<CalendarEvent> AllOf(ActionContext context, EventType kind)
    {
        var events = context.State<EventCalendar>().Events;
        return [.. Rows(context.Content).Where(row => row.Kind == kind).Select(row => Describe(row, events.GetValueOrDefault(row.EventCd) ?? new()))];
    }

    /// <summary>The held event of this code, or null when the player is in no such event.</summary>
    public static CalendarEvent? Find(ActionContext context, string eventCd) =>
        context.State<EventCalendar>().Events.TryGetValue(eventCd, out var held) && RowOf(context.Content, eventCd) is { } row
            ? Describe(row, held)
            : null;

    /// <summary>The held event of the kind that the request names by its <c>event_cd</c>, or null when it names none of them.</summary>
    public static CalendarEvent? Asked(ActionContext context, EventType kind) =>
        Find(context, context.Params.Get("event_cd", "")) is { } found && found.Kind == kind ? found : null;

    /// <summary>The first event of the kind that runs now and that the player has entered, or null when there is none.</summary>
    public static CalendarEvent? Joined(ActionContext context, EventType kind) =>
        Held(context, kind).FirstOrDefault(held => EventGate.IsRunning(context, held, mustBeEntered: true));

    /// <summary>Holds an event for the player over the content's period, not yet entered. Holding it again changes nothing.</summary>
    /// <exception cref="ArgumentException">The content has no event of that code.</exception>
    public static HeldEvent Hold(ActionContext context, string eventCd)
    {
        if (RowOf(context.Content, eventCd) is null) throw new ArgumentException($"The content has no event '{eventCd}'.");

        var events = context.State<EventCalendar>().Events;
        return events.TryGetValue(eventCd, out var held) ? held : events[eventCd] = new HeldEvent();
    }

    /// <summary>
    /// Holds an event, entered a day ago with 120 points earned then, with its first character where it has characters, and in a
    /// fever. Clients keep masters for the day, so call it before they start.
    /// </summary>
    public static HeldEvent HoldEntered(ActionContext context, string eventCd) =>
        Enter(context, eventCd, 120, context.Time.Today - ServerTime.Day, FirstCharacter(context.Content, eventCd));

    /// <summary>Holds the event as entered, with only these points, earned on that day with that event character, and in a fever.</summary>
    public static HeldEvent Enter(ActionContext context, string eventCd, int points, long day, string? eventCharaCd)
    {
        var held = Hold(context, eventCd);
        (held.EnteredAt, held.FeverEndsAt, held.Points) = (context.Now - ServerTime.Day, context.Now + (12 * ServerTime.Hour), 0);
        held.PointsByDay.Clear();
        held.PointsByChara.Clear();
        held.Earn(points, day, eventCharaCd);
        return held;
    }

    /// <summary>
    /// Holds every event of the kind for the player over periods of their own, the first beginning at that moment and each later one
    /// as far after it as the content has it; an event already held keeps its period.
    /// </summary>
    public static void HoldFrom(ActionContext context, EventType kind, long beganAt)
    {
        var rows = Rows(context.Content).Where(row => row.Kind == kind).ToList();
        if (rows.Count == 0) return;

        var events = context.State<EventCalendar>().Events;
        foreach (var row in rows.Where(row => !events.ContainsKey(row.EventCd)))
        {
            events[row.EventCd] = new HeldEvent { BeganAt = beganAt + (row.StartedAt - rows[0].StartedAt) };
        }
    }

    /// <summary>The codes of every event of the content, in its order.</summary>
    public static IEnumerable<string> AllIn(ServerContent content) => Rows(content).Select(row => row.EventCd);

    /// <summary>The codes of every event of one kind in the content, in its order.</summary>
    public static IEnumerable<string> AllIn(ServerContent content, EventType kind) =>
        Rows(content).Where(row => row.Kind == kind).Select(row => row.EventCd);

    /// <summary>The event characters of an event, with their characters; none for a kind that names none.</summary>
    public static IEnumerable<(string EventCharaCd, string CharaCd)> CharactersOf(ServerContent content, string eventCd) =>
        (RowJson(content, eventCd)?["event_chara"] as JsonArray ?? [])
            .Select(chara => ($"{chara?["event_chara_cd"]}", $"{chara?["chara_cd"]}"));

    /// <summary>The event's row as the content gives it, before any player's period; null when the content has no such event.</summary>
    public static JsonObject? ContentRow(ServerContent content, string eventCd) => RowJson(content, eventCd);

    /// <summary>The first event of a kind in the content.</summary>
    public static string FirstOf(ServerContent content, EventType kind) => Rows(content).First(row => row.Kind == kind).EventCd;

    /// <summary>
    /// Moves the event's period for the player so that the server's clock stands at that moment of it now, and runs on from there:
    /// an event set to end in half an hour ends in half an hour. The move is kept against the content's day, as the content's own
    /// times are. The event is held if it was not.
    /// </summary>
    public static HeldEvent SetClock(ActionContext context, string eventCd, EventClock clock)
    {
        var held = Hold(context, eventCd);
        var period = OwnPeriod(RowOf(context.Content, eventCd)!, held);
        held.Shift = period.ShiftTo(clock, context.Now);
        return held;
    }

    /// <summary>
    /// What the masters that are served for this player follow besides the content: where their events stand, and the item of a collect
    /// event that has been changed. A client keeps its masters for as long as the hash is the same, so an event set to another moment,
    /// or given another item, gives the masters a new hash.
    /// </summary>
    /// <remarks>
    /// The welcome events' masters list every one of them in the content's period, whether the player is offered them or not, so that
    /// offering them, at the end of a tutorial, changes no master that the client holds: their own periods are the player's status.
    /// </remarks>
    public static string MasterHash(ActionContext context)
    {
        // A welcome event at its place in the content changes no master: every player's list has it there.
        var moved = context.State<EventCalendar>().Events
            .Where(pair => pair.Value.Shift != 0 || RowOf(context.Content, pair.Key)?.Kind != EventType.Rookie)
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .ToList();
        if (moved.Count == 0) return context.Content.MasterHash;

        var held = string.Join(';', moved.Select(pair => $"{pair.Key}@{pair.Value.Shift}{(pair.Value.Item is { } item ? $"/{item.ItemCd}" : "")}"));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{context.Content.MasterHash} {held}"));
        return Convert.ToHexStringLower(hash, 0, 16);
    }

    /// <summary>The master row of a held event, with its period as it runs for the player.</summary>
    public static JsonObject MasterRow(ActionContext context, CalendarEvent held)
    {
        var row = RowJson(context.Content, held.EventCd) ?? throw new FileNotFoundException($"The content has no event '{held.EventCd}'.");
        var period = held.Standing.BeganAt is null ? held.Period : PeriodOf(RowOf(context.Content, held.EventCd)!).Shifted(held.Standing.Shift);
        row["started_at"] = period.StartedAt;
        row["ended_at"] = period.EndedAt;
        row["ranking_started_at"] = period.StartedAt;
        row["ranking_ended_at"] = period.RankingEndedAt;
        row["ranking_count_started_at"] = period.RankingCountStartedAt;
        row["ranking_count_ended_at"] = period.RankingCountEndedAt;
        if (held.Standing.Item is { } item) (row["item_cd"], row["collect_item_name"]) = (item.ItemCd, item.Name);

        // A party event's master names no counting: its players learn of it from their status alone.
        if (held.Kind == EventType.Party)
        {
            row.Remove("ranking_count_started_at");
            row.Remove("ranking_count_ended_at");
        }

        return row;
    }

    /// <summary>
    /// The first event of each kind entered, each in the fever that its own rows give a player who stands there now: one of its
    /// schedule that runs now (the welcome event's first day is today), else a party's welcome dance, begun as the guest comes in
    /// and as long as its row says.
    /// </summary>
    [Sample(Festival)]
    internal static void HoldEverything(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        foreach (var kind in Enum.GetValues<EventType>()) HoldInItsOwnFever(context, FirstOf(context.Content, kind));
    }

    /// <summary>Offered the welcome events, none entered: the first to join now, the later ones after it, as a new player is.</summary>
    [Sample(Rookie)]
    internal static void OfferTheRookieEvent(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        foreach (var eventCd in AllIn(context.Content, EventType.Rookie)) Hold(context, eventCd);
    }

    [Sample(TwoParties)]
    internal static void HoldBothParties(ActionContext context)
    {
        context.ApplySample(Festival);
        foreach (var party in Rows(context.Content).Where(row => row.Kind == EventType.Party).Take(2)) HoldInItsOwnFever(context, party.EventCd);
    }

    /// <summary>
    /// Holds the event entered, in no fever but those that its rows give: the schedule's, which run by themselves, and for a party
    /// the fever of joining, which a guest laid down at the ball is given once.
    /// </summary>
    private static void HoldInItsOwnFever(ActionContext context, string eventCd)
    {
        var held = HoldEntered(context, eventCd);
        held.FeverEndsAt = 0;
        if (RowOf(context.Content, eventCd)?.Kind == EventType.Rookie) held.BeganAt = context.Time.Today;
        if (Find(context, eventCd) is { Kind: EventType.Party } party && !PartyRules.FeverNow(context, party).HasValue)
        {
            PartyRules.StartFever(context, party, "join");
        }
    }

    [Sample("festival-before")]
    internal static void Before(ActionContext context) => SetEverything(context, EventClock.Before);

    [Sample("festival-ending")]
    internal static void Ending(ActionContext context) => SetEverything(context, EventClock.Ending);

    [Sample("festival-counting")]
    internal static void Counting(ActionContext context) => SetEverything(context, EventClock.Counting);

    [Sample("festival-result")]
    internal static void Result(ActionContext context) => SetEverything(context, EventClock.Result);

    [Sample("festival-closed")]
    internal static void Closed(ActionContext context) => SetEverything(context, EventClock.Closed);

    /// <summary>The festival, with every event set to that moment: the rookie event has no counting and no results, and is closed then.</summary>
    private static void SetEverything(ActionContext context, EventClock clock)
    {
        context.ApplySample(Festival);
        foreach (var held in Held(context))
        {
            var hasMoment = clock is not (EventClock.Counting or EventClock.Result) || held.Period.RankingEndedAt > held.Period.EndedAt;
            SetClock(context, held.EventCd, hasMoment ? clock : EventClock.Closed);
        }
    }

    private static CalendarEvent Describe(EventRow row, HeldEvent held) => new(row.EventCd, row.Kind, OwnPeriod(row, held).Shifted(held.Shift), held);

    private static EventPeriod PeriodOf(EventRow row) => new(row.StartedAt, row.EndedAt, row.RankingCountEndedAt, row.RankingEndedAt);

    /// <summary>The content's period, or as long a period from the player's own beginning.</summary>
    private static EventPeriod OwnPeriod(EventRow row, HeldEvent held)
    {
        var period = PeriodOf(row);
        return held.BeganAt is { } began ? period.Shifted(began - period.StartedAt) : period;
    }

    private static string? FirstCharacter(ServerContent content, string eventCd) =>
        CharactersOf(content, eventCd).Select(chara => chara.EventCharaCd).FirstOrDefault();

    /// <summary>The event's row as the content gives it, a copy of its own. The table is read once for each day of the content.</summary>
    private static JsonObject? RowJson(ServerContent content, string eventCd)
    {
        var hash = content.MasterHash;
        if (!ParsedRows.TryGetValue(content, out var parsed) || parsed.Hash != hash)
        {
            var rows = content.FindTableJson(TableName)?.AsObject().Select(kind => kind.Value).OfType<JsonArray>().SelectMany(rows => rows)
                .OfType<JsonObject>().ToDictionary(row => $"{row["event_cd"]}") ?? [];
            ParsedRows.AddOrUpdate(content, parsed = new ParsedTable(hash, rows));
        }

        return parsed.Rows.GetValueOrDefault(eventCd)?.DeepClone().AsObject();
    }

    private static EventRow? RowOf(ServerContent content, string eventCd) => Rows(content).FirstOrDefault(row => row.EventCd == eventCd);

    private static IEnumerable<EventRow> Rows(ServerContent content) =>
        (content.FindTable<Dictionary<string, EventRow[]>>(TableName) ?? []).SelectMany(kind =>
            kind.Value.Select(row => row with { Kind = Enum.Parse<EventType>(kind.Key, ignoreCase: true) }));

    /// <summary>The rows of the table as read on the day of that master hash.</summary>
    private sealed record ParsedTable(string Hash, Dictionary<string, JsonObject> Rows);

    /// <summary>What the calendar reads of an event's row.</summary>
    private sealed record EventRow(string EventCd, long StartedAt, long EndedAt, long RankingCountEndedAt, long RankingEndedAt)
    {
        public EventType Kind { get; init; }
    }
}
