using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class CollectJourneys
{
    private static readonly EventRef SignalBox = new(EventKind.CollectEvent, "signal_box");
    private static readonly EventRef NightBallot = new(EventKind.CollectEvent, "night_ballot");

    /// <summary>
    /// The top page counts the taps so far; a tap counts at once, before the server answers, and the server then holds one use
    /// more on the stage.
    /// </summary>
    [Fact]
    public void A_tap_counts_at_once_and_the_server_keeps_it_on_the_stage()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventMyPageScene);
        game.WaitForText("Taps so far").WaitForText("4 taps").WaitForText("Taps to go").WaitForText("Stage 2");
        game.PlayTo(CollectEventTouchGameScene);
        var scene = game.Find<CollectEventTouchGameSceneController>();
        game.WaitUntil(() => game.CanTap("marker"));

        game.Tap("marker");
        Assert.Equal((1, 2, 17), (scene.TouchCountInfo.NumTouchesThisPlay, scene.TouchCountInfo.NumRequiredTouches, scene.CollectItemData.Qt));

        game.WaitForText("2 more to clear").Settle();
        var onStage = game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Routes["signal_tobiah"].TouchCount);
        Assert.Equal(3, onStage);
        Assert.Equal(15, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["signal_box"].PointsSpent));
    }

    /// <summary>The hearts of every stage of every route stand clear of the box in which the character's lines appear after a tap.</summary>
    [Fact]
    public void Every_stages_hearts_stand_clear_of_the_dialogue_box()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventTouchGameScene);
        var scene = game.Find<CollectEventTouchGameSceneController>();
        game.WaitUntil(() => game.CanTap("marker"));
        var row = CollectEventManager.Instance.CollectMst!.EventList.Single(each => each.EventCd == SignalBox.EventCd);
        var hearts = row.RouteDataList.SelectMany(route => route.StageList.SelectMany(stage => stage.MarkerList.Select(marker =>
            (Where: $"{route.RouteCd} stage {stage.StageNo} at ({marker.X}, {marker.Y})", Heart: scene.Markers.CreateMarker(marker.X, marker.Y, marker.Rotation))))).ToList();
        game.Settle();

        var box = scene.SerifView.ScreenRect;
        Assert.NotEmpty(hearts);
        Assert.All(hearts, placed => Assert.False(Overlap(placed.Heart.ScreenRect, box), $"the heart of {placed.Where} lies under the dialogue box"));
    }

    private static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    /// <summary>A tap for which the stage has no pose still counts and leaves the game free for the next tap.</summary>
    [Fact]
    public void A_tap_without_a_pose_of_its_own_counts_and_frees_the_next_tap()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker"));
        var scene = game.Find<CollectEventTouchGameSceneController>();
        var patterns = App.Api.ApiRequestManager.Instance.FindMasterClassData<App.Api.CollectMst>()!.GetCollectEventByEventCd("signal_box")!
            .FindRouteByRouteCode("signal_tobiah")!.FindStageByStageNo(2)!.PatternList;
        var third = patterns.FindIndex(pattern => pattern.TouchCount == 3);
        var kept = patterns[third];
        patterns[third] = new App.Api.CollectMst.CollectEvent.Route.Stage.Pattern { TouchCount = 0 };
        try
        {
            game.Tap("marker").WaitForText("2 more to clear");
            game.WaitUntil(() => game.CanTap("marker"), what: "the next tap");
        }
        finally
        {
            patterns[third] = kept;
        }

        Assert.Equal(3, game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Routes["signal_tobiah"].TouchCount));
        Assert.Equal(1, scene.TouchCountInfo.NumTouchesThisPlay);
    }

    /// <summary>
    /// A player who has spent nothing in the touch game is shown its guide first, and the stage starts once it is closed; taps that
    /// spend the last items end in the result, and the server keeps the taps on the stage.
    /// </summary>
    [Fact]
    public void A_first_play_opens_with_the_guide_and_taps_until_the_items_run_out_end_in_the_result()
    {
        var options = new PlaythroughOptions("collect-touch")
        {
            Arrange = context =>
            {
                var held = context.State<EventCalendar>().Events["signal_box"];
                (held.Points, held.PointsSpent) = (6, 0);
                context.State<CollectState>().Of("signal_box").Routes["signal_tobiah"] = new TouchProgress { StageNo = 1, TouchCount = 0 };
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene);
        game.Open(() => CollectEventScreens.OpenTouchGame(SignalBox)).WaitForScene(CollectEventTouchGameScene);

        game.WaitForText("How the signal box plays");
        Assert.False(game.CanTap("marker"));
        game.TapThrough("Next", "Next", "Close").WaitForText("Here we go!");
        game.WaitUntil(() => game.CanTap("marker")).Tap("marker").WaitForText("2 more to clear");
        game.WaitUntil(() => game.CanTap("marker")).Tap("marker").WaitForText("Well played");

        game.Tap("OK").WaitForScene(CollectEventMyPageScene);
        var route = game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Routes["signal_tobiah"]);
        Assert.Equal((1, 2, false), (route.StageNo, route.TouchCount, route.IsCleared));
        Assert.Equal(6, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["signal_box"].PointsSpent));
    }

    /// <summary>
    /// A bulk use, asked in a dialog no taller than what it says, spends no more than the taps the stage still needs, here its last
    /// three, and clears the route with its bonus once; the partner change then takes the other route, which starts at its first stage.
    /// </summary>
    [Fact]
    public void A_bulk_use_clears_the_route_once_and_the_next_route_is_chosen_from_the_partner_change()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("use at once")).Tap("use at once").WaitForText("Spend 9 tokens");
        var question = game.FindAll<CommonModalController>().Single(modal => modal.IsShowing());
        var asked = question.FindInChildren<CollectEventTouchGameBlukModal>()!;
        Assert.InRange(question.GetContentHeight(), 0, asked.Measure(asked.Size.X).Y + asked.Parent!.Padding.Vertical + 1);
        game.Tap("Spend 9 tokens").WaitForText("Tap the heart to spend 9 tokens on 3 taps");
        game.Tap("bulk heart").WaitForText("route cleared", 60).PassRewards(1).WaitForScene(CollectEventChangePartnerScene, 60);
        game.Server.WithPlayer(context =>
        {
            var progress = context.State<CollectState>().Peek("signal_box");
            Assert.True(progress.Routes["signal_tobiah"].IsCleared);
            Assert.Equal(21, context.State<EventCalendar>().Events["signal_box"].PointsSpent);
            Assert.Contains("signal_tobiah_clear", progress.Granted);
        });
        var presents = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);

        game.Tap("Kestrel").WaitForText("Stages").Tap("choose").WaitForText("OK").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("use items"), what: "the page on the next route");
        game.Server.WithPlayer(context =>
        {
            var progress = context.State<CollectState>().Peek("signal_box");
            Assert.Equal("signal_kestrel", progress.RouteCd);
            Assert.Equal((1, 0), (progress.PeekRoute("signal_kestrel").StageNo, progress.PeekRoute("signal_kestrel").TouchCount));
            Assert.Equal(presents, context.State<PresentBox>().Waiting.Count);
        });
    }

    /// <summary>The back key asks as the leave button does; "no" plays on, and leaving shows the result, then the top page.</summary>
    [Fact]
    public void The_back_key_asks_before_leaving_and_leaving_shows_the_result()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker"));

        game.Back().WaitForText("Leave the stage?").Tap("No").WaitForTextToGo("Leave the stage?");
        Assert.True(game.WaitUntil(() => game.CanTap("marker")).CanTap("marker"));

        game.Back().WaitForText("Leave the stage?").TapThrough("Leave").WaitForText("Well played").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene);
    }

    /// <summary>
    /// The last tap of a route's last stage clears the route once and, with another route still to play, leads to the choice of the
    /// next route. With one tap left the use at once is shut, however many tokens are held, as it is for one tap affordable.
    /// </summary>
    [Fact]
    public void Clearing_the_last_stage_of_one_of_two_routes_leads_to_the_choice_of_the_next()
    {
        using var game = Playthrough.Start("collect-touch-last").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker"));
        Assert.True(game.Shows("1 more to clear") && game.Shows("for two taps or more") && !game.CanTap("use at once"));
        game.Tap(game.Find<Velora.UI.CommonButton>("use at once").ScreenRect.Center).WaitForText("this stage needs only 1 more").Tap("OK");
        game.Tap("marker");

        game.WaitForText("Tobiah Reed's route cleared", 60).PassRewards(2).WaitForScene(CollectEventChangePartnerScene, 60);
        var route = game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Routes["signal_tobiah"]);
        Assert.True(route.IsCleared);
        Assert.Contains("signal_tobiah_clear", game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Granted));
    }

    /// <summary>
    /// Backing out of the choice that follows a cleared route, the top page shows the route as cleared, with the partner's line of its
    /// last taps rather than the stage's opening, and its button leads to that choice again: nothing opens the game on the cleared
    /// route, and nothing more is spent.
    /// </summary>
    [Fact]
    public void Backing_out_of_the_choice_after_a_cleared_route_leads_to_it_again_from_the_top()
    {
        using var game = Playthrough.Start("collect-touch-last").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker")).Tap("marker");
        game.WaitForText("route cleared", 60).PassRewards(2).WaitForScene(CollectEventChangePartnerScene, 60);

        game.Back().WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("use items"), what: "the top page");
        Assert.True(game.Shows("Route cleared") && game.Shows("Next route") && game.Shows("Choose whom to play next"));
        Assert.True(game.Shows("Route: Green All the Way") && !game.Shows("stage 2"));
        Assert.True(game.Shows("We made it. Thank you.") && !game.Shows("Now the hard part."));
        game.Tap("use items").WaitForScene(CollectEventChangePartnerScene);
        Assert.Equal(1, game.Sent("collect/item/use"));
        Assert.Equal(30, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["signal_box"].PointsSpent));
    }

    /// <summary>
    /// A use that the server refuses has been counted here already: its message shows, and the way on leads out of the game rather
    /// than leaving it locked with counts that the server does not hold.
    /// </summary>
    [Fact]
    public void A_refused_tap_shows_the_servers_message_and_leads_out_of_the_game()
    {
        using var game = Playthrough.Start("collect-touch").PlayTo(CollectEventTouchGameScene);
        game.WaitUntil(() => game.CanTap("marker"));
        game.Server.Faults.Add("collect/item/use", Fault.Status("3114", "The stage takes fewer taps than that."), times: 1);

        game.Tap("marker").WaitForText("The stage takes fewer taps than that.").Tap("OK");

        game.WaitUntil(() => game.Scene != CollectEventTouchGameScene || !game.Shows("3 tokens a tap"), 30);
        Assert.Equal(2, game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").Routes["signal_tobiah"].TouchCount));
    }

    /// <summary>An entry refused because the vote has closed meanwhile shows the ended notice and leaves nothing locked.</summary>
    [Fact]
    public void An_entry_refused_as_out_of_period_shows_the_ended_notice()
    {
        var options = new PlaythroughOptions("collect-new") { Arrange = context => EventCalendar.Hold(context, "night_ballot") };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene);

        // The prologue has been seen, so that the page shows at once.
        game.Open(() => App.UI.UserConfig.SetCollectEventReadPrologueEventCd("night_ballot"));
        game.Open(() => CollectEventScreens.OpenVoteLp(NightBallot)).WaitForScene(CollectEventVoteLpScene);
        game.Server.Faults.Add("collect/user/entry", Fault.Status("3101", "This event is not running."), times: 1);

        game.Tap("to the vote").WaitForText("The event has ended");

        Assert.False(game.Server.WithPlayer(context => EventCalendar.Find(context, "night_ballot")!.IsEntered));
        Assert.True(game.Shows("This event is over. You will be taken to its top page."));
    }

    /// <summary>A route chosen just after the event has closed shows the ended notice, and the route stays as it was.</summary>
    [Fact]
    public void A_route_refused_as_out_of_period_shows_the_ended_notice()
    {
        using var game = Playthrough.Start("collect-touch-last").PlayTo(CollectEventChangePartnerScene);
        game.Server.Faults.Add("collect/touch/select", Fault.Status("3101", "This event is not running."), times: 1);

        Assert.Equal(Backdrop.Engine, game.Find<CollectEventChangePartnerController>().BgCanvas.Shown);
        game.Tap("Kestrel").WaitForText("Stages").Tap("choose").WaitForText("The event has ended");

        Assert.True(game.Shows("This event is over. You will be taken to its top page."));
        Assert.Equal("signal_tobiah", game.Server.WithPlayer(context => context.State<CollectState>().Peek("signal_box").RouteCd));
    }

    /// <summary>A candidate that the server will not take shows its message, and the detail stays free to choose another.</summary>
    [Fact]
    public void A_refused_candidate_shows_the_servers_message_and_the_detail_stays_free()
    {
        using var game = Playthrough.Start("collect-vote").PlayTo(MyPageScene);
        game.Open(() => CollectEventScreens.OpenPartnerChange(NightBallot)).WaitForScene(CollectEventChangePartnerScene);
        game.Server.Faults.Add("collect/mypage/select", Fault.Status("3115", "That is no candidate of this event."), times: 1);

        game.WaitForText("Choosing your candidate").TapThrough("Next", "Close").Tap("Soren").Tap("choose").WaitForText("That is no candidate of this event.").Tap("OK");
        Assert.Equal(Backdrop.Dining, game.Find<CollectEventChangePartnerController>().BgCanvas.Shown);

        Assert.True(game.WaitUntil(() => game.CanTap("choose")).CanTap("choose"));
        Assert.Equal("", game.Server.WithPlayer(context => context.State<CollectState>().Peek("night_ballot").CandidateCd));
    }

    /// <summary>The poster page opened from home goes back home by the back key, whatever the top page would do.</summary>
    [Fact]
    public void The_back_key_on_the_poster_page_opened_from_home_goes_home()
    {
        using var game = Playthrough.Start("collect-vote").PlayTo(MyPageScene);
        game.Open(() => CollectEventScreens.OpenVoteLp(NightBallot)).WaitForScene(CollectEventVoteLpScene);

        game.Back().WaitForScene(MyPageScene);
    }

    /// <summary>
    /// A request of these screens that the server fails shows the common notice rather than a screen that waits for good, and
    /// nothing of the player's changes.
    /// </summary>
    [Theory]
    [InlineData("collect/ranking/list", "collect-voter", CollectEventRankingScene)]
    [InlineData("collect/ranking/votestatus", "collect-voter", CollectEventRankingScene)]
    [InlineData("collect/bonus/earlylist", "collect-voter", CollectEventBonusListScene)]
    [InlineData("collect/item/use", "collect-touch", CollectEventTouchGameScene)]
    public void A_failed_request_of_a_collect_screen_shows_the_common_notice(string action, string player, string scene)
    {
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        var spent = game.Server.WithPlayer(context => context.State<EventCalendar>().Events.Values.Sum(held => held.PointsSpent));
        game.Server.Faults.Add(action, Fault.HttpError());
        game.ExpectError("-500");

        game.Open(() => OpenScreen(scene));
        if (scene == CollectEventTouchGameScene) game.WaitForScene(scene).WaitUntil(() => game.CanTap("marker")).Tap("marker");

        game.WaitForText("Something went wrong");
        Assert.Equal(spent, game.Server.WithPlayer(context => context.State<EventCalendar>().Events.Values.Sum(held => held.PointsSpent)));
    }

    private static void OpenScreen(string scene)
    {
        switch (scene)
        {
            case CollectEventRankingScene:
                CollectEventScreens.OpenRanking(NightBallot);
                break;
            case CollectEventBonusListScene:
                CollectEventScreens.OpenBonusList(NightBallot);
                break;
            default:
                CollectEventScreens.OpenTouchGame(SignalBox);
                break;
        }
    }
}
