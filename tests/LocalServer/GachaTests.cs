/*
 * Draws from the gacha through a test server's requests and checks what is paid, which prizes come
 * and what is kept. Each test opens its own TestServer, mostly on a named sample player whose
 * holdings set up the case, so the tests share no state. Requests go through the helpers at the
 * end or straight through User, Send and StatusOf; results are read from the answers, or from the
 * server's own state through WithPlayer where an answer does not show them. The order of requests
 * matters, because the same request sent again can be answered as a repeat.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class GachaTests
{
    /// <summary>
    /// A row's refusal is the status expected, empty when the draw is taken, and its balances read
    /// "name before&gt;after". A single draw by point costs 50 and takes free gems first: 3 free
    /// and 500 purchased become 0 and 453, since 47 are still owed. The discount takes 30 from
    /// purchased gems alone and leaves the 3 free ones. A limited medal goes before an ordinary
    /// one, but those of gacha 101 do not help at 102, where the ten draw is refused with 5 medals
    /// in hand.
    /// </summary>
    [Theory]
    [InlineData("gacha-mixed", "101", "one", "point", "", "point_free 3>0 point_purchased 500>453")]
    [InlineData("gacha-rich", "101", "ten", "point", "", "point_free 6000>5500 point_purchased 6000>6000")]
    [InlineData("gacha-poor", "101", "one", "point", "1412", "point_free 0>0 point_purchased 20>20")]
    [InlineData("gacha-mixed", "101", "one", "discount", "", "point_free 3>3 point_purchased 500>470")]
    [InlineData("gacha-poor", "101", "one", "discount", "1412", "point_purchased 20>20")]
    [InlineData("veteran", "101", "ten", "discount", "0911", "point_purchased 600>600")]
    [InlineData("veteran", "301", "one", "gold", "", "gold 48000>47000")]
    [InlineData("gacha-poor", "301", "ten", "gold", "1405", "gold 400>400")]
    [InlineData("gacha-poor", "301", "one", "free", "", "gold 400>400")]
    [InlineData("veteran", "101", "one", "free", "0904", "gold 48000>48000")]
    [InlineData("veteran", "102", "one", "point", "0101", "point_free 1250>1250")]
    [InlineData("veteran", "901", "ten", "point", "0902", "point_free 1250>1250")]
    [InlineData("gacha-tickets-9", "101", "ten", "medal", "0908", "medal 9>9")]
    [InlineData("gacha-tickets-10", "101", "ten", "medal", "", "medal 10>0")]
    [InlineData("gacha-limited", "101", "one", "medal", "", "medal 5>5 limited 3>2")]
    [InlineData("gacha-limited", "102", "ten", "medal", "0908", "medal 5>5 limited 3>3")]
    [InlineData("gacha-over", "101", "one", "4over", "", "over4_medal 2>1 over5_medal 1>1")]
    [InlineData("gacha-over", "101", "ten", "5over", "0101", "over5_medal 1>1")]
    public void A_draw_is_paid_by_its_kind_of_payment_or_refused_without_charging(
        string player, string gachaCd, string drawType, string priceType, string refusal, string balances)
    {
        using var game = new TestServer(player);
        var before = Balances(game);

        // Sent through Send because its reply carries the status, so that paid and refused rows
        // are played the same way.
        var reply = game.Send("user", ("gacha/exec", new { gacha_cd = gachaCd, draw_type = drawType, price_type = priceType }));

        Assert.Equal(refusal == "" ? "200" : refusal, reply.Status);
        var after = Balances(game);
        // The row's text is built again from the balances measured, for the names that the row
        // gives and in its order; a balance that the row does not name is not compared.
        Assert.Equal(balances, string.Join(' ', Pairs(balances).Select(key => $"{key} {before[key]}>{after[key]}")));
        if (refusal == "") Assert.Equal(drawType == "ten" ? 10 : 1, reply.Data()["present_list"]!.AsArray().Count);
    }

    [Fact]
    public void Prizes_come_from_the_rate_table_and_the_guaranteed_draw_from_the_one_of_its_rarity()
    {
        using var game = new TestServer("gacha-guarantee");
        var lineup = Rates(game, "101", "normal").Select(rate => (string)rate!["present_cd"]!).ToHashSet();

        var guaranteed = Draw(game, "101", "ten", "point");
        // The last of the ten is left out because it is the guaranteed one, checked by its rarity
        // below.
        Assert.All(guaranteed.SkipLast(1), prize => Assert.Contains((string)prize!["hit_present_cd"]!, lineup));
        Assert.Equal(5, (int)guaranteed[^1]!["rarity"]!);
        // The counter goes up by prizes and not by requests: the ten draw brings it to 10, and the
        // single draw paid with a medal below to 11.
        Assert.Equal(10, (int)List(game, "101")["exec_count"]!);

        var over4 = Draw(game, "101", "one", "4over");
        Assert.True((int)Assert.Single(over4)!["rarity"]! >= 4);
        Assert.Equal(11, (int)List(game, "101")["exec_count"]!);

        // Every other promise, as the counter says, is one of the featured prizes.
        var featured = List(game, "101")["pickup_item_list"]!.AsArray().Select(pickup => (string)pickup!["present_cd"]!).ToHashSet();
        Assert.NotEmpty(featured);
        for (var round = 0; round < 8; round++)
        {
            // Each round starts again from a counter of 19 and the 500 free gems that a ten draw
            // costs; without this the counter would move on by ten a round and leave the case
            // under test. Eight rounds make it unlikely that a prize from a wider table passes by
            // luck.
            game.Server.WithPlayer(context => (context.State<GachaState>().Of("101").ExecCount, context.State<Wallet>().FreeGems) = (19, 500));
            Assert.Contains((string)Draw(game, "101", "ten", "point")[^1]!["hit_present_cd"]!, featured);
        }
    }

    [Fact]
    public void Duplicates_are_reported_as_synthesised_voiced_or_converted_and_spare_gold_comes_as_a_present()
    {
        using var game = new TestServer("gacha-scripted");
        var answer = game.User("gacha/exec", new { gacha_cd = "101", draw_type = "ten", price_type = "point" });

        var prizes = answer["present_list"]!.AsArray();
        // The sample fixes the prizes and their order, so the flags can be checked place by place.
        Assert.Equal([1, 0, 1, 1, 0, 0, 0, 1, 0, 0], prizes.Select(prize => (int)prize!["new_flg"]!));
        Assert.Equal("gacha_spare_gold_3", (string)prizes[9]!["give_present_cd"]!);
        Assert.Equal(["card0203", "card0202", "card0103", "card0403", "card0105"], Codes(answer, "synthesis_card_list"));
        Assert.Equal(["card0203", "card0202", "card0103", "card0403", "card0105"], Codes(answer, "unlock_voice_list"));
        Assert.Equal(1500, (int)answer["convert_gold_card_list"]![0]!["gold"]!);
        // Read after the draw and compared again after present/list, to show that looking at the
        // waiting gold does not pay it out.
        var gold = game.Server.WithPlayer(context => context.State<Wallet>().Gold);
        Assert.Contains("gacha_spare_gold_3", game.User("present/list").ToJsonString());
        Assert.Equal(gold, game.Server.WithPlayer(context => context.State<Wallet>().Gold));
    }

    [Fact]
    public void A_card_drawn_again_and_again_in_one_draw_is_reported_once_from_before_its_first_copy_to_after_its_last()
    {
        using var game = new TestServer("gacha-repeats");
        game.User("user/status");
        // Taken before the draw, as the entry's before_parameter must be the value from before the
        // first copy and not from before the last.
        var before = game.Server.WithPlayer(context => context.State<CardAlbum>().Owned("card0203").Parameter);

        var answer = game.User("gacha/exec", new { gacha_cd = "101", draw_type = "ten", price_type = "point" });

        foreach (var list in new[] { "synthesis_card_list", "convert_gold_card_list", "unlock_voice_list" })
        {
            // Equal to its own distinct codes, a list names no card twice.
            Assert.Equal(Codes(answer, list).Distinct(), Codes(answer, list));
        }

        var entry = answer["synthesis_card_list"]!.AsArray().Single(entry => (string)entry!["card_cd"]! == "card0203")!;
        var (count, parameter) = game.Server.WithPlayer(context =>
            (context.State<CardAlbum>().Owned("card0203").SynthesisCount, context.State<CardAlbum>().Owned("card0203").Parameter));
        // One entry spans the whole draw, from 0 to 4, where an entry for each copy would go 0 to
        // 1, 1 to 2 and so on; its end must also agree with the album.
        Assert.Equal(
            (0, 4, before, parameter, 4),
            ((int)entry["before_count"]!, (int)entry["after_count"]!, (long)entry["before_parameter"]!, (long)entry["after_parameter"]!,
                count));
    }

    [Fact]
    public void A_scripted_draw_waits_for_the_gacha_that_gives_its_prizes_while_another_draws_by_its_rates()
    {
        using var game = new TestServer("gacha-scripted");
        // Had this draw used up the script, the first prize at gacha 101 below would no longer be
        // the scripted card.
        Assert.Single(Draw(game, "301", "one", "gold"));

        Assert.Equal("gacha_card0305", (string)Draw(game, "101", "one", "point")[0]!["give_present_cd"]!);
    }

    [Fact]
    public void A_held_draw_is_redrawn_for_free_until_none_is_left_and_granted_once_when_decided()
    {
        using var game = new TestServer("gacha-rich");
        Draw(game, "102", "ten", "point");
        // A list request stands between one draw and the next identical one, here and in the loop,
        // so that the next counts as a new request and not as the last one sent again.
        game.User("gacha/list");
        // Read after the first draw is paid, so the comparison below covers the three redraws and
        // the refused fourth.
        var paid = game.Server.WithPlayer(context => context.State<Wallet>().FreeGems);

        var remaining = new List<int>();
        for (var redraw = 0; redraw < 3; redraw++)
        {
            Draw(game, "102", "ten", "point");
            remaining.Add((int)game.User("gacha/list")["hold_gacha_result"]!["draw_remaining_count"]!);
        }

        Assert.Equal([2, 1, 0], remaining);
        Assert.Equal("0913", game.StatusOf("gacha/exec", new { gacha_cd = "102", draw_type = "ten", price_type = "point" }));
        Assert.Equal(paid, game.Server.WithPlayer(context => context.State<Wallet>().FreeGems));

        // The held prizes are taken from user/gamestart, which shows that a player who starts the
        // game again still finds them.
        var held = game.User("user/gamestart")["hold_gacha_result"]!["present_list"]!.AsArray()
            .Select(prize => (string)prize!["hit_present_cd"]!);
        var cards = game.Server.WithPlayer(context => context.State<CardAlbum>().Cards.Sum(card => card.Count));
        var decided = game.User("gacha/decide", new { gacha_cd = "102" });
        Assert.Equal(held, decided["present_list"]!.AsArray().Select(prize => (string)prize!["hit_present_cd"]!));
        var spares = game.Server.WithPlayer(context =>
            context.State<PresentBox>().Waiting.Count(box => box.PresentItemCd.StartsWith("gacha_spare", StringComparison.Ordinal)));
        // Each of the ten prizes ends as a card copy or as a spare in the present box: with 3
        // spares the copies rise by 7, and 7 and 3 make 10.
        Assert.Equal(cards + 10, game.Server.WithPlayer(context => context.State<CardAlbum>().Cards.Sum(card => card.Count)) + spares);
        Assert.Empty(game.User("gacha/list")["hold_gacha_result"]!["present_list"]!.AsArray());
        Assert.Equal("0915", game.StatusOf("gacha/decide", new { gacha_cd = "102" }));
    }

    [Theory]
    [InlineData("gacha/exec")]
    [InlineData("gacha/decide")]
    public void A_request_sent_again_after_a_lost_answer_is_answered_again_and_changes_nothing(string action)
    {
        using var game = new TestServer("held-draw");
        // The sample begins with a held draw at gacha 102, which is decided first so that the draw
        // at 101 starts with none held.
        if (action == "gacha/exec") game.User("gacha/decide", new { gacha_cd = "102" });
        object data = action == "gacha/exec" ? new { gacha_cd = "101", draw_type = "ten", price_type = "point" } : new { gacha_cd = "102" };
        // The server carries out the request but its answer is lost, once only, so the second
        // sending gets through.
        game.Server.Faults.Add(action, Fault.LoseAnswer, times: 1);
        Assert.ThrowsAny<Exception>(() => game.User(action, data));
        var afterFirst = Snapshot(game);

        Assert.Equal(10, game.User(action, data)["present_list"]!.AsArray().Count);

        Assert.Equal(afterFirst, Snapshot(game));
        // Another request in between ends the repeat, and the same data is then a new request:
        // exec draws and pays once more, while decide finds nothing held and is refused.
        game.User("gacha/list");
        Assert.Equal(action == "gacha/exec" ? "200" : "0915", game.StatusOf(action, data));
        // The snapshot must be unchanged for decide and changed for exec; one comparison covers
        // both.
        Assert.Equal(action == "gacha/decide", afterFirst == Snapshot(game));
    }

    [Fact]
    public void A_players_draws_follow_their_own_requests_whether_the_server_was_restarted_or_others_came_meanwhile()
    {
        using var restarted = new TestServer("gacha-rich");
        using var crowded = new TestServer("gacha-rich");
        restarted.User("user/status");
        crowded.User("user/status");

        restarted.Restart();
        // Another player's request comes in between on this server only, and then the first
        // identity is put back for the draw.
        var player = crowded.Identity;
        crowded.Identity = Guid.NewGuid().ToString();
        crowded.User("user/status");
        crowded.Identity = player;

        // Equal prizes in equal order show that neither a restart nor another player's request
        // moves the player's draws on.
        Assert.Equal(Draw(restarted, "101", "ten", "point").ToJsonString(), Draw(crowded, "101", "ten", "point").ToJsonString());
    }

    [Fact]
    public void The_tutorial_draws_once_and_moves_the_player_on_to_the_deck()
    {
        using var game = new TestServer("tutorial-gacha");
        var tutorial = Assert.Single(game.User("gacha/list")["gacha_list"]!.AsArray(), gacha => (string)gacha!["category"]! == "tutorial")!;
        Assert.Equal(0, (int)tutorial["price"]!["ten"]!);

        Draw(game, (string)tutorial["gacha_cd"]!, "ten", "point");

        Assert.Equal(1102, (int)game.User("user/status")["tutorial_id"]!);
        Assert.DoesNotContain("tutorial", game.User("gacha/list").ToJsonString());
        // Ten copies in all means that the album held none before the tutorial's draw.
        Assert.Equal(10, game.Server.WithPlayer(context => context.State<CardAlbum>().Cards.Sum(card => card.Count)));
        var again = new { gacha_cd = (string)tutorial["gacha_cd"]!, draw_type = "ten", price_type = "point" };
        // The same status as for gacha 901 in the payment rows: once drawn, the tutorial's gacha
        // is refused like one that is not on offer.
        Assert.Equal("0902", game.StatusOf("gacha/exec", again));
    }

    private static Dictionary<string, long> Balances(TestServer game)
    {
        var status = game.User("user/status");
        var list = game.User("gacha/list");
        // Limited medals are kept for each gacha; only those of 101 are read, and no entry counts
        // as 0.
        var limited = list["limited_medal"]!.AsArray().FirstOrDefault(entry => (string)entry!["gacha_cd"]! == "101");
        return new()
        {
            ["point_free"] = (long)status["point_free"]!,
            ["point_purchased"] = (long)status["point_purchased"]!,
            ["gold"] = (long)status["gold"]!,
            ["medal"] = (long)list["medal"]!,
            ["over4_medal"] = (long)list["over4_medal"]!,
            ["over5_medal"] = (long)list["over5_medal"]!,
            ["limited"] = limited is null ? 0 : (long)limited["medal"]!,
        };
    }

    /// <summary>The names in "name before>after name before>after".</summary>
    private static IEnumerable<string> Pairs(string balances) => balances.Split(' ').Where((_, i) => i % 2 == 0);

    private static JsonArray Draw(TestServer game, string gachaCd, string drawType, string priceType) =>
        game.User("gacha/exec", new { gacha_cd = gachaCd, draw_type = drawType, price_type = priceType })["present_list"]!.AsArray();

    /// <summary>
    /// Single makes the test fail if the gacha is missing from the list or stands in it twice.
    /// </summary>
    private static JsonNode List(TestServer game, string gachaCd) =>
        game.User("gacha/list")["gacha_list"]!.AsArray().Single(gacha => (string)gacha!["gacha_cd"]! == gachaCd)!;

    private static JsonArray Rates(TestServer game, string gachaCd, string table) =>
        List(game, gachaCd)["rarity_probability"]![table]!["item_probability_list"]!.AsArray();

    /// <summary>
    /// Keeps the answer's order and any repeats, which the checks for order and for doubled entries
    /// rely on.
    /// </summary>
    private static IEnumerable<string> Codes(JsonNode answer, string list) =>
        answer[list]!.AsArray().Select(entry => (string)entry!["card_cd"]!);

    /// <summary>
    /// Made into one string so that two moments can be compared with a plain equality; a paid draw
    /// shows in the gems, and a decided one in the held prizes.
    /// </summary>
    private static string Snapshot(TestServer game) => game.Server.WithPlayer(context => JsonSerializer.Serialize(new
    {
        context.State<Wallet>().FreeGems,
        context.State<Wallet>().PurchasedGems,
        Cards = context.State<CardAlbum>().Cards.Select(card => (card.CardCd, card.Count)),
        Presents = context.State<PresentBox>().Waiting.Count,
        Held = context.State<HeldDraw>().Prizes.Count,
    }));
}
