using System.Text.Json;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// What a player does in the moonlit event and the first welcome event that grants or changes what they hold, each from the sample
/// player who stands just before it, from home and back.
/// </summary>
internal static class EventErrands
{
    private const string Moonlit = "moonlit_express";

    /// <summary>Longer than a request that is not answered takes to time out.</summary>
    private const double LongWait = 90;

    private static readonly App.Api.EventRef Event = new(App.Api.EventKind.ScenarioEvent, Moonlit);

    /// <summary>Each player with the errands that are played from it, in order.</summary>
    public static IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads { get; } =
    [
        ("event-new", [
            new("an event entered", context => JsonSerializer.Serialize(EventCalendar.Find(context, Moonlit)?.Standing.EnteredAt is not null),
                game => EventWork.PastPrologue(EnterTop(game)).Tap("entry")
                .WaitForScene(ScenarioEventChangePartnerScene)),
        ]),
        ("event-mission", [
            // The ribbon's love may have reached the server on an attempt that went no further: the mission is then cleared at once.
            new("a love mission cleared", Marks(standing => standing.MissionsCleared.Order(StringComparer.Ordinal)), (game, attempt) =>
            {
                var isShort = IsShortOfLove(game);
                Assert.True(isShort || !attempt.IsFirst, "The player has the love for the mission before any ribbon.");
                if (isShort) UseARibbon(game, attempt);
                StoryList(game).Tap("Yes").WaitForScene(ScenarioEventMissionScene).Tap("Clear the mission").WaitForText("Mission cleared!")
                    .Tap("Next").WaitForScene(ScenarioEventStoryListScene);
            }),
            new("a partner changed", Marks(standing => standing.EventCharaCd), game => EnterTop(game).Tap("change partner")
                .WaitForScene(ScenarioEventChangePartnerScene).Tap("right").Settle().Tap("Choose").WaitForText("Choose this partner?")
                .TapThrough("Choose").WaitForScene(ScenarioEventMyPageScene)),
        ]),
        // The errand is done once the route's first ticket has been read, which the way home would read otherwise: begun again after
        // the route was taken, it reads the ticket from the route's chapter, as the choice is not offered twice.
        ("event-fork", [
            new("a route chosen and its first ticket read", Marks(standing => standing.TicketsRead.Order(StringComparer.Ordinal)), game =>
            {
                var list = StoryList(game);
                if (HasBranched(game))
                {
                    list.ScrollTo("The Up Line").Tap("The Up Line");
                }
                else
                {
                    list.WaitForText("Choose your route").TapThrough("Sweet route", "Take this route").WaitForText("Take this route?").Tap("Yes");
                }

                game.ReadToEnd().WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is App.Events.ScenarioEventStoryResultParam);
            }),
        ]),
        ("event-route-end", [
            new("a route's last ticket read", Marks(standing => standing.TicketsRead.Order(StringComparer.Ordinal)), game =>
                StoryList(game).ScrollTo("The Down Line").Tap("The Down Line").ReadToEnd()
                .WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is App.Events.ScenarioEventStoryResultParam)),
        ]),
        // This player's current partner has his epilogue already, so no tap from the chapters leads to the shop: it is opened as a
        // banner opens it.
        ("event-epilogue", [
            new("an epilogue bought", Marks(standing => standing.EpiloguesBought.Order(StringComparer.Ordinal)), game =>
            {
                game.Open(ScenarioEventEpilogueShopScene, new App.Events.ScenarioEventEpilogueShopController.SceneParam(Event))
                    .WaitForText("Lucan: the epilogue").Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy")
                    .WaitForText("Buy the epilogue").Tap("Buy").WaitForText("The epilogue is yours").Tap("Close");

                // The last epilogue this player lacks brings the bonus for owning them all before the shop reloads.
                game.PassRewards(1).WaitForText("Read it in your collection");
            }),
        ]),
        // The welcome event has no button at home: its way in is the later welcome event's banner in the event list, whose entry
        // sends the passenger back to the first by the invitation's banner.
        ("rookie-second", [
            new("a welcome event's ticket read", context => JsonSerializer.Serialize(ScenarioProgress.Peek(context, FirstJourney).TicketsRead
                .Order(StringComparer.Ordinal)), (game, attempt) => WelcomeTop(game, attempt).Tap(EventStoriesItinerary.StoryButton)
                .WaitForScene(ScenarioEventStoryListScene).Settle().Tap("Stop 1").ReadToEnd()
                .WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is App.Events.ScenarioEventStoryResultParam)),
        ]),
    ];

    private const string FirstJourney = "first_journey";

    private const string EventList = "What’s on";

    /// <summary>
    /// The first welcome event's top page, past the gift that it hands out on arrival: the server gives it once, so an attempt after
    /// one that came so far finds it given already.
    /// </summary>
    private static Playthrough WelcomeTop(Playthrough game, Attempt attempt)
    {
        const string Gift = "welcome_gift";
        var isGiftDue = game.Server.WithPlayer(context => context.State<EventBonuses>().ByEvent.GetValueOrDefault(FirstJourney)?.Contains(Gift) != true);
        Assert.True(isGiftDue || !attempt.IsFirst, "The welcome gift was given before the welcome event was ever opened.");

        // A list still waiting for its banners, which an attempt that was cut short may have left, holds the button back until they
        // come or their request times out.
        game.WaitUntil(() => IsOpen<App.Home.EventTopPopupController>(game) || game.Host.Input.Enabled, LongWait);
        OpenUnlessLeftOpen<App.Home.EventTopPopupController>(game, attempt, "Event");
        game.WaitUntil(() => game.Shows(EventList) && game.Host.Input.Enabled, LongWait).ScrollTo("Up front with the driver")
            .Tap("Your Second Journey").WaitForScene(ScenarioEventMyPageScene)
            .WaitUntil(() => game.CanTap("entry")).Tap("entry").WaitForText(EventJourneysItinerary.Invitation).Tap("rookie event banner");
        game.WaitUntil(() => game.Find<App.Events.ScenarioEventMypageController>() is { IsTopLook: true } page
            && page.Target.EventCd == FirstJourney);
        return game.PassRewards(isGiftDue ? 1 : 0);
    }

    private static Func<ActionContext, string> Marks(Func<ScenarioStanding, object> mark) =>
        context => JsonSerializer.Serialize(mark(ScenarioProgress.Peek(context, Moonlit)));

    /// <summary>The footer's event tab, past the gifts that the top page hands out on arrival.</summary>
    private static Playthrough EnterTop(Playthrough game)
    {
        EventStoriesItinerary.EnterTop(game);
        return game;
    }

    private static bool HasBranched(Playthrough game) =>
        game.Server.WithPlayer(context => ScenarioProgress.Peek(context, Moonlit).RouteType != ScenarioStanding.NotBranched);

    private static bool IsShortOfLove(Playthrough game) => game.Server.WithPlayer(context =>
        ScenarioProgress.Peek(context, Moonlit).EventParameter < ScenarioBook.Of(context, EventCalendar.Find(context, Moonlit)!).RequiredLove);

    /// <summary>
    /// A ribbon from the item box, which brings the love that the mission lacks, and past the four bonuses that it reaches: the ribbon
    /// is used only while the server has not taken one, so the same bonuses wait.
    /// </summary>
    private static void UseARibbon(Playthrough game, Attempt attempt)
    {
        // A request of an attempt that was cut short, still waiting for its answer, would open the menu late, after the tap below, so
        // it is waited out: it ends in a notice that begins the errand again. The collect event's note of what the player holds lies
        // over the menu's button on the first arrival home; a note is said once a run of the game, which the attempts share.
        game.WaitUntil(() => game.Host.PendingWork == 0, LongWait);
        game.Settle().DismissNotes(attempt.IsFirst ? 1 : 0);
        OpenUnlessLeftOpen<App.Home.MenuModalController>(game, attempt, "menu");
        game.WaitUntil(() => game.CanTap("Items"), LongWait).Tap("Items")
            .WaitUntil(() => game.Scene == ItemBoxScene && game.Host.Input.Enabled, LongWait).ScrollTo("Festival Ribbon").Tap("Festival Ribbon").Tap("Use").WaitForText("You used Festival Ribbon")
            .Tap("OK").Settle();
        for (var bonus = 1; bonus <= 4; bonus++) game.WaitForText("Tap to continue").Tap("Tap to continue").Settle();
        Assert.False(game.Shows("Tap to continue"), "The ribbon reached more than its four bonuses.");
        game.Tap("Home").WaitForScene(MyPageScene);
    }

    /// <summary>
    /// Opens a dialog of the home screen by its button, unless an attempt that was cut short has left it open, which the button would
    /// close again: how the attempt ended, not the sample, decides that, and the device holds it.
    /// </summary>
    private static void OpenUnlessLeftOpen<T>(Playthrough game, Attempt attempt, string button)
        where T : Velora.Engine.Node
    {
        var isLeftOpen = IsOpen<T>(game);
        Assert.True(!isLeftOpen || !attempt.IsFirst, $"The {typeof(T).Name} is open before the errand has opened it.");
        if (!isLeftOpen) game.Tap(button);
    }

    private static bool IsOpen<T>(Playthrough game)
        where T : Velora.Engine.Node =>
        game.FindAll<T>().Any(part => part.SelfAndDescendants().OfType<Velora.UI.DialogFrame>().Any(dialog => dialog.IsShowing()));

    private static Playthrough StoryList(Playthrough game) =>
        EnterTop(game).Tap(EventStoriesItinerary.StoryButton).WaitForScene(ScenarioEventStoryListScene).Settle();
}
