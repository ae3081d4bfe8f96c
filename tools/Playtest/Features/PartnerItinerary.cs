/*
 * Describes the ways into and out of the partner choice, and the states to stop at there. A new
 * player comes from the prologue or the download scene, and a later one from home's menu; the road
 * out makes a choice and runs until home is idle. Stops for the new player set Options to Choosing
 * or Hurried, while those made by the Stop helpers leave Options unset.
 */
using App.Cards;
using App.UI;

namespace Velora.Playtest;

/// <summary>The partner choice, in the tutorial and later.</summary>
public sealed class PartnerItinerary : Itinerary
{
    public const string Scene = SceneConst.Name.ChangePartnerScene;
    public const string Choose = "Travel together";

    /// <summary>A new player who has read the prologue.</summary>
    public const string Choosing = "prologue-read";

    /// <summary>A new player who has skipped it.</summary>
    public const string Hurried = "prologue-skipped";

    /// <summary>
    /// The two download roads differ in Player alone, one for each way of leaving the prologue.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        new(SceneConst.Name.PrologueStoryScene, Scene, ReadThePrologue),
        new(SceneConst.Name.DownloadingScene, Scene, DownloadItinerary.PassThrough) { Player = Choosing },
        new(SceneConst.Name.DownloadingScene, Scene, DownloadItinerary.PassThrough) { Player = Hurried },
        HomeItinerary.Leaving(Scene, "menu", "Change partner"),
        new(Scene, SceneConst.Name.MyPageScene, game =>
            HomeItinerary.ReachIdle(game.TapThrough("Anselm", Choose, "Yes", "Next", "Go home"))),
    ];

    /// <summary>
    /// "welcome" confirms with one "Yes", whereas "chosen", a change made later, needs two.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(Scene) with { Options = Choosing },
        TourStop.At(Scene, "skipped", game => game.WaitForText("Prologue skipped")) with { Options = Hurried },
        TourStop.At(Scene, "welcome", game => game.TapThrough("Tobiah", Choose, "Yes", "Next").WaitForText("So it is to be me"))
            with { Options = Choosing },
        TourStop.At(Scene, "first-page", game => game.TapThrough("Marisol").WaitForText(Choose)) with { Options = Choosing },
        TourStop.At(Scene, "first-page-unreleased", game => game.TapThrough("Odile").WaitForText("Boarding at a later station"))
            with { Options = Choosing },
        Stop("list"),
        Stop("current", "Anselm"),
        Stop("detail", "Marisol"),
        Stop("unreleased", "Odile"),
        Stop("unreleased-preview", "Casimir", "not yet aboard"),
        Stop("rewards", "Lucan", "Story and rewards"),
        Stop("help", "help"),
        Stop("confirm", "Florian", Choose),
        Stop("in-progress", "Tobiah", Choose),
        Stop("start-over", "Tobiah", Choose, "Start over"),
        Stop("chosen", game => game.TapThrough("Florian", Choose, "Yes", "Yes").WaitForText("is now your partner")),
    ];

    /// <summary>Opens the screen on a stage.</summary>
    public static Playthrough Open(Playthrough game, ChangePartnerController.SceneParam? param = null) =>
        game.DownloadPackages().Open(Scene, param);

    private static void ReadThePrologue(Playthrough game)
    {
        // The screen is settled before each check, and the loop is skipped if the choice is
        // already on offer.
        while (!game.Settle().CanTap(PrologueItinerary.ChoosePartner))
        {
            game.Tap(game.CanTap(PrologueItinerary.ReadOn) ? PrologueItinerary.ReadOn : "Read").ReadToEnd();
            // Without this wait the next pass could find neither button and fall back to tapping
            // "Read".
            game.WaitUntil(() => game.CanTap(PrologueItinerary.ReadOn) || game.CanTap(PrologueItinerary.ChoosePartner));
        }

        // Waits for the prologue to be left, not for a particular scene, as PassThrough takes over
        // from there.
        game.Tap(PrologueItinerary.ChoosePartner).WaitUntil(() => game.Scene != SceneConst.Name.PrologueStoryScene);
        DownloadItinerary.PassThrough(game);
    }

    /// <summary>
    /// Stop("confirm", "Florian", Choose) taps "Florian" and then "Travel together"; a lambda binds
    /// to the other overload.
    /// </summary>
    private static TourStop Stop(string what, params string[] taps) => Stop(what, game => game.TapThrough(taps));

    private static TourStop Stop(string what, Action<Playthrough> then) => TourStop.At(Scene, what, then);
}
