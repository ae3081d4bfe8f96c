using App.StoryResults;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class PanelChallengeJourneys
{
    [Fact]
    public void A_boards_last_present_comes_once_then_the_boards_own_present_says_once_where_it_went_and_the_panel_rests()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PanelChallengeScene).Settle();
        var waiting = Waiting(game);

        game.TapThrough("Everyday", "Look in on the ball").WaitForText("Panel cleared!").Tap("close").WaitForText("Board complete!");

        Assert.Single(game.Texts, text => text.Contains("present box", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Texts, text => text.Contains("Sent to your presents", StringComparison.Ordinal));
        game.Tap("reward").WaitForTextToGo("Board complete!").Settle();

        Assert.False(game.Find<PanelChallengeGridViewCell>("Look in on the ball").Interactable);
        Assert.Equal(1, game.Sent("panelmission/receivepresent"));
        Assert.Equal(["panel_gem_20", "panel_corsage"], Waiting(game).Skip(waiting.Count));
    }

    [Fact]
    public void A_watched_ad_counts_once_on_its_panel_which_comes_back_lit_and_gives_its_present_once()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PanelChallengeScene).Settle();
        var waiting = Waiting(game).Count;

        var boardLoads = game.Sent("panelmission/get");
        game.TapThrough("Event", "Watch an ad").WaitForText("What this panel asks").Tap("Watch an ad").Tap("Collect reward");

        // The reward reloads the whole screen, which asks for every board again.
        game.WaitUntil(() => game.Sent("panelmission/get") >= 2 * boardLoads && game.CanTap("Event")).Settle();
        game.Tap("Event").Settle().Tap("Watch an ad").WaitForText("Panel cleared!").Tap("close").Settle();

        // The banner that announces the newly cleared panel bears its name too; the panel itself takes no more taps.
        Assert.False(game.Find<PanelChallengeGridViewCell>("Watch an ad").Interactable);
        Assert.Equal(1, game.Sent("adnetwork/save"));
        Assert.Equal(1, game.Server.WithPlayer(context => context.State<PanelProgress>().Counts["evt_01_2"]));
        Assert.Equal(["panel_gem_20"], Waiting(game).Skip(waiting));
    }

    [Theory]
    [InlineData("Play the mini game three times", "To the mini game", MinigameTopScene)]
    [InlineData("Draw a card", "To the gacha", GachaScene)]
    [InlineData("Read again", "To the saved stories", CollectionSavedStoryScene)]
    public void An_open_panel_leads_to_where_it_is_met(string panel, string button, string scene)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PanelChallengeScene).Settle();

        game.Tap(panel).WaitForText("What this panel asks").Tap(button).WaitForScene(scene);
    }

    private static List<string> Waiting(Playthrough game) =>
        game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Select(present => present.PresentItemCd).ToList());
}
