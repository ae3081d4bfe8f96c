using App.StoryResults;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class PanelChallengeJourneys
{
    private const string FirstBoardsPanel = "Play the mini game three times";

    /// <summary>
    /// The boards come in one exchange. The server refuses a batch as a whole, so a refusal has each board asked for alone, and only a
    /// board that is refused then too is left out.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1 + 4, true)]
    [InlineData(2, 1 + 4, false)]
    public void Every_board_comes_in_one_exchange_and_a_refused_one_alone_is_left_out(int refusals, int exchanges, bool isFirstShown)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene);
        if (refusals > 0) game.Server.Faults.Add("panelmission/get", Fault.Status("1602"), refusals);
        var before = game.Sent("panelmission/get");

        game.PlayTo(PanelChallengeScene).WaitForText("Tap a panel").Settle();

        Assert.Equal(exchanges, game.Sent("panelmission/get") - before);
        Assert.Equal(isFirstShown, game.CanTap(FirstBoardsPanel));
    }

    [Fact]
    public void A_boards_last_present_comes_once_then_the_boards_own_present_says_once_where_it_went_and_the_panel_rests()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PanelChallengeScene).Settle();
        var waiting = Waiting(game);

        Tab(game, "Everyday").Tap("Look in on the ball").WaitForText("Panel cleared!").Tap("close").WaitForText("Board complete!");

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
        Tab(game, "Event").Tap("Watch an ad").WaitForText("What this panel asks").Tap("Watch an ad").Tap("Collect reward");

        // The reward reloads the whole screen, which asks for every board again.
        game.WaitUntil(() => game.Sent("panelmission/get") >= 2 * boardLoads).Settle();
        Tab(game, "Event").Settle().Tap("Watch an ad").WaitForText("Panel cleared!").Tap("close").Settle();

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

    [Fact]
    public void The_event_boards_mini_game_panel_asks_for_walks_as_the_mini_game_calls_them()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PanelChallengeScene).Settle();

        Tab(game, "Event").Settle().Tap("Take three walks").WaitForText("What this panel asks").Settle();

        Assert.True(game.Shows("Take three walks in the garden car."));
        Assert.DoesNotContain(game.Texts, text => text.Contains("round", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Taps one of the boards' tabs once the boards are shown. The footer's button to the events bears "Event" too, and opens What's
    /// on over the boards.
    /// </summary>
    private static Playthrough Tab(Playthrough game, string title)
    {
        CommonButton? Shown() => game.FindAll<TabContainerController>()
            .SelectMany(tabs => tabs.GetTabs()).LastOrDefault(tab => tab.ButtonText.Value == title);

        return game.WaitUntil(() => Shown() is not null).Tap(Shown()!);
    }

    private static List<string> Waiting(Playthrough game) =>
        game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Select(present => present.PresentItemCd).ToList());
}
