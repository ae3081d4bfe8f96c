using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The collect events' screens of their own: the touch game, the partner choice, the vote's poster and reports, the rankings and the bonus list.</summary>
public sealed class CollectItinerary : Itinerary
{
    public const string SignalBox = "signal_box";
    public const string NightBallot = "night_ballot";
    public const string WinterFund = "winter_fund";
    public const string Stardust = "stardust";

    /// <summary>The reminder that a walk's result gives a player who has not joined the collect event.</summary>
    private const string NotEntered = "You have not joined the event yet";

    /// <summary>The players in the events of these screens, each of whom reaches the event's top page from home.</summary>
    private static readonly string[] Players = ["collect-touch", "collect-touch-last", "collect-voter", "collect-contribute"];

    /// <summary>The players who stand in every collect event, each of whose screens they see with what they have done there.</summary>
    private static readonly string[] Everywhere = [SamplePlayer.Veteran, SamplePlayer.Hoarder];

    public override IEnumerable<Road> Roads =>
    [
        .. Players.Select(player => new Road(MyPageScene, CollectEventMyPageScene, game => DismissBanners(game).Tap(EventButton(player))) { Player = player }),
        FromTop(CollectEventTouchGameScene, "use items", "collect-touch"),
        FromTop(CollectEventTouchGameScene, "use items", "collect-touch-last"),
        FromTop(CollectEventVoteLpScene, "vote page", "collect-voter"),
        new(CollectEventVoteLpScene, CollectEventVoteLpTotalScene, game => game.Tap("commitment")) { Player = "collect-voter" },
        FromTop(CollectEventChangePartnerScene, "change partner", "collect-voter"),
        FromTop(CollectEventChangePartnerScene, "change partner", "collect-touch-last"),
        FromTop(CollectEventRankingScene, "ranking", "collect-voter"),
        new(CollectEventRankingScene, CollectEventRankingCharaDetailScene, game => game.Tap("By candidate").Tap("ballot_9")) { Player = "collect-voter" },
        FromTop(CollectEventBonusListScene, "bonus list", "collect-normal"),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CollectEventTouchGameScene, "tapped", game => game.Tap("marker").Wait(0.5)) with { IsFleeting = true },
        TourStop.At(CollectEventTouchGameScene, "bulk", "use at once"),
        TourStop.At(CollectEventTouchGameScene, "bulk-question", game => game.TapThrough("use at once", "Spend 9 tokens").WaitForText("Tap the heart")),
        TourStop.At(CollectEventTouchGameScene, "quit", "quit") with { Quantities = [CollectQuantities.TapsSpent(SignalBox)] },
        TourStop.At(CollectEventTouchGameScene, "result", "quit", "Leave") with { Quantities = [CollectQuantities.TapsSpent(SignalBox)] },
        TourStop.At(CollectEventTouchGameScene, "guide", "help"),
        TourStop.At(CollectEventChangePartnerScene, "candidate", game => game.Tap("Soren").WaitForText("Soren Lindqvist")) with { Options = "collect-voter" },
        TourStop.At(CollectEventChangePartnerScene, "route", game => game.Tap("Tobiah").WaitForText("Stages")) with { Options = "collect-touch-last" },
        TourStop.At(CollectEventChangePartnerScene, "chosen", game => game.Tap("Kestrel").WaitForText("Stages").Tap("choose").WaitForText("Partner chosen"))
            with { Options = "collect-touch-last" },
        new($"{MinigameResultScene}.collect-not-entry", game =>
        {
            HomeItinerary.Leaving(MinigameTopScene, "Mini game").Walk(game.PlayTo(MyPageScene));
            EventJourneysItinerary.Walk(game);

            // A walk with a guest's card offers to follow the guest before the reminder.
            game.WaitUntil(() => game.Shows(NotEntered) || game.Shows("Follow this passenger?"), what: "the reminder");
            if (!game.Shows(NotEntered)) game.Tap("Close");
            game.WaitForText(NotEntered).Settle();
        }) { Options = "collect-unentered" },
        TourStop.At(CollectEventVoteLpTotalScene, "goods", "The goods"),
        TourStop.At(CollectEventVoteLpScene, "interim", game => game.Tap("interim report").WaitForScene(CollectEventVoteLpTotalScene)),
        TourStop.At(CollectEventVoteLpScene, "reports", game => game.Scroll(6).Settle()),
        TourStop.At(CollectEventRankingScene) with { Quantities = [CollectQuantities.Place(NightBallot)] },
        TourStop.At(CollectEventRankingCharaDetailScene) with { Quantities = [CollectQuantities.CandidatePlace(NightBallot, "ballot_9")] },
        TourStop.At(CollectEventRankingScene, "candidates", "By candidate"),
        TourStop.At(CollectEventRankingScene, "borders", "Borders"),
        TourStop.At(CollectEventBonusListScene, "stories", "Stories"),
        TourStop.At(CollectEventBonusListScene, "dress-up", "Dress-up"),
        TourStop.At(CollectEventBonusListScene, "collection", "Collection"),
        TourStop.At(CollectEventTouchGameScene, "last", _ => { }) with { Options = "collect-touch-last", Quantities = [CollectQuantities.Held(SignalBox)] },
        TourStop.At(CollectEventTouchGameScene, "cleared-then-back", BackFromTheNextChoice)
            with { Options = "collect-touch-last", Quantities = [CollectQuantities.Place(SignalBox)] },
        From("collect-vote", $"{CollectEventVoteLpScene}.undecided", CollectEventVoteLpScene, () => CollectEventScreens.OpenVoteLp(Ref(NightBallot))),
        From("collect-vote", $"{CollectEventChangePartnerScene}.first-choice", CollectEventChangePartnerScene, () => CollectEventScreens.OpenPartnerChange(Ref(NightBallot)))
            with { IsBeforeArrival = true },
        From("collect-contribute", $"{CollectEventRankingScene}.contribute", CollectEventRankingScene, () => CollectEventScreens.OpenRanking(Ref(WinterFund))),
        From("collect-contribute", $"{CollectEventBonusListScene}.contribute", CollectEventBonusListScene, () => CollectEventScreens.OpenBonusList(Ref(WinterFund))),
        From("collect-touch", $"{CollectEventBonusListScene}.touch", CollectEventBonusListScene, () => CollectEventScreens.OpenBonusList(Ref(SignalBox))),
        .. Everywhere.SelectMany(player => new[]
        {
            From(player, $"{CollectEventTouchGameScene}.{player}", CollectEventTouchGameScene, () => CollectEventScreens.OpenTouchGame(Ref(SignalBox)))
                with { Quantities = [CollectQuantities.Held(SignalBox)] },
            From(player, $"{CollectEventRankingScene}.{player}", CollectEventRankingScene, () => CollectEventScreens.OpenRanking(Ref(Stardust)))
                with { Quantities = [CollectQuantities.Place(Stardust)] },
            From(player, $"{CollectEventBonusListScene}.{player}", CollectEventBonusListScene, () => CollectEventScreens.OpenBonusList(Ref(Stardust))),
            From(player, $"{CollectEventVoteLpScene}.{player}", CollectEventVoteLpScene, () => CollectEventScreens.OpenVoteLp(Ref(NightBallot))),
            From(player, $"{CollectEventMyPageScene}.{player}-vote", CollectEventMyPageScene, () => CollectEventScreens.OpenTop(Ref(NightBallot)))
                with { Quantities = CollectQuantities.Top(NightBallot) },
            From(player, $"{CollectEventMyPageScene}.{player}-contribute", CollectEventMyPageScene, () => CollectEventScreens.OpenTop(Ref(WinterFund)))
                with { Quantities = CollectQuantities.Contribution(WinterFund) },
        }),
    ];

    /// <summary>Clears the route with its last tap, then backs out of the choice of the next route to the top page.</summary>
    private static void BackFromTheNextChoice(Playthrough game)
    {
        game.WaitUntil(() => game.CanTap("marker"), what: "the markers").Tap("marker").WaitForText("route cleared", 60);
        game.WaitUntil(() =>
        {
            if (game.CanTap("reward")) game.Tap("reward");
            return game.Scene == CollectEventChangePartnerScene;
        }, 60, what: "the choice of the next route");
        game.Back().WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("use items"), what: "the top page").WaitForText("Next route");
    }

    /// <summary>A screen of one player's event, opened from home as a banner would.</summary>
    private static TourStop From(string player, string name, string scene, Action open) =>
        new(name, game => DismissBanners(game.PlayTo(MyPageScene)).Run(Opening(open)).WaitForScene(scene)) { Options = player };

    private static EventRef Ref(string eventCd) => EventKinds.Of(EventKind.CollectEvent).Of(eventCd);

    /// <summary>The home screen names a vote's way in apart from the other collect events'.</summary>
    private static string EventButton(string player) => player == "collect-voter" ? "Vote" : "Collect";

    /// <summary>A button of the event's top page, once the notes of the items found there have gone.</summary>
    private static Road FromTop(string to, string button, string player) =>
        new(CollectEventMyPageScene, to, game => DismissBanners(game).Tap(button)) { Player = player };

    /// <summary>The home screen's banners of items gathered, which would stand over the screen's own header.</summary>
    private static Playthrough DismissBanners(Playthrough game)
    {
        for (var banners = 0; banners < 10 && game.Settle().CanTap("Dismiss"); banners++) game.Tap("Dismiss");
        return game;
    }

    private static IEnumerator Opening(Action open)
    {
        open();
        yield break;
    }
}
