namespace Velora.LocalServer;

/// <summary>
/// What an event item does in the scenario or rookie event that the player is in now: the one whose page they looked at last, while it
/// runs and they are entered, else the first of the kind that they are entered in.
/// </summary>
internal static class ScenarioEventItems
{
    /// <summary>Notes the event whose page the player looks at, which their event items go to.</summary>
    public static void Visit(ActionContext context, CalendarEvent held)
    {
        var visited = context.State<ScenarioProgress>().LastVisited;
        if (visited.GetValueOrDefault($"{held.Kind}") != held.EventCd) visited[$"{held.Kind}"] = held.EventCd;
    }

    /// <summary>The event of the kind that event items go to now, or null when the player is in none that runs.</summary>
    public static CalendarEvent? Target(ActionContext context, EventType kind) =>
        context.State<ScenarioProgress>().LastVisited.GetValueOrDefault($"{kind}") is { } visited
        && EventCalendar.Find(context, visited) is { } found && found.Kind == kind && EventGate.IsRunning(context, found, mustBeEntered: true)
            ? found
            : EventCalendar.Joined(context, kind);

    /// <summary>
    /// Adds to the event's points, with the partner's, and to the love that its love mission asks for, giving the bonuses that the
    /// points reach; the answer gives the love and the partner's points now.
    /// </summary>
    public static void Raise(ActionContext context, EventType kind, int amount, Dictionary<string, object> answer)
    {
        var held = Target(context, kind) ?? throw ScenarioEntryEndpoints.OutOfPeriod(kind);
        var partner = ScenarioProgress.Peek(context, held.EventCd).EventCharaCd;
        held.Standing.Earn(amount, context.Time.Today, partner is { Length: > 0 } ? partner : null);
        ScenarioBonuses.Earned(context, held);
        answer["scenario_event_parameter"] = ScenarioProgress.In(context, held.EventCd).EventParameter += amount;
        answer["scenario_event_chara_cd"] = partner;
        answer["scenario_event_partner_parameter"] = held.Standing.PointsByChara.GetValueOrDefault(partner);
    }

    /// <summary>Adds to the points of the rookie event that the player is in, giving the bonuses that they reach; gives the points now.</summary>
    public static int EarnRookie(ActionContext context, int amount)
    {
        var held = Target(context, EventType.Rookie) ?? throw ScenarioEntryEndpoints.OutOfPeriod(EventType.Rookie);
        var points = held.Standing.Earn(amount, context.Time.Today);
        ScenarioBonuses.Earned(context, held);
        return points;
    }
}
