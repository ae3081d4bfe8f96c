using App.Avatar;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class AvatarShopJourneys
{
    /// <summary>
    /// A piece sold for gold alone hides the dialog's gem button; the next dialog of the visit, its own thanks and a gem piece's
    /// question, still has every button it sets up.
    /// </summary>
    [Fact]
    public void After_a_gold_piece_is_bought_its_thanks_offers_to_wear_it_and_a_gem_piece_can_still_be_bought()
    {
        using var game = Playthrough.Start(SamplePlayer.Hoarder).PlayTo(MyAvatarShopScene);

        game.TapThrough("Hats", "Silk top hat").Settle().Tap("buy").WaitForText("1,500").Settle().Tap("Buy");
        game.WaitForText("Thank you").Settle();
        Assert.True(game.CanTap("Wear it now"));
        game.Tap("No").WaitForTextToGo("Thank you").Settle();

        game.TapThrough("Tops", "Midnight tailcoat").Settle().Tap("buy").WaitForText("300").Settle();
        Assert.True(game.CanTap("Buy"));
    }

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

    [Fact]
    public void A_piece_worn_at_once_from_the_shop_is_on_in_the_outfit_and_ready_to_keep()
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Thank you").Tap("Wear it now").WaitForScene(MyAvatarClothesScene).Settle();

        var worn = game.FindAll<AvatarStatus>().Single(status => status.SpritePath == "m_neck" && status.IsActiveInHierarchy);
        Assert.Equal("mav_09_scarf", worn.EquipItemCode);
        Assert.True(game.CanTap("finish"));
        game.Tap("finish").Settle();
        Assert.Equal(1, game.Sent("avatar/save"));
    }

    [Fact]
    public void Backing_out_of_a_piece_worn_at_once_asks_first_and_returns_to_the_shop_only_when_told()
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Thank you").Tap("Wear it now").WaitForScene(MyAvatarClothesScene).Settle();

        game.Back().WaitForText("Leave without saving?").Tap("Cancel").Settle();
        Assert.Equal(MyAvatarClothesScene, game.Scene);
        Assert.True(game.CanTap("finish"));

        game.Back().WaitForText("Leave without saving?").Tap("OK").WaitForScene(MyAvatarShopScene);
        Assert.Equal(0, game.Sent("avatar/save"));
    }
}
