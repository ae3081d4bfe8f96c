using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The present box, its history, and the item box.</summary>
internal sealed class PresentsItinerary : Itinerary
{
    public const string Player = "presents";

    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(PresentBoxScene, "Presents"),
        new(PresentBoxScene, PresentBoxHistoryScene, game => game.Settle().Tap("History")),
        HomeItinerary.Leaving(ItemBoxScene, "menu", "Items"),
        new(MissionScene, ItemSelectScene, game => game.Tap("Use items")) { Player = "task-open" },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(PresentBoxScene, "guide", game => game.WaitForText("More than 100").Tap("Yes").WaitForText("Parcels for you"))
            with { Options = Player },
        TourStop.At(PresentBoxScene, "limit", game => game.WaitForText("More than 100")) with { Options = Player },
        TourStop.At(PresentBoxScene, "items", game => PassGuide(game)) with { Options = Player },
        TourStop.At(PresentBoxScene, "deadlines", game => PassGuide(game).Tap("With a deadline")) with { Options = Player },
        TourStop.At(PresentBoxScene, "cards", game => PassGuide(game).Tap("Cards")) with { Options = Player },
        TourStop.At(PresentBoxScene, "confirm", game => PassGuide(game).Tap("Gem × 10")) with { Options = Player },
        TourStop.At(PresentBoxScene, "receive-all", game => PassGuide(game).Tap("Receive all")) with { Options = Player },
        TourStop.At(ItemBoxScene, "items", game => game.Settle()) with { Options = "items" },
        TourStop.At(ItemBoxScene, "filter", "filter") with { Options = "items" },
        TourStop.At(ItemBoxScene, "use", game => game.ScrollTo("Jam Biscuit").Tap("Jam Biscuit")) with { Options = "items" },
        TourStop.At(ItemSelectScene) with { Options = "task-open" },
        TourStop.At(ItemSelectScene, "buy", "Buy") with { Options = "task-open" },
    ];

    /// <summary>Closes the first-use guide, declining its page, and the notice that only a hundred come at a time.</summary>
    public static Playthrough PassGuide(Playthrough game) => game.WaitForText("More than 100").Tap("Yes")
        .WaitForText("Parcels for you").Tap("Next").WaitForText("know more").Tap("Skip").Settle();
}
