using App.Story;

namespace App.Events;

/// <summary>
/// Keeps on the device the result of the event ticket that raised a love-point mission, while the player is away earning the points.
/// One result at a time, signed with the route and the mission that it waits for, so that a result for another mission is never taken.
/// </summary>
public static class ScenarioEventSaveCompleteTicketResult
{
    public static string GetSignature(string eventRouteCode, string missionCode) => $"{eventRouteCode}/{missionCode}";

    /// <param name="isSkipped">The ticket was skipped to its end, so that its result, shown after the mission, counts nothing up.</param>
    public static void Save(string eventRouteCode, EventStoryCompleteTicket result, bool isSkipped = false)
    {
        UserConfig.SetScenarioEventCompleteTicketResultSignature(GetSignature(eventRouteCode, result.MissionCd));
        UserConfig.SetScenarioEventCompleteTicketResult(KeptTicketResult.Write(result, isSkipped));
    }

    /// <summary>Null when nothing is kept, or what is kept waits for another route or mission.</summary>
    public static EventStoryCompleteTicket? Load(string eventRouteCode, string missionCode) => Kept(eventRouteCode, missionCode)?.Result;

    /// <summary>Whether the kept ticket was skipped to its end; false when nothing is kept for the route and mission.</summary>
    public static bool WasSkipped(string eventRouteCode, string missionCode) => Kept(eventRouteCode, missionCode)?.IsSkipped ?? false;

    public static void Remove()
    {
        UserConfig.SetScenarioEventCompleteTicketResultSignature("");
        UserConfig.SetScenarioEventCompleteTicketResult("");
    }

    private static (EventStoryCompleteTicket Result, bool IsSkipped)? Kept(string eventRouteCode, string missionCode) =>
        UserConfig.GetScenarioEventCompleteTicketResultSignature() == GetSignature(eventRouteCode, missionCode)
            ? KeptTicketResult.Read<EventStoryCompleteTicket>(UserConfig.GetScenarioEventCompleteTicketResult())
            : null;
}
