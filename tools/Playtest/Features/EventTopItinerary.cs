using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The top page of the scenario and rookie events, in each look and clock state, with its dialogs.</summary>
public sealed class EventTopItinerary : Itinerary
{
    private const string Entered = "event-fork";

    private static readonly EventRef Moonlit = new(EventKind.ScenarioEvent, "moonlit_express");

    private static readonly EventRef Masquerade = new(EventKind.ScenarioEvent, "masquerade");

    private static readonly EventRef Ball = new(EventKind.ScenarioEvent, "cartographers_ball");

    private static readonly EventRef FirstJourney = new(EventKind.RookieEvent, "first_journey");

    private static readonly EventRef SecondJourney = new(EventKind.RookieEvent, "second_journey");

    /// <summary>The passengers offered the first welcome journey and joined in it, who reach its top by its row in What's on.</summary>
    private static readonly string[] Welcomed = ["rookie", "rookie-second"];

    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(ScenarioEventMyPageScene, "mypage_icon_scenario") with { Player = Entered },
        .. Welcomed.Select(player => new Road(MyPageScene, ScenarioEventMyPageScene, EnterFirstJourney) { Player = player, KeepsTheOthers = true }),
    ];

    /// <summary>
    /// From home to the first welcome journey's top as a passenger reaches it: home's rail holds no button for it, so the tab bar's
    /// Event and the journey's row in What's on, then its prologue on a first visit, and the gifts of arriving.
    /// </summary>
    public static void EnterFirstJourney(Playthrough game)
    {
        HomeItinerary.ReachIdle(game).Tap(game.FindAll<App.UI.FooterItem>().First(item => item.ButtonText.Value == "Event"))
            .WaitForText("What’s on").Tap("Your First Journey").WaitForScene(ScenarioEventMyPageScene);
        bool IsUnderWay() => game.FindAll<Velora.StoryDriver.StoryDriver>().Any(story => story.IsActiveInHierarchy);
        bool HasArrived() => game.Find<ScenarioEventMypageController>().IsReady || game.CanTap("reward");
        game.WaitUntil(() => HasArrived() || IsUnderWay(), what: "the welcome journey's top or its prologue");
        if (IsUnderWay()) game.ReadToEnd().WaitUntil(HasArrived, what: "the welcome journey's top after its prologue");
        while (game.CanTap("reward")) game.Tap("reward").Settle();
    }

    public override IEnumerable<TourStop> Stops =>
    [
        Top("", Entered, game => game) with { Quantities = [Quantity.Stamina, .. Standing(Moonlit)] },
        Top("popup", Entered, game => game, passPopups: false) with { IsBeforeArrival = true },
        Top("hidden", Entered, game => game.Tap("hide the page").Settle()),
        Top("fevers", Entered, game => game.Tap("Fevers").WaitForText("Fever schedule")),
        Top("items", Entered, game => game.Tap("Use items").WaitForText("Use event items")),
        Top("two-partners", "event-versus", game => game, Masquerade) with { Quantities = Standing(Masquerade) },
        Top("item-confirm", EventCalendar.Festival, game => ToRibbon(game), Masquerade) with
        {
            Quantities =
            [
                Quantity.EventPoints(Masquerade.EventCd), Quantity.ItemsHeld("festival_ribbon", "Festival Ribbon"),
            ],
        },
        Top("item-used", EventCalendar.Festival, game => ToRibbon(game).Tap("Use")
            .WaitUntil(() => game.Texts.Any(text => text.StartsWith("You used", StringComparison.Ordinal)), what: "the item used"), Masquerade)
            with { Quantities = [Quantity.EventPoints(Masquerade.EventCd)] },
        Top("item-partner", WithRibbons("event-partner"), game => ToRibbon(game), Ball) with
        {
            Quantities =
            [
                Quantity.EventPoints(Ball.EventCd), Quantity.PartnerPoints(Ball.EventCd), Quantity.ItemsHeld("festival_ribbon", "Festival Ribbon"),
            ],
        },
        Top("item-partner-used", WithRibbons("event-partner"), game => ToRibbon(game).Tap("Use")
            .WaitUntil(() => game.Texts.Any(text => text.StartsWith("You used", StringComparison.Ordinal)), what: "the item used"), Ball)
            with { Quantities = [Quantity.EventPoints(Ball.EventCd), Quantity.PartnerPoints(Ball.EventCd)] },
        TourStop.Staged($"{ItemBoxScene}.event-bonus", game => game.DownloadPackages().Open(ItemBoxScene).WaitForReady()
            .ScrollTo("Festival Ribbon").TapThrough("Festival Ribbon", "Use").WaitForText("You used Festival Ribbon").Tap("OK")
            .WaitUntil(() => game.CanTap("reward"), what: "the partner event's bonus")) with { Options = ShortOfAPartnerBonus() },
        Top("mission-fever", InAFever("event-mission", Moonlit), StandsClearOfTheRoundButtons) with
        {
            Quantities = [Quantity.EventPoints(Moonlit.EventCd), Quantity.Place(Moonlit.EventCd)],
        },
        // Each place stands beside its own points: the event's, and the partner's.
        Top("partner", InAFever("event-partner", Ball), StandsClearOfTheRoundButtons, Ball) with
        {
            Quantities =
            [
                Quantity.EventPoints(Ball.EventCd), Quantity.Place(Ball.EventCd), Quantity.PartnerPoints(Ball.EventCd), Quantity.PartnerPlace(Ball.EventCd),
            ],
        },
        TourStop.At(MyPageScene, "welcome-offered", game => game.Tap("Event").WaitForText("What’s on").Settle()
            .ScrollTo("Next: finish Your First Journey first").Scroll(4).Settle()) with { Options = "rookie" },
        Top("progress", Entered, game => game.Tap("Progress").WaitForText("The story so far")) with { Quantities = Standing(Moonlit) },
        Top("help", Entered, game => game.Tap("help").Settle()),
        Top("prologue", "event-new", game => game),
        Top("entry", PrologueRead("event-new", Moonlit), game => game),
        Top("ending", Clocked(Entered, EventClock.Ending), game => game) with { Quantities = Standing(Moonlit) },
        Top("ended", Clocked(Entered, EventClock.Result), game => game) with { Quantities = Standing(Moonlit) },
        Top("rookie", PrologueRead("rookie", FirstJourney), game => game, FirstJourney),
        Top("rookie-progress", PrologueRead("rookie-second", FirstJourney), game => game.Tap("Progress").WaitForText("The story so far"),
            FirstJourney) with { Quantities = [Quantity.EventPoints(FirstJourney.EventCd)] },
        Top("rookie-later", PrologueRead("rookie-second", SecondJourney), game => game.Tap("entry").WaitForText("A welcome event for you"),
            SecondJourney),
        Top("rookie-not-yet", NotYetOpen(), game => game, FirstJourney) with { Quantities = [Quantity.EventPoints(FirstJourney.EventCd)] },
        Top("rookie-joined", "rookie-second", game => game, FirstJourney) with
        {
            Quantities = [Quantity.EventPoints(FirstJourney.EventCd)],
        },
        TourStop.At(MyPageScene, "welcome-events", game => game.Tap("Event").WaitForText("What’s on")
            .WaitForText("Joined: read on").ScrollTo("Next: finish Your First Journey first").Scroll(4).Settle()) with { Options = "rookie-second" },
    ];

    /// <summary>The event points and the place that they give, as a scenario event's top shows them.</summary>
    private static Quantity[] Standing(EventRef target) => [Quantity.EventPoints(target.EventCd), Quantity.Place(target.EventCd)];

    /// <summary>The confirmation of one of the festival's ribbons, picked from the event's items.</summary>
    private static Playthrough ToRibbon(Playthrough game) =>
        game.Tap("use item").WaitForText("Use event items").Tap("use Festival Ribbon").WaitForText("Use this item?");

    /// <summary>The player with a few of the scenario events' ribbons.</summary>
    private static PlaythroughOptions WithRibbons(string player) =>
        new(player) { Arrange = context => Rewards.GrantItem(context, "festival_ribbon", 3) };

    /// <summary>In the partner event alone, another scenario event held before it, one ribbon short of a bonus with the partner.</summary>
    private static PlaythroughOptions ShortOfAPartnerBonus() => new("event-partner")
    {
        Arrange = context =>
        {
            EventCalendar.Hold(context, Masquerade.EventCd);
            Rewards.GrantItem(context, "festival_ribbon", 1);
            EventCalendar.Find(context, Ball.EventCd)!.Standing.PointsByChara[$"{Ball.EventCd}_5"] = 95;
        },
    };

    /// <summary>
    /// The next bonus stands below the round buttons under the status, whose captions it must leave in sight however tall the
    /// status has grown.
    /// </summary>
    private static Playthrough StandsClearOfTheRoundButtons(Playthrough game)
    {
        var slot = game.Find<NextBonusSlot>().ScreenRect;
        var covered = game.FindAll<Velora.UI.CommonButton>()
            .Where(button => button.Name is "use item" or "present box" or "progress" or "prologue")
            .SelectMany(button => button.SelfAndDescendants().OfType<Velora.Engine.Text>())
            .Where(text => text.IsActiveInHierarchy && !slot.Intersect(text.ScreenRect).IsEmpty)
            .Select(text => text.PlainText).ToList();
        return covered.Count == 0 ? game : throw game.Failure($"The next bonus covers {string.Join(", ", covered)}.");
    }

    /// <summary>The player in a fever of the event, an hour from its end.</summary>
    private static PlaythroughOptions InAFever(string player, EventRef target) => new(player)
    {
        Arrange = context => EventCalendar.Find(context, target.EventCd)!.Standing.FeverEndsAt = context.Now + ServerTime.Hour,
    };

    /// <summary>A player who has seen the event's prologue on this device.</summary>
    private static PlaythroughOptions PrologueRead(string player, EventRef target) =>
        new(player) { Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(target.EventCd) };

    /// <summary>A player offered the first welcome event, whose own period begins tomorrow, and who has seen its prologue.</summary>
    private static PlaythroughOptions NotYetOpen() => new("rookie")
    {
        Arrange = context => EventCalendar.SetClock(context, FirstJourney.EventCd, EventClock.Before),
        Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(FirstJourney.EventCd),
    };

    /// <summary>The player with the clock of the moonlit event moved to a moment of its life.</summary>
    private static PlaythroughOptions Clocked(string player, EventClock clock) =>
        new(player) { Arrange = context => EventCalendar.SetClock(context, Moonlit.EventCd, clock) };

    private static TourStop Top(
        string what, PlaythroughOptions player, Func<Playthrough, Playthrough> then, EventRef? target = null, bool passPopups = true) =>
        TourStop.Staged(what == "" ? ScenarioEventMyPageScene : $"{ScenarioEventMyPageScene}.{what}", game =>
        {
            game.DownloadPackages().Open(ScenarioEventMyPageScene, target ?? Moonlit);
            game.WaitUntil(() => game.Find<ScenarioEventMypageController>().IsReady || game.CanTap("reward"));
            while (passPopups && game.CanTap("reward")) game.Tap("reward").Settle();
            then(game.Settle());
        }) with
        { Options = player };
}
