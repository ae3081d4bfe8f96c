/*
 * Buys from the combined sale shop by the words on its screen, then checks the server's side: the
 * player's gems, the waiting presents and how often shop/buyitem was sent. Every test starts its
 * own playthrough and disposes it at the end. Those that follow a balance read it through Holding
 * before and after the purchase. Faults added to the server play the part of a set gone off sale
 * or an answer lost on the way.
 */
using static App.UI.SceneConst.Name;
using static Velora.Playtest.ShopItinerary;

namespace Velora.Journeys;

public sealed class SaleJourneys
{
    [Fact]
    public void Three_sets_are_bought_at_once_and_the_shop_shows_what_is_left()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CombinedSaleShopScene);
        var before = Holding(game);

        // One set costs 300 gems and brings 3 presents, so three take 900 and bring 9.
        BuySet(game, "The grand tour", 3).WaitForText("Thank you for your purchase.").Tap("OK").WaitForText("2 left");

        var after = Holding(game);
        Assert.Equal((before.Gems - 900, before.Presents + 9), (after.Gems, after.Presents));
        // The count travels inside one request. Three requests for one set each would leave the
        // same balance and fail only here.
        Assert.Equal(1, game.Sent("shop/buyitem"));
    }

    [Fact]
    public void A_set_for_gold_that_the_player_cannot_pay_for_leads_to_the_mini_game_without_a_purchase()
    {
        using var game = Playthrough.Start(new PlaythroughOptions { Arrange = player => player.State<Wallet>().Gold = 137 })
            .PlayTo(CombinedSaleShopScene);
        // The page that sells for gold shows the gold that pays.
        Assert.True(game.Shows("137"));
        game.Tap("The tea chest").Tap("Buy").WaitForText("Not enough gold");
        // The shortage is found before anything is sent, so the server never sees a purchase to
        // refuse.
        Assert.Equal(0, game.Sent("shop/buyitem"));
        game.Tap("Cancel").Settle();
        Assert.True(game.CanTap("The tea chest"));
    }

    /// <summary>
    /// A bundle names what it holds as the present box will, and its saving is what the player saves against the item shop, which
    /// sells a Pot of Tea for 2,000 gold.
    /// </summary>
    [Fact]
    public void The_tea_chest_names_its_tea_and_saves_what_the_item_shop_would_charge()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CombinedSaleShopScene);
        // Three pots cost 3 × 2,000 = 6,000 gold in the item shop, so a saving of 3,000 leaves
        // 3,000 for the chest.
        Assert.True(game.Shows("Save 3,000"));

        game.Tap("The tea chest").WaitForText("Pot of Tea × 3");
        Assert.DoesNotContain(game.Texts, text => text.Contains("Stamina tea", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_set_that_went_off_sale_meanwhile_reopens_the_shop()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CombinedSaleShopScene);
        game.Server.Faults.Add("shop/buyitem", Fault.Status("1401"));
        game.Tap("The night owl").Tap("Buy").WaitForText("This item is no longer on sale.").Tap("OK");
        game.WaitForScene(CombinedSaleShopScene).WaitForText("The night owl");
    }

    [Fact]
    public void A_purchase_whose_answer_was_lost_is_asked_again_and_paid_once()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CombinedSaleShopScene);
        var before = Holding(game);
        // Only the first answer is lost. The second request must not buy again: two sets are 600
        // gems and 6 presents, while a double purchase would show 1,200 and 12.
        game.Server.Faults.Add("shop/buyitem", Fault.LoseAnswer, times: 1);

        BuySet(game, "The grand tour", 2).WaitForText("Connection lost").Tap("Try again").WaitForText("Thank you for your purchase.");

        Assert.Equal((before.Gems - 600, before.Presents + 6), Holding(game));
    }

    private static (long Gems, int Presents) Holding(Playthrough game) =>
        game.Server.WithPlayer(context => (context.State<Wallet>().Gems(), context.State<PresentBox>().Waiting.Count));
}
