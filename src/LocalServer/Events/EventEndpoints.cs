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
        var asked = EventCalendar.Asked(context, EventType.Rookie);
        var period = asked?.Period ?? new EventPeriod(0, 0, 0, 0);
        return new
        {
            period.StartedAt,
            period.EndedAt,
            EntryAt = StandingIn(asked).EnteredAt,
            EntryEndedAt = period.EndedAt,
            TutorialEndedAt = period.StartedAt,
        };
    }

    [UserAction("collect/user/status")]
    public static object CollectStatus(ActionContext context)
    {
        var asked = EventCalendar.Asked(context, EventType.Collect);
        var (held, fever) = (StandingIn(asked), FeverOf(context, asked));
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
        var asked = EventCalendar.Asked(context, EventType.Party);
        var (held, fever) = (StandingIn(asked), FeverOf(context, asked));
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

    /// <summary>Every event of each kind that runs now, in the content's order.</summary>
    [UserAction("user/eventstatus")]
    public static object Entries(ActionContext context)
    {
        return new
        {
            Scenario = Running(EventType.Scenario, StoryEventEntry),
            Rookie = Running(EventType.Rookie, StoryEventEntry),
            Collect = Running(EventType.Collect, held =>
                new { held.EventCd, EntryAt = held.Standing.EnteredAt ?? 0, CollectEventParameter = held.Standing.Points }),
            Party = Running(EventType.Party, held => new
            {
                held.EventCd,
                JoinedAt = held.Standing.EnteredAt ?? NotEntered,
                PartyPoint = held.Standing.Points,
                PartyStaminaPoint = context.State<Wallet>().PartyStamina.Value,
            }),
        };

        static object StoryEventEntry(CalendarEvent held) =>
            new { held.EventCd, EntryAt = held.Standing.EnteredAt ?? NotEntered, EventParameter = held.Standing.Points };

        object[] Running(EventType kind, Func<CalendarEvent, object> describe) =>
            [.. EventCalendar.Held(context, kind).Where(held => held.Period.IsOpen(context.Now)).Select(describe)];
    }

    /// <summary>What the player holds of the collect event that they take part in now.</summary>
    [UserAction("collect/item/info")]
    public static object CollectItemNotes(ActionContext context)
    {
        if (EventCalendar.Joined(context, EventType.Collect) is not { } held) return new { };

        var row = EventCalendar.MasterRow(context, held);
        var note = new
        {
            Title = row["title"],
            AcquisitionText = $"You hold {held.Standing.Points - held.Standing.PointsSpent} {row["collect_item_name"]}.",
        };
        return new { held.EventCd, ItemCd = row["item_cd"], AcquisitionList = new[] { note } };
    }

    private static object StoryEventStatus(ActionContext context, EventType type)
    {
        var asked = EventCalendar.Asked(context, type);
        var (held, fever) = (StandingIn(asked), FeverOf(context, asked));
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

    /// <summary>Every held event of the kind, whatever moment it stands at: the client tells from the periods what to show.</summary>
    private static JsonObject[] MasterRows(ActionContext context, EventType kind) =>
        [.. EventCalendar.Held(context, kind).Select(held => EventCalendar.MasterRow(context, held))];

    /// <summary>In an event that is not held, the player has done nothing.</summary>
    private static HeldEvent StandingIn(CalendarEvent? held) => held?.Standing ?? new HeldEvent();

    private static Fever? FeverOf(ActionContext context, CalendarEvent? held) =>
        held is not null && context.Now <= held.Standing.FeverEndsAt ? new Fever($"{held.EventCd}_fever", held.Standing.FeverEndsAt) : null;

    private sealed record Fever(string FeverCd, long FeverEndTime);
}
