using App.Events;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The party's walks from its top page: the deck chosen through the editor, a walk's points and its party level.</summary>
public sealed class PartyWalkJourneys
{
    private const string Ball = "midnight_ball";

    /// <summary>What a party walk costs in party stamina.</summary>
    private const int WalkStamina = 20;

    [Fact]
    public void A_deck_chosen_in_the_editor_from_the_walks_top_walks_pays_party_stamina_adds_the_points_and_raises_the_gauge()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Drag(new(600, 760), new(150, 760)).WaitForText("Garden party").Settle();

        game.Tap("Edit deck").WaitForScene(PartyDeckOrganizeEditScene).WaitForText("Garden party").Settle();
        game.Tap("deck tab 3").Wait(1.5).Back().WaitForScene(MinigameTopScene).WaitForReady().WaitForText("Deck 3").Settle();
        var (stamina, points, everyday) = game.Server.WithPlayer(context =>
            (context.State<Wallet>().PartyStamina.Value, context.State<EventCalendar>().Events[Ball].Points, context.State<DeckState>().MainDeckNo));
        game.Server.WithPlayer(context => context.State<PartyDeckState>().MainDeckNo = 1);

        // The result's gauge counts up over some seconds, from the points before the walk.
        List<(int Level, long Required)> shown = [];
        void Note(FrameTimes _)
        {
            if (game.Scene == MinigameResultScene && game.FindAll<PartyLevelGauge>().FirstOrDefault() is { Active: true } gauge
                && (shown.Count == 0 || shown[^1] != (gauge.Level, gauge.RequiredPoint)))
            {
                shown.Add((gauge.Level, gauge.RequiredPoint));
            }
        }

        game.FrameEnded += Note;
        EventJourneysItinerary.Walk(game);
        var walked = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "party/minigame/exec");
        game.WaitForText("Follow this passenger?").Tap("Close").WaitUntil(() => game.CanTap("tap"));

        game.FrameEnded -= Note;
        Assert.True(shown.Count > 2, $"The gauge showed {shown.Count} values rather than counting up.");
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second.Level > pair.First.Level || pair.Second.Required < pair.First.Required));
        game.Tap("tap").WaitForScene(MinigameTopScene).WaitForReady().WaitForText("Deck 3");
        game.Server.WithPlayer(context =>
        {
            var after = context.State<EventCalendar>().Events[Ball].Points;
            Assert.Equal(stamina - WalkStamina, context.State<Wallet>().PartyStamina.Value);
            Assert.True(after > points, $"A walk added no party points to {points}.");
            Assert.Equal(3, walked.Params.Get("deck_no", 0));
            Assert.Equal(3, context.State<PartyDeckState>().MainDeckNo);
            Assert.Equal(everyday, context.State<DeckState>().MainDeckNo);
        });
        Assert.True(game.Host.Input.Enabled);
    }

    [Fact]
    public void The_ten_walk_button_names_the_walks_that_the_party_stamina_held_pays_for_and_makes_as_many()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var stamina = game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value);
        var walks = stamina / WalkStamina;
        Assert.InRange(walks, 2, 9);
        Assert.False(game.Shows("Walk ten times"));

        game.Tap($"Walk {walks} times").WaitForScene(MinigameAnimationScene);

        Assert.Equal(stamina - (walks * WalkStamina), game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value));
    }

    [Fact]
    public void A_walk_refused_for_want_of_party_stamina_offers_party_stamina_and_spends_nothing()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var (stamina, points) = game.Server.WithPlayer(context =>
            (context.State<Wallet>().PartyStamina.Value, context.State<EventCalendar>().Events[Ball].Points));
        // Another device has spent the stamina that this top counted on.
        game.Server.Faults.Add("party/minigame/exec", Fault.Status("3913", "You need more party stamina for a walk."), times: 1);

        game.Tap("Walk once").WaitForText("Recover party stamina").Settle();

        Assert.Equal(MinigameTopScene, game.Scene);
        Assert.True(game.Host.Input.Enabled);
        game.Server.WithPlayer(context =>
        {
            Assert.Equal(stamina, context.State<Wallet>().PartyStamina.Value);
            Assert.Equal(points, context.State<EventCalendar>().Events[Ball].Points);
        });
    }

    [Theory]
    [InlineData("HTTP 500")]
    [InlineData("lost answer")]
    public void A_level_reached_on_a_walk_whose_result_fails_to_load_is_granted_once_all_the_same(string fault)
    {
        var options = new PlaythroughOptions("party-joined")
        {
            Arrange = context =>
            {
                context.State<EventCalendar>().Events[Ball].Points = 590;
                context.State<PartyProgress>().Of(Ball).Received.UnionWith(["party_level_3", "party_early_3"]);
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Server.Faults.Add("party/bonus/receive", fault == "HTTP 500" ? Fault.HttpError() : Fault.LoseAnswer, times: 1);
        game.ExpectError("not error recovery").ExpectError("The request timed out");

        EventJourneysItinerary.Walk(game);
        new Traveller(game).GoHome();
        var presents = game.Server.WithPlayer(context =>
        {
            Assert.True(context.State<EventCalendar>().Events[Ball].Points >= 600);
            Assert.Contains("party_level_4", context.State<PartyProgress>().Of(Ball).Received);
            return context.State<PresentBox>().Waiting.Count;
        });

        // The next visit names the bonus and grants nothing more.
        PartyItinerary.AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene));
        Assert.Equal(presents, game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count));
    }
}
