namespace App.Events;

/// <summary>
/// Keeps on the device the result of the event ticket that raised a love-point mission, while the player is away earning the points.
/// One result at a time, signed with the route and the mission that it waits for, so that a result for another mission is never taken.
/// </summary>
public static class ScenarioEventSaveCompleteTicketResult
{
    public static string GetSignature(string eventRouteCode, string missionCode) => $"{eventRouteCode}/{missionCode}";

    public static void Save(string eventRouteCode, EventStoryCompleteTicket result)
    {
        UserConfig.SetScenarioEventCompleteTicketResultSignature(GetSignature(eventRouteCode, result.MissionCd));
        UserConfig.SetScenarioEventCompleteTicketResult(RecordMapper.Write(result));
    }

    /// <summary>Null when nothing is kept, or what is kept waits for another route or mission.</summary>
    public static EventStoryCompleteTicket? Load(string eventRouteCode, string missionCode)
    {
        if (UserConfig.GetScenarioEventCompleteTicketResultSignature() != GetSignature(eventRouteCode, missionCode)) return null;

        return UserConfig.GetScenarioEventCompleteTicketResult() is { Length: > 0 } json
            ? RecordMapper.Instance.Read<EventStoryCompleteTicket>(json)
            : null;
    }

    public static void Remove()
    {
        UserConfig.SetScenarioEventCompleteTicketResultSignature("");
        UserConfig.SetScenarioEventCompleteTicketResult("");
    }
}
