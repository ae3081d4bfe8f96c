/*
 * Declares the roads between a scenario event's screens and the stops that show its chapters,
 * missions, partner choice and reading results. Some stops play their way to a screen, while the
 * staged ones download the packages and open it directly with its parameters. Stops that need a
 * result share ReadCurrentChapter, which starts on a loaded chapter list and halts at the result's
 * first page; RouteEnd and the rookie stops carry on from there. The class keeps no changing
 * state, so what a stop shows depends on the player, the arrangement and the actions it names.
 */
using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>An event's chapters, its love-point mission, its route choice and its partner choice.</summary>
public sealed class EventStoriesItinerary : Itinerary
{
    /// <summary>
    /// These strings are the player names that stops pass as Options and that roads match by
    /// Player. EventTopItinerary and EventRankingsItinerary write "event-fork" and "event-partner"
    /// out as literals, so a renamed value must be changed there too.
    /// </summary>
    public const string MissionPlayer = "event-mission";
    public const string ForkPlayer = "event-fork";
    public const string RouteEndPlayer = "event-route-end";
    public const string ThirdRoutePlayer = "event-route-c";
    public const string PartnerPlayer = "event-partner";
    public const string GroupForkPlayer = "event-group";
    public const string GroupEndPlayer = "event-group-end";
    public const string VersusForkPlayer = "event-versus";
    /// <summary>
    /// Three stops use this player, each further into the same result: its points, the love one
    /// page later, and the page that closes the route.
    /// </summary>
    public const string VersusEndPlayer = "event-versus-end";
    public const string StoryButton = "story";

    /// <summary>A player who has joined the first welcome event.</summary>
    private const string RookiePlayer = "rookie-second";

    /// <summary>
    /// Each of these players gets a road of their own from home through EnterTop. RookiePlayer is
    /// left out, since its stops here open the chapter list directly and EventTopItinerary holds
    /// its road from home.
    /// </summary>
    private static readonly string[] Players =
        [MissionPlayer, ForkPlayer, RouteEndPlayer, ThirdRoutePlayer, PartnerPlayer, GroupForkPlayer, GroupEndPlayer, VersusForkPlayer, VersusEndPlayer];

    private static readonly EventRef Moonlit = new(EventKind.ScenarioEvent, "moonlit_express");

    /// <summary>
    /// Only the code is kept because the quantities ask for no more. The single-rival stop, which
    /// needs an EventRef for its scene parameter, builds one from the masquerade's code on the
    /// spot.
    /// </summary>
    private const string Ball = "cartographers_ball";

    private const string Masquerade = "masquerade";

    private static readonly EventRef FirstJourney = new(EventKind.RookieEvent, "first_journey");

    /// <summary>
    /// The two roads that leave the top page name no player, because a player's own road from there
    /// would hide the others. The road to the mission is the mission player's alone: it answers
    /// "Yes" on the chapter list, where the "mission" stop answers "No" to stay on the list.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        .. Players.Select(player => new Road(MyPageScene, ScenarioEventMyPageScene, EnterTop) { Player = player }),
        Road.ByTaps(ScenarioEventMyPageScene, ScenarioEventStoryListScene, StoryButton),
        Road.ByTaps(ScenarioEventMyPageScene, ScenarioEventChangePartnerScene, "change partner"),
        Road.ByTaps(ScenarioEventStoryListScene, ScenarioEventMissionScene, "Yes") with { Player = MissionPlayer },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.Staged($"{ScenarioEventStoryListScene}.after-endings", game => game.DownloadPackages()
            .Open(ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(Moonlit)).Settle())
            with { Options = EventEpiloguesItinerary.PoorPlayer, Quantities = [Quantity.EventPoints(Moonlit.EventCd)] },
        TourStop.At(ScenarioEventStoryListScene, "route-choice", _ => { }) with { Options = ForkPlayer },
        TourStop.At(ScenarioEventStoryListScene, "route-detail", "Sweet route") with
        {
            Options = ForkPlayer, Quantities = [Quantity.EventPoints(Moonlit.EventCd)],
        },
        TourStop.At(ScenarioEventStoryListScene, "route-points", game => game.TapThrough("Premium route", "Earn event points"))
            with { Options = ForkPlayer, Quantities = [Quantity.Stamina] },
        TourStop.At(ScenarioEventStoryListScene, "route-c", _ => { }) with { Options = ThirdRoutePlayer },
        TourStop.At(ScenarioEventStoryListScene, "epilogues", game => game.ScrollTo("Epilogue"))
            with { Options = RouteEndPlayer, Quantities = [Quantity.EventPoints(Moonlit.EventCd)] },
        TourStop.At(ScenarioEventStoryListScene, "read-again", game => game.Settle()) with
        {
            Options = new(RouteEndPlayer) { Arrange = context => ScenarioProgress.In(context, Moonlit.EventCd).IsAtEnding = true },
            Quantities = [Quantity.EventPoints(Moonlit.EventCd)],
        },
        TourStop.At(ScenarioEventMissionScene, "start", game =>
        {
            // This calls the game's own controller instead of going through the playthrough, so
            // the wait on the next line is what holds the stop back until the start screen can be
            // tapped.
            ScenarioEventMissionSceneController.ChangeScene(new(Moonlit, IsShowStartScreen: true));
            game.WaitUntil(() => game.CanTap("See the mission"));
        }) with { Options = MissionPlayer },
        TourStop.At(ScenarioEventMissionScene, "help", "help") with { Options = MissionPlayer },
        TourStop.At(ScenarioEventChangePartnerScene, "confirm", game => game.Tap("right").Settle().Tap("Choose")) with { Options = MissionPlayer },
        TourStop.At(ScenarioEventChangePartnerScene, "next-page", "right") with { Options = MissionPlayer },
        TourStop.At(ScenarioEventChangePartnerScene, "partners", _ => { }) with { Options = PartnerPlayer },
        TourStop.At(ScenarioEventChangePartnerScene, "progress", "Progress")
            with { Options = MissionPlayer, Quantities = [Quantity.EventPoints(Moonlit.EventCd), Quantity.Place(Moonlit.EventCd)] },
        TourStop.At(ScenarioEventStoryListScene, "group-route-choice", _ => { }) with { Options = GroupForkPlayer },
        TourStop.At(ScenarioEventStoryListScene, "group-route-detail", "First ending")
            with { Options = GroupForkPlayer, Quantities = [Quantity.EventPoints("choir_car")] },
        TourStop.At(ScenarioEventStoryListScene, "versus-route-choice", _ => { }) with { Options = VersusForkPlayer },
        TourStop.At(ScenarioEventStoryListScene, "versus-route-detail", "Tobiah") with { Options = VersusForkPlayer, Quantities = [Quantity.EventPoints(Masquerade)] },
        RouteEnd("group-route-end", GroupEndPlayer, "The whole company takes its bow") with { Quantities = [Quantity.EventPoints("choir_car")] },
        RouteEnd("versus-route-end", VersusEndPlayer, "Best dance of my life") with { Quantities = [Quantity.EventPoints(Masquerade)] },
        TourStop.At(ScenarioEventStoryListScene, "partner", _ => { }) with
        {
            Options = PartnerPlayer,
            Quantities = [Quantity.PartnerPoints(Ball), Quantity.LovePoints(Ball)],
        },
        // The love that reading brings, under a name of its own beside the mission's love.
        TourStop.At(ScenarioEventStoryListScene, "mission", game => game.Tap("No").Settle()) with
        {
            Options = MissionPlayer, Quantities = [Quantity.EventPoints(Moonlit.EventCd), Quantity.LovePoints(Moonlit.EventCd)],
        },
        TourStop.At(ScenarioEventMissionScene) with
        {
            Options = MissionPlayer,
            // The story event's love mission offers no walk, so it shows no stamina.
            Quantities = [Quantity.MissionLovePoints(Moonlit.EventCd) with { Labels = ["Love points for the mission", "Yours"] }],
        },
        new($"{ScenarioEventStoryCompleteScene}.points", game => ReadCurrentChapter(game.PlayTo(ScenarioEventStoryListScene)))
        {
            Options = VersusEndPlayer,
            Quantities = [Quantity.EventPoints(Masquerade)],
        },
        new($"{ScenarioEventStoryCompleteScene}.points-love", game => ReadCurrentChapter(game.PlayTo(ScenarioEventStoryListScene))
            .Tap("next").Settle())
        {
            // Tapping "next" needs a result with a second page. ReadCurrentChapter also returns on
            // a page that offers only "Event top", so the player chosen here must have love to
            // show after the points.
            Options = VersusEndPlayer,
            Quantities = [Quantity.EventPoints(Masquerade), Quantity.LovePoints(Masquerade)],
        },
        TourStop.Staged($"{ScenarioEventStoryCompleteScene}.rookie", game => ReadRookieTicket(game))
            with { Options = RookiePlayer, Quantities = [Quantity.EventPoints(FirstJourney.EventCd)] },
        TourStop.Staged($"{ScenarioEventMyPageScene}.rookie-after-reading", game =>
        {
            // The top page may come up ready or with a reward popup first, so the wait accepts
            // either. The loop then closes however many rewards there are, including none, before
            // Progress is tapped.
            ReadRookieTicket(game).Tap("Event top").WaitForScene(ScenarioEventMyPageScene)
                .WaitUntil(() => game.Find<ScenarioEventMypageController>().IsReady || game.CanTap("reward"), what: "the top");
            while (game.CanTap("reward")) game.Tap("reward").Settle();
            game.Tap("Progress").WaitForText("The story so far");
        }) with { Options = RookiePlayer, Quantities = [Quantity.LovePoints(FirstJourney.EventCd), Quantity.EventPoints(FirstJourney.EventCd)] },
        // The festival player's partner in the masquerade walks a route of their own, with no rival to name beside them.
        TourStop.Staged($"{ScenarioEventStoryListScene}.single-rival", game => game.DownloadPackages()
            .Open(ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(new(EventKind.ScenarioEvent, Masquerade)))
            .WaitForText("Florian Delacourt")) with { Options = "festival", Quantities = [Quantity.EventPoints(Masquerade)] },
        TourStop.At(ScenarioEventStoryListScene, "points-short", game => game.Tap("The Edge of the Map").WaitForText("Not enough partner points"))
            with { Options = PartnerPlayer },
    ];

    /// <summary>The first welcome event's next ticket read, from its chapters, as a player who has joined it.</summary>
    private static Playthrough ReadRookieTicket(Playthrough game) => ReadCurrentChapter(game.DownloadPackages()
        .Open(ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(FirstJourney))
        .WaitUntil(() => game.FindAll<ScenarioEventChapterViewCell>().Any(cell => cell.IsActiveInHierarchy), what: "the chapters"));

    /// <summary>The current chapter read to its end, past the bonuses that pop up, at the result's first page.</summary>
    public static Playthrough ReadCurrentChapter(Playthrough game)
    {
        // Several cells may be in view, so this takes the last active one marked current; the
        // pattern also passes over cells whose status is null. Last throws when no cell matches,
        // so callers must arrive with the chapters already loaded.
        game.Tap(game.FindAll<ScenarioEventChapterViewCell>().Last(cell => cell.IsActiveInHierarchy && cell.ChapterStatus is { IsCurrent: true }));
        game.ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene);
        // Without this wait the loop below could run before anything has appeared and tap a reward
        // that isn't there. With a "Tap to continue" page, then a reward, then "next", the loop
        // taps twice and stops. It also stops when "next" is offered beside a reward, leaving that
        // reward untouched.
        game.WaitUntil(() => game.CanTap("next") || game.CanTap("Event top") || game.CanTap("reward") || game.CanTap("Tap to continue"));
        while (!game.CanTap("next") && !game.CanTap("Event top")) game.Tap(game.CanTap("Tap to continue") ? "Tap to continue" : "reward").Settle();
        // The button that ended the loop is still untapped, so each caller decides whether to page
        // on, leave for the event top or stay.
        return game;
    }

    /// <summary>A route's end paged on to the page that closes the route.</summary>
    private static TourStop RouteEnd(string what, string player, string closing) => new($"{ScenarioEventStoryCompleteScene}.{what}", game =>
    {
        ReadCurrentChapter(game.PlayTo(ScenarioEventStoryListScene));
        while (!game.Shows(closing) && game.CanTap("Next")) game.Tap("Next").Settle();
        // The loop above also ends when no "Next" can be tapped, so this wait is what proves that
        // the closing page was really reached.
        game.WaitForText(closing);
    })
    { Options = player };

    /// <summary>The footer's event tab, past the gifts that the top page hands out on arrival.</summary>
    public static void EnterTop(Playthrough game)
    {
        // For these players the footer's Event tab leads straight to the event's top. The welcome
        // players land on What's on instead and so use EventTopItinerary.EnterFirstJourney. If no
        // gift can be tapped once the scene is there, the loop does nothing.
        game.Tap("Event").WaitForScene(ScenarioEventMyPageScene);
        while (game.CanTap("Tap to continue")) game.Tap("Tap to continue").Settle();
    }
}
