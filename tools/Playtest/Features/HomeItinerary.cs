using App.Home;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The home screen and its start-up popups.</summary>
public sealed class HomeItinerary : Itinerary
{
    public const string Returning = "returning";

    private static readonly string[] Dismissals = ["stamp card", "reward", "close", "OK", "No", "Yes", "Agree", "Next"];

    public override IEnumerable<Road> Roads => [new(DownloadingScene, MyPageScene, Arrive), Leaving(StoryScene, "Read the story")];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(MyPageScene, "animated", "right card") with { Quantities = [Quantity.Stamina, Quantity.Gems, Quantity.Gold] },
        TourStop.At(MyPageScene, "empty-slot", "left card"),
        TourStop.At(MyPageScene, "art-only", game => game.Tap(new Vector2(375, 900))),
        TourStop.At(MyPageScene, "go-title", game => game.Back()),
        TourStop.At(MyPageScene, "menu", "menu"),
        // The event items that the day's first visit brings slide in over the top of home and go; the picture is of home after them.
        TourStop.At(MyPageScene, "festival", game => game.WaitUntil(() => !App.UI.CommonModelessController.Instance.IsUnderWay)) with
        {
            Options = "festival",
        },
        new($"{MyPageScene}.tutorial-draw", game => FromPartnerChoice(game).WaitForText("Your first card"))
        {
            Options = PartnerItinerary.Choosing,
        },
        new($"{MyPageScene}.tutorial-draw-arrow", game => FromPartnerChoice(game).WaitForText("Your first card").Tap("Next").Wait(1))
        {
            Options = PartnerItinerary.Choosing,
        },
        Popup("tutorial", "tutorial-story", "Your story begins"),
        new($"{MyPageScene}.tutorial-story-arrow", game => Arrive(game.Reach(DownloadingScene)))
        {
            Options = "tutorial-story",
        },
        Popup("stamps", Returning, "Tomorrow"),
        Popup("total-bonus", Returning, "30 days aboard"),
        Popup("birthday", Returning, "Happy birthday!"),
        Popup("sale", Returning, "Your birthday sale", returns: 4),
        Popup("sibling-title", Returning, "Also on our timetable", returns: 2),
        Popup("fevers", "festival", "Fevers on now", returns: 1),
        Popup("held-draw", "held-draw-expired", "Your draw is settled"),
    ];

    /// <summary>A new player's first home, right after the partner choice, which points at the tutorial's draw.</summary>
    private static Playthrough FromPartnerChoice(Playthrough game) => game.PlayTo(PartnerItinerary.Scene)
        .TapThrough("Anselm", PartnerItinerary.Choose, "Yes", "Next", "Go home").WaitForScene(MyPageScene);

    /// <summary>A road of taps that starts on the home screen, once its popups are over.</summary>
    public static Road Leaving(string to, params string[] taps) => new(MyPageScene, to, game => ReachIdle(game).TapThrough(taps));

    /// <summary>From the downloading scene to a home screen whose popups are over.</summary>
    public static void Arrive(Playthrough game)
    {
        DownloadItinerary.PassThrough(game);
        ReachIdle(game);
    }

    /// <summary>Starts the game and stops on the home screen, before its first popup.</summary>
    public static Playthrough ArriveAs(PlaythroughOptions player)
    {
        var game = Playthrough.Start(player).Reach(DownloadingScene);
        DownloadItinerary.PassThrough(game);
        return game.WaitForScene(MyPageScene);
    }

    /// <summary>Waits for the home screen and closes its start-up popups.</summary>
    public static Playthrough ReachIdle(Playthrough game) => DismissUntil(game, () => IsIdle(game));

    public static bool IsIdle(Playthrough game) => game.Host.Scenes.ActiveScene is MyPageSceneController { IsIdle: true };

    /// <summary>Closes popups and reads entry stories until the condition holds.</summary>
    public static Playthrough DismissUntil(Playthrough game, Func<bool> condition)
    {
        while (!condition())
        {
            game.WaitUntil(() => condition() || Dismissal(game) is not null || game.CanTap("Auto"));
            if (!condition())
            {
                _ = Dismissal(game) is { } control ? game.Tap(control).Wait(DialogFrame.FadeTime) : game.ReadToEnd();
            }
        }

        return game;
    }

    private static string? Dismissal(Playthrough game) => game.Scene == MyPageScene ? Dismissals.FirstOrDefault(game.CanTap) : null;

    /// <summary>Leaves the home screen once its popups are over and comes back, to what the entry before had no room for.</summary>
    public static Playthrough ComeBack(Playthrough game) =>
        ReachIdle(game).Tap("Shop").WaitForScene(ShopScene).Tap("Home").WaitForScene(MyPageScene);

    private static TourStop Popup(string what, string player, string text, int returns = 0) => new($"{MyPageScene}.{what}", game =>
    {
        DownloadItinerary.PassThrough(game.Reach(DownloadingScene));

        // A popup that waits for room in the entry comes on a later one, as many later as the day's other popups take: at most the
        // returns given.
        for (var entry = 0; entry < returns && !DismissUntil(game, () => game.Shows(text) || IsIdle(game)).Shows(text); entry++)
        {
            ComeBack(game);
        }

        DismissUntil(game, () => game.Shows(text)).Wait(1.5);
    })
    { Options = player };
}
