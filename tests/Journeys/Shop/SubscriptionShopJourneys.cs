/*
 * Opens the pass's page from the shop hub and checks the ways in which no purchase comes about: a
 * failed load, a refused age check and a pass that is not on sale. Faults on the local server
 * shape the answers, and they are added after the hub has settled so that they meet the pass's own
 * requests. The tests then look at the notice, the subscribe button and the scene that follows.
 */
using App.Api;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.ShopItinerary;

namespace Velora.Journeys;

public sealed class SubscriptionShopJourneys
{
    private const string PassButton = "Conductor’s pass";

    [Theory]
    [InlineData("user/status", "0001")]
    [InlineData("user/status", "500")]
    [InlineData("shop/listbillingproduct", "0001")]
    [InlineData("shop/listbillingproduct", "500")]
    public void A_failed_load_shows_the_passes_own_notice_whose_only_way_on_is_the_title(string action, string fault)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).ExpectError("HTTP 500").PlayTo(ShopScene).Settle();

        // The hub has just read the status, which the client would otherwise answer from what it holds.
        ApiRequestManager.Instance.RemoveCache(UserApi.UserStatus);
        // Requests received up to now are counted first, so that only those the pass's page makes
        // are judged.
        var productsBefore = game.Server.Received.Count(batch => batch.Actions.Contains("shop/listbillingproduct"));
        game.Server.Faults.Add(action, fault == "500" ? Fault.HttpError() : Fault.Status(fault), times: 1);

        game.Tap(PassButton).WaitForText("Error code: 17000").Settle();

        Assert.DoesNotContain("Something went wrong", game.Texts);
        Assert.False(game.CanTap("subscribe"));
        var products = game.Server.Received.Count(batch => batch.Actions.Contains("shop/listbillingproduct"));
        // The status is asked for before the products. If it fails, the products are not requested
        // (0); if the products fail, they were asked for once (1).
        Assert.Equal(action == "user/status" ? 0 : 1, products - productsBefore);
        game.Tap("OK").WaitForScene(TitleScene);
    }

    [Fact]
    public void Refusing_the_age_check_leads_to_the_hub_and_leaves_the_pass_out_of_the_way_back()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ShopScene).Settle();
        game.Tap(PassButton).WaitForScene(SubscriptionShopScene).Settle();

        RegisterAge(game, 2012, 3).TapThrough("Confirm", "No", "OK").WaitForScene(ShopScene);

        // Back from the hub must reach My Page. Had the pass stayed in the scene history, this key
        // would open it again.
        game.Settle().Tap("back").WaitForScene(MyPageScene);
    }

    [Fact]
    public void Without_the_pass_on_sale_the_page_says_so_and_offers_nothing_to_buy()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ShopScene).Settle();
        // The handwritten answer carries the playthrough's own time, so its timestamp agrees with
        // the clock the game runs on.
        var now = game.Host.Clock.UtcNow.ToUnixTimeSeconds();
        game.Server.Faults.Add("shop/listbillingproduct", Fault.Body($$"""
            {
              "header": { "status": "200", "timestamp": {{now}} },
              "response": [{ "action": "shop/listbillingproduct", "data": { "billingproducts": [] } }]
            }
            """));

        game.Tap(PassButton).WaitForText("The pass is not on sale just now.");

        Assert.False(game.CanTap("subscribe"));
        Assert.DoesNotContain(game.Texts, text => text.Contains('$'));
    }
}
