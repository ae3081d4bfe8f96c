using App.Api;
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class TutorialJourneys
{
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["maintenance"] = Fault.Maintenance(),
        ["stall"] = Fault.Stall,
        ["lost answer"] = Fault.LoseAnswer,
        ["HTTP 500"] = Fault.HttpError(),
    };

    [Theory]
    [InlineData("tutorial-deck", "deck/fullsave", "maintenance")]
    [InlineData("tutorial-deck", "deck/fullsave", "stall")]
    [InlineData("tutorial-minigame", "minigame/exec", "lost answer")]
    [InlineData("tutorial-minigame", "commu/mst", "HTTP 500")]
    public void A_step_whose_request_fails_once_is_taken_again_and_leads_home_with_the_deck_saved_and_one_run(
        string player, string request, string fault)
    {
        using var game = Playthrough.Start(player);
        game.ExpectError("not error recovery").ExpectError("通信がタイムアウトしました");
        game.Server.Faults.Add(request, Faults[fault], times: 1);

        new Traveller(game).GoOnUntil(() => HomeItinerary.IsIdle(game)
            && ApiRequestManager.Instance.FindUserClassData<UserStatus>()?.TutorialId == Const.TutorialMinigameEndId);

        game.Server.WithPlayer(context =>
        {
            Assert.Single(context.State<MinigameState>().Runs);
            if (player == CardsItinerary.TutorialDeck) Assert.NotEqual("", context.State<DeckState>().Main.Cards[1]);
        });
    }
}
