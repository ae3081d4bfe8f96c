using App.Home;
using App.Packages;
using App.UI;

namespace Velora.Playtest;

/// <summary>The way from the start of the program to the title, and on to the download.</summary>
public sealed class TitleItinerary : Itinerary
{
    public const string Start = "Tap to start";
    public const string Agree = "Agree";

    private const string Title = SceneConst.Name.TitleScene;
    private const string Opening = OpeningMovieScene.SceneName;

    public override IEnumerable<Road> Roads =>
    [
        new(SceneConst.Name.BootScene, Title, game => ReachIdle(game)),
        new(Title, SceneConst.Name.DownloadingScene, game => ReachIdle(game).Tap(Start)),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        new($"{Title}.attention", game => game.WaitUntil(() => StatusOf(game) == TitleScene.Status.ShowAttention1))
        {
            IsFleeting = true,
            IsBeforeArrival = true,
        },
        new($"{Title}.terms", game => game.WaitUntil(() => game.CanTap(Agree))) { IsBeforeArrival = true },
        TourStop.At(Title, "banned", game => game.WaitForText("Account suspended")) with { Options = "banned" },
        TourStop.At(Title, "returning", game => Return(game)),
        // A returning player taps "Tap to start" the moment it shows.
        TourStop.At(Title, "tap-as-drawn", game => DrawnButtonCheck.TapAsDrawn(ReturnNow(game), Start,
            () => StatusOf(game) is not (TitleScene.Status.Title or TitleScene.Status.ShowTitle or null))) with
        {
            IsFleeting = true, IsBeforeArrival = true,
        },
        TourStop.At(Title, "download-again", game => Return(game).Tap("Download")),
        new(Opening, game => WatchOpening(game)) { IsFleeting = true },
        new($"{Opening}.skip", game => WatchOpening(game).Tap("Skip").WaitUntil(() => game.CanTap("Yes"))),
    ];

    public override IEnumerable<string> UnseenScenes => [SceneConst.Name.BootScene];

    /// <summary>Waits for the title to finish starting, and agrees to the terms if it asks.</summary>
    public static Playthrough ReachIdle(Playthrough game)
    {
        game.WaitUntil(() => StatusOf(game) == TitleScene.Status.Title || game.CanTap(Agree));
        if (game.CanTap(Agree)) game.Tap(Agree);

        return game.WaitUntil(() => StatusOf(game) == TitleScene.Status.Title);
    }

    /// <summary>Starts again as a player who has downloaded the game and seen the opening, to whom the title offers all it has.</summary>
    public static Playthrough Return(Playthrough game) => ReachIdle(ReturnNow(game));

    /// <summary>Starts again as such a player, at the first frame of the program.</summary>
    private static Playthrough ReturnNow(Playthrough game)
    {
        game.DownloadPackages();
        UserConfig.SetOpeningMoviePlayedFlg(true);
        return game.Restart();
    }

    public static TitleScene.Status? StatusOf(Playthrough game) => (game.Host.Scenes.ActiveScene as TitleScene)?.CurrentStatus;

    private static Playthrough WatchOpening(Playthrough game) => Return(ReachIdle(game)).Tap("Opening").WaitForScene(Opening).Wait(3);
}
