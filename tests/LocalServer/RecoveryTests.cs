/*
 * Checks the ways in which stamina and party stamina are raised: by items, by purchases with gems
 * and by watching ads. Each test starts a server for a sample player, sets the stamina it needs
 * through WithPlayer where the sample does not give it, sends the request and compares the answer
 * with what the server then reports or stores. Refusals matter as much as successes: a use or
 * purchase that would pass the ceiling must leave items, gems and stamina as they were. WithPlayer
 * works as the player who called last, so a request comes before it.
 */
namespace Velora.LocalServer.Tests;

public sealed class RecoveryTests
{
    [Fact]
    public void An_item_raises_stamina_up_to_the_ceiling_and_a_use_past_it_or_of_an_expired_item_spends_nothing()
    {
        using var game = new TestServer("stamina-items");
        var used = game.User("item/use", new { item_cd = "stamina_tea", item_count = 2 });
        // The item_count in the answer is what remains, so 0 means that both teas are spent.
        Assert.Equal((203, 0), ((int)used["stamina_point"]!, (int)used["item_count"]!));

        // A cocoa gives 30, as two of them lead from 920 to 980. Three would make 1010, and so
        // would one more after the two, so both are refused with 1208 as a whole and not filled up
        // to the ceiling.
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 920);
        Assert.Equal("1208", game.StatusOf("item/use", new { item_cd = "stamina_cocoa", item_count = 3 }));
        game.User("item/use", new { item_cd = "stamina_cocoa", item_count = 2 });
        Assert.Equal("1208", game.StatusOf("item/use", new { item_cd = "stamina_cocoa", item_count = 1 }));
        Assert.Equal("1206", game.StatusOf("item/use", new { item_cd = "stamina_cider", item_count = 1 }));

        Assert.Equal(980, (int)game.User("user/status")["stamina_point"]!);
        // Of three cocoas the two accepted ones are gone, and the expired cider is still held
        // after its refusal with 1206.
        Assert.Equal([1, 1], Counts(game, "stamina_cocoa", "stamina_cider"));
    }

    [Fact]
    public void A_party_item_raises_the_party_events_stamina_up_to_the_ceiling_and_no_further()
    {
        using var game = new TestServer("ads-party");
        // Makes this player the one who called last, for WithPlayer below.
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Inventory>().Add("party_punch", 3));

        Assert.Equal(80, (int)game.User("item/use", new { item_cd = "party_punch", item_count = 2 })["party_stamina_point"]!);

        // Put exactly at the ceiling, so a single cup is too much. One of the three cups is left,
        // which shows that the refused use cost nothing.
        game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value = StaminaRecovery.Ceiling);
        Assert.Equal("1208", game.StatusOf("item/use", new { item_cd = "party_punch", item_count = 1 }));
        Assert.Equal([1], Counts(game, "party_punch"));
    }

    /// <summary>
    /// At no party stamina, each way of the recovery raises it by what it says: a cup of punch by the item's effect, the bowl bought
    /// with gems by its row's effect, and an ad by what its offer names; each answer tells the party stamina after.
    /// </summary>
    [Theory]
    [InlineData("item")]
    [InlineData("gems")]
    [InlineData("ad")]
    public void Each_way_of_recovering_party_stamina_raises_it_by_what_it_says(string way)
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context =>
        {
            // From zero, the stamina afterwards equals the amount gained, so it can be compared
            // directly with what the item, shop row or offer says.
            context.State<Wallet>().PartyStamina.Value = 0;
            context.State<Inventory>().Add("party_punch", 1);
        });
        var gems = (long)game.User("user/status")["point"]!;
        var items = game.Master("item/mst")["item_mst_list"]!.AsArray();
        // Reads the effect from the master list instead of fixing a number here, so the test
        // follows a change in the data. Single throws if the item is missing or listed twice.
        long Effect(string itemCd) => (long)items.Single(item => (string)item!["item_cd"]! == itemCd)!["item_effect"]!;

        // Each way yields the amount promised, the party stamina its answer tells and the gems it
        // costs; the price is 0 for the item and the ad.
        var (said, after, price) = way switch
        {
            "item" => (Effect("party_punch"), (int)game.User("item/use", new { item_cd = "party_punch", item_count = 1 })["party_stamina_point"]!, 0L),
            "gems" => Bought(),
            _ => Watched(),
        };

        // Enough for a walk, which takes twenty.
        Assert.InRange(said, 20, Wallet.MaxPartyStamina);
        // The promise is compared with the answer and with the stored value, as an answer could be
        // right while nothing was saved.
        Assert.Equal((said, said), (after, game.Server.WithPlayer(context => (long)context.State<Wallet>().PartyStamina.Value)));
        Assert.Equal(gems - price, (long)game.User("user/status")["point"]!);

        (long, int, long) Bought()
        {
            // The shop row names an item, and the gain is that item's effect, so the amount is
            // found through item_cd.
            var row = game.Master("shop/item")["shop_item_list"]!.AsArray().Single(row => (string)row!["shop_item_cd"]! == "SIC_RECOVER_PARTY_STAMINA100")!;
            var buy = new { shop_item_cd = "SIC_RECOVER_PARTY_STAMINA100", buy_count = 1, buy_type = 1, buy_closet_flg = 0 };
            var answer = game.User("shop/buyitem", buy);
            // With a price of 0 the later check on gems would pass without anything having been
            // paid.
            Assert.True((long)row["point_price"]! > 0);
            return (Effect((string)row["item_cd"]!), (int)answer["party_stamina_point"]!, (long)row["point_price"]!);
        }

        (long, int, long) Watched()
        {
            // An offer has to be fetched first, since its code is what the save pays out. The
            // answer here calls the value party_stamina_p, where the item and shop answers say
            // party_stamina_point.
            var offer = game.User("adnetwork/get", new { type = "party_minigame" });
            var answer = game.User("adnetwork/save", new { adnetwork_cd = (string)offer["adnetwork_cd"]!, adInfo = "" });
            Assert.Equal((int)offer["add_party_stamina_p"]!, (int)answer["add_party_stamina_p"]!);
            return ((int)offer["add_party_stamina_p"]!, (int)answer["party_stamina_p"]!, 0L);
        }
    }

    /// <summary>
    /// A kettle gives 100 for 50 gems. Three from 3 make 303 and cost 150; the second player is
    /// refused with 1412 and stays at 3; one from 950 would reach 1050, past the ceiling, and is
    /// refused with 1419. An empty refusal stands for success.
    /// </summary>
    [Theory]
    [InlineData("stamina-gems", 3, "", 3, 303)]
    [InlineData("stamina-broke", 1, "1412", 3, 3)]
    [InlineData("stamina-gems", 1, "1419", 950, 950)]
    public void The_kettle_is_paid_in_gems_and_used_at_once_and_a_refused_purchase_spends_nothing(
        string player, int count, string refusal, int before, int stamina)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = before);
        var gems = (long)game.User("user/status")["point"]!;
        var buy = new { shop_item_cd = "SIC_RECOVER_HP100", buy_count = count, buy_type = 1, buy_closet_flg = 0 };

        Assert.Equal(refusal == "" ? "200" : refusal, game.StatusOf("shop/buyitem", buy));
        Assert.Equal(stamina, (int)game.User("user/status")["stamina_point"]!);
        Assert.Equal(refusal == "" ? gems - (50 * count) : gems, (long)game.User("user/status")["point"]!);
        // The count towards the limit must not grow with a refused purchase, or it would use up
        // the day's allowance.
        Assert.Equal(refusal == "" ? count : 0, (int)game.User("shop/getlimititem")["shop_list"]!.AsArray()
            .Single(row => (string)row!["shop_item_cd"]! == "SIC_RECOVER_HP100")!["buy_count"]!);
    }

    [Fact]
    public void The_kettles_daily_limit_refuses_the_sixth_and_begins_again_the_next_day()
    {
        using var game = new TestServer("stamina-gems");
        void Buy(int count) => game.User("shop/buyitem", new { shop_item_cd = "SIC_RECOVER_HP100", buy_count = count, buy_type = 1 });

        // Five kettles bring 3 to 503, far below the ceiling, so the refusal of the sixth with
        // 1403 comes from the daily limit and not from the stamina.
        Buy(5);
        game.User("user/status");
        Assert.Equal("1403", game.StatusOf("shop/buyitem", new { shop_item_cd = "SIC_RECOVER_HP100", buy_count = 1, buy_type = 1 }));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (int)game.User("shop/getlimititem")["shop_list"]!.AsArray()
            .Single(row => (string)row!["shop_item_cd"]! == "SIC_RECOVER_HP100")!["buy_count"]!);
    }

    [Fact]
    public void A_mini_game_ad_is_offered_twice_a_day_and_each_offer_pays_once()
    {
        using var game = new TestServer("stamina-gems");
        for (var view = 1; view <= 2; view++)
        {
            var code = (string)game.User("adnetwork/get", new { type = "minigame" })["adnetwork_cd"]!;
            // Starting from 3, each view adds 30: 33 after the first and 63 after the second.
            // Saving the same code again is refused with 3201, so the second view needs an offer
            // of its own.
            Assert.Equal(3 + (30 * view), (int)game.User("adnetwork/save", new { adnetwork_cd = code, adInfo = "" })["stamina_p"]!);
            Assert.Equal("3201", game.StatusOf("adnetwork/save", new { adnetwork_cd = code, adInfo = "" }));
        }

        Assert.Equal("", (string)game.User("adnetwork/get", new { type = "minigame" })["adnetwork_cd"]!);
        // The limit belongs to the type of ad: with the mini-game's two views used up, a story ad
        // is still offered.
        Assert.NotEqual("", (string)game.User("adnetwork/get", new { type = "story" })["adnetwork_cd"]!);
        Assert.Equal("", (string)new TestServer("stamina-broke").User("adnetwork/get", new { type = "minigame" })["adnetwork_cd"]!);
    }

    private static int[] Counts(TestServer game, params string[] itemCds)
    {
        var items = game.User("item/list")["item_list"]!.AsArray();
        // An item missing from the list counts as 0, so one that is spent does not throw. The
        // counts come in the order of the codes asked for.
        return [.. itemCds.Select(code => (int?)items.FirstOrDefault(item => (string)item!["item_cd"]! == code)?["item_count"] ?? 0)];
    }
}
