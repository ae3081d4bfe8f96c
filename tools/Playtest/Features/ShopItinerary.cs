using System.Globalization;
using App.Api;
using App.UI;
using static App.Api.AdNetworkAppLovinMst.Type;
using static App.UI.SceneConst.Name;
using MinorsPrefs = App.Shop.MinorsPrefs;

namespace Velora.Playtest;

/// <summary>The shop hub, the gem shop with the age check before it, and the store that sells nothing on a computer.</summary>
public sealed class ShopItinerary : Itinerary
{
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(ShopScene, "Shop"),
        Road.ByTaps(ShopScene, GemShopScene, "Gem shop"),
        Road.ByTaps(ShopScene, CombinedSaleShopScene, "Bundles"),
        Road.ByTaps(ShopScene, ItemShopScene, "Item shop"),
        HomeItinerary.Leaving(AdListScene, "Rewards"),
        HomeItinerary.Leaving(ScenarioSaleScene, "Event", "Stories of the night train"),
        HomeItinerary.Leaving(MyBirthdayCombinedsaleTopScene, "Birthday") with { Player = "birthday-many" },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(GemShopScene, "age-check", game => game.WaitForText("Please tell us the year and month of your birth.")),
        TourStop.At(GemShopScene, "year", "year button"),
        TourStop.At(GemShopScene, "age", game => RegisterAge(game, 2012, 3)),
        TourStop.At(GemShopScene, "guardian", game => RegisterAge(game, 2012, 3).Tap("Confirm")),
        TourStop.At(GemShopScene, "refused", game => RegisterAge(game, 2012, 3).TapThrough("Confirm", "No")),
        // The years offered end before any month could lie ahead, so the month picker follows a chosen year with nothing ticked.
        TourStop.At(GemShopScene, "month", game => game.Tap("year button").Tap("2012").Tap("month button")),
        new($"{GemShopScene}.products", game => OpenConsented(game)),
        new($"{GemShopScene}.store", game => OpenConsented(game).Tap("$5").WaitForText("Purchases are not available on this computer")),
        new($"{GemShopScene}.closed", game => OpenConsented(game)) { Options = "gem-shop-closed" },
        TourStop.At(CombinedSaleShopScene, "sold-out", game => game.ScrollTo("Sold out")),
        TourStop.At(CombinedSaleShopScene, "purchase", "The grand tour"),
        TourStop.At(CombinedSaleShopScene, "terms", "The grand tour", "Terms of sale"),
        TourStop.At(CombinedSaleShopScene, "count", "The grand tour", "count button"),
        TourStop.At(CombinedSaleShopScene, "finish", game => BuySet(game, "The grand tour", 3).WaitForText("Thank you for your purchase.")),
        TourStop.At(CombinedSaleShopScene, "gold", "The tea chest"),
        TourStop.At(CombinedSaleShopScene, "owned-story", "The first stop"),
        TourStop.At(ScenarioSaleScene, "purchase", "sale item 1"),
        TourStop.At(ScenarioSaleScene, "second", game => game.Tap("right item").Settle()),
        TourStop.At(ScenarioSaleScene, "bought-up", game => game.Tap("right item").Settle().Tap("sale item 2")),
        TourStop.At(ScenarioSaleScene, "digest", "digest"),
        TourStop.At(ScenarioSaleScene, "finish", game => game.Tap("sale item 1").Tap("Buy").WaitForText("Thank you.")),
        new($"{ScenarioSaleScene}.gone", game => OpenEndedSale(game)),
        new($"{CombinedSaleShopScene}.birthday", game => OpenBirthdaySale(game)) { Options = "birthday" },
        new($"{CombinedSaleShopScene}.birthday-note", game => OpenBirthdaySale(game).Tap("About the sale")) { Options = "birthday" },
        TourStop.At(MyBirthdayCombinedsaleTopScene, "note", "About the sale") with { Options = "birthday-many" },
        new($"{SubscriptionShopScene}.store", game => RecordConsent(game.PlayTo(ShopScene)).Tap("Conductor’s pass")
            .WaitForScene(SubscriptionShopScene).Settle().Tap("subscribe").WaitForText("Purchases are not available on this computer")),
        new($"{SubscriptionShopScene}.load-failed", game => OpenPassUnloaded(game)),
        new($"{ShopScene}.load-failed", game => OpenUnloaded(game, "reward/info", "Shop")),
        new($"{AdListScene}.load-failed", game => OpenUnloaded(game, "adnetwork/list", "Rewards")),
        TourStop.At(ItemShopScene, "purchase", "A single rose"),
        TourStop.At(ItemShopScene, "bought", game => game.Tap("A single rose").Tap("Buy").WaitForText("Bought")),
        TourStop.At(ItemShopScene, "gold", "A bouquet"),
        TourStop.At(ItemShopScene, "short-gems", game => game.TapThrough("Two story tickets", "Buy").WaitForText("Not enough gems"))
            with { Options = "gacha-poor" },
        TourStop.At(ItemShopScene, "short-gold", game => game.TapThrough("A bouquet", "Buy").WaitForText("Not enough gold"))
            with { Options = "gacha-poor" },
        TourStop.At(AdListScene, "story", Story),
        TourStop.At(AdListScene, "ad", game => WatchAd(game, Story, collect: false)),
        TourStop.At(AdListScene, "ticket", game => WatchAd(game, Story).WaitForText("A ticket for you")),
        TourStop.At(AdListScene, "stamina", Minigame) with { Options = "ads-used" },
        TourStop.At(AdListScene, "stamina-reward", game => WatchAd(game, Minigame).WaitForText("Stamina restored"))
            with { Options = "ads-used" },
        TourStop.At(AdListScene, "stamina-full", game => WatchAd(game, Minigame).WaitForText("No reward"))
            with { Options = "ads-full" },
        TourStop.At(AdListScene, "party-stamina", PartyMinigame) with { Options = "ads-party" },
        TourStop.At(AdListScene, "party-stamina-reward", game => WatchAd(game, PartyMinigame).WaitForText("20 party stamina"))
            with { Options = "ads-party" },
        TourStop.At(AdListScene, "roulette", GemRoulette),
        TourStop.At(AdListScene, "prize", game => WatchAd(game, GemRoulette).WaitForText("You won!").Settle()),
        TourStop.At(AdListScene, "help", "help"),
    ];

    /// <summary>
    /// Watches the ad of a slot to its end. The first confirmation only loads an ad that is not ready, and a stamina slot's dialog
    /// closes on it, so the slot is confirmed again.
    /// </summary>
    public static Playthrough WatchAd(Playthrough game, string slot, bool collect = true)
    {
        game.Tap(slot).Tap("Watch").Settle();
        if (!game.Texts.Contains("Advertisement")) (game.Texts.Contains("Watch") ? game : game.Tap(slot)).Tap("Watch");
        return collect ? game.Tap("Collect reward") : game.WaitForText("Advertisement");
    }

    /// <summary>With a single birthday banner, home's birthday button leads past the top page to the birthday set.</summary>
    public static Playthrough OpenBirthdaySale(Playthrough game) => HomeItinerary.ReachIdle(game.PlayTo(MyPageScene)).Tap("Birthday")
        .WaitForScene(CombinedSaleShopScene).WaitForText("A birthday cake");

    /// <summary>
    /// The sale screen opened for a sale that the server no longer lists, as a banner kept from an earlier answer opens it: the screen
    /// says that the sale is no longer on.
    /// </summary>
    public static Playthrough OpenEndedSale(Playthrough game)
    {
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
        App.Shop.ScenarioSaleSceneController.ChangeScene("sale_that_has_ended");
        return game.WaitForText("This sale is no longer on.");
    }

    /// <summary>Opens a set's purchase modal, chooses a count and buys.</summary>
    public static Playthrough BuySet(Playthrough game, string set, int count) => game
        .Tap(set).Tap("count button").Tap(count.ToString(CultureInfo.InvariantCulture)).Tap("close").Tap("Buy");

    /// <summary>Chooses a birth month in the age check's pickers.</summary>
    public static Playthrough PickBirthMonth(Playthrough game, int year, int month) => game
        .Tap("year button").Tap(year.ToString(CultureInfo.InvariantCulture))
        .Tap("month button").Tap(month.ToString(CultureInfo.InvariantCulture));

    /// <summary>Confirms a birth month, which leads to the age to confirm.</summary>
    public static Playthrough RegisterAge(Playthrough game, int year, int month) =>
        PickBirthMonth(game, year, month).Tap("Confirm").WaitForText("Is this right?");

    /// <summary>Opens the gem shop on a device where an adult's age and consent are on record, so that it asks nothing.</summary>
    public static Playthrough OpenConsented(Playthrough game) =>
        RecordConsent(game.PlayTo(ShopScene)).Tap("Gem shop").WaitForScene(GemShopScene).Settle();

    private static Playthrough OpenPassUnloaded(Playthrough game)
    {
        game.PlayTo(ShopScene).Settle().Server.Faults.Add("shop/listbillingproduct", LocalServer.Fault.Status("0001"), times: 1);
        return game.Tap("Conductor’s pass").WaitForText("Error code: 17000").Settle();
    }

    /// <summary>Opens a screen from home while its load is refused once, which the common notice tells.</summary>
    private static Playthrough OpenUnloaded(Playthrough game, string action, string button)
    {
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene).ExpectError("not error recovery"))
            .Server.Faults.Add(action, LocalServer.Fault.Status("0001"), times: 1);
        return game.Tap(button).WaitForText("Error code: 0001").Settle();
    }

    private static Playthrough RecordConsent(Playthrough game)
    {
        game.Host.Preferences.SetInt(MinorsPrefs.B, Const.MinorEulaVersion);
        game.Host.Preferences.SetInt(MinorsPrefs.C, Const.MinorEulaVersion);
        return game;
    }
}
