namespace Velora.LocalServer;

/// <summary>The events that are held for a player: none, unless a sample player or a test arranges them.</summary>
public sealed class EventCalendar
{
    public const string Festival = "festival";
    public const string Rookie = "rookie";

    public Dictionary<EventType, HeldEvent> Events { get; init; } = [];

    /// <summary>Holds an event, entered and in a fever. Clients keep masters for the day, so call it before they start.</summary>
    public static HeldEvent Hold(ActionContext context, EventType type) => context.State<EventCalendar>().Events[type] = new HeldEvent
    {
        StartedAt = context.Now - 3 * ServerTime.Day,
        EndedAt = context.Now + 7 * ServerTime.Day,
        RankingEndedAt = context.Now + 10 * ServerTime.Day,
        EnteredAt = context.Now - ServerTime.Day,
        FeverEndsAt = context.Now + 12 * ServerTime.Hour,
        Points = 120,
    };

    [Sample(Festival)]
    internal static void HoldEverything(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        foreach (var type in Enum.GetValues<EventType>()) Hold(context, type);
    }

    [Sample(Rookie)]
    internal static void OfferTheRookieEvent(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var rookie = Hold(context, EventType.Rookie);
        (rookie.EnteredAt, rookie.FeverEndsAt, rookie.Points) = (null, 0, 0);
    }
}
