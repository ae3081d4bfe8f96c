namespace App.Api;

/// <summary>The result of clearing an event mission.</summary>
public sealed class EventStoryCompleteMission
{
    public List<CommuAddPoint> CommuAddPointList { get; init; } = [];
}
