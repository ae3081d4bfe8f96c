namespace Velora.LocalServer;

/// <summary>The sample players of the scenario and rookie events, each a few taps from home.</summary>
internal static class ScenarioSamples
{
    public const string MainEvent = "moonlit_express";
    public const string EventNew = "event-new";

    /// <summary>The veteran, offered the main event: its prologue, the entry and the partner choice are still to come.</summary>
    [Sample(EventNew)]
    public static void OfferTheMainEvent(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        EventCalendar.Hold(context, MainEvent);
    }

    /// <summary>
    /// The festival is entered in every scenario event too, each with its first partner chosen, in a fever and with points that
    /// have reached bonuses not yet received, which the top page announces.
    /// </summary>
    [Sample(EventCalendar.Festival, Order = 1)]
    public static void EnterEveryScenarioEvent(ActionContext context)
    {
        foreach (var eventCd in EventCalendar.AllIn(context.Content, EventType.Scenario)) EventCalendar.HoldEntered(context, eventCd);
        foreach (var held in EventCalendar.Held(context).Where(held => held.Kind is EventType.Scenario or EventType.Rookie))
        {
            ChooseFirst(context, held.EventCd);
        }
    }

    /// <summary>Chooses the event's first partner for the player.</summary>
    public static ScenarioStanding ChooseFirst(ActionContext context, string eventCd)
    {
        var held = EventCalendar.Find(context, eventCd) ?? throw new ArgumentException($"'{eventCd}' is not held.");
        var chara = ScenarioBook.Of(context, held).Characters.First();
        var standing = ScenarioProgress.In(context, eventCd);
        (standing.EventCharaCd, standing.EventRouteCd) = (chara.EventCharaCd, chara.EventRouteCd);
        return standing;
    }
}
