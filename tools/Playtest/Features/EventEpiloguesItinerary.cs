using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The epilogue shop reached by taps: from the event tab's banner, from a locked epilogue of the chapter list, and from the invitation
/// after a partner's first ending; with its pages, digest, bonus, locked notice and purchase.
/// </summary>
public sealed class EventEpiloguesItinerary : Itinerary
{
    public const string OpenPlayer = "event-epilogue";
    public const string PoorPlayer = "event-epilogue-poor";
    public const string LockedPlayer = "event-route-end";
    public const string ShopBanner = "The Moonlit Express epilogues";

    private static readonly EventRef Masquerade = new(EventKind.ScenarioEvent, "masquerade");

    private static readonly EventRef Ball = new(EventKind.ScenarioEvent, "cartographers_ball");

    public override IEnumerable<Road> Roads =>
    [
        new Road(MyPageScene, ScenarioEventEpilogueShopScene, game => EventTab(HomeItinerary.ReachIdle(game)).Tap(ShopBanner)),
        new Road(ScenarioEventStoryListScene, ScenarioEventEpilogueShopScene, game => game.ScrollTo("Epilogue")
            .TapThrough(LockedEpilogue, "To the shop")) { Player = LockedPlayer },
    ];

    /// <summary>Lucan's epilogue in his chapter list, locked until his route's end.</summary>
    public const string LockedEpilogue = "Next Year's Timetable";

    public override IEnumerable<TourStop> Stops =>
    [
        Shop("by-taps", OpenPlayer, game => game),
        Shop("swiped", OpenPlayer, game => Swipe(game).WaitForText("Kestrel: the epilogue")),
        // Declining the gem shop's age check leads back to the epilogue the player was about to buy.
        Shop("age-check-declined", "event-epilogue-poor", game => game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy")
            .WaitForText("Buy the epilogue").Tap("Buy").WaitForText("Not enough gems").Tap("Get gems").WaitForScene(GemShopScene)
            .WaitForText("Please tell us the year and month of your birth.").Back().WaitForScene(ScenarioEventEpilogueShopScene)
            .WaitForText("Kestrel: the epilogue")),
        Shop("locked", LockedPlayer, game => game.Tap("locked").WaitForText("Not yet")),
        Shop("bought", OpenPlayer, game => Swipe(game).WaitForText("Kestrel: the epilogue").TapThrough("buy", "Buy").WaitForText("The epilogue is yours")),
        TourStop.At(ScenarioEventStoryListScene, "epilogue-locked", game => game.ScrollTo("Epilogue").Tap(LockedEpilogue)
            .WaitForText("To the shop")) with { Options = LockedPlayer },
        TourStop.Staged($"{ScenarioEventStoryCompleteScene}.induction", game => ShowInvitation(game.DownloadPackages()))
            with { Options = Velora.LocalServer.EventCalendar.Festival },
        TourStop.Staged($"{ScenarioEventChangePartnerScene}.bonus", game => game.DownloadPackages()
            .Open(ScenarioEventChangePartnerScene, new ScenarioEventChangePartnerController.SceneParam(Masquerade))
            .Tap(FirstBonusIcon(game)).WaitForText("About this item")) with { Options = Velora.LocalServer.EventCalendar.Festival },
    ];

    /// <summary>The result of the last ticket of a partner's route, read for the first time, at the invitation to the epilogue.</summary>
    public static Playthrough ShowInvitation(Playthrough game)
    {
        game.Open(ScenarioEventStoryCompleteScene, new ScenarioEventStoryResultParam(Ball, "cartographers_ball_5", new()
        {
            ChapterOrderNo = 5,
            TicketOrderNo = 5,
            LastTicketOrderNo = 5,
            RouteEnd = 1,
            FirstCharaClearFlg = 1,
        }));
        game.WaitUntil(() => game.CanTap("next") || game.CanTap("Take a look"));
        while (!game.CanTap("Take a look") && game.CanTap("next")) game.Tap("next").Settle();
        return game.WaitForText("Take a look");
    }

    /// <summary>The footer's event tab, which lists the events' banners; home has an event button of the same name.</summary>
    public static Playthrough EventTab(Playthrough game) =>
        game.Tap(game.FindAll<App.UI.FooterItem>().First(item => item.ButtonText.Value == "Event")).Settle();

    /// <summary>Drags the page strip one page to the left, bringing the next page in.</summary>
    public static Playthrough Swipe(Playthrough game) => game.Settle().Drag(new(560, 620), new(190, 620)).Settle();

    private static ScenarioEventChangePartnerBonusIcon FirstBonusIcon(Playthrough game) => game.WaitUntil(() => game.HasBeenReady)
        .FindAll<ScenarioEventChangePartnerBonusIcon>().First(icon => icon.IsActiveInHierarchy && icon.OnClick is not null);

    private static TourStop Shop(string what, string player, Func<Playthrough, Playthrough> then) =>
        TourStop.At(ScenarioEventEpilogueShopScene, what, game => then(game.WaitForText(": the epilogue"))) with { Options = player };
}
