/*
 * Checks the mini game's rules without opening its scenes: item periods, stamina limits, event
 * rates, deck choice, the cards and voices of a walk, and the order of rental players. Nearly all
 * are static methods fed with small hand-made masters, so a case holds everything that its result
 * depends on. Only the note on waiting presents needs a staged game around it. The helpers at the
 * end build decks and players.
 */
using App.Api;
using App.Minigame;
using App.Packages;
using App.UI;

namespace Velora.Game.Tests;

public sealed class MinigameRulesTests
{
    private const long Now = 5_000;

    /// <summary>
    /// A held end other than 0 settles the matter: 6,000 is still ahead of 5,000, so the master's
    /// past end of 1,000 is ignored. With a held end of 0 the master's own bounds count, and one
    /// second past the end or before the start is enough to refuse.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(4_000, 6_000, 0, 1_000, true)]
    [InlineData(4_000, 4_500, 0, 0, false)]
    [InlineData(0, 0, 0, 4_999, false)]
    [InlineData(0, 0, 5_001, 0, false)]
    public void A_held_items_own_end_decides_its_period_and_else_the_masters_where_0_is_unbounded(
        long heldStart, long heldEnd, long masterStart, long masterEnd, bool isUsable)
    {
        var master = new ItemMst.Item { UseStart = masterStart, UseEnd = masterEnd };
        var held = new ItemList.Item { UseStart = heldStart, UseEnd = heldEnd, ItemCount = 1 };
        Assert.Equal(isUsable, StaminaRecoverController.IsUsable(master, held, Now));
    }

    /// <summary>One item waiting reads in the singular; more of it, or other items beside it, in the plural.</summary>
    [Theory]
    [InlineData(new[] { 1L }, "Waiting in your present box: Party Punch × 1. Receive it there to use it.")]
    [InlineData(new[] { 1L, 1L }, "Waiting in your present box: Party Punch × 2. Receive them there to use them.")]
    [InlineData(new[] { 3L }, "Waiting in your present box: Party Punch × 3. Receive them there to use them.")]
    public void The_note_of_items_waiting_in_the_present_box_names_one_in_the_singular(long[] counts, string note)
    {
        using var game = Velora.Playtest.Playthrough.Stage();
        // Each present gets its own code but the same item, so two presents of one piece must be
        // added up to "× 2".
        var presents = new PresentMst
        {
            PresentMstList = [.. counts.Select((count, i) => new PresentMst.Present { PresentCd = $"punch_{i}", ItemCd = "party_punch", ItemCount = count, Type = PresentMst.TypeCode.Item })],
        };
        var items = new ItemMst { ItemList = [new() { ItemCd = "party_punch", ItemName = "Party Punch", CategoryCd = "pe_stamina" }] };
        var box = new PresentList { Presents = [.. counts.Select((_, i) => new PresentList.Present { PresentItemCd = $"punch_{i}" })] };

        Assert.Equal(note, WaitingPresents.Note(box, presents, items, new HashSet<string> { "pe_stamina" }));
        // With nothing waiting the note is an empty string, not null.
        Assert.Equal("", WaitingPresents.Note(new PresentList(), presents, items, new HashSet<string> { "pe_stamina" }));
    }

    /// <summary>
    /// The rate row must match the number cleared exactly: 2 gives 1.5, but 5 has no row and falls
    /// back to 1 rather than to the nearest lower one. A cleared count of -1 stands for no story
    /// list at all, which counts as 0 and gives 1.2. Where no rate applies the result is 0.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.ScenarioEvent, "partner", 2, 1.5f)]
    [InlineData(MinigameType.ScenarioEvent, "partner", -1, 1.2f)]
    [InlineData(MinigameType.ScenarioEvent, "partner", 5, 1f)]
    [InlineData(MinigameType.ScenarioEvent, "normal", 2, 0f)]
    [InlineData(MinigameType.Normal, "partner", 2, 0f)]
    [InlineData(MinigameType.RookieEvent, "partner", 2, 0f)]
    public void Only_a_partner_events_walk_has_a_rate_which_follows_the_characters_cleared(
        MinigameType kind, string eventType, int cleared, float rate)
    {
        var scenario = new EventMst.ScenarioEvent
        {
            EventTypeString = eventType,
            MinigameRateList = [new() { ClearCharaCount = 0, Rate = 1.2f }, new() { ClearCharaCount = 2, Rate = 1.5f }],
        };
        var stories = cleared < 0 ? null : new EventStoryList { ClearCharaList = [.. Enumerable.Range(0, cleared).Select(_ => new EventStoryList.ClearChara())] };

        Assert.Equal(rate, MinigameTopSceneController.Rate(kind, scenario, stories));
    }

    /// <summary>
    /// The smallest of three numbers wins. At stamina 800 with an effect of 100, (999 - 800) / 100
    /// rounds down to 1. An effect of 0 yields 0, so it must be caught before the division.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 100, 3, 5)]
    [InlineData(10, 20, 100, 800, 1)]
    [InlineData(10, 20, 100, 999, 0)]
    [InlineData(10, 20, 0, 3, 0)]
    [InlineData(1, 20, 30, 3, 1)]
    public void At_most_the_use_limit_the_items_held_and_what_keeps_stamina_within_999_are_used(
        int useLimit, int held, long effect, int stamina, int most)
    {
        var item = new ItemMst.Item { UseLimit = useLimit, ItemEffect = effect };
        Assert.Equal(most, StaminaPool.MostToUse(item, new ItemList.Item { ItemCount = held }, stamina));
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(0, 3)]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void A_deck_number_outside_1_to_4_preselects_the_main_deck(int initial, int shown)
    {
        var top = new MinigameTop { DeckList = [Deck(1, main: false), Deck(2, main: false), Deck(3, main: true)] };
        Assert.Equal(shown, MinigameTopSceneController.GetDeckNo(new() { InitialDeckNo = initial }, top));
        // With no decks at all there is no main deck to fall back on, and the answer is 1.
        Assert.Equal(1, MinigameTopSceneController.GetDeckNo(new(), new MinigameTop()));
    }

    [Fact]
    public void Support_places_leave_the_deck_and_a_rented_card_comes_last_while_nobody_rented_adds_none()
    {
        // Positions follow the order given, so "card0101" lands on 5, a support place, and the two
        // empty codes on 2 and 4.
        var deck = Deck(1, main: true, "card0105", "", "card0203", "", "card0101");
        var nobody = new MinigameExec();
        var rented = new MinigameExec { RentaledFriend = new() { LeaderCardInfo = new() { CardCd = "card0302" } } };

        Assert.Equal(["card0105", "card0203"], MinigameAnimationSceneController.CardsToPlay(deck, nobody).Select(card => card.CardCd));
        // The call changes the deck it is given: the support card is gone from it, while the empty
        // places are only skipped in the result and stay in the deck. The second call below works
        // on this shortened deck.
        Assert.Equal(4, deck.CardList.Count);
        var played = MinigameAnimationSceneController.CardsToPlay(deck, rented);
        Assert.Equal((MinigameTop.Deck.MemberGuest, "card0302"), (played[^1].Position, played[^1].CardCd));
    }

    /// <summary>
    /// The event's character is compared only for a party. A normal walk by "2" keeps its numbered
    /// line, while a party card of "3" gets the other voice, which carries no deck number.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.Normal, "2", HardCodeVoiceKind.Minigame_Animation_Deck_2)]
    [InlineData(MinigameType.PartyEvent, "7", HardCodeVoiceKind.Party_Event_Minigame_Animation_Deck_2)]
    [InlineData(MinigameType.PartyEvent, "3", HardCodeVoiceKind.Party_Event_Minigame_Animation_Other)]
    public void A_party_card_of_another_character_than_the_events_speaks_the_other_voice(MinigameType kind, string chara, HardCodeVoiceKind voice) =>
        Assert.Equal(voice, MinigameAnimationSceneController.VoiceOf(2, kind, chara, partyCharaCd: "7"));

    [Fact]
    public void On_equal_last_logins_the_higher_rarity_and_then_the_higher_charm_come_first()
    {
        var cards = new CardMst { Cards = [new() { CardCd = "r5", Rarity = 5 }, new() { CardCd = "r3", Rarity = 3 }] };
        // "d" leads by its later login despite the lower rarity. Among the rest rarity comes
        // before charm, so "a" is last even with 900, and charm then puts "c" ahead of "b".
        OtherUserStatus[] players = [Player("a", "r3", 900, 10), Player("b", "r5", 100, 10), Player("c", "r5", 500, 10), Player("d", "r3", 50, 20)];

        var sorted = CardRentalSort.Sort(players, CardRentalListConst.SortType.LAST_LOGIN_DESC, cards).Select(player => player.Nickname);

        Assert.Equal(["d", "c", "b", "a"], sorted);
    }

    /// <summary>
    /// A list of one is treated like none: with "3" listed, a deck of "7" still counts, because the
    /// event's own character decides.
    /// </summary>
    [Theory]
    [InlineData("", "7", true)]
    [InlineData("", "3", false)]
    [InlineData("3,5", "3", true)]
    [InlineData("3,5", "7", false)]
    [InlineData("3", "7", true)]
    public void A_party_deck_counts_the_characters_the_event_lists_when_it_lists_two_or_more_and_else_its_own(
        string listed, string deckChara, bool isIn)
    {
        var cards = new CardMst { Cards = [new() { CardCd = "ours", CharaCd = deckChara }] };
        var party = new PartyMst.PartyEvent
        {
            CharaCd = "7",
            MypageCharaList = [.. listed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Listed)],
        };

        // "unknown" has no row in the card master, so the check must pass over it instead of
        // failing.
        Assert.Equal(isIn, MinigameTopSceneController.IsPartyCharaDeckIn(Deck(1, main: true, "ours", "unknown"), party, cards));

        static PartyMst.PartyEvent.MypageCharaData Listed(string chara) => new() { CharaCd = chara };
    }

    /// <summary>
    /// An enum cast accepts any number, so both lookups must answer null for such a value rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_value_that_is_no_kind_has_no_keys(int value)
    {
        Assert.Null(MinigameTypeExtension.GetNameKey((MinigameType)value));
        Assert.Null(MinigameTypeExtension.GetPointNameKey((MinigameType)value));
    }

    private static MinigameTop.Deck Deck(int deckNo, bool main, params string[] cards) => new()
    {
        DeckNo = deckNo,
        MainDeckFlgNo = main ? 1 : 0,
        CardList = [.. cards.Select((code, index) => new DeckGet.Deck.Card { Position = index + 1, CardCd = code })],
    };

    private static OtherUserStatus Player(string name, string card, long charm, long lastLogin) => new()
    {
        Nickname = name,
        LastLogin = lastLogin,
        LeaderCardInfo = new() { CardCd = card, CharmParameter = charm },
    };
}
