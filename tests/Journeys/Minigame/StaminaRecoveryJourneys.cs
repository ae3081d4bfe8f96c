/*
 * Plays the ways a player short of stamina can refill it from the minigame's top: held items, a
 * purchase with gems, an ad, or a way to the shop. The sample player decides which page the refill
 * button opens, and Walk brings most journeys to that page. Each then taps through the dialogs and
 * compares the screen with the server's wallet, inventory and count of requests, so that a refill
 * is neither lost nor paid twice.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class StaminaRecoveryJourneys
{
    /// <summary>
    /// Stands on the top while the stamina is short of a walk, so its going is the sign that a
    /// refill has reached the screen.
    /// </summary>
    private const string Tired = "A walk takes 10";

    [Fact]
    public void Two_teas_chosen_among_the_items_are_used_at_once_and_the_gauge_counts_up_to_what_the_server_holds()
    {
        using var game = Walk("stamina-items").WaitForText("Which refreshment?");
        Assert.True(game.Shows("2 held") && game.Shows("3 held"));

        // Answering No leads back to the choice of items; the full two teas used afterwards show
        // that nothing was spent by it.
        game.Tap("Use").WaitForText("Recover stamina").Settle().Tap("No").WaitForText("Which refreshment?").Settle();
        game.Tap("Use").WaitForText("Recover stamina").Settle().Tap("count").WaitForText("How many?").Settle().Tap("2").Tap("OK");
        // The dialog foretells the result before anything is used: 3 held and two teas of 100 each
        // make 203.
        game.WaitForText("Use 2").WaitForText("203").Settle().Tap("Use").WaitForText("Your stamina rose by 200").Settle().Tap("close");

        // The gauge may stand above its maximum of 100; the refill is not cut off there.
        game.WaitForText("203/100").Settle();
        Assert.True(game.CanTap("Walk once"));
        game.Server.WithPlayer(context =>
        {
            Assert.Equal(203, context.State<Wallet>().Stamina.Value);
            Assert.Equal(0, context.State<Inventory>().Count("stamina_tea"));
            // The cocoas still number three, so only the chosen item was taken.
            Assert.Equal(3, context.State<Inventory>().Count("stamina_cocoa"));
        });
    }

    [Fact]
    public void A_kettle_bought_with_gems_is_used_at_once_and_paid_once()
    {
        using var game = Walk("stamina-gems");
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());

        game.Tap("Buy and use").WaitForText("Your stamina rose by 100").Tap("close").WaitForText("103/100");

        game.Server.WithPlayer(context =>
        {
            // The kettle costs 50 gems and lifts the stamina from 3 to 103.
            Assert.Equal((gems - 50, 103), (context.State<Wallet>().Gems(), context.State<Wallet>().Stamina.Value));
            // None is left in the inventory, because the purchase also uses it.
            Assert.Equal(0, context.State<Inventory>().Count("stamina_kettle"));
        });
        Assert.Equal(1, game.Sent("shop/buyitem"));
    }

    [Fact]
    public void An_ad_watched_from_the_purchase_page_raises_the_stamina_once_instead_of_the_gems()
    {
        using var game = Walk("stamina-gems");
        // Both are read before the ad, since the sample's own values are not fixed here; the rise
        // is checked only as a rise.
        var (gems, stamina) = game.Server.WithPlayer(context => (context.State<Wallet>().Gems(), context.State<Wallet>().Stamina.Value));

        game.Tap("Watch an ad").Tap("Collect reward").WaitForText("Your stamina rose").Tap("close").WaitForTextToGo(Tired);

        game.Server.WithPlayer(context =>
        {
            Assert.Equal(gems, context.State<Wallet>().Gems());
            Assert.True(context.State<Wallet>().Stamina.Value > stamina);
        });
        Assert.Equal(1, game.Sent("adnetwork/save"));
    }

    [Fact]
    public void Short_of_gems_with_no_ad_left_the_page_offers_the_shop_and_after_no_the_next_walk_asks_again()
    {
        using var game = Walk("stamina-broke").WaitForText("You need 40 more gems.");
        Assert.False(game.Shows("Watch an ad"));

        // No closes the page for now only: the same button must open it again with the same
        // shortfall.
        game.Tap("No").WaitForTextToGo("You need 40 more gems.").Settle();
        game.Tap("Refill stamina").WaitForText("You need 40 more gems.");

        Assert.Equal(0, game.Sent("minigame/exec"));
    }

    [Theory]
    [InlineData("stamina-item", "Use")]
    [InlineData("stamina-gems", "Buy and use")]
    [InlineData("stamina-broke", "To the gem shop")]
    public void Every_page_of_the_recovery_says_when_the_stamina_is_full_again_by_itself(string player, string offer)
    {
        // Three of the hundred and half a minute of the next point's three: 97 points of three minutes, less the half minute.
        var options = new PlaythroughOptions(player) { Arrange = context => context.State<Wallet>().Stamina.RecoveringSince = context.Now - 30 };
        // Takes the same steps as Walk, which accepts only a player's name and so cannot carry the
        // arranged recovery time.
        using var game = Playthrough.Start(options).PlayTo(MinigameTopScene).WaitForText(Tired).Settle().Tap("Refill stamina").Settle();

        // That leaves 290.5 minutes, shown in whole minutes as 4 hours (240) and 50.
        game.WaitForText(offer).WaitForText("Full again by itself in 4 h 50 min, or refill it now.");
    }

    /// <summary>
    /// A tap on the dimmed walk says what a walk takes against what is held and offers the refill that the top's own button opens;
    /// Close and the back key leave the top as it was, with nothing walked.
    /// </summary>
    [Fact]
    public void The_words_of_a_walk_short_of_stamina_open_the_refill_and_close_without_a_walk()
    {
        using var game = Playthrough.Start("stamina-item").PlayTo(MinigameTopScene).WaitForText(Tired).Settle();
        // The sentence names the stamina held, so it is built from the server's figure rather than
        // a fixed number.
        var held = game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value);
        var words = $"A walk takes 10 stamina, and you hold {held}. Refill stamina to walk again.";
        // The walk is dimmed for want of stamina, so the journey taps the place where it stands
        // instead of its label.
        var walkOnce = game.Find<Velora.UI.CommonButton>("walk once").ScreenRect.Center;

        game.Tap(walkOnce).WaitForText(words).Settle().Tap("Close").WaitForTextToGo(words).Settle();
        game.Tap(walkOnce).WaitForText(words).Settle().Back().WaitForTextToGo(words).Settle();
        // Neither way of closing left the top or sent a walk.
        Assert.Equal((MinigameTopScene, 0), (game.Scene, game.Sent("minigame/exec")));

        game.Tap(walkOnce).WaitForText(words).Settle().Tap("Refill stamina").WaitForText("Recover stamina").WaitForText("Use").Settle();
        game.Tap("Use").WaitForText("Your stamina rose by").Tap("close").WaitForTextToGo(Tired);
        // The text going is not enough: the button itself must accept a tap again.
        game.WaitUntil(() => game.CanTap("Walk once"), what: "the walk, with the stamina refilled");
    }

    /// <summary>
    /// Opens the recovery page without walking. The player must hold too little stamina for a walk,
    /// or the wait for the tired line never ends well.
    /// </summary>
    private static Playthrough Walk(string player) =>
        Playthrough.Start(player).PlayTo(MinigameTopScene).WaitForText(Tired).Settle().Tap("Refill stamina").Settle();
}
