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
