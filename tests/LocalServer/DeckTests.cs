/*
 * Tests the player's decks and the card slots of the home page through the deck and card actions.
 * Most tests use a fresh veteran player, built anew for each case; the tutorial test and the one
 * over the sample players start servers of their own. A typical test sends a save and then reads
 * the decks back, because a refused save must leave what was stored as it was. Deck, FullSave,
 * Cards and Charm turn card codes into requests and answers into card codes or charm.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class DeckTests : IDisposable
{
    // The deck editor opens to a player from this step of the tutorial on.
    private const int DeckStep = 1102;

    /// <summary>
    /// The veteran's first deck as it stands before a test saves anything, with an empty string for
    /// the unused fourth position. The tests of refused saves compare against it.
    /// </summary>
    private static readonly string[] FirstDeck = ["card0105", "card0104", "card0203", ""];

    private readonly TestServer game = new("veteran");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_veteran_has_four_decks_with_three_positions_open_and_the_first_as_the_main_one()
    {
        var decks = game.User("deck/get");
        var deckList = decks["deck_list"]!.AsArray();

        Assert.Equal([1, 2, 3, 4], deckList.Select(deck => (int)deck!["deck_no"]!));
        Assert.Equal([1, 0, 0, 0], deckList.Select(deck => (int)deck!["main_deck_flg"]!));
        Assert.Equal(FirstDeck, Cards(deckList[0]!));
        Assert.Equal([1, 2, 3, 4], deckList[0]!["card_list"]!.AsArray().Select(card => (int)card!["position"]!));
        // A deck's charm is the sum of its cards' own, and the empty position adds nothing.
        Assert.Equal(Charm("card0105") + Charm("card0104") + Charm("card0203"), (long)deckList[0]!["deck_p"]!);
        Assert.Equal("Dining car", (string)deckList[1]!["deck_name"]!);
        Assert.Equal(3, (int)game.User("user/status")["deck_card_max"]!);
        Assert.Equal([0, 0, 10, 20], decks["card_num_open_limit_list"]!.AsArray().Select(limit => (int)limit!));
    }

    /// <summary>
    /// Code 1801 answers a card that the player does not hold. Code 0101 answers a deck of wrong
    /// shape: an empty first position, the same card twice, or a card in the fourth position while
    /// only three are open.
    /// </summary>
    [Theory]
    [InlineData("1801", "card0601", "", "", "")]
    [InlineData("1801", "card0105", "card9999", "", "")]
    [InlineData("0101", "", "card0105", "", "")]
    [InlineData("0101", "card0105", "card0105", "", "")]
    [InlineData("0101", "card0105", "card0104", "card0203", "card0303")]
    public void A_full_save_with_one_unfit_deck_stores_none(string status, params string[] secondDeck)
    {
        // This deck is fit and differs from the stored one, so if the save stored decks one by one
        // before meeting the unfit second, the first would show it.
        string[] reordered = ["card0203", "card0105", "", ""];
        Assert.Equal(status, game.StatusOf("deck/fullsave", FullSave(reordered, secondDeck)));

        Assert.Equal(FirstDeck, Cards(game.User("deck/get")["deck_list"]![0]!));
    }

    [Fact]
    public void A_full_save_stores_every_deck_and_the_main_one_is_set_apart()
    {
        string[] second = ["card0603", "", "card0703", ""];
        game.User("deck/fullsave", FullSave(FirstDeck, second));
        game.User("deck/setmain", new { deck_no = 2 });

        var deckList = game.User("deck/get")["deck_list"]!.AsArray();
        Assert.Equal(second, Cards(deckList[1]!));
        // Setting deck 2 must also clear the flag of deck 1, so that one main deck remains.
        Assert.Equal([0, 1, 0, 0], deckList.Select(deck => (int)deck!["main_deck_flg"]!));
        // There are four decks, so number 5 is the first beyond the range.
        Assert.Equal("0101", game.StatusOf("deck/setmain", new { deck_no = 5 }));
    }

    /// <summary>
    /// Nine characters pass and eleven are too long. An empty name has a code of its own, and an
    /// address or a name such as "Admin" gets the code for unfit words. A refusal keeps the name
    /// "Deck 3".
    /// </summary>
    [Theory]
    [InlineData("Night run", "200", "Night run")]
    [InlineData("", "0207", "Deck 3")]
    [InlineData("Elevenchars", "0208", "Deck 3")]
    [InlineData("www.a.b", "0204", "Deck 3")]
    [InlineData("Admin", "0204", "Deck 3")]
    public void A_deck_name_is_checked_and_kept_at_once(string name, string status, string kept)
    {
        Assert.Equal(status, game.StatusOf("deck/savename", new { deck_no = 3, name }));

        Assert.Equal(kept, (string)game.User("deck/get")["deck_list"]![2]!["deck_name"]!);
    }

    /// <summary>
    /// Only number filters name a character; "commu", "scenario" and "collect" narrow nothing. With
    /// character 2 the proposal has one card, since it is not filled up with cards of others.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "card0105", "card0104", "card0103" })]
    [InlineData(new[] { "2", "commu" }, new[] { "card0203" })]
    [InlineData(new[] { "scenario", "collect" }, new[] { "card0105", "card0104", "card0103" })]
    public void A_proposed_deck_takes_the_strongest_cards_of_the_characters_asked_for_and_stores_nothing(
        string[] filters, string[] expected)
    {
        var proposal = game.User("deck/auto", new { sort_filters = filters })["card_list"]!.AsArray();

        Assert.Equal(expected, proposal.Select(card => (string)card!["card_cd"]!));
        // The positions run from 1 without gaps, however few cards are proposed.
        Assert.Equal(Enumerable.Range(1, expected.Length), proposal.Select(card => (int)card!["position"]!));
        Assert.Equal(FirstDeck, Cards(game.User("deck/get")["deck_list"]![0]!));
    }

    [Fact]
    public void Saving_the_decks_ends_the_tutorials_deck_step_and_never_moves_it_back()
    {
        using var tutorial = new TestServer("tutorial-deck");
        var deck = tutorial.User("deck/get")["deck_list"]![0]!;
        // The tutorial player starts with one card and two open positions, so the save below fills
        // the second.
        Assert.Equal(["card0102", "", "", ""], Cards(deck));
        Assert.Equal(2, (int)tutorial.User("user/status")["deck_card_max"]!);

        tutorial.User("deck/fullsave", new { deck_list = new[] { Deck(1, "card0102", "card0203", "", "") } });
        Assert.Equal(1103, (int)tutorial.User("user/status")["tutorial_id"]!);

        // The step is set past the one that a save leads to, so a save that always wrote 1103
        // would be caught moving the player back.
        tutorial.Server.WithPlayer(context => context.State<Profile>().TutorialId = 1104);
        tutorial.User("deck/fullsave", new { deck_list = new[] { Deck(1, "card0203", "", "", "") } });
        Assert.Equal(1104, (int)tutorial.User("user/status")["tutorial_id"]!);
    }

    /// <summary>
    /// A null slot counts as empty, but the first slot may be neither null nor an empty string. The
    /// last case sends only four slots and is refused for its length.
    /// </summary>
    [Theory]
    [InlineData("200", "card0203", null, "", "card0105", null)]
    [InlineData("0101", "", "card0203", null, null, null)]
    [InlineData("0101", null, "card0203", null, null, null)]
    [InlineData("1801", "card0601", null, null, null, null)]
    [InlineData("0101", "card0203", null, null, null)]
    public void The_home_slots_take_five_owned_cards_and_never_an_empty_first_one(string status, params string?[] slots)
    {
        Assert.Equal(status, game.StatusOf("card/save", new { card_list = slots }));

        // On success the nulls come back as empty strings; on a refusal the home page keeps the
        // five slots it had.
        string[] expected = status == "200" ? ["card0203", "", "", "card0105", ""] : ["card0102", "card0105", "card0104", "card0203", ""];
        Assert.Equal(expected, game.User("user/mypage")["card_list"]!.AsArray().Select(code => (string)code!));
    }

    [Fact]
    public void Every_sample_player_that_has_come_to_the_tutorials_deck_can_save_the_decks_that_it_reads()
    {
        Assert.All(GameServer.SamplePlayers, name =>
        {
            using var server = new TestServer(name);
            server.User("user/gamestart");
            // This return leaves only the current player's check, and the others still run.
            if ((int)server.User("user/status")["tutorial_id"]! < DeckStep) return;

            // The decks are sent back just as they were read, so a sample player whose stored deck
            // breaks a rule of saving fails here.
            var decks = server.User("deck/get")["deck_list"]!.AsArray().Select(deck => Deck((int)deck!["deck_no"]!, [.. Cards(deck)]));
            Assert.Equal("200", server.StatusOf("deck/fullsave", new { deck_list = decks.ToArray() }));
        });
    }

    private static object FullSave(string[] first, string[] second) => new { deck_list = new[] { Deck(1, first), Deck(2, second) } };

    /// <summary>
    /// No position is sent: a card's place in the list is its position, so empty ones must be
    /// passed as empty strings.
    /// </summary>
    private static object Deck(int deckNo, params string[] cards) =>
        new { deck_no = deckNo, card_list = cards.Select(code => new { card_cd = code }) };

    private static IEnumerable<string> Cards(JsonNode deck) => deck["card_list"]!.AsArray().Select(card => (string)card!["card_cd"]!);

    /// <summary>
    /// Single throws if the card is missing or listed twice, so a wrong code fails the test and
    /// does not count as zero charm.
    /// </summary>
    private long Charm(string cardCd) =>
        (long)game.User("card/list")["cards"]!.AsArray().Single(card => (string)card!["card_cd"]! == cardCd)!["parameter"]!;
}
