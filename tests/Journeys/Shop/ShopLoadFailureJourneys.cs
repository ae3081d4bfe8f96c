/*
 * Opens the shop or the rewards list from My Page while one load request fails once, by a status
 * in the answer or by an HTTP error. The screen must end up uncovered and free of its own input
 * locks, with the notice leading to the title.
 */
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class ShopLoadFailureJourneys
{
    [Theory]
    [InlineData(ShopScene, "Shop", "reward/info", "0001")]
    [InlineData(ShopScene, "Shop", "reward/info", "500")]
    [InlineData(AdListScene, "Rewards", "adnetwork/list", "0001")]
    [InlineData(AdListScene, "Rewards", "adnetwork/list", "500")]
    public void A_failed_load_uncovers_the_screen_as_laid_out_under_the_common_notice_which_leads_to_the_title(
        string scene, string button, string action, string fault)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).ExpectError("not error recovery").PlayTo(MyPageScene).Settle();
        // Added only once My Page has settled, so that no request on the way there uses up the
        // single fault.
        game.Server.Faults.Add(action, fault == "500" ? Fault.HttpError() : Fault.Status(fault), times: 1);

        game.Tap(button).WaitForScene(scene).WaitForText("Error code").Settle();

        Assert.False(CommonUIManager.Instance.IsCovered);
        Assert.DoesNotContain(game.Host.Input.Locks.Held, held => held.Owner.Contains(scene, StringComparison.Ordinal));
        game.Tap("Back to title").WaitForScene(TitleScene);
    }
}
