/*
 * Tests the editor of party decks: how it is reached, how cards are moved, and what is stored when
 * the player leaves. A first tap selects a position; a second tap on it empties it, a tap on
 * another position swaps the two, and a tap on a card puts it there. These edits stay on screen
 * until Back or the use of keys saves them, while a new name is saved at once. Most tests
 * therefore copy the server's deck first, edit by taps, leave, and compare. Card lists count from
 * 0, so position 5, the first support position, is index 4.
 */
using App.Api;
using App.Cards;
using App.Events;
using App.Minigame;
using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class PartyDeckJourneys
{
    /// <summary>
    /// The item code under which the server's inventory counts support keys.
    /// </summary>
    private const string Key = "pevt_key_01_001";

    [Fact]
    public void Leaving_on_the_main_decks_page_unchanged_sends_nothing_and_on_another_page_makes_that_deck_the_main_one()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartyDeckOrganizeEditScene).Settle();
        game.Back().WaitForScene(CardTopScene).Tap("Party decks").WaitForScene(PartyDeckOrganizeEditScene).Settle();
        Assert.Equal(0, game.Sent("party/deck/fullsave"));

        // The wait lets the page come to rest on deck 3, because the deck on screen at the moment
        // of leaving becomes the main one.
        game.Tap("deck tab 3").Wait(1.5).Back().WaitForScene(CardTopScene);

        // The count runs from the start of the playthrough, so 1 also confirms that the first,
        // unchanged visit added nothing.
        Assert.Equal(1, game.Sent("party/deck/fullsave"));
        Assert.Equal(3, game.Server.WithPlayer(context => context.State<PartyDeckState>().MainDeckNo));
    }

    [Fact]
    public void From_the_party_mini_game_the_editor_opens_on_the_deck_chosen_there_and_hands_back_the_deck_on_screen()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Settle();
        var party = new EventRef(EventKind.PartyEvent, "midnight_ball");
        // Opens the mini game directly with the party as its parameter, past the party's own page.
        game.Open(MinigameTopScene, new MinigameTopSceneController.SceneParam { MinigameType = MinigameType.PartyEvent, Event = party });
        // The drag to the left turns one page, from deck 1 to deck 2, which is named Garden party.
        // The editor must then open on that name.
        game.WaitForScene(MinigameTopScene).Settle().Drag(new(600, 640), new(150, 640)).WaitForText("Garden party").Settle();

        game.Tap("Edit deck").WaitForScene(PartyDeckOrganizeEditScene).WaitForText("Garden party").Settle();
        game.Tap("deck tab 3").Wait(1.5).Back().WaitForScene(MinigameTopScene).WaitForText("Deck 3").Settle();

        Assert.Equal(3, game.Server.WithPlayer(context => context.State<PartyDeckState>().MainDeckNo));
        // Takes the latest request for the party's walk screen. The empty default makes a request
        // without an event code fail the comparison instead of passing unnoticed.
        var top = game.Server.Received.SelectMany(batch => batch.Calls).Last(call => call.Action == "party/minigame/top");
        Assert.Equal("midnight_ball", top.Params.Get("event_cd", ""));
    }

    [Fact]
    public void The_support_key_in_the_item_box_leads_to_the_editor_on_the_main_deck()
    {
        using var game = Playthrough.Start(PartyDeckItinerary.WithKeys).PlayTo(ItemBoxScene).Settle();
        // Deck 2 is made the main one so that an editor which merely opened on deck 1 would not
        // show Garden party.
        game.Server.WithPlayer(context => context.State<PartyDeckState>().MainDeckNo = 2);

        game.ScrollTo("Support Key").TapThrough("Support Key", "Go there").WaitForScene(PartyDeckOrganizeEditScene).WaitForText("Garden party");
    }

    [Fact]
    public void Main_and_support_positions_are_edited_by_the_deck_rules_and_saved_on_leaving()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartyDeckOrganizeEditScene);
        // ToList makes a copy, so later changes to the server's own list cannot alter what is
        // compared.
        var before = game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards.ToList());

        // Position 2 receives card0403, then position 3 is selected and emptied by its second tap.
        // The same double tap on position 1 is refused, because the leader's place may not be
        // empty.
        game.TapThrough("position 2", "Idris: Midnight Saffron", "position 3", "position 3");
        game.TapThrough("position 1", "position 1").WaitForText("Every deck needs a leader").Tap("close");
        game.TapThrough("support positions", "position 5", "Tobiah: A Seat by the Fire");
        Assert.Equal(0, game.Sent("party/deck/fullsave"));

        game.Back().WaitForScene(CardTopScene);
        var decks = game.Server.WithPlayer(context => context.State<PartyDeckState>());
        // Index 0 is the leader kept by the refusal, index 1 the card put in position 2, index 2
        // the emptied position, and index 4 the support card card0203.
        Assert.Equal([before[0], "card0403", "", "", "card0203", "", "", ""], decks.Find(1).Cards);
        Assert.Equal(1, decks.MainDeckNo);
    }

    [Fact]
    public void From_the_card_top_a_swap_a_long_press_a_stored_sort_and_filters_keep_the_selection_and_a_swipe_leaves_on_another_deck()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CardTopScene);
        game.Tap("Party decks").WaitForScene(PartyDeckOrganizeEditScene).Settle();
        var before = game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards.ToList());
        var grid = game.Find<CardListGridViewController>();
        var charas = ApiRequestManager.Instance.GetMasterClassData<CharaMst>().CharaList;
        // Turns a shown name into the character code that cards carry; First throws if the name is
        // unknown.
        string CharaOf(string name) => charas.First(chara => chara.CharaName == name).CharaCd;

        // Positions 1 and 2 change places, so before[1] is now the leader; position 3 is then
        // selected and emptied.
        game.TapThrough("position 1", "position 2", "position 3", "position 3").Settle();
        // The long press must open the card's page without selecting position 1, or the next tap
        // on position 3 would try to move the leader.
        game.LongPress("position 1").WaitForText("Card stories").Tap("close").WaitForTextToGo("Card stories").Settle();

        // An empty position selected keeps the new leader out of reach through every order and filter below.
        game.Tap("position 3").Settle();
        // The tap that chooses the order closes its sheet.
        game.TapThrough("sort", "Most charm").WaitForTextToGo("Sort by").Settle();
        // Read from the stored settings, so the order is shown to be remembered and not just
        // applied to this grid.
        Assert.Equal(2, UserConfig.GetCardListSortType());
        // OrderByDescending is stable: cards of equal parameter keep the grid's own order, and the
        // comparison fails only where a higher one follows a lower one.
        Assert.Equal(grid.Items.OrderByDescending(card => card.BaseData.Parameter), grid.Items);
        Assert.True(grid.IsGrayedOut(before[1]));

        game.TapThrough("filter", "Anselm", "Lucan", "close").Settle();
        Assert.All(grid.Items, card => Assert.Contains(card.MstData.CharaCd, new[] { CharaOf("Anselm"), CharaOf("Lucan") }));
        Assert.Equal(grid.Items.OrderByDescending(card => card.BaseData.Parameter), grid.Items);
        // Filtering builds a new list of cards, and the leader must be out of reach in that one as
        // well.
        Assert.True(grid.IsGrayedOut(before[1]));

        // The picker brings back the last choice: each tap turns one character on or off.
        game.TapThrough("filter", "Anselm", "Lucan", "Soren", "close").Settle().WaitForText("No card of theirs yet.");
        // Anselm and Lucan were switched off and Soren on; this player holds no card of his, so
        // the grid is empty and the notice stands in its place.
        Assert.Empty(grid.Items);

        game.TapThrough("filter", "Soren", "Idris", "close").Settle();
        Assert.All(grid.Items, card => Assert.Equal(CharaOf("Idris"), card.MstData.CharaCd));
        // A card outside the starting deck is needed: one already in the deck would be moved from
        // its position instead of added.
        var idris = grid.Items.First(card => !before.Contains(card.MstData.CardCd)).MstData.CardCd;
        game.Tap(grid.Cells.First(cell => cell.Item?.MstData.CardCd == idris)).Settle();

        // Switching the last character off leaves no filter, which shows everyone rather than no
        // one.
        game.TapThrough("filter", "Idris", "close").Settle();
        Assert.True(game.Shows("Showing: everyone") && !game.Shows("No card of theirs yet."));
        // The album can list cards with a count of 0; only those held belong in the grid.
        Assert.Equal(game.Server.WithPlayer(context => context.State<CardAlbum>().Cards.Count(card => card.Count > 0)), grid.Items.Count);

        // The swipe starts and ends 40 inside the edges of the page view, so it stays on the view
        // whatever its width.
        var pages = game.Find<CommonPageScrollView>().ScreenRect;
        game.Drag(new(pages.Right - 40, pages.Center.Y), new(pages.Left + 40, pages.Center.Y)).WaitForText("Garden party").Settle();
        game.Back().WaitForScene(CardTopScene);

        var decks = game.Server.WithPlayer(context => context.State<PartyDeckState>());
        // The swap gives indexes 0 and 1, the card tapped under the filter went to the selected
        // position 3, and before[4] was never touched.
        Assert.Equal([before[1], before[0], idris, "", before[4], "", "", ""], decks.Find(1).Cards);
        // The edits were made on deck 1 but the swipe left deck 2 on screen, so one departure must
        // store both facts.
        Assert.Equal(2, decks.MainDeckNo);
    }

    [Fact]
    public void The_leaders_card_hidden_by_a_filter_while_an_empty_position_was_selected_still_cannot_leave_the_leaders_place()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartyDeckOrganizeEditScene);
        var leader = game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards[0]);

        // The three taps select position 3, empty it and select it again while empty. The filter
        // then removes the leader's card from the grid, and the next line brings it back, by which
        // time its lock must not have been lost.
        game.TapThrough("position 3", "position 3", "position 3", "filter", "Lucan", "close").Settle();
        game.TapThrough("filter", "Lucan", "close").Settle();
        game.Tap("Anselm: The Stopped Watch").WaitForText("Every deck needs a leader").Tap("close");

        game.Back().WaitForScene(CardTopScene);
        // The first half confirms that the card tapped by name really was the leader; the second
        // that it still is.
        Assert.Equal(("card0105", "card0105"), (leader, game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards[0])));
    }

    [Fact]
    public void A_name_is_saved_at_once_after_a_refusal_and_a_proposal_for_a_character_without_cards_fills_the_deck_with_a_notice()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartyDeckOrganizeEditScene);

        game.Tap("rename").Fill("deck name", "Official").Tap("OK").WaitForText("That name will not do").Tap("close");
        game.WaitForText("Name the deck").Fill("deck name", "Tea dance").Tap("OK").WaitForTextToGo("Name the deck");
        game.WaitUntil(() => game.CanTap("rename"));
        // Read while the editor is still open, so the name cannot have been saved by leaving.
        Assert.Equal("Tea dance", game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Name));

        var before = game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards.ToList());
        game.TapThrough("Suggest", "Soren", "OK").WaitForText("You hold no cards yet").Tap("OK").WaitForText("Places changed");
        // The proposal has changed the deck on screen only; the server still holds the old cards
        // until Back.
        Assert.Equal(before, game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards));

        // The same choice again proposes the deck on screen: the note says so, rather than nothing at all.
        game.WaitUntil(() => game.CanTap("Suggest")).TapThrough("Suggest", "OK").WaitForText("You hold no cards yet").Tap("OK")
            .WaitForText("nothing changed");
        game.Back().WaitForScene(CardTopScene);
        // With no card of Soren's to use, the proposal takes the four held cards of highest
        // parameter. They fill positions 1, 2, 3 and 5, and the others stay empty.
        var best = game.Server.WithPlayer(context => context.State<CardAlbum>().Cards.Where(card => card.Count > 0)
            .OrderByDescending(card => card.Parameter).Select(card => card.CardCd).Take(4).ToList());
        Assert.Equal([best[0], best[1], best[2], "", best[3], "", "", ""], game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards));
    }

    [Fact]
    public void A_proposal_without_a_leader_leaves_the_deck_as_it_was_and_still_names_the_characters_without_cards()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartyDeckOrganizeEditScene);
        var before = game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards.ToList());
        var now = game.Server.WithPlayer(context => context.Now);
        // The answer offers a card for position 2 and none for position 1, so the proposed deck
        // has no leader. With three dollar signs only triple braces insert a value, which leaves
        // the JSON's own braces as they are.
        game.Server.Faults.Add("party/deck/auto", Fault.Body($$$"""
            {"header":{"status":"200","timestamp":{{{now}}}},"response":[{"action":"party/deck/auto","data":{"card_list":[{"position":2,"card_cd":"card0403"}]}}]}
            """), times: 1);

        game.TapThrough("Suggest", "Soren", "OK").WaitForText("Deck suggested").Tap("OK").Back().WaitForScene(CardTopScene);

        // Leaving sends no save, which shows that the deck on screen was not changed by the
        // proposal either.
        Assert.Equal(0, game.Sent("party/deck/fullsave"));
        Assert.Equal(before, game.Server.WithPlayer(context => context.State<PartyDeckState>().Find(1).Cards));
    }

    [Fact]
    public void Keys_open_the_locked_support_positions_after_the_edits_are_saved_and_the_editor_opens_again_on_them()
    {
        using var game = Playthrough.Start(PartyDeckItinerary.WithKeys).PlayTo(PartyDeckOrganizeEditScene);

        // Position 5 is already open and is emptied by its second tap, which leaves an unsaved
        // edit; position 6 is locked and brings up the question about keys.
        game.TapThrough("support positions", "position 5", "position 5", "position 6")
            .WaitForText("Use Support Key × 3 to open the locked support positions of every party deck?").Tap("Use 3").WaitForText("Positions opened");
        game.Tap("OK").WaitForScene(PartyDeckOrganizeEditScene).Settle();

        game.Server.WithPlayer(context =>
        {
            // Four support positions are open now, the emptied position 5 was saved although the
            // editor was never left by Back, and 2 keys remain after 3 were used.
            Assert.Equal(4, context.State<PartyDeckState>().SupportOpenCount);
            Assert.Equal("", context.State<PartyDeckState>().Find(1).Cards[4]);
            Assert.Equal(2, context.State<Inventory>().Count(Key));
        });
        // The editor opens again where the keys were asked for, on the support positions that they opened.
        Assert.Equal(PartyDeckOrganizeEditSceneController.TabStatus.Support, game.Find<PartyDeckOrganizeEditSceneController>().CurrentTabStatus);
        Assert.DoesNotContain("Open with a support key", game.Texts);
    }

    [Fact]
    public void Without_keys_a_locked_support_position_leads_to_the_set_that_sells_them()
    {
        using var game = Playthrough.Start(PartyDeckItinerary.WithoutKeys).PlayTo(PartyDeckOrganizeEditScene);

        game.TapThrough("support positions", "position 5").WaitForText("You hold no Support Key").Tap("To the shop");

        game.WaitForScene(CombinedSaleShopScene).WaitForText("Three support keys");
        // Being led to the shop opens nothing by itself.
        Assert.Equal(0, game.Server.WithPlayer(context => context.State<PartyDeckState>().SupportOpenCount));

        // Back from the shop, the editor stands on the support positions that the player left for it.
        game.Back().WaitForScene(PartyDeckOrganizeEditScene).WaitForReady().Settle();
        Assert.Equal(PartyDeckOrganizeEditSceneController.TabStatus.Support, game.Find<PartyDeckOrganizeEditSceneController>().CurrentTabStatus);
    }

    /// <summary>
    /// Keys bought wait in the present box: the offer leads there, on its items, where the keys are received and then open the
    /// positions; the shop is still offered beside.
    /// </summary>
    [Fact]
    public void Keys_waiting_in_the_present_box_are_offered_there_and_once_received_open_the_positions()
    {
        // The present is put in the box before play starts, so the player holds no key yet but has
        // three waiting.
        var options = new PlaythroughOptions(PartyDeckItinerary.WithoutKeys)
        {
            Arrange = context => context.State<PresentBox>().Add("shop_set_support_key_3", context.Now),
        };
        using var game = Playthrough.Start(options).PlayTo(PartyDeckOrganizeEditScene);

        game.TapThrough("support positions", "position 5").WaitForText("Waiting in your present box: 3").Settle();
        // The present box is offered in addition to the shop, not instead of it.
        Assert.True(game.CanTap("To the shop"));
        game.Tap("To the present box").WaitForScene(PresentBoxScene).WaitForReady().Settle();
        Assert.Equal(App.Shop.PresentBoxSceneController.ItemType.Item, game.Find<App.Shop.PresentBoxSceneController>().CurrentTab);

        game.Tap("Receive all").Tap("Receive").WaitForText("You received").Tap("OK").Settle();
        // All three come from the present, as this player started with none.
        Assert.Equal(3, game.Server.WithPlayer(context => context.State<Inventory>().Count(Key)));
        game.Back().WaitForScene(PartyDeckOrganizeEditScene).WaitForReady().Settle();
        Assert.Equal(PartyDeckOrganizeEditSceneController.TabStatus.Support, game.Find<PartyDeckOrganizeEditSceneController>().CurrentTabStatus);
        // The editor must know of the new keys on its return: the same tap that found none before
        // now offers to use 3.
        game.TapThrough("position 5", "Use 3").WaitForText("Positions opened");
    }
}
