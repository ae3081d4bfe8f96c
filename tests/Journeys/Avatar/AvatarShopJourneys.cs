/*
 * Plays the avatar shop as a player would, from choosing a piece through the price question to the
 * thanks or the refusal, and on to the outfit screen when the piece is worn at once. Each test
 * starts its own playthrough, goes to the shop and finds things by the words on them. The
 * lower-case "buy" opens the question and the capitalised "Buy" in it confirms. Waiting for a text
 * and then settling comes before a check or the next tap, so that neither meets a dialog still on
 * its way.
 */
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
        // The thanks must be gone before the next piece is chosen, since the gem piece's question
        // has to open afresh after the gold one.
        game.Tap("Close").WaitForTextToGo("Thank you").Settle();

        game.TapThrough("Tops", "Midnight tailcoat").Settle().Tap("buy").WaitForText("300").Settle();
        Assert.True(game.CanTap("Buy"));
    }

    /// <summary>A piece with one price, in gems or in gold alone, is asked about with "No" and its Buy side by side on one row.</summary>
    [Theory]
    [InlineData("Tops", "Midnight tailcoat", "300")]
    [InlineData("Hats", "Silk top hat", "1,500")]
    public void A_piece_of_one_price_puts_no_beside_its_buy(string category, string piece, string price)
    {
        using var game = Playthrough.Start(SamplePlayer.Hoarder).PlayTo(MyAvatarShopScene);

        game.TapThrough(category, piece).Settle().Tap("buy").WaitForText(price).Settle();
        var texts = game.FindAll<Text>();
        // The last match is taken because the same word may stand elsewhere on the screen as well
        // as in the dialog.
        var no = texts.Last(text => text.Value == "No").ScreenRect;
        var buy = texts.Last(text => text.Value == "Buy").ScreenRect;
        // Centres less than 40 apart in height count as one row, so the two buttons need not line
        // up exactly.
        Assert.True(Math.Abs(no.Center.Y - buy.Center.Y) < 40, $"No at {no}, Buy at {buy}.");
        Assert.True(no.Center.X < buy.Center.X, $"No at {no}, Buy at {buy}.");
    }

    /// <summary>What the shop lists under "Everything" holds every piece a category of it lists, before a purchase and after two.</summary>
    [Fact]
    public void Everything_lists_every_piece_of_the_categories_beside_it()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyAvatarShopScene);

        game.TapThrough("Everything").Settle();
        Assert.True(game.CanTap("Midnight tailcoat") && game.CanTap("Silk top hat"), string.Join(" | ", game.Texts));
        // Everything is itself a category, so the list has to be left before Tops can be tapped.
        game.Tap("categories back").Settle();

        game.TapThrough("Tops", "Midnight tailcoat").Settle().Tap("buy").WaitForText("300").Settle().Tap("Buy");
        game.WaitForText("Thank you").Settle().Tap("Close").WaitForTextToGo("Thank you").Settle();
        game.TapThrough("Hats", "Silk top hat").Settle().Tap("buy").WaitForText("1,500").Settle().Tap("Buy");
        game.WaitForText("Thank you").Settle().Tap("Close").WaitForTextToGo("Thank you").Settle();

        game.TapThrough("Skirts").Settle();
        var skirts = game.FindAll<AvatarThumbnailController>().Count;
        game.Tap("categories back").Settle().TapThrough("Everything").Settle();
        // Without a skirt on the list the next check would prove little, as a single piece under
        // Everything would satisfy it.
        Assert.True(skirts > 0);
        Assert.True(game.FindAll<AvatarThumbnailController>().Count > skirts, string.Join(" | ", game.Texts));
    }

    [Theory]
    [InlineData("1412")]
    [InlineData("1020")]
    public void A_refused_purchase_shows_the_servers_message_and_leaves_the_shop_to_the_player(string status)
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);
        // The fault answers one request only, so the first purchase is refused and the second, at
        // the end of the test, goes through.
        game.Server.Faults.Add("shop/buyitem", Fault.Status(status, "Not this time."), times: 1);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Not this time.").Tap("OK").Settle();

        Assert.True(game.Host.Input.Enabled);
        // The piece is not chosen again: it must still be selected after the refusal for "buy" to
        // open its question.
        game.Tap("buy").Settle().Tap("Buy").WaitForText("Thank you");
    }

    [Fact]
    public void A_piece_worn_at_once_from_the_shop_is_on_in_the_outfit_and_ready_to_keep()
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Thank you").Tap("Wear it now").WaitForScene(MyAvatarClothesScene).Settle();

        // Single fails on none and on two, so exactly one active neck sprite may be on the figure.
        var worn = game.FindAll<AvatarStatus>().Single(status => status.SpritePath == "m_neck" && status.IsActiveInHierarchy);
        Assert.Equal("mav_09_scarf", worn.EquipItemCode);
        Assert.True(game.CanTap("finish"));
        game.Tap("finish").Settle();
        // Wearing the piece leaves it unsaved, and "finish" sends the one save.
        Assert.Equal(1, game.Sent("avatar/save"));
    }

    [Fact]
    public void Backing_out_of_a_piece_worn_at_once_asks_first_and_returns_to_the_shop_only_when_told()
    {
        using var game = Playthrough.Start(new("avatar-rich")).PlayTo(MyAvatarShopScene);

        game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy");
        game.WaitForText("Thank you").Tap("Wear it now").WaitForScene(MyAvatarClothesScene).Settle();

        // Cancel must keep both the screen and the unsaved change, which "finish" being tappable
        // shows.
        game.Back().WaitForText("Leave without saving?").Tap("Cancel").Settle();
        Assert.Equal(MyAvatarClothesScene, game.Scene);
        Assert.True(game.CanTap("finish"));

        game.Back().WaitForText("Leave without saving?").Tap("OK").WaitForScene(MyAvatarShopScene);
        // Leaving on OK drops the outfit change without sending a save.
        Assert.Equal(0, game.Sent("avatar/save"));
    }
}
