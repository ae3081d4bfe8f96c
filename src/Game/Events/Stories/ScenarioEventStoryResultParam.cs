namespace App.Events;

/// <summary>What the result of an event ticket is opened with, by the story player or by the mission that followed the ticket.</summary>
/// <param name="Event">The event whose ticket it was.</param>
/// <param name="EventRouteCode">The player's route when the ticket was completed.</param>
/// <param name="CompleteTicket">The server's answer to the completion, brought up to date by a mission that came between.</param>
/// <param name="IsSkipped">The reader skipped to the ticket's end: the result shows what it brought without counting it up.</param>
public sealed record ScenarioEventStoryResultParam(
    EventRef Event, string EventRouteCode, EventStoryCompleteTicket CompleteTicket, bool IsSkipped = false)
{
    public bool IsLastTicketInStory => CompleteTicket.IsRouteEnd;

    /// <summary>Opens the result screen.</summary>
    public void Open() => SceneChange.To(SceneConst.Name.ScenarioEventStoryCompleteScene, this);
}
