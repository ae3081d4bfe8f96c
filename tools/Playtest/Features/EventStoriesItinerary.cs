using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>An event's chapters, its love-point mission and its partner choice.</summary>
public sealed class EventStoriesItinerary : Itinerary
{
    // Reached from the event's top page, which opens them once it has its own road.
    public override IEnumerable<string> UnseenScenes =>
        [ScenarioEventStoryListScene, ScenarioEventMissionScene, ScenarioEventChangePartnerScene];
}
