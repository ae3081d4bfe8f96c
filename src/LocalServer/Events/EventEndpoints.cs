using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The event masters and the player's standing in each event, as far as the home screen asks for them.</summary>
internal static class EventEndpoints
{
    private const int NotEntered = -1;

    [MasterAction("event/mst")]
    public static object ScenarioMaster(ActionContext context) => new { EventMstList = MasterRows(context, EventType.Scenario) };

    [MasterAction("rookie/mst")]
    public static object RookieMaster(ActionContext context) => new
    {
        EventMstList = EventCalendar.AllOf(context, EventType.Rookie).Select(held => ScenarioBook.Served(EventCalendar.MasterRow(context, held), held)),
    };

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

    /// <summary>Every event of each kind that runs now, in the content's order; of the party events those joined, the last visited first.</summary>
    [UserAction("user/eventstatus")]
    public static object Entries(ActionContext context)
    {
        return new
        {
            Scenario = Running(EventType.Scenario, held => ScenarioEntryEndpoints.EntryRow(context, held)),
            Rookie = RunningRookies(),
            Collect = Running(EventType.Collect, held =>
                new { held.EventCd, EntryAt = held.Standing.EnteredAt ?? 0, CollectEventParameter = held.Standing.Points }),
            Party = PartyEndpoints.Joined(context).Select(held => new
            {
                held.EventCd,
                JoinedAt = held.Standing.EnteredAt ?? NotEntered,
                PartyPoint = held.Standing.Points,
                PartyStaminaPoint = context.State<Wallet>().PartyStamina.Value,
            }),
        };

        object[] RunningRookies() => [.. WelcomeEvents.Running(context).Select(held => ScenarioEntryEndpoints.EntryRow(context, held))];

        object[] Running(EventType kind, Func<CalendarEvent, object> describe) =>
            [.. EventCalendar.Held(context, kind).Where(held => held.Period.IsOpen(context.Now)).Select(describe)];
    }

    /// <summary>Every held event of the kind, whatever moment it stands at: the client tells from the periods what to show.</summary>
    private static JsonObject[] MasterRows(ActionContext context, EventType kind) =>
        [.. EventCalendar.Held(context, kind).Select(held => ScenarioBook.Served(EventCalendar.MasterRow(context, held), held))];

    /// <summary>In an event that is not held, the player has done nothing.</summary>
    private static HeldEvent StandingIn(CalendarEvent? held) => held?.Standing ?? new HeldEvent();
}
