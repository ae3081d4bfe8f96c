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

    public override IEnumerable<Road> Roads =>
    [
        Jump(CollectEventTouchGameScene, () => CollectEventTouchGameSceneController.ChangeScene(Ref(SignalBox))) with { Player = "collect-touch" },
        Jump(CollectEventTouchGameScene, () => CollectEventTouchGameSceneController.ChangeScene(Ref(SignalBox))) with { Player = "collect-touch-last" },
        Jump(CollectEventVoteLpScene, () => CollectEventScreens.OpenVoteLp(Ref(NightBallot))) with { Player = "collect-voter" },
        new(CollectEventVoteLpScene, CollectEventVoteLpTotalScene, game => game.Tap("commitment")) { Player = "collect-voter" },
        Jump(CollectEventChangePartnerScene, () => CollectEventScreens.OpenPartnerChange(Ref(NightBallot))) with { Player = "collect-voter" },
        Jump(CollectEventChangePartnerScene, () => CollectEventScreens.OpenPartnerChange(Ref(SignalBox))) with { Player = "collect-touch-last" },
        Jump(CollectEventRankingScene, () => CollectEventScreens.OpenRanking(Ref(NightBallot))) with { Player = "collect-voter" },
        new(CollectEventRankingScene, CollectEventRankingCharaDetailScene, game => game.Tap("By candidate").Tap("ballot_9")) { Player = "collect-voter" },
        Jump(CollectEventBonusListScene, () => CollectEventScreens.OpenBonusList(Ref(Stardust))) with { Player = "collect-normal" },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CollectEventTouchGameScene, "tapped", game => game.Tap("marker").Wait(0.5)) with { IsFleeting = true },
        TourStop.At(CollectEventTouchGameScene, "bulk", "use at once"),
        TourStop.At(CollectEventTouchGameScene, "bulk-question", game => game.TapThrough("use at once", "Spend 9 tokens").WaitForText("Tap the heart")),
        TourStop.At(CollectEventTouchGameScene, "quit", "quit"),
        TourStop.At(CollectEventTouchGameScene, "result", "quit", "Leave"),
        TourStop.At(CollectEventTouchGameScene, "guide", "help"),
        TourStop.At(CollectEventChangePartnerScene, "candidate", "Soren") with { Options = "collect-voter" },
        TourStop.At(CollectEventChangePartnerScene, "route", game => game.Tap("Tobiah").WaitForText("Stages")) with { Options = "collect-touch-last" },
        TourStop.At(CollectEventVoteLpTotalScene, "goods", "The goods"),
        TourStop.At(CollectEventVoteLpScene, "interim", game => game.Tap("interim report").WaitForScene(CollectEventVoteLpTotalScene)),
        TourStop.At(CollectEventRankingScene, "candidates", "By candidate"),
        TourStop.At(CollectEventRankingScene, "borders", "Borders"),
        TourStop.At(CollectEventBonusListScene, "stories", "Stories"),
        TourStop.At(CollectEventBonusListScene, "dress-up", "Dress-up"),
        TourStop.At(CollectEventBonusListScene, "collection", "Collection"),
    ];

    private static EventRef Ref(string eventCd) => EventKinds.Of(EventKind.CollectEvent).Of(eventCd);

    /// <summary>A way in that a banner or a notice of the home screen takes by its action.</summary>
    private static Road Jump(string to, Action open) => new(MyPageScene, to, game => DismissBanners(game).Run(Opening(open)));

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
