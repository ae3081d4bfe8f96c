using App.Debug;
using App.UI;
using Velora.Core;

namespace Velora.Playtest;

/// <summary>The debug screen and its panels.</summary>
public sealed class DebugItinerary : Itinerary
{
    /// <summary>
    /// Parts of the errors that the debug screen logs by design: the crash panel's failures, the story player's note that it has no
    /// ticket for a code that was typed wrong, the server's refusal of an identity that was typed wrong, and the cross-title pages
    /// that the sample world leaves out.
    /// </summary>
    public static readonly IReadOnlyList<string> ExpectedErrors =
    [
        $"{typeof(DebugCrashTestController).FullName}.", "The ticket's master row is missing", "0002 PlatformAuthError",
        "/pages/round/appgl/",
    ];

    /// <summary>
    /// The sample world, with the setting that puts the debug button on the title, on a device that has yet to download: the menu
    /// downloads everything.
    /// </summary>
    public static PlaythroughOptions Developer { get; } = new() { Prepare = ShowDebugButton, Packages = PackageSupply.Download };

    public override IEnumerable<TourStop> Stops =>
    [
        Panel("menu"),
        Panel("account", "Account"),
        Panel("figure", "Character viewer", "Show"),
        Panel("sounds", "Sound test"),
        Panel("story-file", "Story from a file", "sample"),
        Panel("story-server", "Story from the server"),
        new($"{SceneConst.Name.TitleScene}.debug-story-unknown", game => Open(game.ExpectError("The ticket's master row is missing"))
            .Tap("Story from the server").Fill("Ticket code", "nonsense").Tap("Play").WaitForText("nonsense").Wait(1))
        {
            Options = Developer,
        },
        Panel("cross-title", "Cross-title pages"),
        Panel("preferences", "Preferences"),
        Panel("ads", "Rewarded ads"),
        Panel("crashes", "Crash reports") with
        {
            QuietControls =
            [
                "Throw an exception: it fails on purpose, unhandled, for the crash report it makes",
                "Use a missing object: it fails on purpose, unhandled, for the crash report it makes",
            ],
        },
    ];

    /// <summary>Binds the settings with <c>"debug": true</c> before any scene reads them.</summary>
    public static void ShowDebugButton(GameHost host) => host.Container.Bind(AppSettings.Current with { Debug = true });

    /// <summary>
    /// From the title to the top menu, with every package downloaded, expecting what the screen logs by design, since the checks of
    /// meaning may try any panel from any stop.
    /// </summary>
    public static Playthrough Open(Playthrough game)
    {
        foreach (var error in ExpectedErrors) game.ExpectError(error);
        return TitleItinerary.ReachIdle(game).Tap("Debug").Tap("Download everything").WaitForText("Progress").WaitForText("MAINTENANCE", 120);
    }

    private static TourStop Panel(string what, params string[] taps) =>
        new($"{SceneConst.Name.TitleScene}.debug-{what}", game => Open(game).TapThrough(taps).Wait(1)) { Options = Developer };
}
