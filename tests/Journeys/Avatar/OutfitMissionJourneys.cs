/*
 * Follows the outfit mission from trying an item on, through buying it and putting it on, to the
 * clear and its story. Open brings a playthrough to the mission scene and Screen finds its
 * controller, whose state is checked beside the server's wallet and keepsakes. The order matters:
 * an item is bought before it is put on, and it must be on before the mission can be cleared.
 * Several journeys break one step, by a lost answer, a failed save or leaving early, and check
 * what is left behind.
 */
using System.Globalization;
using App.Story;
using App.StoryResults;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class OutfitMissionJourneys
{
    private const string Clear = "Clear the mission";

    [Fact]
    public void The_everyday_outfit_bought_with_gold_and_put_on_clears_the_mission_and_plays_its_own_story_once()
    {
        using var game = Open();
        // The balance is read before the purchase, so the later checks depend on the price alone
        // and not on how much gold the player starts with.
        var gold = game.Server.WithPlayer(context => context.State<Wallet>().Gold);

        game.Tap("Everyday").Settle().TapThrough("Try it on", "buy").Settle().Tap("4,000").WaitForText("Thank you").Settle();
        Assert.Equal("Put it on", Screen(game).Buttons.ApplyText);
        Assert.Equal(gold - 4000, Screen(game).Status.Gold);
        // Both balances must be on screen, the one before and the one after. The invariant culture
        // fixes the comma as separator whatever the machine's settings: 12000 would be looked for
        // as "12,000" and, less the price, "8,000".
        Assert.Contains(gold.ToString("N0", CultureInfo.InvariantCulture), game.Texts);
        Assert.Contains((gold - 4000).ToString("N0", CultureInfo.InvariantCulture), game.Texts);
        game.Tap("Put it on now").WaitForText("A new look").Settle().TapThrough("Next", Clear).WaitForText("Mission cleared!");
        game.Tap("Next").WaitFor<StoryPlaySceneController>();
        StoryResultItinerary.ReadToResult(game);

        // The keepsakes may hold other stories, so only codes containing "outfit" are kept. The
        // exact list then proves that the normal story came once and the premium one did not.
        var (spent, kept) = game.Server.WithPlayer(context => (
            gold - context.State<Wallet>().Gold,
            context.State<Keepsakes>().Stories.Select(story => story.SpecialStoryCd).Where(code => code.Contains("outfit")).ToList()));
        Assert.Equal(4000, spent);
        Assert.Equal(["sp_1_3b_outfit_normal"], kept);
        // Counts the requests as well as their results, so a second purchase or clear sent by
        // mistake would show even if the server ignored it.
        Assert.Equal((1, 1), (game.Sent("shop/buyitem"), game.Sent("story/completemission")));
    }

    [Theory]
    [InlineData("story/completemission")]
    [InlineData("story/completetickethistory")]
    public void A_premium_clear_whose_answer_was_lost_is_sent_again_and_opens_the_premium_story_once(string lost)
    {
        using var game = Open();
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());
        game.TapThrough("Try it on", "buy").Settle().Tap("Buy").WaitForText("Thank you").Settle();
        game.Tap("Put it on now").WaitForText("A new look").Settle().Tap("Next");
        // Added only after the purchase and the change of clothes, so the fault meets the clearing
        // requests. It strikes once, which lets "Try again" succeed.
        game.Server.Faults.Add(lost, Fault.LoseAnswer, times: 1);

        game.Tap(Clear).WaitForText("Connection lost").Tap("Try again").WaitForText("Mission cleared!");

        var (spent, kept) = game.Server.WithPlayer(context => (
            gems - context.State<Wallet>().Gems(),
            context.State<Keepsakes>().Stories.Select(story => story.SpecialStoryCd).Where(code => code.Contains("outfit")).ToList()));
        // Measured after the repeat: the 500 gems are the price of the outfit, and sending the
        // clear again must neither charge more nor keep a second story.
        Assert.Equal(500, spent);
        Assert.Equal(["sp_1_3b_outfit_premium"], kept);
        Assert.Equal(StoryKind.MissionPremium, TicketProgression.Load()?.Kind);
    }

    [Fact]
    public void A_failed_save_shows_no_finish_panel_and_leaves_the_item_to_be_put_on_again()
    {
        using var game = Open();
        game.TapThrough("Try it on", "buy").Settle().Tap("Buy").WaitForText("Thank you").Settle();
        game.Server.Faults.Add("avatar/save", Fault.Status("9999"), times: 1);
        game.ExpectError("9999");

        game.Tap("Put it on now").WaitForText("Something went wrong");

        Assert.DoesNotContain("A new look", game.Texts);
        // The purchase stands though the save failed, so the button must still offer to put the
        // item on.
        Assert.Equal(AvatarMissionButtonController.ApplyState.PutOn, Screen(game).Buttons.State);
    }

    [Fact]
    public void The_finish_panel_shows_its_copy_of_the_figure_alone_and_gives_the_figure_back_when_closed()
    {
        using var game = Open();
        game.TapThrough("Try it on", "buy").Settle().Tap("Buy").WaitForText("Thank you").Settle();
        game.Tap("Put it on now").WaitForText("A new look").Settle();
        // The figure is held from while the panel is open, so the last check looks at the same
        // object and not at one built anew after closing.
        var figure = Screen(game).AvatarView.GetAvatarView()!;
        Assert.False(figure.Visible);

        game.Tap("Close").Settle();

        Assert.DoesNotContain("A new look", game.Texts);
        Assert.True(figure.Visible);
    }

    [Fact]
    public void Leaving_a_try_on_unsaved_puts_the_saved_outfit_back_before_anything_else_can_be_pressed()
    {
        using var game = Open();
        game.Tap("Try it on");
        game.Back();
        game.Settle();

        var view = Screen(game);
        Assert.Equal(AvatarMissionController.ViewMode.TopPremium, view.CurrentViewMode);
        Assert.False(view.AvatarView.HasTempAvatar);
        // Checked in the client's own data, as the server never heard of the try-on: the zero
        // saves below show that the old outfit returns without a request.
        Assert.DoesNotContain(view.AvatarView.AvatarDataManager.GetEquipMyAvatar(), item => item.AvatarItemCd == "mav_05_starlight");
        Assert.Equal(0, game.Sent("avatar/save"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_way_out_opens_the_story_list_in_the_history_in_the_missions_place_so_that_its_back_leads_home(bool byKey)
    {
        using var game = Open();
        // Leaving twice tells the history apart. If the mission were still in it beneath the story
        // list, the second step would lead back there and not home.
        Leave(game).WaitForScene(StoryScene).Settle();
        Leave(game).WaitForScene(MyPageScene);

        // Runs the same way out by the back key when byKey is true and by the button on screen
        // when it is false.
        Playthrough Leave(Playthrough game) => byKey ? game.Back() : game.Tap("back");
    }

    /// <summary>
    /// Reaching the scene is not enough, so this also waits until "Try it on" takes taps. The
    /// caller owns the playthrough returned and disposes of it.
    /// </summary>
    private static Playthrough Open()
    {
        var game = Playthrough.Start(AvatarItinerary.OutfitOpen).PlayTo(MissionScene);
        return game.WaitUntil(() => game.CanTap("Try it on"));
    }

    /// <summary>
    /// Looked up anew at each call, and Single throws unless exactly one such controller exists.
    /// </summary>
    private static AvatarMissionController Screen(Playthrough game) => game.FindAll<AvatarMissionController>().Single();
}
