/*
 * These tests fix the rules for editing home slots and decks, and for sorting, filtering and
 * labelling the card list. Slots and decks are written as short texts, with "-" for an empty
 * place, and taps as a string that LastOutcome plays one by one into an editor. Each case then
 * compares both the last outcome and the places left behind, because a refused tap must also
 * change nothing. The helpers at the end build editors, decks and cards with small, known charm
 * values.
 */
using App.Api;
using App.Cards;
using App.UI;

namespace Velora.Game.Tests;

public sealed class CardRulesTests
{
    /// <summary>Taps are "s2" for the third slot and "cB" for card B of the grid; "-" is an empty slot.</summary>
    [Theory]
    [InlineData("A B - - -", "s0 s0", "Refused", "A B - - -")]
    [InlineData("A B - - -", "s2 s3", "Ignored", "A B - - -")]
    [InlineData("A B - - -", "s1 s4", "Changed", "A - - - B")]
    [InlineData("A B - - -", "s0 s3", "Refused", "A B - - -")]
    [InlineData("A - - B -", "s0 s3", "Changed", "B - - A -")]
    [InlineData("A B - - -", "cA s2", "Refused", "A B - - -")]
    [InlineData("A B - - -", "cC s0", "Changed", "C B - - -")]
    [InlineData("A B - - -", "s1 cB", "Changed", "A - - - -")]
    [InlineData("A B - - -", "s0 cA", "Refused", "A B - - -")]
    [InlineData("A B - - -", "s3 cA", "Refused", "A B - - -")]
    [InlineData("A B C - -", "s0 cC", "Changed", "C B A - -")]
    [InlineData("A B C - -", "cC s1", "Changed", "A C B - -")]
    [InlineData("A B - - -", "cB cB s2", "Selected", "A B - - -")]
    public void A_home_slot_tap_never_empties_the_first_slot_nor_puts_a_card_in_two(
        string slots, string taps, string lastOutcome, string expected)
    {
        // A card that already sits in a slot trades places when chosen for another: with A B C,
        // "s0 cC" gives C B A. Tapping the selected slot's own card takes it out, as "s1 cB" does
        // with B, except in the first slot, where it is refused.
        var editor = new HomeSlotEditor(Slots(slots));

        var outcome = LastOutcome(taps, editor.TapSlot, editor.TapCard);

        // An empty slot can hold null or an empty code, and both are written as "-" here.
        var shown = string.Join(' ', editor.Slots.Select(slot => string.IsNullOrEmpty(slot) ? "-" : slot));
        Assert.Equal((lastOutcome, expected), (outcome.ToString(), shown));
    }

    /// <summary>
    /// Moving B away and back leaves null in the slot it passed through, where the saved list has
    /// an empty code. DiffersFrom tells the two apart, so the slots count as changed although they
    /// show the same cards. An untouched editor does not differ.
    /// </summary>
    [Fact]
    public void Home_slots_count_as_changed_when_an_empty_one_turns_from_an_empty_code_to_null()
    {
        var saved = new List<string?> { "A", "B", "", "", "" };
        var editor = new HomeSlotEditor(saved);
        editor.TapSlot(1);
        editor.TapSlot(2);
        Assert.True(editor.DiffersFrom(saved));

        editor.TapSlot(2);
        editor.TapSlot(1);
        Assert.Equal(["A", "B", null, "", ""], editor.Slots);
        Assert.True(editor.DiffersFrom(saved));
        Assert.False(new HomeSlotEditor(saved).DiffersFrom(saved));
    }

    /// <summary>Taps are "p2" for the second position and "cB" for card B of the list; decks have three open positions.</summary>
    [Theory]
    [InlineData("A B C -", "p1 p1", "Refused", "A B C -")]
    [InlineData("A B C -", "p2 p2", "Changed", "A - C -")]
    [InlineData("A B - -", "p1 p3", "Refused", "A B - -")]
    [InlineData("A B C -", "p1 p3", "Changed", "C B A -")]
    [InlineData("A B C -", "cC p2", "Changed", "A C B -")]
    [InlineData("A B C -", "cD p2", "Changed", "A D C -")]
    [InlineData("A B C -", "cC cD p2", "Changed", "A D C -")]
    [InlineData("A B - -", "cA p3", "Refused", "A B - -")]
    [InlineData("A B - -", "p3 cA", "Refused", "A B - -")]
    [InlineData("A B C -", "p4", "Ignored", "A B C -")]
    [InlineData("A - - -", "p2 p3", "Ignored", "A - - -")]
    [InlineData("A B C -", "p3 cD", "Changed", "A B D -")]
    [InlineData("A B C -", "p3 cB", "Changed", "A C B -")]
    public void A_deck_tap_keeps_a_leader_and_each_card_once(string deck, string taps, string lastOutcome, string expected)
    {
        // Position 4 lies beyond the three open ones, so "p4" is ignored. Tapping a filled
        // position twice empties it, "p2 p2" giving A - C, but the leader in position 1 is
        // refused. A second card tap replaces the first choice, so "cC cD p2" places D.
        var editor = Editor(deck);

        var outcome = LastOutcome(taps, editor.TapSlot, card => editor.TapCard(card, isGrayedOut: false));

        Assert.Equal((lastOutcome, expected), (outcome.ToString(), Codes(editor)));
    }

    /// <summary>
    /// Moving A to position 3 would leave the deck without a leader, so A is the one grayed out.
    /// </summary>
    [Fact]
    public void A_selected_empty_position_keeps_the_leader_out_of_reach_and_the_deck_counts_its_charm()
    {
        var editor = Editor("A B - -");
        editor.TapSlot(3);
        Assert.Equal("A", editor.GrayedOutBySelection());
        Assert.Equal(EditOutcome.Refused, editor.TapCard("A", isGrayedOut: true));

        // The refusal leaves position 3 selected, which is why D lands there. The total is 100 for
        // A, 1 for B and 10 for D.
        editor.TapCard("D", isGrayedOut: false);
        Assert.Equal(("A B D -", 111L), (Codes(editor), editor.Deck.TotalParameter));
    }

    /// <summary>
    /// Turning to another deck alters what is on screen but no card's position, so there is nothing
    /// to save. Moving B from position 2 to 3 is a change, although the deck holds the same cards.
    /// </summary>
    [Fact]
    public void Decks_count_as_changed_by_a_position_only()
    {
        var loaded = new DeckGet { DeckList = [Deck(1, "A", "B", "", ""), Deck(2, "C", "", "", "")] };
        Assert.False(Editor(loaded).DiffersFrom(loaded.DeckList));

        var moved = Editor(loaded);
        moved.TurnTo(1);
        Assert.False(moved.DiffersFrom(loaded.DeckList));

        var edited = Editor(loaded);
        edited.TapSlot(2);
        edited.TapSlot(3);
        Assert.True(edited.DiffersFrom(loaded.DeckList));
    }

    /// <summary>
    /// The same sort type breaks ties differently on each screen, so the screen has to be passed
    /// along. The card of rarity 4 is the newest and still comes last on both.
    /// </summary>
    [Theory]
    [InlineData(CardListConst.Screen.CardList, "old900 new500 low")]
    [InlineData(CardListConst.Screen.DeckEditor, "new500 old900 low")]
    public void Commonest_first_orders_equal_rarities_by_charm_on_the_card_list_and_by_age_in_the_deck_editor(
        CardListConst.Screen screen, string expected)
    {
        UserCardData[] cards = [Card("old900", rarity: 3, charm: 900, openedAt: 1), Card("new500", 3, 500, 2), Card("low", 4, 100, 3)];

        var sorted = CardListConst.Sort(cards, CardListConst.SortType.RARITY_ASC, screen);

        Assert.Equal(expected.Split(' '), sorted.Select(card => card.MstData.CardCd));
    }

    /// <summary>
    /// a1, b1 and a2 are equal in charm, rarity and age, so they must keep the order they came in
    /// behind c1 with 900. The filter groups by the chosen codes, "2" before "1", and drops c1,
    /// whose character is not chosen.
    /// </summary>
    [Fact]
    public void Sorting_keeps_ties_in_order_and_filtering_follows_the_order_of_the_choice()
    {
        UserCardData[] cards =
            [Card("a1", 3, 600, 5, "1"), Card("b1", 3, 600, 5, "2"), Card("a2", 3, 600, 5, "1"), Card("c1", 2, 900, 4, "3")];

        var charm = CardListConst.Sort(cards, CardListConst.SortType.CHARM_PARAMETER_DESC, CardListConst.Screen.CardList);
        var filtered = CardListConst.Filter(cards, ["2", "1"]);

        Assert.Equal(["c1", "a1", "b1", "a2"], charm.Select(card => card.MstData.CardCd));
        Assert.Equal(["b1", "a1", "a2"], filtered.Select(card => card.MstData.CardCd));
        Assert.Equal(4, CardListConst.Filter(cards, [CardListConst.AllCharacters]).Count);
    }

    /// <summary>
    /// An empty proposal has no card for position 1, so the deck A B stays. Otherwise nothing of
    /// the old deck remains: proposing D alone also clears position 2.
    /// </summary>
    [Theory]
    [InlineData("C D", "C D - -")]
    [InlineData("D", "D - - -")]
    [InlineData("", "A B - -")]
    public void A_proposed_deck_replaces_the_one_on_screen_unless_it_has_no_leader(string proposal, string expected)
    {
        var editor = Editor("A B - -");

        // Dropping empty entries turns "" into no cards at all, not into one card with an empty
        // code. Positions count from 1.
        editor.Propose([.. proposal.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((code, index) => new DeckGet.Deck.Card { Position = index + 1, CardCd = code })]);

        Assert.Equal(expected, Codes(editor));
    }

    /// <summary>
    /// Rows 0 to 5 convert both ways. A stored row outside them, such as 9, falls back to newest
    /// first, which converts back to row 0.
    /// </summary>
    [Theory]
    [InlineData(0, CardListConst.SortType.OPENED_AT_DESC)]
    [InlineData(2, CardListConst.SortType.CHARM_PARAMETER_DESC)]
    [InlineData(5, CardListConst.SortType.RARITY_ASC)]
    [InlineData(9, CardListConst.SortType.OPENED_AT_DESC)]
    public void The_stored_choice_is_the_pickers_row(int row, CardListConst.SortType type)
    {
        Assert.Equal(type, CardListConst.GetIndexToSortType(row));
        Assert.Equal(row < 6 ? row : 0, CardListConst.GetSortTypeIndex(type));
    }

    /// <summary>Plays the taps ("c" and a code for a card, a letter and a digit for a place) and answers the last outcome.</summary>
    private static EditOutcome LastOutcome(string taps, Func<int, EditOutcome> tapPlace, Func<string, EditOutcome> tapCard) =>
        taps.Split(' ').Select(tap => tap[0] == 'c' ? tapCard(tap[1..]) : tapPlace(tap[1] - '0')).ToList()[^1];

    /// <summary>
    /// Empty places become empty codes, as in a saved list, not null.
    /// </summary>
    private static List<string> Slots(string text) => [.. text.Split(' ').Select(slot => slot == "-" ? "" : slot)];

    /// <summary>
    /// Reads four positions although only three are open, so a card that slipped into the closed
    /// one would show.
    /// </summary>
    private static string Codes(DeckEditor editor) =>
        string.Join(' ', Enumerable.Range(1, 4).Select(position => editor.CardAt(position) ?? "-"));

    private static DeckEditor Editor(string deck) => Editor(new DeckGet { DeckList = [Deck(1, [.. Slots(deck)])] });

    /// <summary>
    /// Builds new card objects for the editor, so its edits cannot reach the loaded decks that
    /// DiffersFrom compares with. Charm is 100 for A, 10 for D and 1 for any other code, which lets
    /// a total show which cards were counted.
    /// </summary>
    private static DeckEditor Editor(DeckGet decks) => new(
        decks.DeckList.Select(deck => new DeckEditor.DeckInfo
        {
            No = deck.DeckNo,
            CardList = [.. deck.CardList.Select(card => new DeckEditor.DeckCard { Position = card.Position, CardCd = card.CardCd })],
        }),
        deckCardMax: 3,
        charmOf: code => code switch { "A" => 100, "D" => 10, _ => 1 });

    /// <summary>
    /// A card's place in the arguments becomes its position, starting at 1, and empty codes keep
    /// their positions.
    /// </summary>
    private static DeckGet.Deck Deck(int deckNo, params string[] cards) => new()
    {
        DeckNo = deckNo,
        CardList = [.. cards.Select((code, index) => new DeckGet.Deck.Card { Position = index + 1, CardCd = code })],
    };

    /// <summary>
    /// Rarity and character belong to the master data, charm and opening date to the player's own
    /// data. Sorting and filtering need both halves.
    /// </summary>
    private static UserCardData Card(string code, int rarity, long charm, long openedAt, string charaCd = "1") => new()
    {
        MstData = new() { CardCd = code, Rarity = rarity, CharaCd = charaCd },
        BaseData = new() { CardCd = code, Parameter = charm, OpenedAt = openedAt },
    };

    /// <summary>
    /// "0" and "-1" both stand for no particular character. One code is shown by its name from the
    /// master data, and two or more are not listed.
    /// </summary>
    [Theory]
    [InlineData("0", "Showing: everyone")]
    [InlineData("-1", "Showing: everyone")]
    [InlineData("3", "Showing: Lucan")]
    [InlineData("3 4", "Showing: several")]
    public void The_filter_says_everyone_for_a_choice_of_nobody_and_names_one_character(string codes, string label)
    {
        using var game = Velora.Playtest.Playthrough.Stage();
        var charas = new CharaMst { CharaList = [new() { CharaCd = "3", CharaName = "Lucan" }, new() { CharaCd = "4", CharaName = "Idris" }] };

        Assert.Equal(label, CardListConst.FilterLabel("DECK_EDIT_FILTER", "DECK_EDIT_FILTER_ALL", codes.Split(' '), charas));
    }
}
