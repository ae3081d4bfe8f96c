using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>Two parties held at once, each with its own top page.</summary>
public sealed class TwoPartiesJourneys
{
    private const string Ball = "The Dining-Car Ball";
    private const string Soiree = "An Evening in the Library Car";

    /// <summary>
    /// Neither party is joined yet: each way in plays its own prologue the first time only, even when the other's has played between;
    /// once joined, each top page, ranking and bonus list is its own party's.
    /// </summary>
    [Fact]
    public void Each_of_two_parties_plays_its_own_prologue_once_and_shows_its_own_top_ranking_and_bonuses()
    {
        using var game = Playthrough.Start(new PlaythroughOptions(EventCalendar.TwoParties)
        {
            Arrange = context =>
            {
                foreach (var held in context.State<EventCalendar>().Events.Values) held.EnteredAt = null;
                context.State<EventCalendar>().Events["library_soiree"].Points = 45;
            },
        }).PlayTo(MyPageScene);

        // The ball's prologue, then the soiree's; back at the ball, its prologue has been seen.
        Visit(game, Ball).WaitForText($"The prologue of {Ball} plays now").Tap("OK").Tap("Skip").WaitForText("Join the party");
        Visit(game.Back().WaitForScene(MyPageScene), Soiree).WaitForText($"The prologue of {Soiree} plays now").Tap("OK").Tap("Skip");
        game.WaitForText("Join the party");
        Visit(game.Back().WaitForScene(MyPageScene), Ball).WaitForText("Join the party").Settle();
        Assert.False(game.Shows("plays now"));
        // The sample has given the ball's join present already.
        Join(game, guidePages: 3, "Thank you for looking in");
        Visit(game.Tap("Home").WaitForScene(MyPageScene), Soiree).WaitForText("Join the party").Settle();
        Assert.False(game.Shows("plays now"));
        Join(game, guidePages: 3, "Welcome to the party", "Thank you for looking in");

        var ball = Look(game.Tap("Home").WaitForScene(MyPageScene), Ball);
        var soiree = Look(game.Tap("Home").WaitForScene(MyPageScene), Soiree);
        Assert.Equal(("120", "45"), (ball.Points, soiree.Points));
        Assert.Contains("Your place No. 10 Party points 120", ball.Ranked, StringComparison.Ordinal);
        Assert.Contains("Your place No. 12 Party points 45", soiree.Ranked, StringComparison.Ordinal);
        Assert.Equal(("midnight_ball", "library_soiree"), (ball.Bonuses.EventCd, soiree.Bonuses.EventCd));
        Assert.True(ball.Bonuses.Rows > 0 && soiree.Bonuses.Rows > 0);
        Assert.True(game.Server.WithPlayer(context => EventCalendar.Find(context, "midnight_ball")!.IsEntered && EventCalendar.Find(context, "library_soiree")!.IsEntered));
    }

    /// <summary>
    /// Home's sheet of the fevers on now lists the running fever of each party held, the second party's as well as the first's, and
    /// once told neither comes again at the next visit: each party keeps its own log of the fevers it told.
    /// </summary>
    [Fact]
    public void Home_tells_the_running_fever_of_each_of_two_parties_once()
    {
        using var game = HomeItinerary.ArriveAs(new(EventCalendar.TwoParties));
        bool Told() => game.Shows("Fevers on now");

        // The sheet waits for room among the day's other popups: a visit or two later at the most.
        for (var visit = 0; visit < 2 && !HomeItinerary.DismissUntil(game, () => Told() || HomeItinerary.IsIdle(game)).Shows("Fevers on now"); visit++)
        {
            HomeItinerary.ComeBack(game);
        }

        // The festival's other fevers come first; the parties' stand further down the sheet.
        HomeItinerary.DismissUntil(game, Told).Settle();
        game.ScrollTo("A welcome dance for new guests").ScrollTo("Tea for new readers");

        HomeItinerary.ComeBack(HomeItinerary.ReachIdle(game));
        Assert.False(HomeItinerary.ReachIdle(game).Shows("Party fever"));
    }

    /// <summary>
    /// The ball by home's party button, which names the first party held; the soiree by its row in "What's on", which lists every
    /// party that is open.
    /// </summary>
    private static Playthrough Visit(Playthrough game, string party)
    {
        HomeItinerary.ReachIdle(game);
        if (party == Ball) game.Tap("Party");
        else PartyItinerary.WhatsOn(game).Tap(PartyItinerary.SoireeRow);
        return game.WaitForScene(PartyEventMypageScene);
    }

    /// <summary>Joins from the way in: the guide's pages and the presents, each greeting closed by its dance, then the page.</summary>
    private static void Join(Playthrough game, int guidePages, params string[] greetings)
    {
        game.Tap("Join the party");
        for (var page = 1; page < guidePages; page++) game.WaitUntil(() => game.CanTap("Next")).Tap("Next").Settle();
        game.WaitUntil(() => game.CanTap("Close")).Tap("Close");
        foreach (var greeting in greetings) game.WaitForText(greeting).Tap("Join the dance");
        game.WaitForText("Party level").Settle();
        Assert.False(game.CanTap("Join the dance") || game.Shows("Tap to continue"));
    }

    /// <summary>The party's points on its top page, its ranking's texts, and the event and rows of its bonus list.</summary>
    private static (string Points, string Ranked, (string EventCd, int Rows) Bonuses) Look(Playthrough game, string party)
    {
        Visit(game, party).WaitUntil(() => game.IsReady).Settle();
        var points = game.Texts[game.Texts.ToList().IndexOf("Party points") + 1];
        game.Tap("ranking").WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of");
        var ranked = string.Join(" ", game.Texts);
        game.Back().WaitForScene(PartyEventMypageScene).Tap("bonus list").WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.IsReady);
        var shown = Assert.IsType<EventRef>(Velora.Core.AppSceneManager.Instance.GetArgument());
        var bonuses = (shown.EventCd, game.Find<PartyEventBonusListController>().RowsOf(PartyEventBonusListController.Tab.Point).Count);
        game.Back().WaitForScene(PartyEventMypageScene);
        return (points, ranked, bonuses);
    }
}
