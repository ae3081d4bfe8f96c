/*
 * Tests the party decks, which have eight positions: four main ones, then four support ones that
 * are opened with keys. Most tests use a fresh veteran player, and the key test starts two other
 * sample players with and without keys. Saves are checked by reading the decks before and after,
 * so that a refusal is seen to store nothing. The expected cards and charm are worked out from the
 * player's own card list and not written down, so they follow the sample data.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class PartyDeckTests : IDisposable
{
    private const string Key = "pevt_key_01_001";

    // The veteran holds twelve cards: three main positions are open, and one support position.
    private readonly TestServer game = new("veteran");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_of_the_four_party_decks_lists_eight_positions_with_the_charm_of_its_main_and_support_cards()
    {
        var decks = game.User("party/deck/get");
        var deckList = decks["deck_list"]!.AsArray();

        Assert.Equal([1, 2, 3, 4], deckList.Select(deck => (int)deck!["deck_no"]!));
        Assert.Equal([1, 0, 0, 0], deckList.Select(deck => (int)deck!["main_deck_flg"]!));
        Assert.All(deckList, deck => Assert.Equal(Enumerable.Range(1, 8), deck!["card_list"]!.AsArray().Select(row => (int)row!["position"]!)));
        var first = Cards(deckList[0]!);
        // Index 3 is the closed fourth main position and indexes 5 to 7 are the closed support
        // positions; together they are the four empty ones.
        Assert.Equal(["", "", "", ""], first[5..].Prepend(first[3]));
        // The open positions, indexes 0 to 2 and 4, must be filled, or the sums below would prove
        // little.
        Assert.All(first[..3].Append(first[4]), code => Assert.NotEqual("", code));
        Assert.Equal(first[..3].Sum(Charm), (long)deckList[0]!["deck_p_main"]!);
        Assert.Equal(Charm(first[4]), (long)deckList[0]!["deck_p_support"]!);
        // The deck's whole charm counts main and support cards alike, so it is the sum of the two
        // parts above.
        Assert.Equal(first.Where(code => code != "").Sum(Charm), (long)deckList[0]!["deck_p"]!);
        Assert.Equal(1, (int)decks["support_deck_open_count"]!);
        Assert.Equal("party_keys", (string)decks["deck_add_item_combinedsale_cd"]!);
    }

    /// <summary>
    /// A slot is a letter for a held card, a dash for empty, or a card code. The refused decks
    /// have, in turn, an empty first position, a card in the closed fourth main position, one in a
    /// closed support position, the same card as main and support, and a card not held.
    /// </summary>
    [Theory]
    [InlineData("200", "A B C - S - - -")]
    [InlineData("0101", "- B C - S - - -")]
    [InlineData("0101", "A B C D S - - -")]
    [InlineData("0101", "A B C - S S2 - -")]
    [InlineData("0101", "A B C - A - - -")]
    [InlineData("1801", "A B C - card0601 - - -")]
    public void A_full_save_checks_every_deck_before_it_stores_any(string status, string second)
    {
        var owned = Owned();
        // The dash and S must be matched before the pattern for one letter, which would otherwise
        // take them: C gives index 2, but S would give 18, beyond the twelve cards held.
        string Code(string slot) => slot switch
        {
            "-" => "",
            "S" => owned[5],
            "S2" => owned[6],
            [var letter] => owned[letter - 'A'],
            _ => slot,
        };
        var before = game.User("party/deck/get")["deck_list"]!.AsArray().Select(deck => Cards(deck!)).ToList();
        // The first deck uses card B, which the second deck mostly uses too, so the accepted case
        // also shows that two decks may share a card.
        string[] first = [owned[1], "", "", "", "", "", "", ""];

        Assert.Equal(status, game.StatusOf("party/deck/fullsave", new { deck_list = new[] { Deck(1, first), Deck(2, [.. second.Split(' ').Select(Code)]) } }));

        var after = game.User("party/deck/get")["deck_list"]!.AsArray().Select(deck => Cards(deck!)).ToList();
        // Success must store both decks exactly as sent, while a refusal must leave both as they
        // were, the fit first one included.
        Assert.Equal(status == "200" ? [first, [.. second.Split(' ').Select(Code)]] : before[..2], after[..2]);
    }

    [Fact]
    public void The_main_deck_and_a_name_are_stored_at_once_and_an_unfit_name_is_refused()
    {
        game.User("party/deck/setmain", new { deck_no = 3 });
        // Both refused names come before the accepted one, and a name of only spaces gets the same
        // code as an empty one does for the other decks.
        Assert.Equal("0204", game.StatusOf("party/deck/savename", new { deck_no = 3, name = "Official" }));
        Assert.Equal("0207", game.StatusOf("party/deck/savename", new { deck_no = 3, name = " " }));
        game.User("party/deck/savename", new { deck_no = 3, name = "Tea dance" });

        var deckList = game.User("party/deck/get")["deck_list"]!.AsArray();
        Assert.Equal([0, 0, 1, 0], deckList.Select(deck => (int)deck!["main_deck_flg"]!));
        Assert.Equal("Tea dance", (string)deckList[2]!["deck_name"]!);
        Assert.Equal("0101", game.StatusOf("party/deck/setmain", new { deck_no = 5 }));
    }

    /// <summary>
    /// The last case names a character of whom the veteran holds no card, and the flag says that
    /// the whole collection is then expected to be drawn on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "2", "collect" }, false)]
    [InlineData(new[] { "12", "scenario" }, true)]
    public void A_proposal_fills_only_open_positions_with_the_best_cards_of_the_characters_or_of_all_when_they_have_none(
        string[] filters, bool noneOfTheirs)
    {
        var before = game.User("party/deck/get")["deck_list"]!.ToJsonString();

        var proposal = game.User("party/deck/auto", new { sort_filters = filters })["card_list"]!.AsArray();

        var codes = proposal.Select(row => (string)row!["card_cd"]!).ToList();
        // Words such as "collect" are not numbers and drop out, so only the character codes narrow
        // the expected cards.
        var charaCds = filters.Where(code => int.TryParse(code, out _)).ToHashSet();
        var candidates = game.User("card/list")["cards"]!.AsArray()
            .Where(card => (long)card!["count"]! > 0)
            .Where(card => noneOfTheirs || charaCds.Count == 0 || charaCds.Contains(CharaOf((string)card!["card_cd"]!)))
            .OrderByDescending(card => (long)card!["parameter"]!).Select(card => (string)card!["card_cd"]!);
        // The proposal must be the strongest candidates in falling order. Cards of equal strength
        // keep the order of the card list, because OrderByDescending is a stable sort.
        Assert.Equal(candidates.Take(codes.Count), codes);
        // Positions 1 to 3 and 5 are the open ones. The check is for a subset, because a character
        // with few cards leaves some unfilled.
        Assert.Subset(new HashSet<int> { 1, 2, 3, 5 }, proposal.Select(row => (int)row!["position"]!).ToHashSet());
        // Reading the first row also fails the test on an empty proposal, which the comparisons
        // above would let through.
        Assert.Equal(1, (int)proposal[0]!["position"]!);
        Assert.Equal(before, game.User("party/deck/get")["deck_list"]!.ToJsonString());
    }

    [Fact]
    public void Keys_open_as_many_support_positions_as_are_used_and_one_too_many_spends_nothing()
    {
        using var keys = new TestServer("party-keys");
        // One support position is open already, so four keys would make five where only four
        // exist. The five keys held would cover it, so the refusal is about positions and not
        // about keys.
        Assert.Equal("1204", keys.StatusOf("item/use", new { item_cd = Key, item_count = 4 }));
        Assert.Equal(5, KeysOf(keys));

        var used = keys.User("item/use", new { item_cd = Key, item_count = 3 });

        // One open position and three keys make four, and two of the five keys are left.
        Assert.Equal(4, (int)used["party_support_deck_open_count"]!);
        Assert.Equal(2, KeysOf(keys));
        Assert.Equal(4, (int)keys.User("party/deck/get")["support_deck_open_count"]!);
        Assert.Equal("1204", keys.StatusOf("item/use", new { item_cd = Key, item_count = 1 }));

        using var none = new TestServer("party-nokeys");
        Assert.Equal(0, (int)none.User("party/deck/get")["support_deck_open_count"]!);
        // Here the positions are still closed and it is the key that is missing, which has a
        // different code from having nothing left to open.
        Assert.Equal("1203", none.StatusOf("item/use", new { item_cd = Key, item_count = 1 }));
    }

    [Fact]
    public void Every_sample_player_that_holds_a_card_can_save_the_party_decks_that_it_reads()
    {
        Assert.All(GameServer.SamplePlayers, name =>
        {
            using var server = new TestServer(name);
            if (!server.User("card/list")["cards"]!.AsArray().Any(card => (long)card!["count"]! > 0)) return;

            var decks = server.User("party/deck/get")["deck_list"]!.AsArray().Select(deck => Deck((int)deck!["deck_no"]!, [.. Cards(deck!)]));
            // The name is on both sides of the comparison only so that a failure shows which
            // sample player it was.
            Assert.Equal((name, "200"), (name, server.StatusOf("party/deck/fullsave", new { deck_list = decks.ToArray() })));
        });
    }

    private static object Deck(int deckNo, params string[] cards) =>
        new { deck_no = deckNo, card_list = cards.Select(code => new { card_cd = code }) };

    private static string[] Cards(JsonNode deck) => [.. deck["card_list"]!.AsArray().Select(card => (string)card!["card_cd"]!)];

    /// <summary>
    /// The two digits after "card" are the character, and parsing drops the leading zero:
    /// "card0203" gives "02" and then "2", the form that the filters use.
    /// </summary>
    private static string CharaOf(string cardCd) => int.Parse(cardCd[4..6], System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A player without keys may have no row for them, and the default of 0 covers that.
    /// </summary>
    private static int KeysOf(TestServer server) => server.User("item/list")["item_list"]!.AsArray()
        .Where(item => (string)item!["item_cd"]! == Key).Select(item => (int)item!["item_count"]!).FirstOrDefault();

    private List<string> Owned() => [.. game.User("card/list")["cards"]!.AsArray()
        .Where(card => (long)card!["count"]! > 0).Select(card => (string)card!["card_cd"]!)];

    private long Charm(string cardCd) =>
        (long)game.User("card/list")["cards"]!.AsArray().Single(card => (string)card!["card_cd"]! == cardCd)!["parameter"]!;
}
