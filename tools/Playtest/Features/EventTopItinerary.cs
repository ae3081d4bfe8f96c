using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The top page of the scenario and rookie events.</summary>
public sealed class EventTopItinerary : Itinerary
{
    // Its stops come with the event answers that the page reads.
    public override IEnumerable<string> UnseenScenes => [ScenarioEventMyPageScene];
}
