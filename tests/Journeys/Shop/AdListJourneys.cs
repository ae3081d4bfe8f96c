/*
 * Watches ads from the ad list and compares what the screen says with what the server holds. Each
 * test starts from a named player whose stamina and remaining views suit its case, and reads the
 * server's state through WithPlayer.
 */
using App.Api;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.ShopItinerary;

namespace Velora.Journeys;

public sealed class AdListJourneys
{
    [Fact]
    public void Watched_ads_pay_their_slot_and_the_counts_fall()
    {
        using var game = Playthrough.Start("ads-used").PlayTo(AdListScene);
        // Taken before the first ad, as the base for the sums below: the minigame adds 30 stamina
        // and the roulette one waiting present.
        var (stamina, presents) = Holding(game);

        WatchAd(game, AdNetworkAppLovinMst.Type.Minigame).WaitForText("Stamina restored").Tap("close").WaitForText("1 left today");
        WatchAd(game, AdNetworkAppLovinMst.Type.GemRoulette).WaitForText("You won!").Tap("reward").WaitForText("0 left today");

        Assert.Equal((stamina + 30, presents + 1), Holding(game));
        Assert.False(game.CanTap(AdNetworkAppLovinMst.Type.Story));
    }

    [Fact]
    public void A_party_stamina_view_raises_the_party_events_stamina_and_a_full_one_is_told_and_reloaded()
    {
        using var game = Playthrough.Start("ads-party").PlayTo(AdListScene);
        WatchAd(game, AdNetworkAppLovinMst.Type.PartyMinigame).WaitForText("20 party stamina").Tap("close").WaitForText("1 left today");
        // The view gave 20, so this figure rests on a player who starts with 40.
        Assert.Equal(60, game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value));

        // Filled directly on the server, between two views, so the next one is refused. The count
        // then still reads 1, as a refused view uses up none.
        game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value = Wallet.MaxPartyStamina);
        WatchAd(game, AdNetworkAppLovinMst.Type.PartyMinigame).WaitForText("Your party stamina is full.").Tap("OK");
        game.WaitForScene(AdListScene).WaitForText("1 left today");
    }

    [Fact]
    public void A_full_stamina_is_told_and_the_list_is_loaded_afresh()
    {
        using var game = Playthrough.Start("ads-full").PlayTo(AdListScene);
        var loads = ListLoads(game);
        WatchAd(game, AdNetworkAppLovinMst.Type.Minigame).WaitForText("Your stamina is full.").Tap("OK");
        game.WaitForScene(AdListScene).WaitForText("2 left today");
        // Exactly one more load: the refusal must fetch the list again, and only once.
        Assert.Equal(loads + 1, ListLoads(game));
    }

    /// <summary>
    /// A batch that also saves a view is left out, so that a list fetched along with a save does
    /// not pass for a fresh load.
    /// </summary>
    private static int ListLoads(Playthrough game) =>
        game.Server.Received.Count(batch => batch.Actions.Contains("adnetwork/list") && !batch.Actions.Contains("adnetwork/save"));

    private static (int Stamina, int Presents) Holding(Playthrough game) => game.Server.WithPlayer(context =>
        (context.State<Wallet>().Stamina.Value, context.State<PresentBox>().Waiting.Count));
}
