using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventMinigameJourneys
{
    private const string Moonlit = "moonlit_express";

    /// <summary>
    /// At Lucan's love mission, whose start has been shown and whose love has been gathered: a walk from the top page brings the points
    /// of a bonus, whose popup shows, and the result then offers the mission, which opens on the event's mission scene.
    /// </summary>
    [Fact]
    public void A_walk_from_the_event_top_shows_its_bonus_and_leads_to_the_waiting_mission()
    {
        var player = new PlaythroughOptions(EventStoriesItinerary.MissionPlayer)
        {
            Prepare = _ => App.UI.UserConfig.SetScenarioEventParameterMissionCanClearCheck("3", "ml3_love"),
            Arrange = context => ScenarioProgress.In(context, Moonlit).EventParameter += 10,
        };
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventMyPageScene);
        var points = game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points);

        EventJourneysItinerary.Walk(game.Tap("minigame").WaitForScene(MinigameTopScene));
        game.WaitForText("500 points").Tap("reward");
        PastTheFollowOffer(game).WaitForText("Enough event points!").Tap("To the mission").WaitForScene(ScenarioEventMissionScene);

        var shown = Assert.IsType<ScenarioEventMissionSceneController.SceneParam>(Velora.Core.AppSceneManager.Instance.GetArgument());
        Assert.Equal((Moonlit, false), (shown.Event.EventCd, shown.IsShowStartScreen));
        Assert.Equal(1, game.Sent("event/minigame/exec"));
        game.Server.WithPlayer(context =>
        {
            Assert.True(EventCalendar.Find(context, Moonlit)!.Standing.Points > points);
            Assert.Contains("ml_point_500", context.State<EventBonuses>().ByEvent[Moonlit]);
        });
    }

    /// <summary>The welcome event's walk counts for its own points and gift, and with no mission waiting goes back to the walks.</summary>
    [Fact]
    public void A_walk_from_the_welcome_events_top_brings_its_points_gift_and_returns_to_the_walks()
    {
        var player = new PlaythroughOptions("rookie-second")
        {
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd("first_journey"),
        };
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("Event").ScrollTo("Up front with the driver").Tap("Your Second Journey");
        game.WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => game.CanTap("entry")).Tap("entry").WaitForText("Your First Journey");
        game.Tap("rookie event banner").WaitForScene(ScenarioEventMyPageScene);
        game.PassRewards(1);
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);

        EventJourneysItinerary.Walk(game.Tap("minigame").WaitForScene(MinigameTopScene));
        game.WaitForText("50 points").Tap("reward");
        PastTheFollowOffer(game).Tap("tap").WaitForScene(MinigameTopScene);
        Assert.Equal((1, 0), (game.Sent("rookie/minigame/exec"), game.Sent("event/minigame/exec")));
        game.Server.WithPlayer(context => Assert.Contains("points_50", context.State<EventBonuses>().ByEvent["first_journey"]));
    }

    /// <summary>The walk's borrowed card is a stranger's, whom the result offers to follow once its bonus has been told.</summary>
    private static Playthrough PastTheFollowOffer(Playthrough game) => game.WaitForText("Follow this passenger?").Tap("Close").Settle();
}
