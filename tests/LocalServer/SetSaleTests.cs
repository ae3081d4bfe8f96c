/*
 * Buys sets from the shop and checks what is paid, what is granted and which status a refusal
 * gets. Most tests take Holdings before and after, and compare whole records or single counts.
 * Between purchases they call shop/listcombinedsale, because an identical purchase sent before a
 * new listing is answered as a repeat. The banner test builds its own SmallWorld, as it needs a
 * banner whose sale does not exist.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class SetSaleTests : IDisposable
{
    private readonly TestServer game = new("veteran");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_unit_of_a_set_grants_all_it_holds_and_a_repeated_purchase_is_paid_once()
    {
        var before = Holdings();
        var purchase = Purchase("set_grand_tour", 2);

        var answer = game.User("shop/buyitem", purchase).ToJsonString();
        // Sent again with no listing between, the purchase returns the same text, and the sums
        // below show that only one was paid.
        Assert.Equal(answer, game.User("shop/buyitem", purchase).ToJsonString());

        var after = Holdings();
        // For two units, 600 gems are paid and six presents arrive, three for each unit. The
        // letter, still, title and story can be owned only once, so each of those counts rises by
        // one and not by two.
        Assert.Equal(before.Gems - 600, after.Gems);
        Assert.Equal(before.Presents + 6, after.Presents);
        Assert.Equal((before.Letters + 1, before.Stills + 1, before.Titles + 1, before.Stories + 1),
            (after.Letters, after.Stills, after.Titles, after.Stories));
        Assert.Equal(2, BuyCount("grand_tour"));

        // The listing ends the repeat, so the same purchase is now judged afresh. It gets 3801,
        // the status that set_first_stop also gets, whose stories are all owned.
        game.User("shop/listcombinedsale", new { sale_mst_type = 0 });
        Assert.Equal("3801", game.StatusOf("shop/buyitem", purchase));
    }

    [Fact]
    public void A_limited_set_is_sold_up_to_its_limit_and_each_purchase_after_a_listing_is_paid_again()
    {
        var gems = Holdings().Gems;
        game.User("shop/buyitem", Purchase("set_night_owl", 1));
        game.User("shop/listcombinedsale", new { sale_mst_type = 0 });
        game.User("shop/buyitem", Purchase("set_night_owl", 1));
        // Two purchases of one end at a count of 5, so the sample player starts with 3 already
        // bought. Each costs 120 gems, which makes 240.
        Assert.Equal((5, gems - 240), (BuyCount("night_owl"), Holdings().Gems));

        // Without this listing the third purchase would be answered as a repeat of the second and
        // would never meet the limit.
        game.User("shop/listcombinedsale", new { sale_mst_type = 0 });
        Assert.Equal("1403", game.StatusOf("shop/buyitem", Purchase("set_night_owl", 1)));
    }

    [Theory]
    [InlineData("set_lantern_pack", 1, 1, "1403")]
    [InlineData("set_first_stop", 1, 1, "3801")]
    [InlineData("set_birthday_cake", 1, 1, "3802")]
    [InlineData("set_night_owl", 1, 2, "1401")]
    [InlineData("set_tea_chest", 10, 2, "1412")]
    public void A_set_that_cannot_be_bought_is_refused_and_nothing_is_paid(string shopItemCd, int count, int buyType, string status)
    {
        var gold = (long)game.User("user/status")["gold"]!;
        // Leaves the player at most 20,000 gold and never adds any. It comes before the holdings
        // are read, so that the cut is not taken for a payment.
        game.Server.WithPlayer(context => context.State<Wallet>().Gold = Math.Min(gold, 20_000));
        var before = Holdings();
        Assert.Equal(status, game.StatusOf("shop/buyitem", Purchase(shopItemCd, count, buyType)));
        // Holding is a record, so this compares each of its counts and a change in any one of them
        // fails the test.
        Assert.Equal(before, Holdings());
    }

    /// <summary>
    /// The codes are joined in the order they are listed, so a changed order fails too. An empty
    /// string expects a listing with no sets.
    /// </summary>
    [Theory]
    [InlineData("veteran", 0, "travel_bundles party_keys")]
    [InlineData("veteran", 1, "night_stories dawn_story")]
    [InlineData("veteran", 2, "")]
    [InlineData("birthday", 2, "birthday_set birthday_story")]
    public void Each_listing_holds_its_own_sets_and_birthday_sets_only_on_the_birthday(string player, int listing, string expected)
    {
        using var server = new TestServer(player);
        var sales = server.User("shop/listcombinedsale", new { sale_mst_type = listing })["combinedsale_list"]!.AsArray();
        Assert.Equal(expected, string.Join(' ', sales.Select(sale => (string)sale!["combinedsale_cd"]!)));
    }

    [Fact]
    public void A_set_whose_stories_are_all_owned_says_so()
    {
        // Takes the first sale of listing 0, which for this player is travel_bundles. Both sets
        // checked below must stay in that sale.
        var items = game.User("shop/listcombinedsale", new { sale_mst_type = 0 })["combinedsale_list"]![0]!["combinedsale_item_list"]!;
        var flags = items.AsArray().ToDictionary(item => (string)item!["combinedsale_item_cd"]!, item => (int)item!["has_story_flg"]!);
        Assert.Equal((1, 0), (flags["first_stop"], flags["grand_tour"]));
    }

    /// <summary>What's on leaves out a story sale's banner whose sale is not listed, and the heading of banners that all have gone.</summary>
    [Theory]
    [InlineData("dawn lost", "dawn")]
    [InlineData("lost", null)]
    public void Whats_on_lists_a_story_sales_banner_only_while_its_sale_is_listed(string banners, string? expected)
    {
        using var world = new SmallWorld();
        // Each banner leads to the sale with its own code. Only dawn is written to set-sales.json,
        // so lost points to a sale that is not listed.
        var rows = banners.Split(' ').Select(code => new JsonObject
        {
            ["banner_cd"] = code,
            ["action_runner_info"] = new JsonObject { ["scene_name"] = "scenariosale", ["scene_params"] = new JsonObject { ["code"] = code } },
        });
        var table = new JsonObject
        {
            ["event_top"] = new JsonArray(new JsonObject { ["banner_category_cd"] = "story_sale", ["banner_list"] = new JsonArray([.. rows]) }),
        };
        world.Write("tables/banners.json", table.ToJsonString());
        world.Write("tables/shop-banners.json", """{"gem_shop":{},"gem_shop_of_another_version":{},"birthday":[]}""");
        world.Write("tables/set-sales.json", """[{"combinedsale_cd":"dawn","chara_cd":"1","listing":1,"start":0,"end":0,"combinedsale_item_list":[]}]""");
        using var server = world.Start();

        // Gives null when the heading itself is gone, which the "lost" row expects, and throws if
        // the heading appears twice.
        var category = server.User("banner/list")["event_top"]!.AsArray()
            .SingleOrDefault(category => (string)category!["banner_category_cd"]! == "story_sale");
        var codes = category?["banner_list"]!.AsArray().Select(banner => (string)banner!["banner_cd"]!);
        Assert.Equal(expected, codes is null ? null : string.Join(' ', codes));
    }

    private static object Purchase(string shopItemCd, int count, int buyType = 1) =>
        new { shop_item_cd = shopItemCd, buy_count = count, buy_type = buyType, buy_closet_flg = 0 };

    /// <summary>
    /// Takes the set's code without the "set_" that its shop item carries, and gives 0 for a set
    /// never bought.
    /// </summary>
    private long BuyCount(string itemCd) =>
        game.Server.WithPlayer(context => context.State<SetPurchases>().Bought.GetValueOrDefault(itemCd));

    /// <summary>
    /// Letters, stills and stories are counted from the lists the server answers with, and the rest
    /// is read from the player's state. None of these calls lists the shop, so taking holdings does
    /// not end a purchase's repeat.
    /// </summary>
    private Holding Holdings()
    {
        var (letters, stills, stories) = (Count("letter/list", "letter_list"), Count("still/list", "still_list"),
            Count("story/listspecial", "story_list"));
        return game.Server.WithPlayer(context => new Holding(
            context.State<Wallet>().Gems(),
            context.State<Wallet>().Gold,
            context.State<PresentBox>().Waiting.Count,
            letters,
            stills,
            context.State<TitleCase>().Titles.Count,
            stories));
    }

    private int Count(string action, string list) => game.User(action)[list]!.AsArray().Count;

    private sealed record Holding(long Gems, long Gold, int Presents, int Letters, int Stills, int Titles, int Stories);
}
