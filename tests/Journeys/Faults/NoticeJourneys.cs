/*
 * Puts failures and notices in the player's way and checks that play goes on: a refused request, a
 * maintenance notice over leftovers of a scene, and a dropped connection. Each test runs a game of
 * its own, disposed at its end. It arranges the trouble, answers the notice by its button, then
 * reads the scene, the nodes on screen or the input state.
 */
using System.Collections;
using App.Api;
using App.Home;
using App.UI;
using Velora.UI;

namespace Velora.Journeys;

public sealed class NoticeJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusal_that_nobody_handles_shows_the_servers_message_and_leaves_a_way_on(bool isCovered)
    {
        using var game = Playthrough.Stage();
        game.Server.Faults.Add("user/savename", Fault.Status("0201", "Not that name."));
        if (isCovered) CommonUIManager.Instance.ShowLoadingDisplay();

        game.Run(SaveName()).WaitForText("Not that name.").Tap("OK").Wait(2);

        // Covered by the loading display, the refusal must lead to the title; uncovered, it is
        // enough that input is open again where the player stands.
        Assert.True(isCovered ? game.Scene == SceneConst.Name.TitleScene : game.Host.Input.Enabled);

        IEnumerator SaveName()
        {
            using var hold = game.Host.Scenes.ActiveScene!.HoldInput("saving the name");
            yield return new UserSaveNameRequest().Request("Robin");
        }
    }

    [Fact]
    public void Nothing_that_outlives_a_scene_stays_over_the_title_that_a_notice_leads_to()
    {
        using var game = Playthrough.Start().PlayTo(SceneConst.Name.MyPageScene).Tap("menu").Settle();
        var (ui, calledBack) = (CommonUIManager.Instance, false);
        ui.TextModal.ShowNotice("Left", "behind", () => calledBack = true);
        TermsOfServiceManager.Instance.ShowTermsOfService(TermsOfServiceType.Subscription, () => calledBack = true, null, false);
        Enumerable.Range(1, 9).ToList().ForEach(number => CommonModelessController.Instance.Launch("News", $"{number}"));

        ui.ShowMaintenanceNotice(null, null);
        game.Tap("Back to title");
        // Raised after the tap, so that the way to the title has this display to clear as well as
        // the earlier leftovers.
        ui.ShowConnectingDisplay();
        game.WaitUntil(() => TitleItinerary.StatusOf(game) == TitleScene.Status.Title);

        Assert.DoesNotContain(game.FindAll<Node>(), node => node is DialogFrame or ModelessBanner or ConnectingDisplayController);
        Assert.False(calledBack);
        game.PlayTo(SceneConst.Name.MyPageScene);
    }

    [Fact]
    public void A_notice_can_be_answered_although_the_screen_beneath_locks_input_meanwhile()
    {
        using var game = Playthrough.Stage();
        game.Server.Faults.Add("user/status", Fault.DropConnection, times: 1);
        game.Host.Persistent.StartTask(new UserStatusRequest().Request());
        game.WaitUntil(() => game.CanTap("Try again"));

        using var hold = game.Host.Scenes.ActiveScene!.HoldInput("doing something else");
        game.Tap("Try again").Wait(1);

        // The hold still stands, so the tap got through to the notice while input was locked.
        Assert.False(game.Host.Input.Enabled);
        // The dropped request and its one retry make two.
        Assert.Equal(2, game.Server.Received.Count);
    }
}
