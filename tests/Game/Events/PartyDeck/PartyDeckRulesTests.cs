/*
 * Runs the deck editor through strings of taps and compares the deck it ends with. A deck is
 * written as eight codes with "-" for an empty position; Info turns that text into the editor's
 * form and Codes turns the editor back into text. Positions 1 to 4 are main and 5 to 8 support,
 * and the usual editor has three main and one support position open. The later tests use the same
 * helpers for the changed check, the charm total, proposals and locks.
 */
using App.Api;
using App.Cards;

namespace Velora.Game.Tests;

/// <summary>
/// The deck rules on an eight-position deck with three main positions and one support position open: "p" and a digit taps a
/// position, "c" and a code a card of the list that is shown without a grey-out.
/// </summary>
public sealed class PartyDeckRulesTests
{
    /// <summary>
    /// "p2 p5" picks B and then S, and the two trade places. "cA p5" with position 5 empty is
    /// refused, as A would leave a hole among the main cards. Position 4, a main one above the
    /// maximum, answers Ignored, while closed support positions answer Locked.
    /// </summary>
    [Theory]
    [InlineData("A B C - S - - -", "p4", "Ignored", "A B C - S - - -")]
    [InlineData("A B C - S - - -", "p6", "Locked", "A B C - S - - -")]
    [InlineData("A B C - S - - -", "p2 p6", "Locked", "A B C - S - - -")]
    [InlineData("A B C - S - - -", "cX p8", "Locked", "A B C - S - - -")]
    [InlineData("A B C - S - - -", "p5 p5", "Changed", "A B C - - - - -")]
    [InlineData("A B C - S - - -", "p1 p5", "Changed", "S B C - A - - -")]
    [InlineData("A B C - S - - -", "cA p5", "Changed", "S B C - A - - -")]
    [InlineData("A B C - - - - -", "cA p5", "Refused", "A B C - - - - -")]
    [InlineData("A B C - - - - -", "p5 cA", "Refused", "A B C - - - - -")]
    [InlineData("A B - - - - - -", "p3 cA", "Refused", "A B - - - - - -")]
    [InlineData("A B C - - - - -", "p5 cX", "Changed", "A B C - X - - -")]
    [InlineData("A B C - S - - -", "p5 cB", "Changed", "A S C - B - - -")]
    [InlineData("A B C - S - - -", "cX p5", "Changed", "A B C - X - - -")]
    [InlineData("A B C - S - - -", "cS cS", "Deselected", "A B C - S - - -")]
    [InlineData("A B C - S - - -", "cS p5", "Changed", "A B C - - - - -")]
    [InlineData("A B C - S - - -", "p2 p5", "Changed", "A S C - B - - -")]
    public void Support_positions_follow_the_deck_rules_and_locked_ones_never_change(
        string deck, string taps, string lastOutcome, string expected)
    {
        var editor = Editor(deck);

        // ToList runs the taps once and in order before anything is compared. "p5" becomes
        // position 5 by subtracting the character '0', and "cX" becomes the code X.
        var outcomes = taps.Split(' ')
            .Select(tap => tap[0] == 'c' ? editor.TapCard(tap[1..], isGrayedOut: false) : editor.TapSlot(tap[1] - '0')).ToList();

        Assert.Equal((lastOutcome, expected), (outcomes[^1].ToString(), Codes(editor)));
    }

    /// <summary>
    /// Taking S out and putting it back is no change. Moving B to position 3 and back is one,
    /// because position 3 was loaded with an empty string and is now emptied, which is not the same
    /// value.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("p5 p5 cS p5", false)]
    [InlineData("p2 p3 p3 p2", true)]
    [InlineData("cX p5", true)]
    public void A_deck_counts_as_changed_when_a_code_differs_from_the_one_loaded_and_an_emptied_position_is_not_an_empty_string(
        string taps, bool differs)
    {
        const string Loaded = "A B - - S - - -";
        var editor = Editor(Loaded);
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _ = tap[0] == 'c' ? editor.TapCard(tap[1..], isGrayedOut: false) : editor.TapSlot(tap[1] - '0');
        }

        // The loaded deck keeps a card entry for all eight positions, with an empty code where
        // there is a dash, since that is what the emptied position is compared with.
        DeckGet.Deck[] loaded = [new() { DeckNo = 1, CardList = [.. Info(Loaded).CardList.Select(card => Card(card.Position, card.CardCd!))] }];
        Assert.Equal(differs, editor.DiffersFrom(loaded));
    }

    [Fact]
    public void The_charm_counts_support_positions_and_a_proposal_fills_only_open_positions()
    {
        var editor = Editor("A B C - S - - -");
        // A is worth 100, B and C 1 each, and S in the support position 10, which makes 112.
        Assert.Equal(100 + 1 + 1 + 10, editor.Deck.TotalParameter);

        // Z for position 4 and W for position 6 are dropped because those are closed, and position
        // 3, which the proposal does not name, ends empty. X, Y and S give 1 + 1 + 10 = 12.
        editor.Propose([Card(1, "X"), Card(2, "Y"), Card(4, "Z"), Card(5, "S"), Card(6, "W")]);
        Assert.Equal(("X Y - - S - - -", 12L), (Codes(editor), editor.Deck.TotalParameter));

        // This proposal has no card for position 1, and the deck stays as it was.
        editor.Propose([Card(2, "A"), Card(5, "B")]);
        Assert.Equal("X Y - - S - - -", Codes(editor));
    }

    /// <summary>
    /// Position 4 is missing from both lists: it is locked, but a tap there does not answer Locked,
    /// so no support key is offered for it.
    /// </summary>
    [Theory]
    [InlineData(0, "1 2 3", "5 6 7 8")]
    [InlineData(1, "1 2 3 5", "6 7 8")]
    [InlineData(4, "1 2 3 5 6 7 8", "")]
    public void Main_positions_lock_above_the_card_maximum_and_support_positions_from_the_opened_count(
        int supportOpen, string open, string offered)
    {
        var editor = new DeckEditor([Info("- - - - - - - -")], deckCardMax: 3, charmOf: _ => 0, supportOpenCount: supportOpen);

        var positions = Enumerable.Range(1, 8);
        Assert.Equal(open, string.Join(' ', positions.Where(position => !editor.IsLocked(position))));
        Assert.Equal(offered, string.Join(' ', positions.Where(position => editor.TapSlot(position) == EditOutcome.Locked)));
    }

    /// <summary>
    /// There are four support positions, so 4 - open are locked, and the offer is the smaller of
    /// that and the number held: one open and five held gives 3, none open and two held gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3)]
    [InlineData(0, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 6, 0)]
    public void The_support_key_is_offered_for_each_locked_support_position_within_those_held(int open, long held, int offered) =>
        Assert.Equal(offered, App.Events.UseExtendSupportItemModalController.Offered(open, held));

    private static DeckGet.Deck.Card Card(int position, string code) => new() { Position = position, CardCd = code };

    private static string Codes(DeckEditor editor) =>
        string.Join(' ', Enumerable.Range(1, 8).Select(position => editor.CardAt(position) ?? "-"));

    /// <summary>
    /// The charm values are far apart so that a total shows which cards were counted; codes other
    /// than A and S are worth 1.
    /// </summary>
    private static DeckEditor Editor(string deck) =>
        new([Info(deck)], deckCardMax: 3, charmOf: code => code switch { "A" => 100, "S" => 10, _ => 1 }, supportOpenCount: 1);

    private static DeckEditor.DeckInfo Info(string deck) => new()
    {
        No = 1,
        CardList = [.. deck.Split(' ').Select((code, index) => new DeckEditor.DeckCard { Position = index + 1, CardCd = code == "-" ? "" : code })],
    };
}
