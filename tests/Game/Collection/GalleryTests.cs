/*
 * Checks what the collection's galleries offer and how their filter behaves. Stills, cards and
 * letters go through each controller's static Offered method with hand-built masters and a fixed
 * Now, so the results depend only on the rows given. The filter test instead stages a playthrough
 * and taps the tabs of a real ThumbnailGallery, reading back which cells are active.
 */
using App.Api;
using App.Collection;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class GalleryTests
{
    private const long Now = 1_000;

    private static readonly CharaMst Charas = new()
    {
        CharaList =
        [
            new() { CharaCd = "1", Type = "main" }, new() { CharaCd = "1001", Type = "etc" }, new() { CharaCd = "31", Type = "pet" },
        ],
    };

    /// <summary>
    /// The rows sit on the edges of the period: s3 ended just before Now and s4 starts just after,
    /// so both drop out, while s5 ends exactly at Now and stays. An end of 0 sets no limit, as s1
    /// shows.
    /// </summary>
    private static readonly StillMst Stills = new()
    {
        Stills =
        [
            Still("s1", "1", order: 2), Still("s2", "1", order: 1), Still("s3", "1", order: 2, endedAt: Now - 1),
            Still("s4", "1", order: 0, startedAt: Now + 1), Still("s5", "1", order: 2, endedAt: Now), Still("s6", "31", order: 5),
            Still("s7", "1001", order: 1), Still("s8", "99", order: 0),
        ],
    };

    /// <summary>
    /// For 1001 the pet's s6 joins s7, but s8 is left out because character 99 is not in the
    /// master. For character 1, s1 and s5 tie at 2 and keep the order they are listed in.
    /// </summary>
    [Theory]
    [InlineData("1", "s2 s1 s5")]
    [InlineData("1001", "s7 s6")]
    [InlineData("31", "s6")]
    public void Stills_out_now_are_offered_by_number_and_everyones_are_those_of_characters_who_are_no_partner(string charaCd, string codes)
    {
        var offered = CollectionStillSceneController.Offered(Stills, Charas, charaCd, Now);

        Assert.Equal(codes, string.Join(' ', offered.Select(still => still.StillCd)));
    }

    /// <summary>The collection's one filter, over a gallery: Held shows only what is held, and is not taken while busy.</summary>
    [Fact]
    public void The_held_tab_shows_only_what_is_held_and_is_not_taken_while_the_screen_is_busy()
    {
        using var game = Playthrough.Stage();
        var isAccepting = true;
        // The gallery asks the lambda anew, so changing the local variable below switches the
        // screen between busy and free.
        var gallery = game.Show(new ThumbnailGallery("COLLECTION_STILL_NONE") { IsAccepting = () => isAccepting }.Tall(900));
        foreach (var (code, isHeld) in new[] { ("a", true), ("b", false), ("c", true) })
        {
            gallery.Add(code, new(new ThumbnaillSelectItem(code, _ => { }), isHeld, IsRead: true));
        }

        gallery.ShowOpening();
        // Two of the three cells are held, hence 2/3.
        var counted = game.Settle().Shows("2/3");
        var held = Shown(game.Tap("Held"));
        isAccepting = false;
        // The tap on All is refused here, so the cells must still be those of the Held tab; the
        // same tap succeeds once the flag is back to true.
        var busy = Shown(game.Tap("All"));
        isAccepting = true;
        var all = Shown(game.Tap("All"));

        Assert.True(counted);
        Assert.Equal(["a c", "a c", "a b c"], [held, busy, all]);

        // Settling before the read lets the tap take effect; otherwise the cells of the previous
        // tab could be read.
        string Shown(Playthrough tapped)
        {
            tapped.Settle();
            return string.Join(' ', gallery.SelectItemList.Where(cell => cell.Value.SelectItem.Active).Select(cell => cell.Key));
        }
    }

    [Fact]
    public void Cards_of_the_character_out_now_are_offered_by_number()
    {
        var cards = new CardMst
        {
            Cards =
            [
                new() { CardCd = "c1", CharaCd = "1", OrderNo = 3 }, new() { CardCd = "c2", CharaCd = "1", OrderNo = 1, End = Now - 1 },
                new() { CardCd = "c3", CharaCd = "2", OrderNo = 1 }, new() { CardCd = "c4", CharaCd = "1", OrderNo = 3, Start = Now },
                new() { CardCd = "c5", CharaCd = "1", OrderNo = 2 },
            ],
        };

        // c2 has ended and c3 belongs to another character. c4 starts exactly at Now and counts as
        // out; it ties with c1 at 3 and follows it as listed.
        Assert.Equal("c5 c1 c4", string.Join(' ', CollectionCardSceneController.Offered(cards, "1", Now).Select(card => card.CardCd)));
    }

    [Fact]
    public void Every_letter_received_from_the_character_and_out_now_is_a_cell_of_its_own_even_when_two_share_a_code()
    {
        var master = new LetterMst
        {
            Letters =
            [
                new() { LetterCd = "l1", CharaCd = "1" }, new() { LetterCd = "l2", CharaCd = "2" },
                new() { LetterCd = "l3", CharaCd = "1", End = Now - 1 },
            ],
        };
        var received = new LetterList
        {
            Letters =
            [
                new() { UserLetterId = 1, LetterCd = "l1" }, new() { UserLetterId = 2, LetterCd = "l2" },
                new() { UserLetterId = 3, LetterCd = "l1", ReadFlg = true }, new() { UserLetterId = 4, LetterCd = "l3" },
                new() { UserLetterId = 5, LetterCd = "gone" }, new() { UserLetterId = 3, LetterCd = "l1", ReadFlg = true },
            ],
        };

        var offered = CollectionLetterSceneController.Offered(received, master, "1", Now);

        // Letters 1 and 3 share the code l1 and both stay, while the second row with id 3 is
        // dropped: cells are told apart by UserLetterId, not by code. Letter 2 is from another
        // character, 4 has ended, and 5 has no row in the master.
        Assert.Equal([1L, 3L], offered.Select(letter => letter.Info.UserLetterId));
    }

    private static StillMst.Still Still(string code, string chara, int order, long startedAt = 0, long endedAt = 0) =>
        new() { StillCd = code, CharaCd = chara, OrderNo = order, StartedAt = startedAt, EndedAt = endedAt };
}
