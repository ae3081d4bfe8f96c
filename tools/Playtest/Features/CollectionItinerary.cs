/*
 * Describes how a playtest taps its way through the collection and what it does on each screen.
 * Roads gives the steps from one scene to the next, and Stops gives the steps to take once a scene
 * is reached. The static helpers that switch character work by going back, so they depend on where
 * the game stands when they are called: PartnerMenu must start on the select scene, while
 * PartnerStills, PartnerStories and CommuStories must start one scene deeper and pass through
 * PartnerMenu on their way.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The collection: its first screen with the guide, each character's menu, and the keepsakes of every kind.</summary>
public sealed class CollectionItinerary : Itinerary
{
    /// <summary>
    /// Selects the player for the stops that need a collection already begun. Their taps rely on
    /// what that player holds: title0104 and still0104 are not yet won, the titles fill two pages,
    /// and card0101 has story 2 open and story 3 locked. Changing those holdings makes the matching
    /// waits fail.
    /// </summary>
    public const string Collector = "collection";
    /// <summary>
    /// Selects the player who is met by the guide on the first screen. The guide and help stops
    /// wait for its "Show me" button, which the stops of the other player never look for.
    /// </summary>
    public const string NewCollector = "collection-guide";

    /// <summary>
    /// The tap on "collection 1001" opens the common menu, from which titles, stills and saved
    /// stories are one tap away. Cards, commu stories and special talks are reached from a
    /// character's menu instead, so those roads go back to the first screen and enter character 1
    /// or 2 before tapping. The commu road ends with character 2 on purpose: the stop that shows a
    /// locked story starts from there.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(CollectionTopScene, "menu", "Collection"),
        Road.ByTaps(CollectionTopScene, CollectionSelectScene, "collection 1001"),
        Road.ByTaps(CollectionSelectScene, CollectionTitleScene, "Titles"),
        Road.ByTaps(CollectionSelectScene, CollectionStillScene, "Stills"),
        Road.ByTaps(CollectionSelectScene, CollectionSavedStoryScene, "Saved stories"),
        new(CollectionSelectScene, CollectionCardScene, game => PartnerMenu(game, "1").Tap("Cards")),
        new(CollectionSelectScene, CollectionCommuStoryScene, game => PartnerMenu(game, "2").Tap("Commu stories")),
        new(CollectionSelectScene, CollectionSpecialTalkScene, game => PartnerMenu(game, "1").Tap("Special talks")),
    ];

    /// <summary>
    /// Each action starts on the scene named in its stop, as the road left it. Stills and saved
    /// stories open on the common ones, so partner stops switch first: PartnerStills goes back to
    /// the menu, back to the first screen, taps "collection 1" and then "Stills". Cards and special
    /// talks already belong to character 1 and need no switch. For commu stories, "locked" stays
    /// with character 2, while "read" moves to character 1, for whom the same story can be read.
    /// Stops that read a story wait for its list to return before they end.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CollectionTopScene, "new", _ => { }) with { Options = Collector },
        TourStop.At(CollectionTopScene, "guide", game => game.WaitForText("Show me")) with { Options = NewCollector },
        TourStop.At(CollectionTopScene, "help", game => game.WaitForText("Show me").Tap("Show me").WaitForText("Whatever you win aboard"))
            with { Options = NewCollector },
        TourStop.At(CollectionSelectScene, "common", _ => { }) with { Options = Collector },
        TourStop.At(CollectionSelectScene, "partner", game => PartnerMenu(game, "1")) with { Options = Collector },
        TourStop.At(CollectionTitleScene, "new", _ => { }) with { Options = Collector },
        TourStop.At(CollectionTitleScene, "filter", "filter and sort") with { Options = Collector },
        TourStop.At(CollectionTitleScene, "locked", game => game.Tap("title title0104").WaitForText("How it is won"))
            with { Options = Collector },
        TourStop.At(CollectionTitleScene, "page-two", game => game.Tap("next page").WaitForText("2/2")) with { Options = Collector },
        TourStop.At(CollectionStillScene, "partner", game => PartnerStills(game)) with { Options = Collector },
        TourStop.At(CollectionStillScene, "detail", game => PartnerStills(game).Tap("still0101").WaitForText("names no destination")
            .Wait(1)) with { Options = Collector },
        TourStop.At(CollectionStillScene, "detail-bare", game => PartnerStills(game).Tap("still0101").Wait(1).Tap("still").Wait(1))
            with { Options = Collector },
        TourStop.At(CollectionStillScene, "card-picture", game => PartnerStills(game).Tap("still0109").Wait(1))
            with { Options = Collector },
        TourStop.At(CollectionStillScene, "unheld", game => PartnerStills(game).Tap("still0104").WaitForText("Not yet yours"))
            with { Options = Collector },
        TourStop.At(CollectionStillScene, "held-only", game => PartnerStills(game).Tap("Held")) with { Options = Collector },
        TourStop.At(CollectionCardScene, "new", _ => { }) with { Options = Collector },
        TourStop.At(CollectionCardScene, "popup", game => game.Tap("card0101").Wait(1)) with { Options = Collector },
        TourStop.At(CollectionCardScene, "story-locked", game => game.Tap("card0101").Wait(1).Tap("locked card story 3")
            .WaitForText("Opens at 200 experience")) with { Options = Collector },
        TourStop.At(CollectionCardScene, "story-read", game => game.Tap("card0101").Wait(1).Tap("card story 2").ReadToEnd()
            .WaitForScene(CollectionCardScene).Wait(2)) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "partner", game => PartnerStories(game)) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "others", game => PartnerStories(game).Tap("Others")) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "parts", game => PartnerStories(game).Tap("parts The unclaimed parcels")
            .WaitForText("The second parcel")) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "how-to-get", game => PartnerStories(game).Tap("Their story")
            .Tap("how Anselm: the end of the line").WaitForText("How to win it")) with { Options = Collector },
        TourStop.At(CollectionCommuStoryScene, "locked", game => game.Tap("how Between two stations").WaitForText("commu level 9"))
            with { Options = Collector },
        TourStop.At(CollectionCommuStoryScene, "read", game => CommuStories(game, "1").Tap("read Between two stations").ReadToEnd()
            .WaitForScene(CollectionCommuStoryScene).Wait(2)) with { Options = Collector },
        TourStop.At(CollectionSpecialTalkScene, "talks", _ => { }) with { Options = Collector },
        TourStop.At(CollectionSpecialTalkScene, "replayed", game => game.Tap("talk Lighting the lamps 2").ReadToEnd()
            .WaitForScene(CollectionSpecialTalkScene).Wait(2)) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "complete", game => ReadAgain(game, "read Prologue 1")) with { Options = Collector },
        TourStop.At(CollectionSavedStoryScene, "title-won", game => ReadAgain(game, "read Prologue 2").WaitForText("Window Seat"))
            with { Options = Collector, IsFleeting = true },
    ];

    /// <summary>Reads a saved story to its end and waits for the screen that follows.</summary>
    public static Playthrough ReadAgain(Playthrough game, string row) =>
        game.Tap(row).ReadToEnd().WaitForText("Back to the stories").Wait(1);

    /// <summary>Anselm's saved stories, from the common ones.</summary>
    public static Playthrough PartnerStories(Playthrough game) =>
        PartnerMenu(game.Back().WaitForScene(CollectionSelectScene), "1").Tap("Saved stories").WaitForScene(CollectionSavedStoryScene);

    /// <summary>A partner's commu stories, from another's.</summary>
    public static Playthrough CommuStories(Playthrough game, string charaCd) =>
        PartnerMenu(game.Back().WaitForScene(CollectionSelectScene), charaCd).Tap("Commu stories").WaitForScene(CollectionCommuStoryScene);

    /// <summary>Anselm's stills, from the common ones.</summary>
    public static Playthrough PartnerStills(Playthrough game) =>
        PartnerMenu(game.Back().WaitForScene(CollectionSelectScene), "1").Tap("Stills").WaitForScene(CollectionStillScene);

    /// <summary>From the common menu back to the first screen and into one character's menu.</summary>
    public static Playthrough PartnerMenu(Playthrough game, string charaCd) =>
        game.Back().WaitForScene(CollectionTopScene).Tap($"collection {charaCd}").WaitForScene(CollectionSelectScene);
}
