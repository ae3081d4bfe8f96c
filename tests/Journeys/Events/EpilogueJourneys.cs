using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EpilogueJourneys
{
    private const string Kestrel = "Kestrel: the epilogue";
    private const string Lucan = "Lucan: the epilogue";
    private const string ToCollection = "Read it in your collection";
    private const string Bought = "The epilogue is yours";

    private static long Gems(Playthrough game) => game.Server.WithPlayer(context => context.State<Wallet>().Gems());

    private static bool IsBought(Playthrough game, string epilogItemCd) => game.Server.WithPlayer(context =>
        ScenarioProgress.Peek(context, "moonlit_express").EpiloguesBought.Contains(epilogItemCd));

    /// <summary>
    /// From the event tab's banner: Lucan's bought epilogue previews for free and names its bonus; a swipe brings Kestrel's, which is
    /// bought once, paid once, brings the bonus for owning every epilogue and then is read in the collection.
    /// </summary>
    [Fact]
    public void An_open_epilogue_is_previewed_bought_once_and_then_read_in_the_collection()
    {
        using var game = Playthrough.Start(EventEpiloguesItinerary.OpenPlayer).PlayTo(ScenarioEventEpilogueShopScene);
        game.WaitForText(Lucan);
        Assert.True(game.CanTap(ToCollection));

        game.Tap("epilogue bonus").WaitForText("Comes with the epilogue").WaitForText("Lucan: See Overleaf").Tap("close").Settle();
        game.Tap("Free preview").ReadToEnd().WaitForText(Lucan);
        Assert.Equal(0, game.Sent("event/story/completeticket"));

        var (before, lists) = (Gems(game), game.Sent("event/epilogue/get"));
        EventEpiloguesItinerary.Swipe(game).WaitForText(Kestrel);
        Assert.False(game.CanTap(ToCollection));
        game.Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText(Bought);
        Assert.True(game.Shows("Read it now"));
        var gems = game.Find<Velora.UI.UIChangeDataController>();
        Assert.Equal((before, before - 300), (gems.BeforeCount, gems.AfterCount));
        // Owning both epilogues brings the bonus for all of them, shown before the shop reloads; what it gives waits in the present box.
        game.Tap("Close").WaitForText("Every epilogue").Tap("reward").Settle();
        Assert.False(game.CanTap("reward"));
        game.WaitForText(ToCollection);
        Assert.Equal(lists + 1, game.Sent("event/epilogue/get"));

        Assert.Equal((1, before - 300), (game.Sent("shop/buyitem"), Gems(game)));
        Assert.True(IsBought(game, "moonlit_epilogue_7"));
        Assert.True(game.Shows(Kestrel));
        game.Tap(ToCollection).WaitForScene(CollectionSavedStoryScene);
    }

    /// <summary>The purchase's result leads straight to the saved stories, and the shop neither reloads nor shows bonuses.</summary>
    [Fact]
    public void The_purchase_result_leads_straight_to_the_collection()
    {
        using var game = Playthrough.Start(EventEpiloguesItinerary.OpenPlayer).PlayTo(ScenarioEventEpilogueShopScene);
        EventEpiloguesItinerary.Swipe(game.WaitForText(Lucan)).WaitForText(Kestrel);
        var lists = game.Sent("event/epilogue/get");

        game.Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText(Bought).Tap("Read it now");
        game.WaitForScene(CollectionSavedStoryScene);
        Assert.False(game.CanTap("reward"));
        Assert.Equal((1, lists), (game.Sent("shop/buyitem"), game.Sent("event/epilogue/get")));
        Assert.True(IsBought(game, "moonlit_epilogue_7"));
    }

    [Fact]
    public void Too_few_gems_lead_to_the_gem_shop_and_buy_nothing()
    {
        using var game = Playthrough.Start(EventEpiloguesItinerary.PoorPlayer).PlayTo(ScenarioEventEpilogueShopScene);
        var before = Gems(game);
        EventEpiloguesItinerary.Swipe(game.WaitForText(Lucan)).WaitForText(Kestrel);
        Assert.False(IsBought(game, "moonlit_epilogue_7"));
        game.Tap("buy").WaitForText("Buy the epilogue").Tap("Buy");
        game.WaitForText("Not enough gems").Tap("Get gems").WaitForScene(GemShopScene);
        Assert.Equal((0, before), (game.Sent("shop/buyitem"), Gems(game)));
    }

    /// <summary>A refusal of the shop's own, not of the event's period, keeps the shop's notice and leaves the shop free to try again.</summary>
    [Fact]
    public void A_purchase_refused_by_the_shop_shows_its_message_and_buys_nothing()
    {
        using var game = Playthrough.Start(EventEpiloguesItinerary.OpenPlayer).PlayTo(ScenarioEventEpilogueShopScene);
        var before = Gems(game);
        game.Server.Faults.Add("shop/buyitem", Fault.Status("1402", "That epilogue is not on sale."));

        EventEpiloguesItinerary.Swipe(game.WaitForText(Lucan)).WaitForText(Kestrel);
        game.Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText("Not bought").Tap("OK");
        game.WaitForTextToGo("Not bought").Settle();
        Assert.True(game.Host.Input.Enabled && game.CanTap("buy"));
        Assert.Equal(ScenarioEventEpilogueShopScene, game.Scene);
        Assert.Equal((1, before), (game.Sent("shop/buyitem"), Gems(game)));
        Assert.False(IsBought(game, "moonlit_epilogue_7"));
    }

    /// <summary>From the chapter list, before the route's end: the shop shows the epilogue locked, and its button only says why.</summary>
    [Fact]
    public void A_locked_epilogue_says_that_its_route_must_end_first_and_offers_no_purchase()
    {
        using var game = Playthrough.Start(EventEpiloguesItinerary.LockedPlayer).PlayTo(ScenarioEventEpilogueShopScene);
        game.WaitForText(Lucan).Tap("locked").WaitForText("Not yet").WaitForText("to its end to unlock the epilogue");
        Assert.False(game.Shows("Buy the epilogue"));

        game.Tap("OK").Settle();
        Assert.True(game.CanTap("locked"));
        Assert.Equal(0, game.Sent("shop/buyitem"));
    }

    [Fact]
    public void A_partners_first_ending_invites_to_the_epilogue_shop_that_its_story_end_banner_names()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival);
        EventEpiloguesItinerary.ShowInvitation(game.DownloadPackages());

        game.Tap("Take a look").WaitForScene(ScenarioEventEpilogueShopScene).WaitForText(Lucan);
        Assert.True(game.CanTap("locked"));
    }

    /// <summary>A shop of an event that the player is not offered says that the event is over and leads home, uncovered and free.</summary>
    [Fact]
    public void The_shop_of_an_event_that_the_master_lacks_shows_the_ended_notice_instead_of_staying_covered()
    {
        using var game = Playthrough.Stage("event-partner");
        game.DownloadPackages().Open(ScenarioEventEpilogueShopScene, new ScenarioEventEpilogueShopController.SceneParam(new(EventKind.ScenarioEvent, "moonlit_express")));

        game.WaitForScene(ScenarioEventEpilogueShopScene).WaitForText("This event is over");
        game.WaitUntil(() => !App.UI.CommonUIManager.Instance.IsCovered && game.CanTap("close"));
        Assert.Equal(0, game.Sent("event/epilogue/get"));
    }
}
