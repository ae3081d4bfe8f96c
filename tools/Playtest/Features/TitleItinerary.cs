using App.Home;
using App.UI;

namespace Velora.Playtest;

/// <summary>The way from the start of the program to the title, and on to the download.</summary>
public sealed class TitleItinerary : Itinerary
{
    public const string Start = "Tap to start";
    public const string Agree = "Agree";

    private const string Title = SceneConst.Name.TitleScene;

    public override IEnumerable<Road> Roads =>
    [
        new(SceneConst.Name.BootScene, Title, game => ReachIdle(game)),
        new(Title, SceneConst.Name.DownloadingScene, game => ReachIdle(game).Tap(Start)),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        new($"{Title}.attention", game => game.WaitUntil(() => StatusOf(game) == TitleScene.Status.ShowAttention1)) { IsFleeting = true },
        new($"{Title}.terms", game => game.WaitUntil(() => game.CanTap(Agree))),
    ];

    public override IEnumerable<string> UnseenScenes => [SceneConst.Name.BootScene];

    /// <summary>Waits for the title to finish starting, and agrees to the terms if it asks.</summary>
    public static Playthrough ReachIdle(Playthrough game)
    {
        game.WaitUntil(() => StatusOf(game) == TitleScene.Status.Title || game.CanTap(Agree));
        if (game.CanTap(Agree)) game.Tap(Agree);

        return game.WaitUntil(() => StatusOf(game) == TitleScene.Status.Title);
    }

    public static TitleScene.Status? StatusOf(Playthrough game) => (game.Host.Scenes.ActiveScene as TitleScene)?.CurrentStatus;
}
