using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The synopsis, the cast's diagram and the glossary.</summary>
public sealed class WorldViewItinerary : Itinerary
{
    public override IEnumerable<Road> Roads => [Road.ByTaps(WorldViewTopScene, WorldViewDiagramScene, "Who's who")];

    public override IEnumerable<TourStop> Stops =>
        [.. new[] { WorldViewTopScene, WorldViewDiagramScene }.Select(scene => TourStop.Staged(scene, game => game.Open(scene)))];
}
