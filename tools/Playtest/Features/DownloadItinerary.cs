using App.Packages;
using App.UI;

namespace Velora.Playtest;

/// <summary>The download that every start passes through.</summary>
public sealed class DownloadItinerary : Itinerary
{
    public const string Question = "Download them now?";
    public const string GoOn = "All aboard";

    private const string Scene = SceneConst.Name.DownloadingScene;
    private const double DownloadSeconds = 120;

    /// <summary>A new device that has yet to download its packages, to which the scene has something to show.</summary>
    public static readonly PlaythroughOptions Downloading = new() { Packages = PackageSupply.Download };

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.Staged($"{Scene}.question", game => Open(game).WaitForText(Question)) with { Options = Downloading },
        TourStop.Staged(Scene, game => Accept(Open(game)).WaitUntil(() => game.Find<DownloadGauge>().Percent > 40))
            with { IsFleeting = true, Options = Downloading },
        TourStop.Staged($"{Scene}.movie", game => Open(game).WaitForText(Question).Tap("Yes").Wait(3))
            with { IsFleeting = true, Options = Downloading },
        TourStop.Staged($"{Scene}.done", game => Accept(Open(game)).WaitForText(GoOn, DownloadSeconds)) with { Options = Downloading },
    ];

    /// <summary>The walk of every road out of the downloading scene, which passes by itself when there is nothing to fetch.</summary>
    public static void PassThrough(Playthrough game)
    {
        game.WaitUntil(() => game.Scene != Scene || game.Shows(Question));
        if (game.Scene == Scene)
        {
            Accept(game).WaitForText(GoOn, DownloadSeconds).Tap(GoOn);
        }
    }

    public static Playthrough Open(Playthrough game)
    {
        game.Host.MakeCurrent();
        DownloadingSceneController.ChangeScene();
        return game;
    }

    /// <summary>Says yes as a player who has seen the opening before.</summary>
    public static Playthrough Accept(Playthrough game)
    {
        game.WaitForText(Question);
        UserConfig.SetOpeningMoviePlayedFlg(true);
        return game.Tap("Yes");
    }
}
