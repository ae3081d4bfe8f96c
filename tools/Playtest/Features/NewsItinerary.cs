/*
 * Leads from home, through "Event" and a named row, to an announcement, a web view, a story player
 * and a letter collection, and lists stops on home, the web view and the announcement. Stops built
 * with TourStop.At give what to do once at their scene, while the two that use OpenTales make the
 * whole journey themselves.
 */
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The news, the event tab, the announcements and the web-view scene.</summary>
internal sealed class NewsItinerary : Itinerary
{
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(CharaAnnounceScene, "Event", "Odile is boarding"),
        HomeItinerary.Leaving(BasicWebviewScene, "Event", "The Night Mail"),
        HomeItinerary.Leaving(SimpleStoryPlayerScene, "Event", "The Dress Rehearsal"),
        HomeItinerary.Leaving(CollectionLetterScene, "Event", "Letters for all aboard"),
    ];

    /// <summary>
    /// The "story-events" stop brings home to idle before it opens the event tab, and scrolls to
    /// the epilogues row under the Festival options.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(MyPageScene, "news", "News"),
        TourStop.At(MyPageScene, "notice", game => game.TapThrough("News", "Keep your journey safe").WaitForText("Set a password")),
        TourStop.At(MyPageScene, "letters", "For you"),
        TourStop.At(MyPageScene, "letter", "For you", "About your umbrella"),
        TourStop.At(MyPageScene, "events", "Event"),
        TourStop.At(MyPageScene, "story-events", game => EventEpiloguesItinerary.EventTab(HomeItinerary.ReachIdle(game)).WaitForText("Story events")
            .ScrollTo("The Moonlit Express epilogues").Settle()) with { Options = EventCalendar.Festival },
        TourStop.At(BasicWebviewScene, "answered", game => game.Tap("Ask at the counter").WaitForText("Nothing tonight")),
        TourStop.At(CharaAnnounceScene, "profile", "Profile"),
        TourStop.At(CharaAnnounceScene, "panel", "Her luggage"),
        new($"{CharaAnnounceScene}.tales", game => OpenTales(game)),
        new($"{CharaAnnounceScene}.stories", game => OpenTales(game).Tap("How it began")),
    ];

    /// <summary>
    /// Enters by home's banner button, not by the "Event" row that the road uses.
    /// </summary>
    private static Playthrough OpenTales(Playthrough game) =>
        game.PlayTo(MyPageScene).Tap("banner button").WaitForScene(CharaAnnounceScene);
}
