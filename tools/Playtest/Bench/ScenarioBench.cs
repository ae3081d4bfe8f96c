using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The main scenario event's screens reached by taps from home, as a player who has chosen a partner: the top page, whose figure
/// blinks and whose lines come and go, and the still screens behind it, the chapter list, the ranking and the bonus list. Then the
/// welcome event's top page, reached by taps from home as a passenger who has joined it, with its chapter list and bonus list.
/// </summary>
internal sealed class ScenarioBench(TextWriter output)
{
    // A player at no pending choice, so that the chapter list opens on its chapters rather than under its route modal.
    private static readonly EventBench.Road Road = new(EventStoriesItinerary.RouteEndPlayer, "event_top", EnterTop,
    [
        Behind("event_chapters", ScenarioEventStoryListScene, EventStoriesItinerary.StoryButton, null),
        Behind("event_ranking", ScenarioEventRankingScene, "ranking", null),
        Behind("event_bonuses", ScenarioEventBonusListScene, "bonus list", "Story bonuses"),
    ])
    { TopScene = ScenarioEventMyPageScene };

    // A passenger who has joined the first welcome event and has its partner; the welcome event keeps no ranking.
    private static readonly EventBench.Road RookieRoad = new("rookie-second", "rookie_top", EnterRookieTop,
    [
        Behind("rookie_chapters", ScenarioEventStoryListScene, EventStoriesItinerary.StoryButton, null),
        Behind("rookie_bonuses", ScenarioEventBonusListScene, "bonus list", "Story bonuses"),
    ])
    { TopScene = ScenarioEventMyPageScene, EnterAgain = EnterRookieTopAgain };

    // The first welcome event, as the passenger's first way to it found it.
    private static App.Api.EventRef? rookieEvent;

    public static IReadOnlyList<string> OverBudget(IReadOnlyDictionary<string, double> figures, double margin) =>
        [.. EventBench.OverBudget(Road, figures, margin), .. EventBench.OverBudget(RookieRoad, figures, margin)];

    public IReadOnlyDictionary<string, double> Run(SKSurface surface)
    {
        var figures = new Dictionary<string, double>(EventBench.Run(Road, surface, output));
        foreach (var (key, figure) in EventBench.Run(RookieRoad, surface, output)) figures[key] = figure;
        return figures;
    }

    /// <summary>A screen behind a button of the top page, and a tap once there.</summary>
    private static EventBench.Stop Behind(string key, string scene, string button, string? then) => new(
        key,
        game =>
        {
            game.Tap(button).WaitForScene(scene).WaitUntil(() => game.IsReady).Settle(seconds: 2);
            if (then is not null) game.Tap(then).Settle(seconds: 1);
        },
        game => PastPopups(game.Tap("back").WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => game.IsReady || game.CanTap("reward"))));

    /// <summary>From home by the event's button, past the popups of the bonuses that the top page announces on arrival.</summary>
    private static Playthrough EnterTop(Playthrough game)
    {
        game.PlayTo(ScenarioEventMyPageScene);
        return PastPopups(game.WaitUntil(() => game.IsReady || game.CanTap("reward")));
    }

    /// <summary>
    /// From home by the event list's banner of the later welcome event, whose way in sends the passenger back to the first by its
    /// invitation, and by the invitation's banner to the first event's top page, past its popups.
    /// </summary>
    private static Playthrough EnterRookieTop(Playthrough game)
    {
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene)).Tap("Event").ScrollTo("Up front with the driver").Tap("Your Second Journey");
        game.WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => game.CanTap("entry")).Tap("entry").WaitForText("A welcome event for you")
            .Tap("rookie event banner").WaitForScene(ScenarioEventMyPageScene);
        PastRookiePopups(game);
        rookieEvent = game.Find<App.Events.ScenarioEventMypageController>()!.Target;
        return game;
    }

    /// <summary>From home by the scene change that the invitation's banner makes, as home has no button for the first welcome event.</summary>
    private static Playthrough EnterRookieTopAgain(Playthrough game)
    {
        App.Events.EventScreens.OpenScenario(rookieEvent ?? throw new PlaytestException("The welcome event's top page was never reached."));
        return PastRookiePopups(game.WaitForScene(ScenarioEventMyPageScene));
    }

    private static Playthrough PastRookiePopups(Playthrough game) =>
        PastPopups(game.WaitUntil(() => game.Find<App.Events.ScenarioEventMypageController>() is { IsTopLook: true, IsReady: true }
            || game.CanTap("reward")));

    private static Playthrough PastPopups(Playthrough game)
    {
        while (game.CanTap("reward")) game.Tap("reward").Settle();
        return game.WaitUntil(() => game.IsReady).Settle(seconds: 2);
    }
}
