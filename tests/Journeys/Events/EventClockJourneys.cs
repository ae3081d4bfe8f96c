using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// The main event as its clock runs out under the player: from its last half hour past its end, through the counting of its ranking
/// and its results, to its close. Whatever the player asks of it after the end is refused with the ended notice, which leads to the
/// top page while the ranking is open and home after, and leaves the screen free. Before an event begins, its notice says so instead.
/// </summary>
public sealed class EventClockJourneys
{
    private const string Moonlit = "moonlit_express";
    private const string ToTop = "This event is over. You will be taken to its top page.";
    private const string ToHome = "This event is over. You will be taken to the home screen.";
    private const string EndPanel = "This event is over. Its ranking and bonuses can still be seen until the results close.";

    /// <summary>Past the end of the event's last half hour, into the counting of its ranking (which lasts an hour).</summary>
    private static readonly TimeSpan PastTheEnd = TimeSpan.FromMinutes(31);

    private static readonly string[] Closed = ["story", "minigame", "use item", "change partner", "fever schedule"];

    [Fact]
    public void An_event_that_ends_under_the_player_refuses_its_chapter_shows_its_end_and_then_its_results_and_closes()
    {
        using var game = Playthrough.Start(InItsLastHalfHour(EventStoriesItinerary.RouteEndPlayer)).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).PassRewards(5);
        Assert.True(game.Find<EventPeriodLine>().IsCounting);
        var points = Points(game);

        // The chapter list was opened in time; its chapter is asked for after the end.
        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).Settle();
        game.Skip(PastTheEnd).ScrollTo("The Down Line").Tap("The Down Line");
        game.WaitForText(ToTop).Tap("close");
        game.WaitForScene(ScenarioEventMyPageScene).PassRewards(0).WaitForText(EndPanel);
        Assert.All(Closed, button => Assert.False(game.CanTap(button), button));
        Assert.True(IsFree(game));
        Assert.True(game.Shows("Being counted"), "no place on the top page while the ranking is counted");
        Assert.Equal(0, game.Sent("event/story/completeticket"));

        // While the ranking is counted it shows no places; once counted, it does.
        game.Tap("ranking").WaitForScene(ScenarioEventRankingScene).WaitForText("Being counted");
        Assert.False(game.Shows("Bex of the Deck"));
        game.Back().WaitForScene(ScenarioEventMyPageScene);
        game.Skip(TimeSpan.FromHours(1));
        game.PassRewards(0).Tap("ranking").WaitForScene(ScenarioEventRankingScene).WaitForText("Bex of the Deck");
        Assert.False(game.Shows("Being counted"));
        game.Back().WaitForScene(ScenarioEventMyPageScene).PassRewards(0).WaitForText(EndPanel);
        Assert.All(Closed, button => Assert.False(game.CanTap(button), button));

        // Once the results close, the top page is gone: a way in that still names the event leads home. (The sample's days follow
        // the server's, so the close is set rather than waited for.)
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed));
        game.Tap("Home").WaitForScene(MyPageScene);
        HomeItinerary.ReachIdle(game);
        Assert.False(game.CanTap("mypage_icon_scenario"));
        ScenarioEventMypageController.ChangeScene(new(EventKind.ScenarioEvent, Moonlit));
        game.WaitForText(ToHome).Tap("close").WaitForScene(MyPageScene);
        Assert.True(IsFree(game));
        Assert.Equal(points, Points(game));
    }

    /// <summary>A way in that names an event not yet begun, as a banner does, says that it has not begun, not that it has ended.</summary>
    [Theory]
    [InlineData(EventKind.ScenarioEvent, Moonlit)]
    [InlineData(EventKind.CollectEvent, "stardust")]
    [InlineData(EventKind.PartyEvent, "midnight_ball")]
    public void A_way_into_an_event_not_yet_begun_says_so_and_leads_home(EventKind kind, string eventCd)
    {
        var player = new PlaythroughOptions("veteran") { Arrange = context => EventCalendar.SetClock(context, eventCd, EventClock.Before) };
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        var row = EventKinds.Of(kind);

        row.OpenTop(row.Of(eventCd), null);

        game.WaitForText("The event has not begun yet").WaitForText("This event has not begun yet. You will be taken to the home screen.");
        Assert.False(game.Shows("The event has ended"));
        game.Tap("close").WaitForScene(MyPageScene);
        Assert.True(IsFree(game));
    }

    /// <summary>
    /// A way into the collect event's rankings that names no event, as a notice does, finds none open or ranking before the festival
    /// and after it: before, it says that the event has not begun; after, that it has ended. Either leads home.
    /// </summary>
    [Theory]
    [InlineData("festival-before", "The event has not begun yet", "This event has not begun yet. You will be taken to the home screen.")]
    [InlineData("festival-closed", "The event has ended", ToHome)]
    public void An_unnamed_way_into_the_collect_rankings_tells_a_festival_to_come_from_one_over(string sample, string title, string message)
    {
        using var game = Playthrough.Start(sample).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);

        CollectEventScreens.OpenNamed("", CollectEventScreens.OpenRanking);

        game.WaitForText(title).WaitForText(message);
        Assert.False(game.Shows(title == "The event has ended" ? "The event has not begun yet" : "The event has ended"));
        game.Tap("close").WaitForScene(MyPageScene);
        Assert.True(IsFree(game));
    }

    /// <summary>
    /// A way into one of an event's screens that names an event which its master does not list, as an old link may, says that the
    /// event is over and leads home, rather than leaving the screen covered with nothing to say why.
    /// </summary>
    [Theory]
    [InlineData(EventKind.ScenarioEvent, ScenarioEventBonusListScene)]
    [InlineData(EventKind.RookieEvent, ScenarioEventEpilogueShopScene)]
    [InlineData(EventKind.CollectEvent, CollectEventBonusListScene)]
    [InlineData(EventKind.CollectEvent, CollectEventRankingScene)]
    [InlineData(EventKind.CollectEvent, CollectEventRankingCharaDetailScene)]
    [InlineData(EventKind.CollectEvent, CollectEventTouchGameScene)]
    [InlineData(EventKind.CollectEvent, CollectEventVoteLpScene)]
    public void A_screen_of_an_event_that_its_master_does_not_list_says_it_is_over_and_leads_home(EventKind kind, string scene)
    {
        using var game = Playthrough.Start("festival").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        var gone = EventKinds.Of(kind).Of("gone");

        Action open = scene switch
        {
            ScenarioEventBonusListScene => () => ScenarioEventBonusListController.ChangeScene(gone),
            ScenarioEventEpilogueShopScene => () => ScenarioEventEpilogueShopController.ChangeScene(gone),
            CollectEventBonusListScene => () => CollectEventBonusListController.ChangeScene(gone),
            CollectEventRankingScene => () => CollectEventRankingSceneController.ChangeScene(gone),
            CollectEventTouchGameScene => () => CollectEventTouchGameSceneController.ChangeScene(gone),
            CollectEventVoteLpScene => () => CollectEventVoteLpSceneController.ChangeScene(gone),
            _ => () => CollectEventRankingCharaDetailSceneController.ChangeScene(gone, "anyone"),
        };
        open();

        game.WaitForText("The event has ended").WaitForText(ToHome).Tap("close").WaitForScene(MyPageScene);
        Assert.True(IsFree(game));
    }

    /// <summary>The way in, shown in time and tapped after the end: nothing is entered, and the page shows the event as ended.</summary>
    [Fact]
    public void An_entry_after_the_end_is_refused_with_the_notice_and_the_page_shows_the_end()
    {
        var player = InItsLastHalfHour("event-new") with { Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(Moonlit) };
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).WaitForText("Join the event");

        game.Skip(PastTheEnd).Tap("entry").WaitForText(ToTop).Tap("close");
        game.WaitForScene(ScenarioEventMyPageScene).PassRewards(0).WaitForText(EndPanel);
        Assert.True(IsFree(game));
        Assert.Equal(1, game.Sent("event/user/entry"));
        Assert.False(game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.IsEntered));
    }

    /// <summary>The welcome event refuses in its own status; its notice is the same, and nothing is entered.</summary>
    [Fact]
    public void A_welcome_entry_refused_as_out_of_its_period_shows_the_ended_notice_and_leaves_the_page_free()
    {
        using var game = Playthrough.Start("rookie");
        EventJourneysItinerary.UntilInvited(game).Tap("rookie event banner").WaitForScene(ScenarioEventMyPageScene);
        game.ReadToEnd();
        game.Server.Faults.Add("rookie/user/entry", Fault.Status("3501", "The welcome event is over."));

        game.Tap("entry").WaitForText(ToTop).Tap("close");
        game.WaitForScene(ScenarioEventMyPageScene).WaitUntil(() => IsFree(game), what: "the top page free again");
        Assert.Equal(1, game.Sent("rookie/user/entry"));
        Assert.False(game.Server.WithPlayer(context => EventCalendar.Find(context, "first_journey")!.IsEntered));
    }

    /// <summary>
    /// An epilogue chosen in time and bought after the end: the event's own notice, not the shop's, says so and leads to the top page,
    /// which shows the end; nothing is paid or bought.
    /// </summary>
    [Fact]
    public void A_purchase_after_the_end_is_refused_with_the_ended_notice_and_pays_nothing()
    {
        using var game = Playthrough.Start(InItsLastHalfHour(EventEpiloguesItinerary.OpenPlayer)).PlayTo(ScenarioEventEpilogueShopScene);
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());
        EventEpiloguesItinerary.Swipe(game.WaitForText("Lucan: the epilogue")).WaitForText("Kestrel: the epilogue");

        game.Skip(PastTheEnd).Tap("buy").WaitForText("Buy the epilogue").Tap("Buy").WaitForText(ToTop);
        Assert.False(game.Shows("Not bought"));
        game.Tap("close");
        game.WaitForScene(ScenarioEventMyPageScene).PassRewards(0).WaitForText(EndPanel);
        Assert.True(IsFree(game));
        Assert.Equal(1, game.Sent("shop/buyitem"));
        Assert.DoesNotContain("moonlit_epilogue_7", game.Server.WithPlayer(context => ScenarioProgress.Peek(context, Moonlit).EpiloguesBought));
        Assert.Equal(gems, game.Server.WithPlayer(context => context.State<Wallet>().Gems()));
    }

    private static PlaythroughOptions InItsLastHalfHour(string player) =>
        new(player) { Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Ending) };

    private static bool IsFree(Playthrough game) => game.Host.Input.Enabled && !App.UI.CommonUIManager.Instance.IsCovered;

    private static int Points(Playthrough game) =>
        game.Server.WithPlayer(context => EventCalendar.Find(context, Moonlit)!.Standing.Points);
}
