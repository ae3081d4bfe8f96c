/*
 * Plays the story sale: buying a set, dragging the carousel, reading a digest from its list, and
 * following sale banners to their ends. The playthroughs start from a sample player, or from a
 * birthday one for the banner that leads to a sale. Results are read from the screen, with the gem
 * balance taken from the server beforehand as the yardstick.
 */
using static App.UI.SceneConst.Name;
using static Velora.Playtest.ShopItinerary;

namespace Velora.Journeys;

public sealed class StorySaleJourneys
{
    [Fact]
    public void A_story_set_with_an_owned_card_warns_twice_and_its_finish_row_counts_every_unit()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ScenarioSaleScene);
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());
        game.Tap("sale item 1").WaitForText("This bundle holds a card you already have. Buying it again makes your card stronger.");
        // The count is set to 2 before buying, and the 300 gems expected below are the price of
        // both units together.
        game.Tap("count button").Tap("2").Tap("close").Tap("Buy");
        game.WaitForText("You already held a card of this bundle: it has made your own stronger.");
        // The finish row shows the balance after and before the purchase, so both numbers must be
        // on the screen.
        Assert.Contains($"{gems - 300:N0}", game.Texts);
        Assert.Contains($"{gems:N0}", game.Texts);
        game.Tap("OK").WaitForScene(ScenarioSaleScene);
    }

    [Fact]
    public void The_carousel_follows_a_drag_and_a_bought_up_item_offers_no_purchase()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ScenarioSaleScene).Settle();
        var strip = game.Find<App.Shop.ScenarioSaleListViewController>();
        var centre = strip.ScreenRect.Center;
        // A drag of 400 to the left from the strip's centre moves it on by one item, and
        // TargetPosX then reads 1.
        game.Drag(centre, centre with { X = centre.X - 400 }).Settle();
        Assert.Equal(1, strip.TargetPosX);

        game.Tap("sale item 2").WaitForText("You have bought as many of this bundle as you may.");
        Assert.False(game.CanTap("Buy"));
    }

    [Fact]
    public void A_digest_read_from_its_list_to_the_end_opens_the_list_again_and_frees_the_screen()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ScenarioSaleScene).Settle();

        game.TapThrough("digest", "read A welcome aboard").ReadToEnd();

        // The digest button answers only when neither the reader nor the list still holds the
        // screen, so this last wait is the check itself.
        game.WaitUntil(() => game.CanTap("read A welcome aboard")).TapThrough("close").WaitUntil(() => game.CanTap("digest"));
    }

    [Fact]
    public void One_birthday_banner_leads_to_its_sale_and_back_goes_home()
    {
        using var game = OpenBirthdaySale(Playthrough.Start("birthday"));
        game.Tap("back").WaitForScene(MyPageScene);
    }

    [Fact]
    public void A_sale_banner_tapped_after_its_sale_has_ended_leads_home()
    {
        using var game = OpenEndedSale(Playthrough.Start(SamplePlayer.Veteran)).Tap("OK");
        game.WaitForScene(MyPageScene);
    }
}
