using App.StoryResults;

namespace App.Events;

/// <summary>The love-point mission of an event's story, as the story-mission screens know a mission.</summary>
public sealed record EventLoveMission(MissionGroupCd Type, string MissionCd) : IMissionInfo
{
    public long Start => 0;

    public long End => 0;

    public IConditionsInfo IConditions { get; } = new Conditions();

    private sealed class Conditions : IConditionsInfo;
}

/// <summary>
/// What the screens of an event's mission scene share: the shared mission context, and the event, the progress and the next ticket
/// that raised the mission.
/// </summary>
public sealed class EventMissionContext(
    MissionSceneContext shared, ScenarioSession session, EventStoryList storyList, EventStoryNextTicket nextTicket)
{
    public MissionSceneContext Shared => shared;

    public ScenarioSession Session => session;

    public EventRef Event => session.Ref;

    public ScenarioStoryKind Kind => ScenarioStoryKinds.Of(session.Kind);

    public EventStoryList EventStoryList => storyList;

    public EventStoryNextTicket EventStoryNextTicket => nextTicket;

    public string EventRouteCd => session.Status.EventRouteCd;

    /// <summary>The mission's own code, which the next ticket waits on.</summary>
    public string TicketCode => nextTicket.MissionCd;

    public string CharaCode => shared.CharaCode;

    public int StaminaPoint => session.Status.StaminaPoint;

    /// <summary>The love that the player has gathered in the event, which its love-point missions ask for.</summary>
    public int LoveParameter { get; init; }
}
