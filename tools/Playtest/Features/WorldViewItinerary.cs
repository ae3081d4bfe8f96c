/*
 * Leads from home to the world view and on to its diagram, with one further stop for the glossary,
 * reached once an entry's text shows.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The synopsis, the cast's diagram and the glossary.</summary>
public sealed class WorldViewItinerary : Itinerary
{
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(WorldViewTopScene, "menu", "The world"),
        Road.ByTaps(WorldViewTopScene, WorldViewDiagramScene, "Who’s who"),
    ];

    public override IEnumerable<TourStop> Stops =>
        [TourStop.At(WorldViewTopScene, "glossary", game => game.Tap("Glossary").WaitForText("Shelf Nine"))];
}
