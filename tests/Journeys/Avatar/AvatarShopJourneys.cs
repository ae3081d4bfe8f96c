using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class AvatarShopJourneys
{
    [Theory]
    [InlineData("1412")]
    [InlineData("1020")]
    public void A_refused_purchase_shows_the_servers_message_and_leaves_the_shop_to_the_player(string status)
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);
        game.Server.Faults.Add("shop/buyitem", Fault.Status(status, "Not this time."), times: 1);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Not this time.").Tap("OK").Settle();

        Assert.True(game.Host.Input.Enabled);
        game.Tap("buy").Settle().Tap("Buy").WaitForText("Thank you");
    }
}
