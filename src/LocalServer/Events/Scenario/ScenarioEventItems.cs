namespace Velora.LocalServer;

/// <summary>What an event item does in the scenario event that the player takes part in now.</summary>
internal static class ScenarioEventItems
{
    /// <summary>Adds to the event's points and to the love that its love mission asks for; gives the love now.</summary>
    public static int Raise(ActionContext context, EventType kind, int amount)
    {
        var held = EventCalendar.Joined(context, kind) ?? throw ScenarioEntryEndpoints.OutOfPeriod(kind);
        held.Standing.Earn(amount, context.Time.Today, ScenarioProgress.Peek(context, held.EventCd).EventCharaCd is { Length: > 0 } chara ? chara : null);
        ScenarioBonuses.Earned(context, held);
        return ScenarioProgress.In(context, held.EventCd).EventParameter += amount;
    }
}
