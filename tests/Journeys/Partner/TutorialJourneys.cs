/*
 * Drives the tutorial from several saved steps to its end and checks that no step is skipped, paid
 * for or recorded twice. Script and Traveller find the way through the screens by themselves, so
 * the tests fix only the starting player, the goal and any fault, and afterwards read the server's
 * received batches and its state. The two tables link requests to tutorial steps and fault names
 * to faults.
 */
using App.Api;
using App.UI;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class TutorialJourneys
{
    /// <summary>The request that ends each step, by the step at which it is sent.</summary>
    private static readonly Dictionary<string, int> TutorialStepEnds = new()
    {
        ["gacha/exec"] = Const.TutorialCharaSelectEndId,
        ["deck/fullsave"] = Const.TutorialGachaEndId,
        ["minigame/exec"] = Const.TutorialDeckEditEndId,
    };

    /// <summary>
    /// Attribute arguments must be constants, so the test cases name a fault by a string and look
    /// the object up here.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["maintenance"] = Fault.Maintenance(),
        ["stall"] = Fault.Stall,
        ["lost answer"] = Fault.LoseAnswer,
        ["HTTP 500"] = Fault.HttpError(),
    };

    [Theory]
    [InlineData("tutorial-gacha", Const.TutorialCharaSelectEndId)]
    [InlineData("tutorial-deck", Const.TutorialGachaEndId)]
    [InlineData("tutorial-minigame", Const.TutorialDeckEditEndId)]
    [InlineData("tutorial-story", Const.TutorialMinigameEndId)]
    public void The_driver_finds_the_way_from_any_step_of_the_tutorial_through_the_rest_to_the_story_list(string player, int start)
    {
        using var game = Playthrough.Start(player);

        new Script(game, TextWriter.Null).Play($"find-way {StoryScene}");

        // Steps finished before the start send nothing, so they are left out: a start at
        // TutorialDeckEditEndId still keeps minigame/exec, whose value equals it. This relies on
        // the ids rising in the order of the steps.
        var ended = TutorialStepEnds.Where(step => step.Value >= start).Select(step => step.Key);
        Assert.All(ended, action => Assert.Single(game.Server.Received, batch => batch.Actions.Contains(action)));
        Assert.Equal(Const.TutorialMinigameEndId, game.Server.WithPlayer(context => context.State<Profile>().TutorialId));
    }

    /// <summary>The server spends no stamina on the tutorial's walks, so a player come back to them with little left still walks.</summary>
    [Fact]
    public void The_tutorials_walks_start_with_too_little_stamina_for_a_walk_of_their_own()
    {
        var options = new PlaythroughOptions("tutorial-minigame") { Arrange = context => context.State<Wallet>().Stamina.Value = 3 };
        using var game = Playthrough.Start(options);
        new Script(game, TextWriter.Null).Play($"find-way {MinigameTopScene}");
        game.WaitForReady().Settle();
        // Closes at most six pages, one button a pass, until the walk button is free. A page with
        // none of the four buttons throws with the texts on screen, which shows where the way was
        // blocked.
        for (var page = 0; page < 6 && !game.CanTap("walk more"); page++)
        {
            game.Tap(new[] { "Next", "Got it", "Close", "OK" }.FirstOrDefault(game.CanTap) ?? throw new InvalidOperationException(string.Join(" | ", game.Texts))).Settle();
        }

        game.Tap("walk more").WaitForScene(MinigameAnimationScene);

        Assert.False(game.Shows("Recover stamina"));
        // The 3 set before the start is still there, so the walk was neither refused nor charged.
        Assert.Equal(3, game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value));
    }

    [Theory]
    [InlineData("tutorial-deck", "deck/fullsave", "maintenance")]
    [InlineData("tutorial-deck", "deck/fullsave", "stall")]
    [InlineData("tutorial-minigame", "minigame/exec", "lost answer")]
    [InlineData("tutorial-minigame", "commu/mst", "HTTP 500")]
    public void A_step_whose_request_fails_once_is_taken_again_and_leads_home_with_the_deck_saved_and_one_run(
        string player, string request, string fault)
    {
        using var game = Playthrough.Start(player);
        game.ExpectError("not error recovery").ExpectError("The request timed out");
        // Only the first such request fails; the retry gets a normal answer.
        game.Server.Faults.Add(request, Faults[fault], times: 1);

        // Being idle at home is not enough: the client's own status must also say that the
        // tutorial is over. While no status is loaded the comparison with null is false, and the
        // traveller goes on.
        new Traveller(game).GoOnUntil(() => HomeItinerary.IsIdle(game)
            && ApiRequestManager.Instance.FindUserClassData<UserStatus>()?.TutorialId == Const.TutorialMinigameEndId);

        game.Server.WithPlayer(context =>
        {
            // The tutorial's one summary of walks, kept a walk a row: taken again, its rows would come twice over.
            var runs = context.State<MinigameState>().Runs;
            Assert.Single(runs.Select(run => run.Timestamp).Distinct());
            // The count catches a repeat that bears the same timestamp, which the check for one
            // distinct timestamp would let through.
            Assert.Equal(MinigameRules.Of(context.Content).MaxGames, runs.Count);
            if (player == CardsItinerary.TutorialDeck) Assert.NotEqual("", context.State<DeckState>().Main.Cards[1]);
        });
    }
}
