using App.Api;
using App.Events;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class EpilogueShopJourneyTests
{
    private static Playthrough OpenShop(string player)
    {
        var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventEpilogueShopScene, new ScenarioEventEpilogueShopController.SceneParam(new(EventKind.ScenarioEvent, "moonlit_express")));
        return game.WaitForText("Lucan: the epilogue");
    }

    private static long Gems(Playthrough game) => game.Server.WithPlayer(context => context.State<Wallet>().Gems());

    /// <summary>Kestrel's is the last epilogue this player lacks: buying it brings the bonus for owning them all, one popup at a time.</summary>
    private static Playthrough PassAllEpiloguesBonus(Playthrough game)
    {
        game.WaitForText("Every epilogue").Tap("reward").Settle();
        Assert.False(game.CanTap("reward"));
        return game;
    }

    /// <summary>Lucan's is bought and leads to the collection; Kestrel's is bought once, paid once, and then leads there too.</summary>
    [Fact]
    public void An_open_epilogue_is_bought_once_and_then_read_in_the_collection()
    {
        using var game = OpenShop("event-epilogue");
        Assert.True(game.CanTap("Read it in your collection"));
        var before = Gems(game);

        game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText("The epilogue is yours");
        PassAllEpiloguesBonus(game.Tap("Close")).WaitForText("Read it in your collection");

        Assert.Equal((1, before - 300), (game.Sent("shop/buyitem"), Gems(game)));
        Assert.True(game.Shows("Kestrel: the epilogue"));
        game.Tap("Read it in your collection").WaitForScene(SceneConst.Name.CollectionSavedStoryScene);
    }

    [Fact]
    public void Too_few_gems_lead_to_the_gem_shop_and_buy_nothing()
    {
        using var game = OpenShop("event-epilogue-poor");
        game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy").WaitForText("Buy the epilogue").Tap("Buy");
        game.WaitForText("Not enough gems").Tap("Get gems").WaitForScene(SceneConst.Name.GemShopScene);
        Assert.Equal(0, game.Sent("shop/buyitem"));
    }

    /// <summary>
    /// Back from the gem shop, by its back key or by declining its age check, the shop opens on the epilogue that the player was about
    /// to buy, not on the first, and not the shop hub.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_the_gem_shop_returns_to_the_page_the_player_left(bool consented)
    {
        using var game = OpenShop("event-epilogue-poor");
        if (consented)
        {
            game.Host.Preferences.SetInt(App.Shop.MinorsPrefs.B, App.UI.Const.MinorEulaVersion);
            game.Host.Preferences.SetInt(App.Shop.MinorsPrefs.C, App.UI.Const.MinorEulaVersion);
        }

        game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy").WaitForText("Buy the epilogue").Tap("Buy");
        game.WaitForText("Not enough gems").Tap("Get gems").WaitForScene(SceneConst.Name.GemShopScene);
        if (!consented) game.WaitForText("Please tell us the year and month of your birth.");
        game.Back();

        game.WaitForScene(SceneConst.Name.ScenarioEventEpilogueShopScene).WaitUntil(() => game.IsReady);
        var shop = game.FindAll<ScenarioEventEpilogueShopController>().Single();
        Assert.Equal("Kestrel", shop.Pages[shop.CellIndex].CharaName);
    }

    /// <summary>A reload that the server refuses as out of the period leaves the player under its notice, uncovered and free.</summary>
    [Fact]
    public void A_reload_refused_as_out_of_the_period_shows_the_ended_notice_and_leaves_input_free()
    {
        using var game = OpenShop("event-epilogue");
        game.Server.Faults.Add("event/epilogue/get", Fault.Status("3001", "The event is over."), times: 1);
        game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText("The epilogue is yours");
        PassAllEpiloguesBonus(game.Tap("Close")).WaitForText("This event is over").WaitUntil(() => !CommonUIManager.Instance.IsCovered && game.CanTap("close"));
    }
}
