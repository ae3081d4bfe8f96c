using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class RookieJourneys
{
    private const string Invitation = EventJourneysItinerary.Invitation;
    private const string FirstJourney = "first_journey";

    [Fact]
    public void A_new_passenger_is_invited_home_once_a_day_and_joins_and_reads_the_welcome_event_from_the_invitation()
    {
        using var game = Playthrough.Start("rookie");
        EventJourneysItinerary.UntilInvited(game).Tap("close").WaitForTextToGo(Invitation);
        HomeItinerary.ReachIdle(game);

        // The same day the invitation is not made again; the next day it is.
        DownloadItinerary.PassThrough(game.Restart(TimeSpan.FromHours(1)).Reach(DownloadingScene));
        HomeItinerary.ReachIdle(game);
        Assert.False(game.Shows(Invitation));
        EventJourneysItinerary.UntilInvited(game.Restart(TimeSpan.FromDays(1)));

        game.Tap("rookie event banner").WaitForScene(ScenarioEventMyPageScene);
        game.ReadToEnd().Tap("entry").WaitForScene(ScenarioEventMyPageScene).PassRewards(1);
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);
        Assert.Equal(1, game.Sent("rookie/user/entry"));
        game.Server.WithPlayer(context => Assert.True(EventCalendar.Find(context, FirstJourney)!.IsEntered));

        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).Tap("Stop 1");
        game.ReadToEnd().WaitUntil(() => Velora.Core.AppSceneManager.Instance.GetArgument() is ScenarioEventStoryResultParam);
        var read = (ScenarioEventStoryResultParam)Velora.Core.AppSceneManager.Instance.GetArgument()!;
        Assert.Equal((EventKind.RookieEvent, FirstJourney), (read.Event.Kind, read.Event.EventCd));
        Assert.Equal(1, game.Sent("rookie/story/completeticket"));
    }

    /// <summary>
    /// A welcome chapter holds three scenes: its card's gauge has three stations, and once its third scene is read the result says so
    /// over a gauge that is full.
    /// </summary>
    [Fact]
    public void A_welcome_chapters_gauge_has_a_station_for_each_of_its_scenes_and_is_full_once_they_are_read()
    {
        var player = new PlaythroughOptions("rookie-second") { Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(FirstJourney) };
        using var game = Playthrough.Stage(player);
        game.DownloadPackages().Open(ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, FirstJourney)).PassRewards(1);
        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).WaitForText("Stop 1").Settle();
        Assert.Equal(3, game.FindAll<App.Story.StoryProgressGauge>()[0].TicketCount);

        game.Tap("Stop 1").ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("You read chapter 1: scene 1.");
        for (var scene = 2; scene <= 3; scene++)
        {
            while (!game.WaitUntil(() => game.IsReady).CanTap("Next scene")) game.Tap("Next");
            game.Tap("Next scene");
            game.WaitFor<App.Story.CommonStoryPlayerController>();
            game.ReadToEnd().WaitForText($"You read chapter 1: scene {scene}.");
        }

        var gauge = game.WaitUntil(() => game.IsReady).Find<App.Story.StoryProgressGauge>();
        Assert.Equal((3, 1f), (gauge.TicketCount, gauge.Fill));
    }

    /// <summary>
    /// The last scene of the welcome journey names the journey's end that it reached, as the header names the route, and brings the
    /// end's bonus.
    /// </summary>
    [Fact]
    public void The_last_scene_of_a_welcome_journey_names_the_end_it_reached_and_brings_its_bonus()
    {
        var player = new PlaythroughOptions("rookie-second")
        {
            Arrange = context => ScenarioArrangement.ReadOn(context, FirstJourney, reading => reading is { TicketNo: 3, Chapter.StoryNum: 3 }),
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(FirstJourney),
        };
        using var game = Playthrough.Stage(player);
        game.DownloadPackages().Open(ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, FirstJourney));
        game.WaitUntil(() => game.CanTap("story") || game.CanTap("reward"));
        while (!game.CanTap("story")) game.Tap("reward").Settle();

        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).WaitForText("Stop 3").Tap("Stop 3");
        game.ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene);

        // The journey's end brings the bonus that the story bonuses promise for a route read to its end, under the end's own name.
        game.WaitForText("Bonus for reaching The Grand Tour").WaitForText("Lantern Ticket × 1");
        game.Server.WithPlayer(context => Assert.Contains("journey_end", context.State<EventBonuses>().ByEvent[FirstJourney]));
        game.Tap("reward").WaitForText("You reached The Grand Tour.");
    }

    /// <summary>
    /// A passenger who has just played through the tutorial finds their first welcome event in "What's on", open to them; three days
    /// on, home invites them to it, and its large picture leads, as its banner does, to the entry page and, once joined, to the top.
    /// </summary>
    [Fact]
    public void A_brand_new_passenger_finds_the_first_welcome_event_in_whats_on_after_the_tutorial_and_is_invited_home_later()
    {
        using var game = Playthrough.Start(SamplePlayer.New);
        new Traveller(game).GoOnUntil(
            () => App.Api.ApiRequestManager.Instance.FindUserClassData<App.Api.UserStatus>()?.TutorialId == App.UI.Const.TutorialEndId);
        new Traveller(game).GoHome();
        Assert.False(game.Shows(Invitation));
        // A welcome event has no button on home's rail: the tab bar's Event leads to it.
        Assert.False(game.CanTap("mypage_icon_scenario"));
        game.Tap("Event").WaitForText("Open to you: join now");
        game.WaitUntil(() => game.CanTap("Your First Journey"));

        EventJourneysItinerary.UntilInvited(game.Restart(TimeSpan.FromDays(3)));
        game.Tap("appeal").WaitForScene(ScenarioEventMyPageScene);
        game.ReadToEnd().WaitForText("Join the event");
        Assert.False(game.Find<ScenarioEventMypageController>().IsTopLook);
        game.Tap("entry").WaitForScene(ScenarioEventMyPageScene).PassRewards(1);
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);
        game.Server.WithPlayer(context => Assert.True(EventCalendar.Find(context, FirstJourney)!.IsEntered));

        HomeItinerary.ReachIdle(game.Back().WaitForScene(MyPageScene));
        game.Tap("Event").WaitForText("Joined: read on");
    }

    /// <summary>
    /// Before the passenger's own period begins the event does not run for them: the page says that it is still to come, not that
    /// it has ended, and its period line dates the opening, not an end.
    /// </summary>
    [Fact]
    public void A_welcome_event_not_yet_begun_for_the_passenger_says_when_it_opens_and_not_that_it_has_ended()
    {
        var player = new PlaythroughOptions("veteran")
        {
            Arrange = context => EventCalendar.SetClock(context, FirstJourney, EventClock.Before),
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(FirstJourney),
        };
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        ScenarioEventMypageController.ChangeScene(new(EventKind.RookieEvent, FirstJourney));
        game.WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => game.Find<ScenarioEventMypageController>().IsReady);

        var page = game.Find<ScenarioEventMypageController>();
        Assert.False(page.IsEventActive);
        game.WaitForText("This welcome event has not opened for you yet. Its stories can be read once it opens.");
        Assert.DoesNotContain(game.Texts, text => text.Contains("has ended", StringComparison.Ordinal) || text.Contains("is over", StringComparison.Ordinal));
        Assert.StartsWith("Opens ", page.PeriodLine.Text, StringComparison.Ordinal);
        Assert.False(page.PeriodLine.IsCounting);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Until ", StringComparison.Ordinal));
    }

    /// <summary>A later welcome event waits for the first: its way in names the first and asks the server nothing.</summary>
    [Fact]
    public void A_passenger_in_the_first_welcome_event_is_sent_back_to_it_from_the_second()
    {
        using var game = Playthrough.Start("rookie-second").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("Event").ScrollTo("Up front with the driver").Tap("Your Second Journey");
        game.WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => game.CanTap("entry"));
        Assert.False(game.Find<ScenarioEventMypageController>().IsTopLook);

        game.Tap("entry").WaitForText(Invitation).WaitForText("Your First Journey");
        Assert.Equal(0, game.Sent("rookie/user/entry"));
        game.Server.WithPlayer(context => Assert.False(EventCalendar.Find(context, "second_journey")!.IsEntered));

        // Its banner leads to the first event's page.
        game.Tap("rookie event banner").WaitForScene(ScenarioEventMyPageScene);
        game.WaitUntil(() => game.Find<ScenarioEventMypageController>() is { IsTopLook: true } page && page.Target.EventCd == FirstJourney);
    }

    /// <summary>
    /// A welcome journey's top opened from the events listed over the story screen goes back to that screen, and the story screen's
    /// own key then goes home, as it does when nothing came between: the top does not become the story's way back.
    /// </summary>
    [Fact]
    public void The_back_key_of_a_journeys_top_opened_over_the_story_screen_goes_back_to_it()
    {
        using var game = Playthrough.Start("rookie-second").PlayTo(StoryScene).Settle();
        game.Tap("Event").ScrollTo("Your Second Journey").Tap("Your Second Journey");
        game.WaitForScene(ScenarioEventMyPageScene).Settle().Wait(3);

        for (var press = 0; press < 3 && game.Scene == ScenarioEventMyPageScene; press++) game.Back().Wait(2).Settle();
        Assert.Equal(StoryScene, game.Scene);

        for (var press = 0; press < 3 && game.Scene == StoryScene; press++) game.Back().Wait(2).Settle();
        Assert.Equal(MyPageScene, game.Scene);
    }
}
