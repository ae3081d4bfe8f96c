using App.Story;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Something a player does in an event that the server grants or charges for, from the home screen of a sample player who stands
/// just before it.
/// </summary>
/// <param name="Name">One word a kind and a phase, as the script's step names it.</param>
/// <param name="Player">The sample player who begins at home.</param>
/// <param name="Run">From home to the work's end.</param>
public sealed record EventWork(string Name, string Player, Action<Playthrough> Run)
{
    /// <summary>Entering, playing and receiving, in each kind of event.</summary>
    public static IReadOnlyList<EventWork> All { get; } =
    [
        new("scenario-enter", "event-new", game => PastPrologue(ScenarioTop(game)).Tap("entry").WaitForScene(ScenarioEventChangePartnerScene)),
        new("scenario-play", EventStoriesItinerary.RouteEndPlayer, game => ScenarioTop(game).Tap(EventStoriesItinerary.StoryButton)
            .WaitForScene(ScenarioEventStoryListScene).Settle().ScrollTo("The Down Line").Tap("The Down Line").ReadToEnd()
            .WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is App.Events.ScenarioEventStoryResultParam)),
        new("scenario-receive", EventStoriesItinerary.ForkPlayer, game => Pass(game.Tap("Event").WaitForScene(ScenarioEventMyPageScene), "reward")),
        new("collect-enter", "collect-unentered", game => CollectTop(game).Tap("OK").Tap("Skip").WaitForText("Take part").Tap("Take part").Settle()),
        new("collect-play", CollectTopItinerary.Normal, game => Pass(CollectTop(game), "Dismiss").Tap("use items").Tap("Use").WaitForText("Spent")),
        new("collect-receive", "collect-single", game => CollectTop(game).WaitForText("Next")
            .TapThrough("Next", "Close").WaitForText("Let's begin").Tap("Let's begin").Settle()),
        new("party-enter", PartyItinerary.New, game => Pass(
            TapOnUntil(PartyTop(game).TapThrough("OK", "Skip", "Join the party"), "Welcome to the party", "Next", "Close"), "Join the dance")),
        new("party-play", PartyItinerary.Joined, game => PartyItinerary.AtRest(PartyTop(game)).TapThrough("use item", "use Party Streamer", "Use")
            .WaitForText("You used Party Streamer")),
        new("party-receive", PartyItinerary.Joined, game => PartyItinerary.AtRest(PartyTop(game))),
    ];

    public static EventWork Named(string name) => All.SingleOrDefault(work => work.Name == name)
        ?? throw new PlaytestException($"No event work is called {name}. Try: {string.Join(", ", All.Select(work => work.Name))}.");

    private static Playthrough ScenarioTop(Playthrough game)
    {
        EventStoriesItinerary.EnterTop(game);
        return game;
    }

    private static Playthrough CollectTop(Playthrough game) => game.Tap("Collect").WaitForScene(CollectEventMyPageScene);

    private static Playthrough PartyTop(Playthrough game) => game.Tap("Party").WaitForScene(PartyEventMypageScene);

    /// <summary>The prologue plays on the first visit to an event not entered, and not again on this device.</summary>
    public static Playthrough PastPrologue(Playthrough game)
    {
        game.WaitUntil(() => game.CanTap("entry") || game.FindAll<CommonStoryPlayerController>().Count > 0);
        if (!game.CanTap("entry")) game.ReadToEnd().WaitUntil(() => game.CanTap("entry"));
        return game;
    }

    /// <summary>Taps on through what a guide shows, the first of the taps that answers, until the text shows.</summary>
    private static Playthrough TapOnUntil(Playthrough game, string text, params string[] taps)
    {
        const int MostTaps = 12;
        for (var tapped = 0; !game.Settle().Shows(text) && tapped < MostTaps; tapped++)
        {
            if (taps.FirstOrDefault(game.CanTap) is { } tap) game.Tap(tap);
        }

        return game.WaitForText(text);
    }

    private static Playthrough Pass(Playthrough game, string tap)
    {
        for (game.Settle(); game.CanTap(tap); game.Settle()) game.Tap(tap);
        return game;
    }
}
