/*
 * Edits the home slots and the decks by pairs of taps and compares the result with the server's
 * state. Both screens hold their changes until they are left by Back, so most checks come after
 * the card top scene has returned; a deck's name is the exception and is saved at once. The
 * tutorial journey follows the guided version of the deck screen, where ShutGreyedCards checks
 * which cards may be tapped.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class CardJourneys
{
    [Fact]
    public void The_home_slots_are_filled_swapped_and_emptied_on_the_card_list_and_saved_on_leaving()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CardListScene);

        // Three edits in pairs: a card into slot 5, slots 2 and 3 swapped, and slot 4 tapped twice
        // to empty it. Hence card0303 comes last, and the empty string stands fourth.
        game.TapThrough("slot 5", "Lucan: See Overleaf", "slot 2", "slot 3", "slot 4", "slot 4");
        game.TapThrough("slot 1", "slot 1").WaitForText("The first slot always holds a card.").Tap("close");
        game.Back().WaitForScene(CardTopScene);

        var slots = game.Server.WithPlayer(context => context.State<HomeState>().Slots);
        Assert.Equal(["card0102", "card0104", "card0105", "", "card0303"], slots);
    }

    [Fact]
    public void Leaving_the_card_list_and_the_decks_unchanged_sends_nothing()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CardListScene);
        game.Back().WaitForScene(CardTopScene).Tap("Decks").WaitForScene(DeckOrganizeEditScene).Settle();
        game.Back().WaitForScene(CardTopScene);

        // Leaving is what saves, so an unchanged screen must notice that there is nothing to send.
        Assert.Equal((0, 0), (game.Sent("card/save"), game.Sent("deck/fullsave")));
    }

    [Fact]
    public void The_decks_are_edited_renamed_at_once_proposed_and_saved_with_the_deck_on_screen_as_the_main_one()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(DeckOrganizeEditScene);

        // The first pair swaps positions 2 and 3; the second puts the card chosen from the list
        // into position 3, in place of the one just moved there.
        game.TapThrough("position 2", "position 3", "Lucan: See Overleaf", "position 3");
        game.TapThrough("position 1", "position 1").WaitForText("Every deck needs a leader").Tap("close");
        game.Tap("deck tab 2").Wait(1.5).Tap("rename").Fill("deck name", "Admin").Tap("OK");
        game.WaitForText("That name will not do").Tap("close");
        game.WaitForText("Name the deck").Fill("deck name", "Night run").Tap("OK").WaitForText("Night run");
        // Checked before Back, since the name must not wait for the save on leaving.
        Assert.Equal("Night run", game.Server.WithPlayer(context => context.State<DeckState>().Find(2).Name));

        game.TapThrough("Suggest", "OK").WaitUntil(() => game.Sent("deck/auto") == 1).Settle();
        // The proposal has been answered, yet the server still holds the old cards: it changes
        // only the screen until Back. The same deck is read again below with the new cards.
        Assert.Equal(["card0303", "card0403", "card0503", ""], game.Server.WithPlayer(context => context.State<DeckState>().Find(2).Cards));

        game.Back().WaitForScene(CardTopScene);
        var decks = game.Server.WithPlayer(context => context.State<DeckState>());
        Assert.Equal(["card0105", "card0203", "card0303", ""], decks.Find(1).Cards);
        Assert.Equal(["card0105", "card0104", "card0103", ""], decks.Find(2).Cards);
        // Deck 2 was on screen when the player left, which makes it the main one.
        Assert.Equal(2, decks.MainDeckNo);
    }

    [Fact]
    public void The_tutorials_deck_step_puts_a_second_card_beside_the_leader_and_moves_on_to_the_mini_game()
    {
        using var game = Playthrough.Start(CardsItinerary.TutorialDeck).PlayTo(DeckOrganizeEditScene);

        // The cards that the guide greys are shut, before its card is chosen and after: none takes a tap that would show nothing.
        game.TapThrough("Next", "Let’s go");
        Assert.Equal(1, ShutGreyedCards(game).Open);
        Assert.True(ShutGreyedCards(game).Shut > 0);
        game.Tap("marked card");
        // Once the card is chosen, no card in the list is open, so the marked position is the next
        // step.
        Assert.Equal(0, ShutGreyedCards(game).Open);

        game.Tap("marked position").WaitForText("Your deck is ready.");
        game.Tap("To the mini game").WaitForScene(MinigameTopScene);

        game.Server.WithPlayer(context =>
        {
            Assert.Equal(["card0102", "card0203", "", ""], context.State<DeckState>().Find(1).Cards);
            Assert.Equal(1103, context.State<Profile>().TutorialId);
        });
    }

    /// <summary>How many cards of the list take taps, and how many are greyed and shut.</summary>
    private static (int Open, int Shut) ShutGreyedCards(Playthrough game)
    {
        // Cells that are inactive in the hierarchy are left out, as the player cannot see them.
        var cells = game.Settle().FindAll<App.Cards.CardListGridViewCell>().Where(cell => cell.IsActiveInHierarchy).ToList();
        bool TakesTaps(Node cell) => cell.SelfAndDescendants().OfType<Velora.UI.CommonButton>().First().IsInteractableInHierarchy;
        Assert.All(cells, cell => Assert.False(cell.IsGrayOut && TakesTaps(cell), "A greyed card takes a tap."));
        return (cells.Count(cell => TakesTaps(cell)), cells.Count(cell => cell.IsGrayOut));
    }
}
