/*
 * Exercises the avatar closet from end to end: wearing, thumbnails, selling, buying parts and
 * room, outfit names, likes and outfit missions. Most tests read the closet or wallet, send one
 * request and read again, so that a refusal can be shown to change nothing. Worn and Owned fetch
 * avatar/list, Entry turns a row into what a save expects, and Save wraps the entries. A save
 * replaces the whole set of worn items, so tests start from the present rows and add or drop some.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class AvatarTests
{
    private const string Png = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGNgYGAAAAAEAAH2FzhVAAAAAElFTkSuQmCC";

    /// <summary>
    /// Each fault starts from a valid set of worn items and breaks one rule, so the status tells
    /// which rule refused it.
    /// </summary>
    [Theory]
    [InlineData("no figure", "1008")]
    [InlineData("two backgrounds", "1018")]
    [InlineData("another's clothes", "1011")]
    [InlineData("not owned", "1007")]
    [InlineData("fifty-one things", "1016")]
    public void A_save_that_breaks_the_rules_is_refused_and_changes_nothing(string fault, string status)
    {
        using var game = new TestServer("veteran");
        var before = Worn(game);
        // Only "no figure" drops the body; for the other faults the condition lets every row
        // through.
        var worn = before.Where(row => Code(row) != "mav_body" || fault != "no figure").Select(Entry).ToList();
        // Backgrounds are left out of the fifty-one things and worn rows are skipped, so that the
        // count is what breaks and not the background rule or a repeated item. "no figure" falls
        // to the empty default because its fault is a missing row.
        worn.AddRange(fault switch
        {
            "two backgrounds" => Owned(game, code => code == "rav_bg_deck").Select(Entry),
            "another's clothes" => Owned(game, code => code.StartsWith("pav_09", StringComparison.Ordinal)).Select(Entry),
            "not owned" => [new { user_item_id = 99999, coordinate = new { } }],
            "fifty-one things" => Owned(game, code => code.StartsWith("rav_", StringComparison.Ordinal) && !code.StartsWith("rav_bg", StringComparison.Ordinal))
                .Where(row => (int)row["equip_flg"]! == 0).Select(Entry),
            _ => [],
        });

        Assert.Equal(status, game.StatusOf("avatar/save", Save("1", worn)));
        Assert.Equal(before.Select(Id), Worn(game).Select(Id));
    }

    [Fact]
    public void A_save_wears_exactly_what_it_names_in_whole_units_and_makes_the_partner_the_avatars()
    {
        using var game = new TestServer("avatar-first");
        Assert.Equal("0", (string)game.User("user/status")["avatar_chara_cd"]!);
        // The skirt is left out to show that an unnamed item comes off, and the new parts carry
        // negative and non-zero values to show that coordinates come back as sent.
        var worn = Worn(game).Where(row => Code(row) != "mav_04_skirt").Select(Entry)
            .Concat(Owned(game, code => code is "pav_body_3" or "pav_outfit_3").Select(row =>
                (object)new { user_item_id = Id(row), coordinate = new { x = -85, y = 600, z = 50, angle = -15, reverse_flg = 0, hide_flg = 1 } }))
            .ToList();

        game.User("avatar/save", Save("3", worn, Png));

        var rows = Worn(game);
        Assert.DoesNotContain(rows, row => Code(row) == "mav_04_skirt");
        var body = rows.Single(row => Code(row) == "pav_body_3")["coordinate"]!;
        Assert.Equal((-85, -15, 1), ((int)body["x"]!, (int)body["angle"]!, (int)body["hide_flg"]!));
        // The partner was "0" before the save and now follows the chara_cd that was sent.
        Assert.Equal("3", (string)game.User("user/status")["avatar_chara_cd"]!);
    }

    /// <summary>The pictures that a save keeps are served where the lists of players look for them; before a save there are none.</summary>
    [Fact]
    public async Task A_saved_avatar_picture_is_served_at_the_address_that_player_lists_read()
    {
        using var game = new TestServer("avatar-first");
        var code = (string)game.User("user/status")["friend_search_code"]!;
        // The folder is the last character of the code: a code ending in 7 is looked up under
        // thumbnail/7. "_s" names the small picture and no suffix the large one.
        string Address(string size) => $"files/avatar/thumbnail/{code[^1]}/{code}{size}.png";
        Assert.Equal(System.Net.HttpStatusCode.NotFound, game.Picture(Address("_s")).HttpStatus);

        game.User("avatar/save", Save("3", Worn(game).Select(Entry), Png));

        using var http = new HttpClient();
        // This plain client does not go through TestServer's helpers, so it has to name the
        // viewing device itself.
        http.DefaultRequestHeaders.TryAddWithoutValidation(Batch.ViewerHeader, game.ViewerHeader());
        foreach (var size in new[] { "_s", "" })
        {
            Assert.Equal(Convert.FromBase64String(Png), await http.GetByteArrayAsync(new Uri(game.Server.BaseUrl + Address(size))));
        }
    }

    /// <summary>Only the header is read: a thumbnail larger than any that the client makes, or no PNG past its signature, is refused.</summary>
    [Theory]
    [InlineData(375, 667, true)]
    [InlineData(1024, 1024, true)]
    [InlineData(16384, 16384, false)]
    [InlineData(1025, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(-1, -1, false)]
    public void A_thumbnail_is_kept_only_when_its_header_gives_a_size_that_the_client_makes(int width, int height, bool isKept)
    {
        using var game = new TestServer("avatar-first");
        // 33 bytes are a PNG signature (8) and one whole IHDR chunk: length (4), type (4), data
        // (13) and checksum (4). Width sits at offset 16 and height at 20, both big-endian. The
        // checksum stays zero and no image data follows, so an accepted case shows that neither is
        // looked at.
        var header = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(header, 0);
        "IHDR"u8.CopyTo(header.AsSpan(12));
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        var picture = Convert.ToBase64String(header);

        Assert.Equal(isKept ? "200" : "1004", game.StatusOf("avatar/save", Save("3", Worn(game).Select(Entry), picture)));
        // A refused picture must not reach the closet either, so the stored value is read directly
        // and not just the status.
        Assert.Equal(isKept ? picture : "", game.Server.WithPlayer(context => context.State<Closet>().Thumbnail));
    }

    /// <summary>
    /// The signature is right, but the bytes after it are no IHDR chunk, so there is no size to
    /// read.
    /// </summary>
    [Fact]
    public void A_signature_without_a_header_is_no_thumbnail()
    {
        using var game = new TestServer("avatar-first");
        var signatureOnly = Convert.ToBase64String(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4 });

        Assert.Equal("1004", game.StatusOf("avatar/save", Save("3", Worn(game).Select(Entry), signatureOnly)));
    }

    [Fact]
    public void Selling_pays_the_charm_in_gold_and_refuses_what_is_worn_kept_or_everyones()
    {
        using var game = new TestServer("veteran");
        // Read before the two refused sales, so the final sum of exactly 80 more also shows that
        // those paid nothing.
        var gold = (long)game.User("user/status")["gold"]!;
        var sold = Owned(game, code => code == "mav_03_coat").Single();
        var worn = Worn(game).First(row => Code(row) == "mav_02_curls");
        var everyones = Owned(game, code => code == "pav_body_5").Single();

        Assert.Equal("1021", game.StatusOf("avatar/delete", Sell(worn)));
        Assert.Equal("1022", game.StatusOf("avatar/delete", Sell(everyones)));
        var answer = game.User("avatar/delete", Sell(sold));

        Assert.Equal(gold + 80, (long)answer["gold"]!);
        Assert.Empty(Owned(game, code => code == "mav_03_coat"));
    }

    /// <summary>
    /// An empty status marks the case that must succeed. buy_type 1 pays in gems and 2 in gold, so
    /// the poor player meets a different refusal for each; the packed closet refuses the part
    /// unless room is bought with it.
    /// </summary>
    [Theory]
    [InlineData("closet-packed", 2, 0, "1020")]
    [InlineData("closet-packed", 2, 1, "")]
    [InlineData("avatar-poor", 1, 0, "1412")]
    [InlineData("avatar-poor", 2, 0, "1405")]
    public void A_part_is_refused_for_a_full_closet_or_short_funds_and_room_is_paid_in_gems(
        string sample, int buyType, int withCloset, string status)
    {
        using var game = new TestServer(sample);
        var before = Wallet(game);
        var buy = new { shop_item_cd = "shop_mav_09_scarf", buy_count = 1, buy_type = buyType, buy_closet_flg = withCloset };

        if (status != "")
        {
            Assert.Equal(status, game.StatusOf("shop/buyitem", buy));
            // The whole wallet is compared, since a refusal halfway could have taken the gems for
            // room and not the gold for the part.
            Assert.Equal(before, Wallet(game));
            return;
        }

        var answer = game.User("shop/buyitem", buy);
        // Both currencies move in one purchase: 100 gems for the room and 3000 gold for the scarf.
        Assert.Equal((before.Gems - 100, before.Gold - 3000), ((long)answer["point"]!, (long)answer["gold"]!));
        Assert.Single(Owned(game, code => code == "mav_09_scarf"));
    }

    [Fact]
    public void Room_bought_with_a_part_counts_against_the_rooms_limit()
    {
        using var game = new TestServer("closet-packed");

        game.User("shop/buyitem", new { shop_item_cd = "shop_mav_09_scarf", buy_count = 1, buy_type = 2, buy_closet_flg = 1 });

        // Room has its own entry in the shop, so the purchase made along with the scarf must show
        // there as 1 of 20.
        var room = game.User("shop/getlimititem")["shop_list"]!.AsArray().Single(row => (string)row!["shop_item_cd"]! == "SIC_CLOSET_10")!;
        Assert.Equal((1, 20), ((int)room["buy_count"]!, (int)room["buy_limit"]!));
    }

    [Fact]
    public void A_purchase_asked_again_after_a_lost_answer_is_charged_once_and_a_later_one_again()
    {
        using var game = new TestServer("avatar-rich");
        var buy = new { shop_item_cd = "shop_mav_03_tailcoat", buy_count = 1, buy_type = 1, buy_closet_flg = 0 };
        var gems = Wallet(game).Gems;

        // The same request sent twice in a row stands for a retry: 300 gems are taken once and one
        // coat is owned.
        game.User("shop/buyitem", buy);
        game.User("shop/buyitem", buy);
        Assert.Equal((gems - 300, 1), (Wallet(game).Gems, Owned(game, code => code == "mav_03_tailcoat").Count()));

        // Once the shop list has been fetched in between, an identical request is a new purchase,
        // which brings the total to 600 gems and two coats.
        game.User("shop/getlimititem");
        game.User("shop/buyitem", buy);
        Assert.Equal((gems - 600, 2), (Wallet(game).Gems, Owned(game, code => code == "mav_03_tailcoat").Count()));
    }

    [Fact]
    public void An_outfits_name_that_holds_an_address_is_refused_as_a_word_that_cannot_be_used()
    {
        using var game = new TestServer("veteran");

        Assert.Equal("0204", game.StatusOf("avatar/favorite/savename", new { favorite_no = 2, name = "www.example" }));
        game.User("avatar/favorite/savename", new { favorite_no = 2, name = "Platform chic" });

        // favorite_no counts from 1, so outfit 2 is at index 1 of the list.
        var names = game.User("avatar/favorite/list")["favorite_name_list"]!.AsArray();
        Assert.Equal("Platform chic", (string)names[1]!["favorite_name"]!);
    }

    [Fact]
    public void Waiting_likes_pay_their_gold_once()
    {
        using var game = new TestServer("likes-waiting");
        var gold = Wallet(game).Gold;

        // The first call pays what was waiting and the second finds nothing left, so the wallet
        // rises by 70 and not 140.
        Assert.Equal(70, (int)game.User("friend/like/receive")["get_gold"]!);
        Assert.Equal(0, (int)game.User("friend/like/receive")["get_gold"]!);
        Assert.Equal(gold + 70, Wallet(game).Gold);
    }

    /// <summary>
    /// select_avatar 1 goes with the item bought for gems and the premium story, 0 with the item
    /// bought for gold and the normal one.
    /// </summary>
    [Theory]
    [InlineData(1, "mav_05_starlight", 1, "1_3b_outfit_premium")]
    [InlineData(0, "mav_05_linen", 2, "1_3b_outfit_normal")]
    public void An_outfit_mission_needs_its_item_worn_then_goes_on_and_opens_that_items_story_once(
        int selectAvatar, string itemCd, int buyType, string storyTicketCd)
    {
        using var game = new TestServer("outfit-open");
        var clear = new { mission_cd = "1_3b_outfit", select_avatar = selectAvatar };
        game.User("shop/buyitem", new { shop_item_cd = $"shop_{itemCd}", buy_count = 1, buy_type = buyType, buy_closet_flg = 0 });
        // The item is owned by now but not worn, and owning it is not enough.
        Assert.Equal("0601", game.StatusOf("story/completemission", clear));

        var partner = (string)game.User("user/status")["avatar_chara_cd"]!;
        // The mav_04 pieces come off as the bought mav_05 item goes on; the rest of the outfit is
        // sent again because a save drops what it leaves out.
        var dressed = Worn(game).Where(row => !Code(row).StartsWith("mav_04", StringComparison.Ordinal)).Select(Entry)
            .Concat(Owned(game, code => code == itemCd).Select(Entry));
        game.User("avatar/save", Save(partner, dressed));
        // 1 - selectAvatar is the other choice, whose item is not worn. It is tried before the
        // mission is cleared, so the refusal comes from the clothes.
        var other = new { mission_cd = "1_3b_outfit", select_avatar = 1 - selectAvatar };
        Assert.Equal("0601", game.StatusOf("story/completemission", other));

        var cleared = game.User("story/completemission", clear);
        // Clearing twice must give the same answer and move nothing further: the story stands at
        // 1_3b_3 and just one special story of this mission is kept.
        var again = game.User("story/completemission", clear);

        Assert.Equal((storyTicketCd, "1_3b"), ((string)cleared["bonus_story_ticket_cd"]!, (string)cleared["bonus_story_chapter_cd"]!));
        Assert.True(JsonNode.DeepEquals(cleared, again), $"{cleared.ToJsonString()}\n{again.ToJsonString()}");
        Assert.Equal("1_3b_3", (string)game.User("story/list")["ticket_cd"]!);
        var kept = game.User("story/listspecial")["story_list"]!.AsArray().Select(story => (string)story!["special_story_cd"]!).ToList();
        Assert.Equal(1, kept.Count(code => code.StartsWith("sp_1_3b_outfit", StringComparison.Ordinal)));
        Assert.Contains($"sp_{storyTicketCd}", kept);
    }

    /// <summary>
    /// The same picture goes into both thumbnail fields, so a test that reads back either size can
    /// expect the same bytes.
    /// </summary>
    private static object Save(string charaCd, IEnumerable<object> worn, string picture = "") => new
    {
        chara_cd = charaCd,
        change_avatar_type = "mav",
        equip_avatars = worn,
        thumbnail_image = picture,
        thumbnail_image_s = picture,
    };

    private static object Sell(JsonNode row) => new { user_item_ids = new[] { new { user_item_id = Id(row) } } };

    /// <summary>
    /// The coordinate is handed back just as the list gave it, so an item that is merely kept on
    /// does not move.
    /// </summary>
    private static object Entry(JsonNode row) => new { user_item_id = Id(row), coordinate = row["coordinate"] };

    private static List<JsonNode> Worn(TestServer game) => [.. Owned(game, _ => true).Where(row => (int)row["equip_flg"]! == 1)];

    /// <summary>
    /// The request is sent when this is called, but the filter runs when the result is read. Rows
    /// taken before a save therefore still describe the closet as it was then.
    /// </summary>
    private static IEnumerable<JsonNode> Owned(TestServer game, Func<string, bool> code) =>
        game.User("avatar/list")["have_avatar_list"]!.AsArray().OfType<JsonNode>().Where(row => code(Code(row)));

    private static string Code(JsonNode row) => (string)row["avatar_item_cd"]!;

    private static long Id(JsonNode row) => (long)row["user_item_id"]!;

    /// <summary>
    /// The server calls gems "point"; both amounts come from one answer, so they belong to the same
    /// moment.
    /// </summary>
    private static (long Gems, long Gold) Wallet(TestServer game)
    {
        var status = game.User("user/status");
        return ((long)status["point"]!, (long)status["gold"]!);
    }
}
