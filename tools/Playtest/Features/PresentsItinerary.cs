/*
 * Covers the present box with its history, the item box, the item selection opened from a mission,
 * and the shop's pass with its daily bonus. Present box stops mostly run as the "presents" player,
 * whose box holds more than a hundred, and begin with PassGuide to clear the notice and the
 * first-use guide. Bonus builds the stops for the popup on home, OpenPass those on the pass's
 * page, and OpenHistory those in the history. These three make the journey themselves, so their
 * stops are built with new instead of TourStop.At.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The present box, its history, and the item box.</summary>
internal sealed class PresentsItinerary : Itinerary
{
    public const string Player = "presents";

    /// <summary>
    /// The history road settles first because PassLimit looks at the screen once without waiting; a
    /// box without the notice goes straight on to "History". The shop road likewise settles before
    /// it picks the label, "Your pass" if that can be tapped and "Conductor’s pass" if not.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(PresentBoxScene, "Presents"),
        new(PresentBoxScene, PresentBoxHistoryScene, game => PassLimit(game.Settle()).Tap("History")),
        HomeItinerary.Leaving(ItemBoxScene, "menu", "Items"),
        new(ShopScene, SubscriptionShopScene, game => game.Settle().Tap(game.CanTap("Your pass") ? "Your pass" : "Conductor’s pass")),
        new(MissionScene, ItemSelectScene, game => game.Tap("Use items")) { Player = "task-open" },
    ];

    /// <summary>
    /// "limit" stops on the notice and "guide" on the page behind it, so neither uses PassGuide,
    /// which would tap both away. "closet-full" has its own player and only settles. Bonus stops
    /// given game =&gt; game end on the popup itself, while "bonus-history" and "bonus-month" tap
    /// on from it. The pass stops without Options show the offer, and those with "subscriber" the
    /// member's page.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(PresentBoxScene, "guide", game => game.WaitForText("More than 100").Tap("OK").WaitForText("Parcels for you"))
            with { Options = Player },
        TourStop.At(PresentBoxScene, "limit", game => game.WaitForText("More than 100")) with { Options = Player },
        TourStop.At(PresentBoxScene, "items", game => PassGuide(game).WaitForText("Page 1 of")) with { Options = Player },
        TourStop.At(PresentBoxScene, "deadlines", game => PassGuide(game).Tap("With a deadline")) with { Options = Player },
        TourStop.At(PresentBoxScene, "cards", game => PassGuide(game).Tap("Cards")) with { Options = Player },
        TourStop.At(PresentBoxScene, "confirm", game => PassGuide(game).Tap("Gem × 10")) with { Options = Player },
        TourStop.At(PresentBoxScene, "receive-all", game => PassGuide(game).Tap("Receive all")) with { Options = Player },
        TourStop.At(PresentBoxScene, "received", game => PassGuide(game).TapThrough("Gem × 10", "Receive").WaitForText("You received"))
            with { Options = Player },
        TourStop.At(PresentBoxScene, "cards-received", game => PassGuide(game).TapThrough("Cards", "Receive all", "Receive")
            .WaitForText("These cards you already had")) with { Options = Player },
        TourStop.At(PresentBoxScene, "tidy", game => PassGuide(game).TapThrough("Outfits", "Tidy up", "Tick all")) with { Options = Player },
        TourStop.At(PresentBoxScene, "trade", game => PassGuide(game).TapThrough("Outfits", "Tidy up", "Tick all", "Trade for gold")
            .WaitForText("for their charm in gold")) with { Options = Player },
        TourStop.At(PresentBoxScene, "closet-full", game => game.Settle().TapThrough("Outfits", "Receive all", "Receive")
            .WaitForText("Make room")) with { Options = "closet-full" },
        new($"{PresentBoxHistoryScene}.items", game => OpenHistory(game)) { Options = Player },
        new($"{PresentBoxHistoryScene}.cards", game => OpenHistory(game, "Cards")) { Options = Player },
        TourStop.At(ItemBoxScene, "items", game => game.Settle()) with { Options = "items" },
        TourStop.At(ItemBoxScene, "filter", "filter") with { Options = "items" },
        TourStop.At(ItemBoxScene, "use", game => game.ScrollTo("Jam Biscuit").Tap("Jam Biscuit")) with { Options = "items", Quantities = [Quantity.WalkPoints] },
        TourStop.At(ItemBoxScene, "used", game => game.ScrollTo("Jam Biscuit").Tap("Jam Biscuit").Tap("Use").WaitForText("You used")
            .WaitForText("OK")) with { Options = "items", Quantities = [Quantity.WalkPoints] },
        Bonus("bonus", "subscriber", game => game),
        Bonus("bonus-first", "subscriber-first", game => game),
        Bonus("bonus-sheet", "subscriber-sheet", game => game),
        Bonus("bonus-all", "subscriber-all", game => game),
        Bonus("bonus-loop", "subscriber-loop", game => game),
        Bonus("bonus-twice", "subscriber-twice", game => game),
        Bonus("bonus-history", "subscriber", game => game.Tap("History").WaitForText("Daily bonuses received")),
        Bonus("bonus-month", "subscriber-first", game => game.Tap("Close").WaitForText("A new month")),
        new($"{SubscriptionShopScene}.member", game => OpenPass(game)) { Options = "subscriber" },
        new($"{SubscriptionShopScene}.check", game => OpenPass(game).Tap("Daily bonus").WaitForText("Day 1")) { Options = "subscriber" },
        new($"{SubscriptionShopScene}.offer", game => OpenPass(game)),
        new($"{SubscriptionShopScene}.preview", game => OpenPass(game).Tap("See the sheets").WaitForText("Day 1")),
        new($"{SubscriptionShopScene}.terms", game => OpenPass(game).Tap("Pass terms").Settle()),
        TourStop.At(ItemSelectScene) with { Options = "task-open" },
        TourStop.At(ItemSelectScene, "buy", "Buy") with { Options = "task-open" },
    ];

    /// <summary>The home screen's popup of the pass's daily bonus, for a subscriber whose bonus is due.</summary>
    private static TourStop Bonus(string what, string player, Func<Playthrough, Playthrough> then) => new($"{MyPageScene}.{what}", game =>
    {
        // Reaches the download scene and passes through it, so that the popups home raises on
        // arrival are left for DismissUntil to deal with.
        DownloadItinerary.PassThrough(game.Reach(DownloadingScene));
        // Dismissing ends as soon as the bonus popup shows, which leaves it open for the stop; the
        // value that then returns is not used.
        then(HomeItinerary.DismissUntil(game, () => game.Shows("Your pass: daily bonus")).Settle());
    })
    { Options = player };

    /// <summary>Opens the pass's page on a device where an adult's consent is on record, so that it asks nothing.</summary>
    private static Playthrough OpenPass(Playthrough game)
    {
        game.PlayTo(ShopScene);
        // Both values must be in place before the pass is tapped, since its page would otherwise
        // ask for consent.
        game.Host.Preferences.SetInt(App.Shop.MinorsPrefs.B, App.UI.Const.MinorEulaVersion);
        game.Host.Preferences.SetInt(App.Shop.MinorsPrefs.C, App.UI.Const.MinorEulaVersion);
        // Subscribers and players without the pass both come through here, and the button's label
        // differs between them.
        var button = game.Settle().CanTap("Your pass") ? "Your pass" : "Conductor’s pass";
        return game.Tap(button).WaitForScene(SubscriptionShopScene).Settle();
    }

    /// <summary>The history of one tab of a box that has received something of each kind.</summary>
    private static Playthrough OpenHistory(Playthrough game, string? tab = null)
    {
        // PassGuide waits for the "More than 100" notice, so this needs a player whose box is that
        // full; both callers use Player.
        PassGuide(game.PlayTo(PresentBoxScene));
        // With no tab given, the history is opened from the tab the box already shows; "Cards"
        // switches first, so that the history is that tab's.
        if (tab is not null) game.Tap(tab);
        return game.Tap("History").WaitForScene(PresentBoxHistoryScene).Settle();
    }

    /// <summary>Closes the notice that only a hundred come at a time, which a box of more than a hundred gives on arrival.</summary>
    public static Playthrough PassLimit(Playthrough game) => game.Shows("More than 100") ? game.Tap("OK").Settle() : game;

    /// <summary>
    /// Closes the first-use guide, declining its page, and the notice that only a hundred come at a time, then lets the note of the
    /// event's items that waited for them slide over the tabs and go.
    /// </summary>
    public static Playthrough PassGuide(Playthrough game) => game.WaitForText("More than 100").Tap("OK")
        .WaitForText("Parcels for you").Tap("Next").WaitForText("know more").Tap("Skip").Settle()
        .WaitUntil(() => !App.UI.CommonModelessController.Instance.IsUnderWay, what: "the slide-in notes to go").Settle();
}
