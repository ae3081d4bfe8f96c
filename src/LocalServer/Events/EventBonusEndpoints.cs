namespace Velora.LocalServer;

/// <summary>What a player has received of the bonuses of each scenario and rookie event, by event code.</summary>
public sealed class EventBonuses
{
    public Dictionary<string, HashSet<string>> ByEvent { get; init; } = [];
}

/// <summary>
/// The bonuses that a player has reached in a scenario or rookie event, each given once, on whichever occasion asks first, and only
/// while the event runs: before it and after it nothing is given.
/// </summary>
internal static class EventBonusEndpoints
{
    [UserAction("event/bonus/receive")]
    public static object Scenario(ActionContext context) => new { BonusList = Reached(context, EventType.Scenario) };

    [UserAction("rookie/bonus/receive")]
    public static object Rookie(ActionContext context) => new { BonusList = Reached(context, EventType.Rookie) };

    [UserAction("event/bonus/specialitem")]
    public static object ScenarioSpecialItems(ActionContext context) =>
        ScenarioBonuses.SpecialItems(context, ScenarioBook.Asked(context, EventType.Scenario));

    [UserAction("rookie/bonus/specialitem")]
    public static object RookieSpecialItems(ActionContext context) =>
        ScenarioBonuses.SpecialItems(context, ScenarioBook.Asked(context, EventType.Rookie));

    private static List<string> Reached(ActionContext context, EventType kind) =>
        ScenarioBook.Asked(context, kind) is { } book ? ScenarioBonuses.Receive(context, book) : [];
}
