/*
 * Takes a player through the gem shop's age check, by consent, by refusal, and with the shop
 * closed by the server. RegisterAge enters the birth month and leaves the confirming to the test,
 * while OpenConsented brings the player past the check.
 */
using static App.UI.SceneConst.Name;
using static Velora.Playtest.ShopItinerary;

namespace Velora.Journeys;

public sealed class GemShopJourneys
{
    [Fact]
    public void A_guardians_consent_opens_the_products_and_the_store_sells_nothing()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GemShopScene);
        RegisterAge(game, 2012, 3).WaitForText("15 years old").Tap("Confirm").WaitForText("A guardian’s consent").Tap("Yes");
        // Read after the consent and before the tap on a price, so that the comparison covers the
        // attempted purchase alone.
        var gems = Gems(game);

        game.Settle().Tap("$5").WaitForText("Purchases are not available on this computer").Tap("Close").Settle();
        Assert.Equal(gems, Gems(game));
        Assert.True(game.CanTap("$5"));

        // Leaving and coming back shows that the consent is remembered: the age check does not
        // open again.
        game.Tap("Shop").WaitForScene(ShopScene).Tap("Gem shop").WaitForScene(GemShopScene).Settle();
        Assert.DoesNotContain("Before you buy", game.Texts);
    }

    [Fact]
    public void Refusing_the_age_check_leads_to_the_hub_and_leaves_the_gem_shop_out_of_the_way_back()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(GemShopScene);
        RegisterAge(game, 2012, 3).TapThrough("Confirm", "No", "OK").WaitForScene(ShopScene);
        // One step back from the hub must reach My Page; a gem shop left in the history would come
        // up instead.
        game.Settle().Tap("back").WaitForScene(MyPageScene);
    }

    [Fact]
    public void A_message_from_the_server_takes_the_place_of_the_products()
    {
        using var game = OpenConsented(Playthrough.Start("gem-shop-closed"));
        game.WaitForText("The gem shop is closed for a short while.");
        Assert.False(game.CanTap("$5"));
        Assert.True(game.CanTap("Terms of service"));
    }

    private static long Gems(Playthrough game) => game.Server.WithPlayer(context => context.State<Wallet>().Gems());
}
