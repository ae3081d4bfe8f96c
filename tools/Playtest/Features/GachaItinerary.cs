using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The gacha: its top with tabs and dialogs, the draw's animation, the result with redraw and decision, and the lineup.</summary>
public sealed class GachaItinerary : Itinerary
{
    public const string Rich = "gacha-rich";
    public const string Scripted = "gacha-scripted";
    public const string Tutorial = "tutorial-gacha";

    private static readonly string[] Dismissals = ["close", "Next"];

    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(GachaScene, "Gacha"),
        new(DownloadingScene, GachaScene, DownloadItinerary.PassThrough) { Player = Tutorial },
        new(GachaScene, GachaAnimationScene, game => game.TapThrough("one draw", "Draw")) { Player = Rich },
        new(GachaAnimationScene, GachaResultScene, SkipToResult),
        Road.ByTaps(GachaScene, GachaItemListScene, "Lineup"),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(GachaScene),
        TourStop.At(GachaScene, "avatar", "Outfits"),
        TourStop.At(GachaScene, "coin", "Gold"),
        TourStop.At(GachaScene, "confirm", "ten draws"),
        TourStop.At(GachaScene, "spare-cards", "Spare cards"),
        TourStop.At(GachaAnimationScene, "castle", _ => { }),
        TourStop.At(GachaResultScene),
        TourStop.At(GachaItemListScene),
        TourStop.At(GachaItemListScene, "rates", "Rates"),
    ];

    /// <summary>Closes what the result opens by itself: the synthesis report and its guide.</summary>
    public static Playthrough SettleResult(Playthrough game)
    {
        game.WaitForScene(GachaResultScene);
        while (game.Settle().Wait(0.5).Scene == GachaResultScene && Dismissals.FirstOrDefault(game.CanTap) is { } dismissal)
        {
            game.Tap(dismissal);
        }

        return game;
    }

    /// <summary>Skips the staging, then taps through the prizes to the result.</summary>
    public static void SkipToResult(Playthrough game)
    {
        game.Tap("Skip");
        while (game.Settle().Scene == GachaAnimationScene)
        {
            if (game.CanTap("tap")) game.Tap("tap");
            else if (game.CanTap("Skip")) game.Tap("Skip");
        }
    }
}
