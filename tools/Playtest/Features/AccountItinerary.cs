/*
 * Describes the account scenes for a tour: roads lead from one scene to another, and stops are
 * named states reached inside a scene. Both are built from taps and waits on a Playthrough, and
 * they share Register and SetPassword so that a flow is written once. The guide stops differ: they
 * run on the common scene with server options of their own, and show a guide directly instead of
 * travelling to it.
 */
using App.Home;
using App.UI;
using Velora.LocalServer;

namespace Velora.Playtest;

/// <summary>Naming a player, moving an account, the settings and the first-use guides.</summary>
public sealed class AccountItinerary : Itinerary
{
    private const string NameEntry = SceneConst.Name.NameEntryScene;
    private const string TakeOver = SceneConst.Name.TakeOverScene;
    private const string TakeOverSetting = SceneConst.Name.TakeOverSettingScene;
    private const string Settings = SceneConst.Name.ConfigHelpScene;
    private const string Movies = SceneConst.Name.MovieListScene;

    /// <summary>
    /// The first three roads all leave the downloading scene, and the player decides where each
    /// comes out: the new and the "named" one at name entry, the "prologue" one at the prologue
    /// story.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        AfterDownload(NameEntry, SamplePlayer.New),
        AfterDownload(NameEntry, "named"),
        AfterDownload(SceneConst.Name.PrologueStoryScene, "prologue"),
        new(NameEntry, SceneConst.Name.PrologueStoryScene, game => Register(game).Tap("Begin the story")),
        new(SceneConst.Name.TitleScene, TakeOver, game => TitleItinerary.ReachIdle(game).Tap("Transfer")),
        HomeItinerary.Leaving(Settings, "menu", "Settings"),
        HomeItinerary.Leaving(Movies, "menu", "Movies"),
        Road.ByTaps(Settings, TakeOverSetting, "Account transfer"),
    ];

    /// <summary>
    /// Stops on one scene can be successive moments of one flow: "confirm" is the state after the
    /// first tap on Register, "welcome" the state after the second. The guide stops likewise replay
    /// their taps from the start, so "page" taps "Next" and then "Show me".
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(NameEntry, "refused", game => game.Fill("Name", "Admin").Tap("Register").WaitForText("cannot be used")),
        TourStop.At(NameEntry, "too-long", game => game.Fill("Name", "Wrenna Lee").Tap("Register").WaitForText("10 characters")),
        TourStop.At(NameEntry, "confirm", "Register"),
        TourStop.At(NameEntry, "welcome", game => Register(game)),
        TourStop.At(TakeOver, "failed", "Find my account"),
        TourStop.At(Settings, "sound", "Sound"),
        TourStop.At(TakeOverSetting, "form", "close"),
        TourStop.At(TakeOverSetting, "done", game => SetPassword(game.Tap("close"), "night42")),
        Guide("introduction"),
        Guide("question", "Next"),
        Guide("page", "Next", "Show me"),
        Guide("gift", "Next", "Skip"),
    ];

    /// <summary>Registers and confirms the name that is in the field.</summary>
    public static Playthrough Register(Playthrough game) =>
        game.Tap("Register").WaitForText("write this on your ticket").Tap("Register").WaitForText("Begin the story");

    /// <summary>
    /// The package is fetched before the scene opens. The method returns with the present text
    /// showing, not with a password set.
    /// </summary>
    public static Playthrough OpenTransferSettings(Playthrough game) =>
        game.DownloadPackages("PackageTextureTakeOver").Open(TakeOverSetting).WaitForText("A present awaits");

    /// <summary>
    /// Needs the password form to be on screen already; the "done" stop taps "close" first to get
    /// there. The same password goes into both fields.
    /// </summary>
    public static Playthrough SetPassword(Playthrough game, string password) =>
        game.Fill("Password", password).Fill("Confirmation", password).Tap("Set password").WaitForText("Password set");

    private static Road AfterDownload(string scene, string player) =>
        new(SceneConst.Name.DownloadingScene, scene, DownloadItinerary.PassThrough) { Player = player };

    /// <summary>
    /// With no taps the stop shows the guide as it first appears; otherwise the taps are made in
    /// the order given.
    /// </summary>
    private static TourStop Guide(string what, params string[] taps)
    {
        // Emptying the seen guides as the account is created makes ShowIfUnseen count this one as
        // unseen.
        var unguided = new PlaythroughOptions { Arrange = server => server.State<SeenGuides>().Keys.Clear() };
        return TourStop.Staged($"{SceneConst.Name.CommonScene}.guide-{what}", Show) with { Options = unguided };

        void Show(Playthrough game)
        {
            // The opening text is awaited before any tap, so that the taps meet a guide that is
            // already up.
            game.DownloadPackages().Show(new FirstUseGuide()).ShowIfUnseen(FirstTutorialType.StoryListHisStory);
            game.WaitForText("The other side").TapThrough(taps).Wait(2);
        }
    }
}
