using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>A collect event after its end: its results through the ranking period, then nothing of it.</summary>
public sealed class CollectEndedJourneys
{
    private const string Stardust = "stardust";

    /// <summary>
    /// Home keeps the event's button while its ranking runs, and the partner change is shut with its reason. A use refused as out of period shows the ended notice and then the
    /// ranking period's top page; once the ranking has ended the same refusal leads home, which shows the event no more.
    /// </summary>
    [Fact]
    public void A_use_refused_after_the_end_leads_to_the_results_page_and_after_the_ranking_home()
    {
        using var game = CollectPlay.AtTop("collect-ended");
        Assert.False(game.CanTap("get items"));
        Assert.True(game.Shows("you can still spend what you gathered"), "A player who took part is told that the items gathered still count.");
        Assert.False(game.CanTap("change partner"), "An ended event's partner stays as chosen.");
        game.Tap(game.Find<Velora.UI.CommonButton>("change partner").ScreenRect.Center).WaitForText("your partner can no longer be changed").Tap("OK");
        Assert.Equal(CollectEventMyPageScene, game.Scene);
        var spent = Spent(game);
        game.Server.Faults.Add("collect/item/use", Fault.Status("3101", "This event is not running."), times: 2);

        game.Tap("use items").WaitForText("Takes 10 stardust shards");
        Assert.True(game.Shows("How many uses?") && !game.Shows("gifts"), "A stardust use is asked for in uses, not in the fund's gifts.");
        game.Tap("Use").WaitForText("This event is over. You will be taken to its top page.").Tap("close");
        game.WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("use items"), what: "the page again, unlocked");
        Assert.Equal(spent, Spent(game));

        game.Skip(TimeSpan.FromDays(2));
        game.Tap("use items").Tap("Use").WaitForText("This event is over. You will be taken to the home screen.").Tap("close");

        game.WaitForScene(MyPageScene).Settle();
        Assert.False(game.CanTap("Collect"));
        Assert.Equal(spent, Spent(game));
    }

    /// <summary>
    /// A player who never entered sees the results page with both buttons shut, the use button greyed, and an end notice that
    /// offers nothing to spend.
    /// </summary>
    [Fact]
    public void A_player_who_never_entered_sees_the_results_page_with_the_use_button_greyed_and_no_bonus_pictured()
    {
        using var game = CollectPlay.OnTop("collect-missed");
        var top = game.Find<App.Events.CollectEventMypageController>();
        game.WaitUntil(() => top.IsTopLook && top.UseLook == App.Events.CollectEventMypageController.UseButtonLook.Disabled, what: "the results page");
        game.Settle();
        Assert.False(game.CanTap("use items"));
        Assert.False(game.CanTap("get items"));
        Assert.True(game.Shows("Not taking part"));
        Assert.True(game.Shows("Take part to earn bonuses"));
        Assert.False(game.CanTap("next bonus"), "A player who has not entered has no next bonus to picture.");
        Assert.True(game.Shows("Only those who took part find rewards for it in their present box"));
        Assert.False(game.Shows("still spend"), "A player who never entered gathered nothing to spend.");
    }

    private static int Spent(Playthrough game) =>
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Stardust].PointsSpent);
}
