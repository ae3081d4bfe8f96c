/*
 * Checks what using and buying items does to a player, by sending requests to a local server and
 * comparing its answers. Each test starts its own TestServer from a named sample player, so
 * nothing carries over between tests, but several expected figures hold only for that sample's
 * starting state. WithPlayer reaches into the stored state where a test sets or reads it without a
 * request. For event items the order of requests matters, because asking event/user/status for an
 * event also steers a later item use to that event.
 */
namespace Velora.LocalServer.Tests;

public sealed class ItemUseTests
{
    [Fact]
    public void Love_points_stop_at_a_hundred_and_an_item_for_full_ones_only_is_refused()
    {
        using var game = new TestServer("items");
        var loveB = (int)game.User("user/status")["love_p_b"]!;

        // The refusal is asked for before anything is used, so it rests on the love points that
        // the sample starts with.
        Assert.Equal("1204", game.StatusOf("item/use", new { item_cd = "love_rose", item_count = 1 }));
        var bouquet = game.User("item/use", new { item_cd = "love_bouquet", item_count = 1 });
        var musicBox = game.User("item/use", new { item_cd = "love_musicbox", item_count = 3 });

        // The bouquet adds 15 to love_p_b and stops at 100: from 80 it would give 95, from 90 it
        // gives 100 and not 105. Its answer carries -1 for love_p_a.
        Assert.Equal((-1, Math.Min(100, loveB + 15)), ((int)bouquet["love_p_a"]!, (int)bouquet["love_p_b"]!));
        Assert.Equal((100, 100), ((int)musicBox["love_p_a"]!, (int)musicBox["love_p_b"]!));
        // The refused use must not take a rose, so the sample's three are still there.
        Assert.Equal(3, (int)game.User("item/list")["item_list"]!.AsArray().First(row => (string)row!["item_cd"]! == "love_rose")!["item_count"]!);
    }

    /// <summary>
    /// The bowl of party punch and the outfit slot are used as they are bought and no present gives them, so no player holds one: a
    /// sample that hands them out fills the item box with rows that nothing spends.
    /// </summary>
    [Fact]
    public void No_sample_player_holds_an_item_that_is_only_ever_used_as_it_is_bought()
    {
        Assert.All(GameServer.SamplePlayers, name =>
        {
            using var game = new TestServer(name);
            game.User("user/gamestart");
            var usedAsBought = game.Server.WithPlayer(context => ShopRow.UsedOnlyAsBought(context.Content));
            // Guards the check below: were the set empty, no kept item could match it and the test
            // would pass without testing anything.
            Assert.Superset(new HashSet<string> { "party_punch_bowl", "cex_02_001", "cex_01_001" }, usedAsBought.ToHashSet());

            var kept = game.User("item/list")["item_list"]!.AsArray().Select(row => (string)row!["item_cd"]!).Where(usedAsBought.Contains).ToList();
            Assert.True(kept.Count == 0, $"{name} holds {string.Join(", ", kept)}");
        });
    }

    /// <summary>
    /// Entered in every scenario event, the player's points go to the event whose page they looked at last, with the partner's points
    /// there; the bonuses that they reach are named by that event's own check.
    /// </summary>
    [Theory]
    [InlineData("moonlit_express", "ml_point_150")]
    [InlineData("cartographers_ball", "cartographers_ball_5_100")]
    public void Point_items_go_to_the_event_whose_page_was_looked_at_last(string eventCd, string bonusCd)
    {
        using var game = new TestServer("festival");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            // Two ribbons add 20, so 140 points become 160 and the partner's 90 become 110. The
            // start values lie just below the 150 and 100 in the expected bonus codes, so that
            // this one use carries them past.
            foreach (var held in EventCalendar.Held(context, EventType.Scenario)) held.Standing.Points = 140;
            EventCalendar.Find(context, eventCd)!.Standing.PointsByChara[ScenarioProgress.Peek(context, eventCd).EventCharaCd] = 90;
            // Bonuses recorded earlier are dropped, so that what the sample had already reached
            // has no bearing on the list checked at the end.
            context.State<EventBonuses>().ByEvent.Clear();
        });
        // Taken before the event's page is asked for, so the comparison also proves that looking
        // at the page changes no points.
        var before = Points(game);
        game.User("event/user/status", new { event_cd = eventCd });

        var used = game.User("item/use", new { item_cd = "festival_ribbon", item_count = 2 });
        var after = Points(game);
        var status = game.User("event/user/status", new { event_cd = eventCd });
        var named = game.User("event/bonus/receive", new { event_cd = eventCd, scene_type = "itemuse" })["bonus_list"]!.AsArray();

        // Compares the whole list in order: the chosen event gains 20, 10 for each ribbon, and the
        // other scenario events held must keep their points.
        Assert.Equal(before.Select(row => row.EventCd == eventCd ? row with { Points = row.Points + 20 } : row), after);
        Assert.Equal((string)status["event_chara_cd"]!, (string)used["scenario_event_chara_cd"]!);
        // Ties three figures together: the partner's points in the answer to the use, those on the
        // event's page, and the expected 110.
        Assert.Equal(((int)status["partner_event_p"]!, 110), ((int)used["scenario_event_partner_parameter"]!, (int)status["partner_event_p"]!));
        Assert.Contains(named, code => (string)code! == bonusCd);
    }

    /// <summary>
    /// A row without a refusal expects status 200 and goes on to check the gains. The same ribbon
    /// is refused to one sample player and accepted from the other, so the outcome depends on the
    /// player and not on the item alone.
    /// </summary>
    [Theory]
    [InlineData("items", "festival_ribbon", "3001")]
    [InlineData("items", "rookie_ribbon", "3501")]
    [InlineData("festival", "festival_ribbon", "")]
    public void An_event_item_needs_its_event_running_and_entered(string player, string itemCd, string refusal)
    {
        using var game = new TestServer(player);

        Assert.Equal(refusal == "" ? "200" : refusal, game.StatusOf("item/use", new { item_cd = itemCd, item_count = 1 }));
        if (refusal != "") return;

        var entry = game.User("user/eventstatus")["scenario"]![0]!;
        // This figure and the next are totals, not gains, so they change if the festival sample
        // starts from other values.
        Assert.Equal(10, (int)entry["event_parameter"]!);
        Assert.Equal(130, (int)game.User("event/user/status", new { event_cd = (string)entry["event_cd"]! })["total_event_p"]!);
    }

    /// <summary>
    /// A love item for the story event says what a use of it raises, by the amounts the server adds: the event points and the love
    /// points for the mission.
    /// </summary>
    [Fact]
    public void A_story_event_love_item_says_each_figure_that_its_use_raises()
    {
        using var game = new TestServer("festival");
        var row = game.Master("item/mst")["item_mst_list"]!.AsArray().First(item => (string)item!["item_cd"]! == "festival_ribbon")!;
        var eventCd = (string)game.User("user/eventstatus")["scenario"]![0]!["event_cd"]!;
        (int Love, int Points) Figures()
        {
            // Asks the server again on each call. The request for event/user/status also makes
            // this event the one looked at last, so reading the figures before the use steers the
            // ribbon to it.
            var love = (int)game.User("user/eventstatus")["scenario"]![0]!["event_parameter"]!;
            return (love, (int)game.User("event/user/status", new { event_cd = eventCd })["total_event_p"]!);
        }

        var before = Figures();
        game.User("item/use", new { item_cd = "festival_ribbon", item_count = 1 });
        var after = Figures();

        var description = (string)row["description"]!;
        // The expected text is built from the measured gain: if the total goes from 120 to 130,
        // the description must contain "10 event points". Changing either the amount or the
        // wording alone breaks the test.
        Assert.Contains($"{after.Points - before.Points} event points", description, StringComparison.Ordinal);
        Assert.Contains($"{after.Love - before.Love} love points for the mission", description, StringComparison.Ordinal);
    }

    /// <summary>
    /// The festival ribbon is refused with 1402 to one player and sold to another, so being on sale
    /// depends on the player. Status 1412 is also the one that Wallet.SpendGems gives when there
    /// are too few gems.
    /// </summary>
    [Theory]
    [InlineData("SIC_FESTIVAL_RIBBON", 1, "items", "1402")]
    [InlineData("SIC_LOVE_MUSICBOX", 1, "items", "1401")]
    [InlineData("SIC_FESTIVAL_RIBBON", 1, "festival", "200")]
    [InlineData("SIC_BISCUITS", 2, "gacha-poor", "1412")]
    public void The_shop_refuses_what_is_not_on_sale_to_the_player_or_beyond_the_purse(
        string shopItemCd, int buyType, string player, string status)
    {
        using var game = new TestServer(player);
        var gold = (long)game.User("user/status")["gold"]!;

        Assert.Equal(status, game.StatusOf("shop/buyitem", new { shop_item_cd = shopItemCd, buy_count = 1, buy_type = buyType }));
        // Gold is compared only after a refusal, since a purchase that goes through may change it.
        if (status != "200") Assert.Equal(gold, (long)game.User("user/status")["gold"]!);
    }

    [Fact]
    public void A_wardrobe_trunk_widens_the_closet_at_once_and_the_players_own_offer_is_sold_once()
    {
        using var game = new TestServer("closet-full");
        var before = (int)game.User("user/status")["room_avatar_max"]!;

        var bought = game.User("shop/buyitem", new { shop_item_cd = "SIC_CLOSET_10", buy_count = 1, buy_type = 1 });
        game.User("shop/buyitem", new { shop_item_cd = "SIC_OWN_ROSES", buy_count = 1, buy_type = 2 });

        Assert.Equal(before + 10, (int)bought["room_avatar_max"]!);
        // Asked for again in a new request, to show that the wider closet was stored and not
        // merely stated in the answer to the purchase.
        Assert.Equal(before + 10, (int)game.User("user/status")["room_avatar_max"]!);
        // The offer is still listed first after its sale, so being listed does not mean that it
        // can be bought again.
        Assert.Equal("SIC_OWN_ROSES", (string)game.User("shop/item")["shop_item_list"]![0]!["shop_item_cd"]!);
        // The answer is not looked at. The request stands between the two purchases to show that
        // it does not open the offer for a second sale.
        game.User("shop/getlimititem");
        Assert.Equal("1403", game.StatusOf("shop/buyitem", new { shop_item_cd = "SIC_OWN_ROSES", buy_count = 1, buy_type = 2 }));
    }

    /// <summary>
    /// The points are copied into tuples and the list is built inside WithPlayer, so the result is
    /// a snapshot that later changes to Standing do not alter.
    /// </summary>
    private static List<(string EventCd, int Points)> Points(TestServer game) => game.Server.WithPlayer(context =>
        EventCalendar.Held(context, EventType.Scenario).Select(held => (held.EventCd, held.Standing.Points)).ToList());
}
