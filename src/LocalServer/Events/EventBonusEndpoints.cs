using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>What a player has collected of the point bonuses that an event's master lists.</summary>
public sealed class EventBonuses
{
    public HashSet<string> Received { get; init; } = [];
}

/// <summary>The bonuses that a player's event points have reached, each given once, on whichever occasion asks first.</summary>
internal static class EventBonusEndpoints
{
    [UserAction("event/bonus/receive")]
    public static object Scenario(ActionContext context) =>
        new { BonusList = Reached(context, EventType.Scenario, "event_bonus_cd", "event_point") };

    [UserAction("rookie/bonus/receive")]
    public static object Rookie(ActionContext context) =>
        new { BonusList = Reached(context, EventType.Rookie, "event_bonus_cd", "event_point") };

    /// <summary>The special bonuses: none in the sample events.</summary>
    [UserAction("event/bonus/specialitem")]
    public static object SpecialItems(ActionContext context) => new { SpecialItemList = Array.Empty<object>() };

    /// <summary>The bonuses of the event that the request names, reached and not yet received.</summary>
    private static List<string> Reached(ActionContext context, EventType kind, string codeKey, string pointKey)
    {
        if (EventCalendar.Asked(context, kind) is not { IsEntered: true } held) return [];

        var rows = EventCalendar.MasterRow(context, held)["bonus_list"] as JsonArray ?? [];
        var received = context.State<EventBonuses>().Received;
        return
        [
            .. rows.OfType<JsonNode>()
                .Where(row => (int?)row[pointKey] <= held.Standing.Points)
                .Select(row => $"{row[codeKey]}")
                .Where(received.Add),
        ];
    }
}
