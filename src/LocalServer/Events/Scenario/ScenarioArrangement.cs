using System.Text.Json;

namespace Velora.LocalServer;

/// <summary>Puts a player anywhere in a scenario or rookie event's story, by entering, choosing and reading it for them.</summary>
public static class ScenarioArrangement
{
    /// <summary>Holds the event, enters it and chooses the partner of that route.</summary>
    public static ScenarioStanding Enter(ActionContext context, string eventCd, string eventRouteCd)
    {
        EventCalendar.Hold(context, eventCd);
        var kind = EventCalendar.Find(context, eventCd)!.Kind;
        Call(context, kind, "user/entry", new { event_cd = eventCd });
        Call(context, kind, "chara/change", new { event_cd = eventCd, event_route_cd = eventRouteCd });
        return ScenarioProgress.In(context, eventCd);
    }

    /// <summary>
    /// Reads the chosen route on until <paramref name="stop"/> holds or the route ends, clearing its missions on the way: a love
    /// mission with the love it asks for, a route choice for <paramref name="branch"/> with the points that it asks for. The bonuses
    /// that the points reach are left for the next bonus check, as for a player who never saw the results.
    /// </summary>
    public static void ReadOn(ActionContext context, string eventCd, Func<ScenarioReading, bool> stop, string branch = "a")
    {
        var held = EventCalendar.Find(context, eventCd) ?? throw new ArgumentException($"'{eventCd}' is not held.");
        while (true)
        {
            var book = ScenarioBook.Of(context, held);
            var standing = ScenarioProgress.In(context, eventCd);
            var reading = ScenarioReading.Of(book, standing);
            if (stop(reading) || reading.IsOver) return;

            if (reading.Chapter is { } chapter)
            {
                var wanted = chapter.RequirePoint - held.Standing.PointsByChara.GetValueOrDefault(standing.EventCharaCd);
                if (wanted > 0) held.Standing.Earn(wanted, context.Time.Today, standing.EventCharaCd);
                Call(context, held.Kind, "story/completeticket", new { event_cd = eventCd, ticket_cd = reading.TicketCd });
            }
            else if (reading.PendingMission is { } mission)
            {
                standing.EventParameter = Math.Max(standing.EventParameter, mission.Required);
                // A welcome journey's love mission counts its journey points.
                var points = Math.Max(branch == "b" ? mission.RequiredB : mission.RequiredA, held.Kind == EventType.Rookie ? mission.Required : 0);
                if (held.Standing.Points < points) held.Standing.Earn(points - held.Standing.Points, context.Time.Today, standing.EventCharaCd);
                Call(context, held.Kind, "story/completemission", new { event_cd = eventCd, mission_cd = mission.MissionCd, route_type = branch });
            }
        }
    }

    /// <summary>Reads the chosen route to its end along one branch.</summary>
    public static void ReadToEnd(ActionContext context, string eventCd, string branch) => ReadOn(context, eventCd, _ => false, branch);

    /// <summary>Chooses a partner again, as the player does after an ending.</summary>
    public static void Choose(ActionContext context, string eventCd, string eventRouteCd)
    {
        Call(context, EventCalendar.Find(context, eventCd)!.Kind, "chara/change", new { event_cd = eventCd, event_route_cd = eventRouteCd });
    }

    /// <summary>Runs the action of the kind as a request with these parameters would.</summary>
    private static void Call(ActionContext context, EventType kind, string action, object data)
    {
        var asked = context with { Params = new Parameters(JsonSerializer.SerializeToElement(data)) };
        var isRookie = kind == EventType.Rookie;
        _ = action switch
        {
            "user/entry" => isRookie ? ScenarioEntryEndpoints.RookieEntry(asked) : ScenarioEntryEndpoints.ScenarioEntry(asked),
            "chara/change" => ScenarioEntryEndpoints.ChangeChara(asked, kind, givesBonuses: false),
            "story/completeticket" => ScenarioStoryEndpoints.Complete(asked, kind, givesReached: false),
            _ => isRookie ? ScenarioStoryEndpoints.RookieMission(asked) : ScenarioStoryEndpoints.ScenarioMission(asked),
        };
    }
}
