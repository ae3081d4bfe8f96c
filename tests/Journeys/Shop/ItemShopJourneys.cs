using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class ItemShopJourneys
{
    [Fact]
    public void Two_roses_for_gems_use_up_the_day_then_a_bouquet_is_bought_for_gold()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ItemShopScene);
        var before = Holding(game);

        game.Tap("A single rose").Tap("count").Tap("2").Tap("close").Tap("Buy").WaitForText("Bought").Tap("close");
        game.WaitForText("You have bought all there are.");
        game.Tap("A bouquet").Tap("Buy").WaitForText("Bought").Tap("close").Settle();

        var after = Holding(game);
        Assert.Equal((before.Gems - 60, before.Gold - 2000), (after.Gems, after.Gold));
        Assert.False(game.CanTap("A single rose"));
        Assert.False(game.CanTap("A music box"));
        Assert.DoesNotContain("Party Punch", game.Texts);

        // A good whose sale has ended is no longer listed anywhere down the list.
        for (var turn = 0; turn < 8; turn++)
        {
            Assert.DoesNotContain("A music box", game.Texts);
            game.Scroll(3).Settle();
        }
    }

    [Fact]
    public void Too_few_gems_lead_to_the_gem_shop()
    {
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => (player.State<Wallet>().FreeGems, player.State<Wallet>().PurchasedGems) = (10, 0),
        }).PlayTo(ItemShopScene);
        game.Tap("Two story tickets").Tap("Buy").WaitForText("Not enough gems").Tap("Get gems").WaitForScene(GemShopScene);
        Assert.Equal(0, game.Sent("shop/buyitem"));
    }

    private static (long Gems, long Gold) Holding(Playthrough game) =>
        game.Server.WithPlayer(context => (context.State<Wallet>().Gems(), context.State<Wallet>().Gold));
}
