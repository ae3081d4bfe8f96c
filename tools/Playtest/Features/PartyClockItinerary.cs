using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Each party screen at each moment of the ball, for a player new to it and for the hoarder. Before the ball and once it has closed
/// home lists no party, so the screens are asked for as a banner or a notice would ask for them: the top page and the ranking show
/// the notice that the ball has not begun or has ended, the bonus list what the ball gives.
/// </summary>
public sealed class PartyClockItinerary : Itinerary
{
    private const string Ball = "midnight_ball";

    private static readonly EventRef Party = new(EventKind.PartyEvent, Ball);

    /// <summary>The screens that name the event, each with the way in that a banner takes.</summary>
    private static readonly (string Scene, Action Open)[] EventScreens =
    [
        (PartyEventMypageScene, () => PartyEventMypageController.ChangeScene(Party)),
        (PartyEventBonusListScene, () => PartyEventBonusListController.ChangeScene(Party)),
        (PartyEventRankingScene, () => PartyEventRankingSceneController.ChangeScene(Party)),
    ];

    private static readonly string[] Scenes = [.. EventScreens.Select(screen => screen.Scene), PartyDeckOrganizeEditScene];

    public override IEnumerable<TourStop> Stops =>
    [
        .. Scenes.SelectMany(scene => new[]
        {
            Reached(scene, "ending", Clocked(EventClock.Ending)),
            Reached(scene, "ended", Clocked(EventClock.Result)),
            Reached(scene, "hoarder", new(HoarderSample.Name)),
        }),
        .. EventScreens.Where(screen => screen.Scene != PartyEventBonusListScene).SelectMany(screen => new[]
        {
            Refused(screen.Scene, "before", screen.Open, EventClock.Before),
            Refused(screen.Scene, "closed", screen.Open, EventClock.Closed),
        }),
        Asked(PartyEventBonusListScene, "before", EventScreens[1].Open, Clocked(EventClock.Before)),
        Asked(PartyEventBonusListScene, "closed", EventScreens[1].Open, Clocked(EventClock.Closed)),
        Reached(PartyDeckOrganizeEditScene, "before", Clocked(EventClock.Before)),
        Reached(PartyDeckOrganizeEditScene, "closed", Clocked(EventClock.Closed)),
        Reached(PartyDeckOrganizeEditScene, "new", new(PartyItinerary.New)),
        Asked(PartyEventBonusListScene, "new", EventScreens[1].Open, new(PartyItinerary.New)),
        Asked(PartyEventRankingScene, "new", EventScreens[2].Open, new(PartyItinerary.New)) with { Quantities = [PartyItinerary.PartyPoints] },
    ];

    /// <summary>The veteran with the ball's clock moved to a moment of its life.</summary>
    private static PlaythroughOptions Clocked(EventClock clock) =>
        new(SamplePlayer.Veteran) { Arrange = context => EventCalendar.SetClock(context, Ball, clock) };

    /// <summary>The scene by its roads, the top page past the presents of the visit.</summary>
    private static TourStop Reached(string scene, string what, PlaythroughOptions options) =>
        TourStop.At(scene, what, game => PartyItinerary.AtRest(game)) with
        {
            Options = options,
            Quantities = scene is PartyEventMypageScene or PartyEventRankingScene ? PartyItinerary.Standing : [],
        };

    /// <summary>The scene asked for from home, as a banner asks for it.</summary>
    private static TourStop Asked(string scene, string what, Action open, PlaythroughOptions options) =>
        new($"{scene}.{what}", game =>
        {
            HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
            open();
            game.WaitForScene(scene);
            PartyItinerary.AtRest(game);
        })
        { Options = options };

    /// <summary>The scene asked for from home while the ball is not on: its notice, which leads home.</summary>
    private static TourStop Refused(string scene, string what, Action open, EventClock clock) =>
        new($"{scene}.{what}", game =>
        {
            HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
            open();
            game.WaitForText(clock == EventClock.Before ? "The event has not begun yet" : "The event has ended");
        })
        { Options = Clocked(clock), IsBeforeArrival = true };
}
