/*
 * Sends one action twice in the same batch form and checks that the second answer has the same
 * text as the first. The action's own listing is then called and the action sent once more, which
 * this time must move what the player holds. Holdings reads roses, gold and stamina together, so
 * one comparison serves every row of Actions.
 */
namespace Velora.LocalServer.Tests;

public sealed class RepeatedAnswerTests
{
    public static TheoryData<string, object, string> Actions => new()
    {
        { "item/use", new { item_cd = "love_rose", item_count = 1 }, "item/list" },
        { "shop/buyitem", new { shop_item_cd = "SIC_LOVE_BOUQUET", buy_count = 1, buy_type = 2 }, "shop/getlimititem" },
        { "minigame/exec", new { deck_no = 1 }, "minigame/top" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_request_sent_again_is_answered_as_it_was_until_a_later_batch_lists_what_it_changed(
        string action, object data, string list)
    {
        using var game = new TestServer("errands");
        game.User("user/status");
        var before = Holdings(game);

        // Each comes with the item list in its batch, as the game sends it.
        var first = game.Send("user", (action, data), ("item/list", null)).Data().ToJsonString();
        var again = game.Send("user", (action, data), ("item/list", null)).Data().ToJsonString();
        var once = Holdings(game);
        // The listing goes in a batch of its own, after the repeat, so the next send counts as a
        // new action.
        game.User(list);
        game.User(action, data);

        Assert.Equal(first, again);
        Assert.NotEqual(before, once);
        Assert.NotEqual(once, Holdings(game));
    }

    /// <summary>What the three actions spend: roses, gold and stamina.</summary>
    private static (int Roses, long Gold, int Stamina) Holdings(TestServer game) => game.Server.WithPlayer(context =>
        (context.State<Inventory>().Count("love_rose"), context.State<Wallet>().Gold, context.State<Wallet>().Stamina.Value));
}
