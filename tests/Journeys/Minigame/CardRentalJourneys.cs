/*
 * Plays the minigame's card rental scene end to end in a running game, checking both what the
 * cells and buttons show and what the local server received. Each journey starts from a sample
 * player, walks to the scene and acts by taps, waiting for the screen to settle before reading it.
 * Choices are read through Shown, and the guest's identity is followed by the friend search code
 * that the top sends with its "minigame/top" call.
 */
using App.Api;
using App.Minigame;
using App.Social;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class CardRentalJourneys
{
    /// <summary>
    /// The button's label doubles as the test for a choice: the journeys take it as tappable only
    /// while some guest is checked.
    /// </summary>
    private const string Borrow = "Borrow this card";

    [Fact]
    public void The_tops_guest_comes_first_and_checked_and_a_second_tap_on_it_takes_the_choice_back()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameCardRentalScene).Settle();
        // The way to this scene passes through the top, so the last such call is the one that
        // preceded the rental list.
        var rented = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "minigame/top");
        var cells = Shown(game);

        Assert.True(cells[0].SelectCheckObject.Index == 1 && game.CanTap(Borrow));
        Assert.All(cells.Skip(1), cell => Assert.False(cell.SelectCheckObject.Index == 1));
        // The top sent no guest's code, so the check on the first card did not come from a choice
        // made earlier here.
        Assert.Equal("", rented.Params.Get("friend_search_code", ""));

        game.Tap(cells[0].SelectCheckButton).Settle();
        // Both halves must be false: the check is gone, and with no guest chosen nothing can be
        // borrowed.
        Assert.False(Shown(game)[0].SelectCheckObject.Index == 1 || game.CanTap(Borrow));

        game.Tap(cells[1].SelectCheckButton).Settle();
        Assert.True(Shown(game)[1].SelectCheckObject.Index == 1 && game.CanTap(Borrow));
        Assert.Single(Shown(game), cell => cell.SelectCheckObject.Index == 1);
    }

    [Fact]
    public void A_followed_players_card_goes_back_with_the_top_which_sends_its_code_and_heads_the_following_tab_next_time()
    {
        using var game = Playthrough.Start("social").PlayTo(MinigameCardRentalScene).Settle().Tap("Following").Settle();
        // Skipping the first cell matters: a card already at the head would make the later check
        // on the order pass without any reordering.
        var chosen = Shown(game).First(cell => !cell.UsedFrameMaskButton.Active && cell != Shown(game)[0]);
        var code = chosen.FriendInfo!.FriendSearchCode;

        game.Tap(chosen.SelectCheckButton).Settle().Tap(Borrow).WaitForScene(MinigameTopScene).Settle();

        var top = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "minigame/top");
        Assert.Equal(code, top.Params.Get("friend_search_code", ""));

        // No tab is tapped this time, so the guest has to head the tab the scene opens on by
        // itself.
        game.Tap("borrowed card").WaitForScene(MinigameCardRentalScene).Settle();
        var first = Shown(game)[0];
        Assert.Equal(code, first.FriendInfo!.FriendSearchCode);
        Assert.True(first.SelectCheckObject.Index == 1 && game.CanTap(Borrow));
    }

    [Fact]
    public void New_guests_within_the_cache_come_from_the_kept_pool_the_button_rests_and_a_failed_fetch_stills_the_screen()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameCardRentalScene).Settle();
        // Entering the scene may already have fetched, so the counts below are measured from here.
        var fetched = game.Sent("deck/rental");

        game.Tap("New guests").WaitUntil(() => game.Sent("deck/rental") == fetched + 1).Settle();
        Assert.False(game.CanTap("New guests") || game.CanTap(Borrow));
        // The button is still resting right after the fetch and must be back within ten and a half
        // seconds.
        game.Wait(10.5);
        Assert.True(game.CanTap("New guests"));

        game.Tap("New guests").Settle(1);
        // The count has not moved, so this second set of guests came without a request.
        Assert.Equal(fetched + 1, game.Sent("deck/rental"));

        // The server's cache lasts a minute, and the kept pool five seconds more.
        game.Wait(66).Tap("New guests").WaitUntil(() => game.Sent("deck/rental") == fetched + 2);

        // Another 66 seconds outlast the 65 of cache and pool, so the next tap must reach the
        // server and meet the fault.
        game.Wait(66);
        game.Server.Faults.Add("deck/rental", Fault.HttpError());
        game.ExpectError("-500");
        game.Tap("New guests").WaitForText("Something went wrong");
        Assert.Equal(MinigameCardRentalController.Status.End, game.Find<MinigameCardRentalController>().CurrentStatus);
    }

    [Theory]
    [InlineData("History", MinigameHistoryScene)]
    [InlineData("Edit deck", DeckOrganizeEditScene)]
    public void Coming_back_from_the_history_or_the_deck_editor_keeps_the_deck_in_view_and_the_guest_borrowed(string button, string scene)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameCardRentalScene).Settle();
        // The second guest is taken because the first comes checked already, and tapping it would
        // undo the choice.
        var guest = Shown(game)[1];
        game.Tap(guest.SelectCheckButton).Settle().Tap(Borrow).WaitForScene(MinigameTopScene).Settle();
        // Dragging leftwards moves on to the next deck, whose name then shows whether the deck was
        // kept.
        game.Drag(new(600, 640), new(150, 640)).WaitForText("Dining car").Settle();

        game.Tap(button).WaitForScene(scene).Settle().Back().WaitForScene(MinigameTopScene).WaitForText("Dining car").Settle();

        var top = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "minigame/top");
        Assert.Equal(guest.FriendInfo!.FriendSearchCode, top.Params.Get("friend_search_code", ""));
    }

    [Fact]
    public void A_kept_tab_of_no_kind_selects_neither_tab_and_shows_the_caution()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameTopScene).Settle();

        game.Open(MinigameCardRentalScene, new MinigameSceneParameter { KeepCardRentalTab = 3 }).Settle();

        Assert.All(game.Find<TabContainerController>().GetTabs(), tab => Assert.False(tab.IsSelected));
        Assert.True(game.Shows("You follow nobody yet"));
        Assert.False(game.CanTap(Borrow));
    }

    /// <summary>
    /// Searches the scene anew on each call, so call it again after a tap that may rebuild the
    /// list.
    /// </summary>
    private static List<FriendListCellItem> Shown(Playthrough game) => [.. game.FindAll<FriendListCellItem>()];
}
