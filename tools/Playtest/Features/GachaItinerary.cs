/*
 * Drives a playthrough of the game across the gacha's scenes, by taps on labelled controls and
 * waits for texts and scenes. The roads say how one scene leads to the next, and the stops name
 * the states to reach and the player options they need. Stops that need another draw than the
 * road's single one play it themselves through the public draw methods. Those methods all act on
 * the one playthrough they are given, so each must begin in the scene where the step before it
 * ended. A draw always passes the animation first and then the result, whose own dialogs are
 * closed only when the caller wants it at rest.
 */
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The gacha: its top with tabs and dialogs, the draw's animation, the result with redraw and decision, and the lineup.</summary>
public sealed class GachaItinerary : Itinerary
{
    /// <summary>
    /// Player options: Rich goes with the road into the animation, Scripted with the stops that
    /// play their own draw from the top, and Tutorial with the road that enters the gacha straight
    /// from the downloading scene.
    /// </summary>
    public const string Rich = "gacha-rich";
    public const string Scripted = "gacha-scripted";
    public const string Tutorial = "tutorial-gacha";

    /// <summary>The first words of the guide at the tutorial's draw.</summary>
    public const string TutorialGuide = "Every passenger gets one draw";

    /// <summary>What leads a new player through the tutorial's draw to the deck, after the guide's own buttons.</summary>
    public static readonly string[] TutorialWayOn = ["ten draws", "Draw", "Skip", "On to your deck"];

    /// <summary>
    /// Tried in this order, so "close" is tapped before "Next" when both can be.
    /// </summary>
    private static readonly string[] Dismissals = ["close", "Next"];

    /// <summary>
    /// The gacha has two ways in: from home once its popups are over, or from the downloading scene
    /// for the tutorial's player. The road to the result ends without settling it, so dialogs that
    /// the result opens by itself may still be up.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(GachaScene, "Gacha"),
        new(DownloadingScene, GachaScene, DownloadItinerary.PassThrough) { Player = Tutorial },
        new(GachaScene, GachaAnimationScene, game => game.TapThrough("one draw", "Draw")) { Player = Rich },
        new(GachaAnimationScene, GachaResultScene, SkipToResult),
        Road.ByTaps(GachaScene, GachaItemListScene, "Lineup"),
    ];

    /// <summary>
    /// Nested draws run from the inside out: in the "named" stop the inner DrawOne draws from the
    /// top and settles the result, and the outer one then draws again from that result.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(GachaScene),
        TourStop.At(GachaScene, "avatar", "Outfits"),
        TourStop.At(GachaScene, "avatar-next", game => game.Tap("Outfits").Wait(1.5).Tap("right").Wait(2)),
        TourStop.At(GachaScene, "coin", "Gold") with { Quantities = [Quantity.Gold] },
        TourStop.At(GachaScene, "coin-free", "Gold", "one-day draw"),
        TourStop.At(GachaScene, "second-page", game => game.Tap("right").Wait(2)),
        TourStop.At(GachaScene, "confirm", "ten draws"),
        TourStop.At(GachaScene, "legal-notice", "ten draws", "Terms of sale"),
        TourStop.At(GachaScene, "spare-cards", "Spare cards"),
        TourStop.At(GachaScene, "help", "help"),
        TourStop.At(GachaScene, "tutorial", game => game.WaitForText(TutorialGuide)) with { Options = Tutorial },
        TourStop.At(GachaScene, "tutorial-help", game => game.WaitForText(TutorialGuide).Tap("Next"))
            with { Options = Tutorial },
        TourStop.At(GachaScene, "tutorial-confirm", game => game.WaitForText(TutorialGuide).TapThrough("Next", "Not now", "ten draws"))
            with { Options = Tutorial },
        TourStop.At(GachaScene, "mixed", "ten draws") with { Options = "gacha-mixed" },
        TourStop.At(GachaScene, "shortage", "ten draws") with { Options = "gacha-poor" },
        TourStop.At(GachaScene, "coin-shortage", "Gold", "ten draws") with { Options = "gacha-poor" },
        TourStop.At(GachaScene, "tickets", "one draw") with { Options = "gacha-tickets-10" },
        TourStop.At(GachaScene, "ticket-use", "one draw", "use Lantern Ticket") with { Options = "gacha-tickets-10" },
        TourStop.At(GachaScene, "limited-ticket", "one draw") with { Options = "gacha-limited" },
        TourStop.At(GachaScene, "guaranteed-tickets", "one draw") with { Options = "gacha-guarantee" },
        TourStop.At(GachaAnimationScene, "castle", _ => { }),
        TourStop.At(GachaAnimationScene, "face-down", game => game.Tap("tap").WaitUntil(() => game.CanTap("tap"))),
        TourStop.At(GachaAnimationScene, "open", game => game.Tap("Skip").WaitUntil(() => game.CanTap("tap"))),
        new($"{GachaAnimationScene}.five-marks", game => game.PlayTo(GachaScene).TapThrough("ten draws", "Draw").Tap("Skip")
            .WaitUntil(() => game.CanTap("tap")).Tap("Skip").WaitUntil(() => game.CanTap("tap")).Wait(1)) { Options = Scripted },
        TourStop.At(GachaResultScene),
        new($"{GachaResultScene}.ten", game => DrawScripted(game)) { Options = Scripted },
        new($"{GachaResultScene}.synthesis", game => DrawScripted(game, settles: false).WaitForText("Cards drawn again"))
        {
            Options = Scripted,
        },
        new($"{GachaResultScene}.named", game => DrawOne(DrawOne(game.PlayTo(GachaScene)))) { Options = Scripted },
        new($"{GachaResultScene}.detail", game => DrawScripted(game).Tap("prize 1").Wait(1)) { Options = Scripted },
        new($"{GachaResultScene}.tutorial", game =>
        {
            // The guide's buttons come before "ten draws", and its first text is awaited so that
            // the taps do not run ahead of it.
            game.PlayTo(GachaScene).WaitForText(TutorialGuide).TapThrough("Next", "Not now", "ten draws");
            SkipToResult(game.WaitForText("Your welcome draw").Tap("Draw").WaitForScene(GachaAnimationScene));
            SettleResult(game);
        })
        {
            Options = Tutorial,
        },
        new($"{GachaResultScene}.redraw", game => HeldDrawResult(game)) { Options = "held-draw" },
        new($"{GachaResultScene}.redraw-synthesis", game => HeldDrawResult(game, settles: false).WaitForText("Cards you already have"))
        {
            Options = "held-draw",
        },
        new($"{GachaResultScene}.redraw-question", game => HeldDrawResult(game).Tap("Redraw")) { Options = "held-draw" },
        new($"{GachaResultScene}.decide-question", game => HeldDrawResult(game).Tap("Keep these")) { Options = "held-draw" },
        TourStop.At(GachaItemListScene),
        TourStop.At(GachaItemListScene, "rates", "Rates"),
        TourStop.At(GachaItemListScene, "rate-list", "Rates", "5 stars: 6 cards"),
        TourStop.At(GachaItemListScene, "detail", "card0105"),
        TourStop.At(GachaItemListScene, "collect-skill", "card0205") with { Options = EventCalendar.Festival },
        new($"{GachaItemListScene}.coin", game =>
            game.PlayTo(GachaScene).Tap("Gold").Wait(1.5).Tap("Lineup").WaitForScene(GachaItemListScene)),
    ];

    /// <summary>The scripted ten-draw with its marks, up to its result.</summary>
    public static Playthrough DrawScripted(Playthrough game, bool settles = true)
    {
        game.PlayTo(GachaScene).TapThrough("ten draws", "Draw");
        // The animation must be on before the skipping starts, since SkipToResult loops only while
        // that scene is the current one.
        SkipToResult(game.WaitForScene(GachaAnimationScene));
        // Unsettled, the synthesis report stays open for a caller that waits for its text;
        // settling would close it.
        return settles ? SettleResult(game) : game.WaitForScene(GachaResultScene);
    }

    /// <summary>A single draw from the top or the result, up to its result at rest.</summary>
    public static Playthrough DrawOne(Playthrough game)
    {
        game.TapThrough("one draw", "Draw");
        SkipToResult(game.WaitForScene(GachaAnimationScene));
        return SettleResult(game);
    }

    /// <summary>From the start of the game to the result of the draw that waits.</summary>
    public static Playthrough HeldDrawResult(Playthrough game, bool settles = true)
    {
        DownloadItinerary.PassThrough(game.Reach(DownloadingScene));
        // "OK" is also among the dismissals of home, so the condition stops that loop at the
        // waiting draw's dialog and leaves its "OK" to be tapped here, once.
        HomeItinerary.DismissUntil(game.WaitForScene(MyPageScene), () => game.Shows("A draw is waiting")).Tap("OK");
        return settles ? SettleResult(game) : game.WaitForScene(GachaResultScene);
    }

    /// <summary>A ten-draw from the top, watched prize by prize, up to its result at rest.</summary>
    public static Playthrough DrawTen(Playthrough game)
    {
        // Changes the scene directly, so the current screen needs no button that leads to the
        // gacha.
        App.Gacha.GachaTopController.ChangeScene();
        game.WaitForScene(GachaScene).Wait(3).TapThrough("ten draws", "Draw").WaitForScene(GachaAnimationScene);
        while (game.Settle().Scene == GachaAnimationScene)
        {
            // Unlike SkipToResult this never taps "Skip", so the prizes get their time on screen;
            // when nothing can be tapped yet, the next round settles and looks again.
            if (game.CanTap("tap")) game.Wait(1).Tap("tap");
        }

        return SettleResult(game).Wait(3);
    }

    /// <summary>Closes what the result opens by itself: the synthesis report and its guide.</summary>
    public static Playthrough SettleResult(Playthrough game)
    {
        // Without this wait the loop below could see the animation still on, end at once and leave
        // the dialogs open.
        game.WaitForScene(GachaResultScene);
        // The half second gives a following dialog time to appear before the look. With "close"
        // and then "Next" on offer, two rounds tap and the third finds nothing and ends.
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
        // Ends as soon as the animation is no longer the current scene, without checking what
        // follows, so callers wait for the result themselves.
        while (game.Settle().Scene == GachaAnimationScene)
        {
            // "tap" goes first, so "Skip" is used only while there is nothing to tap on.
            if (game.CanTap("tap")) game.Tap("tap");
            else if (game.CanTap("Skip")) game.Tap("Skip");
        }
    }
}
