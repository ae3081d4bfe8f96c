using System.Text.Json;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// What a player does in the moonlit event that grants or changes what they hold, each from the sample player who stands just
/// before it, from home and back.
/// </summary>
internal static class EventErrands
{
    private const string Moonlit = "moonlit_express";

    private static readonly App.Events.EventRef Event = new(App.Events.EventKind.ScenarioEvent, Moonlit);

    /// <summary>Each player with the errands that are played from it, in order.</summary>
    public static IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads { get; } =
    [
        ("event-new", [
            new("an event entered", context => JsonSerializer.Serialize(EventCalendar.Find(context, Moonlit)?.Standing.EnteredAt is not null),
                game => EventWork.PastPrologue(EnterTop(game)).Tap("entry")
                .WaitForScene(ScenarioEventChangePartnerScene)),
        ]),
        ("event-mission", [
            new("a partner changed", Marks(standing => standing.EventCharaCd), game => EnterTop(game).Tap("change partner")
                .WaitForScene(ScenarioEventChangePartnerScene).Tap("right").Settle().Tap("Choose").WaitForText("Choose this partner?")
                .TapThrough("Choose").WaitForScene(ScenarioEventMyPageScene)),
        ]),
        ("event-route-end", [
            new("a route's last ticket read", Marks(standing => standing.TicketsRead.Order(StringComparer.Ordinal)), game =>
                StoryList(game).ScrollTo("The Down Line").Tap("The Down Line").ReadToEnd()
                .WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is App.Events.ScenarioEventStoryResultParam)),
        ]),
        // This player's current partner has his epilogue already, so no tap from the chapters leads to the shop: it is opened as a
        // banner opens it.
        ("event-epilogue", [
            new("an epilogue bought", Marks(standing => standing.EpiloguesBought.Order(StringComparer.Ordinal)), game => game
                .Open(ScenarioEventEpilogueShopScene, new App.Events.ScenarioEventEpilogueShopController.SceneParam(Event))
                .WaitForText("Lucan: the epilogue").Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy")
                .WaitForText("Buy the epilogue").Tap("Buy").WaitForText("Bought").Tap("close").WaitForText("Read it in your collection")),
        ]),
    ];

    private static Func<ActionContext, string> Marks(Func<ScenarioStanding, object> mark) =>
        context => JsonSerializer.Serialize(mark(ScenarioProgress.Peek(context, Moonlit)));

    /// <summary>The footer's event tab, past the gifts that the top page hands out on arrival.</summary>
    private static Playthrough EnterTop(Playthrough game)
    {
        EventStoriesItinerary.EnterTop(game);
        return game;
    }

    private static Playthrough StoryList(Playthrough game) =>
        EnterTop(game).Tap(EventStoriesItinerary.StoryButton).WaitForScene(ScenarioEventStoryListScene).Settle();
}
