using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The event masters and the player's standing in each event, as far as the home screen asks for them.</summary>
internal static class EventEndpoints
{
    private const int NotEntered = -1;

    [MasterAction("event/mst")]
    public static object ScenarioMaster(ActionContext context) => new { EventMstList = MasterRows(context, EventType.Scenario) };

    [MasterAction("rookie/mst")]
    public static object RookieMaster(ActionContext context) => new { EventMstList = MasterRows(context, EventType.Rookie) };

    [MasterAction("collect/mst")]
    public static object CollectMaster(ActionContext context) => new { CollectMstList = MasterRows(context, EventType.Collect) };

    [MasterAction("party/mst")]
    public static object PartyMaster(ActionContext context) => new { PartyMstList = MasterRows(context, EventType.Party) };

    [UserAction("event/user/status")]
    public static object ScenarioStatus(ActionContext context) => StoryEventStatus(context, EventType.Scenario);

    [UserAction("rookie/user/status")]
    public static object RookieStatus(ActionContext context) => StoryEventStatus(context, EventType.Rookie);

    /// <summary>A rookie event begins for a player as their tutorial ends.</summary>
    [AddsTo("rookie/user/status")]
    public static object RookiePeriod(ActionContext context)
    {
        var held = Asked(context, EventType.Rookie);
        return new
        {
            held.StartedAt,
            held.EndedAt,
            EntryAt = held.EnteredAt,
            EntryEndedAt = held.EndedAt,
            TutorialEndedAt = held.StartedAt,
        };
    }

    [UserAction("collect/user/status")]
    public static object CollectStatus(ActionContext context)
    {
        var held = Asked(context, EventType.Collect);
        var fever = FeverOf(context, held, EventType.Collect);
        return new
        {
            EntryAt = held.EnteredAt,
            TutorialEndFlg = held.EnteredAt is not null,
            TotalGetCollectCount = held.Points,
            TotalCollectCount = held.PointsSpent,
            FeverInfo = fever is null ? null : new { fever.FeverCd, fever.FeverEndTime, MinigameActiveFlg = true, StoryActiveFlg = true },
        };
    }

    [UserAction("party/user/status")]
    public static object PartyStatus(ActionContext context)
    {
        var held = Asked(context, EventType.Party);
        var fever = FeverOf(context, held, EventType.Party);
        return new
        {
            JoinedFlg = held.EnteredAt is not null,
            JoinedTime = held.EnteredAt,
            TotalPartyPoint = held.Points,
            PartyLevel = 1,
            PartyStaminaPoint = context.State<Wallet>().PartyStamina.Value,
            fever?.FeverCd,
            fever?.FeverEndTime,
        };
    }

    [UserAction("user/eventstatus")]
    public static object Entries(ActionContext context)
    {
        return new
        {
            Scenario = Running(EventType.Scenario, StoryEventEntry),
            Rookie = Running(EventType.Rookie, StoryEventEntry),
            Collect = Running(EventType.Collect, (eventCd, held) =>
                new { EventCd = eventCd, EntryAt = held.EnteredAt ?? 0, CollectEventParameter = held.Points }),
            Party = Running(EventType.Party, (eventCd, held) => new
            {
                EventCd = eventCd,
                JoinedAt = held.EnteredAt ?? NotEntered,
                PartyPoint = held.Points,
                PartyStaminaPoint = context.State<Wallet>().PartyStamina.Value,
            }),
        };

        static object StoryEventEntry(string eventCd, HeldEvent held) =>
            new { EventCd = eventCd, EntryAt = held.EnteredAt ?? NotEntered, EventParameter = held.Points };

        object[] Running(EventType type, Func<string, HeldEvent, object> describe) =>
            Find(context, type) is { } held && held.StartedAt <= context.Now && context.Now <= held.EndedAt
                ? [describe(CodeOf(context, type), held)]
                : [];
    }

    [UserAction("collect/item/info")]
    public static object CollectItemNotes(ActionContext context)
    {
        if (Find(context, EventType.Collect) is not { EnteredAt: not null } held) return new { };

        var row = Row(context, EventType.Collect);
        var note = new { Title = row["title"], AcquisitionText = $"You hold {held.Points - held.PointsSpent} {row["collect_item_name"]}." };
        return new { EventCd = row["event_cd"], ItemCd = row["item_cd"], AcquisitionList = new[] { note } };
    }

    private static object StoryEventStatus(ActionContext context, EventType type)
    {
        var held = Asked(context, type);
        var fever = FeverOf(context, held, type);
        return new
        {
            EntryFlg = held.EnteredAt is not null,
            EventP = held.Points,
            TotalEventP = held.Points,
            RouteType = "0",
            fever?.FeverCd,
            fever?.FeverEndTime,
        };
    }

    private static JsonNode[] MasterRows(ActionContext context, EventType type)
    {
        if (Find(context, type) is not { } held) return [];

        var row = Row(context, type);
        row["started_at"] = held.StartedAt;
        row["ended_at"] = held.EndedAt;
        row["ranking_started_at"] = held.StartedAt;
        row["ranking_ended_at"] = held.RankingEndedAt;
        return [row];
    }

    private static HeldEvent? Find(ActionContext context, EventType type) => context.State<EventCalendar>().Events.GetValueOrDefault(type);

    /// <summary>In an event that is not held, the player has done nothing.</summary>
    private static HeldEvent Asked(ActionContext context, EventType type) =>
        (context.Params.Text("event_cd") == CodeOf(context, type) ? Find(context, type) : null) ?? new HeldEvent();

    private static Fever? FeverOf(ActionContext context, HeldEvent held, EventType type) =>
        context.Now <= held.FeverEndsAt ? new Fever($"{CodeOf(context, type)}_fever", held.FeverEndsAt) : null;

    private static string CodeOf(ActionContext context, EventType type) => $"{Row(context, type)["event_cd"]}";

    private static JsonNode Row(ActionContext context, EventType type) =>
        context.Content.FindTableJson("events")?[type.ToString().ToLowerInvariant()]
        ?? throw new FileNotFoundException($"The content has no {type} event.");

    private sealed record Fever(string FeverCd, long FeverEndTime);
}
