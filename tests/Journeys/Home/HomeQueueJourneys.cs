/*
 * Follows the start-up popups of home along the ways that lead out of them: sales, notices, the
 * transfer advice, declined terms, a skipped movie and a failed request. Most tests arrange the
 * server's state before the player arrives, through Veteran or TapSale, because the queue depends
 * on what the server holds. They then answer one popup and check where the game goes and what was
 * recorded. Faults and network lag are set at chosen moments, so that they strike only the step
 * under test.
 */
using App.Home;
using App.Story;
using App.UI;
using Velora.StoryDriver;
using Velora.UI;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.HomeItinerary;

namespace Velora.Journeys;

/// <summary>The ways out of the start-up popups, and the waits between them.</summary>
public sealed class HomeQueueJourneys
{
    private const string SiblingTitle = "Also on our timetable";

    [Fact]
    public void A_sale_of_gems_leaves_the_queue_for_the_gem_shop_without_opening_the_browser()
    {
        using var game = TapSale("billing", "A special offer");
        game.WaitForScene(GemShopScene).Settle();
        // Each test that leaves by a sale expects the same stored value of -1 once the player is
        // away.
        Assert.Equal(-1, UserConfig.GetLastMypageRoundModalValue());
        Assert.Empty(game.OpenedAddresses);
    }

    [Fact]
    public void A_sale_that_opens_a_page_leaves_the_queue_behind_and_is_advertised_only_once_a_day()
    {
        using var game = TapSale("billing_card", "A card on offer");
        game.WaitForText("Ask at the counter").Wait(2);
        Assert.Equal(-1, UserConfig.GetLastMypageRoundModalValue());

        // Going back must bring the next popup and not the sale again, which has had its turn for
        // today. TapSale's low stamina makes sure that there is a next one.
        game.Tap("back").WaitForText(SiblingTitle);
    }

    [Fact]
    public void A_notice_opened_by_a_sale_may_itself_lead_away()
    {
        using var game = TapSale("comebacksale", "Welcome back");
        game.Tap("Read how it began").WaitForScene(CharaAnnounceScene).Settle();
        Assert.Equal(-1, UserConfig.GetLastMypageRoundModalValue());
    }

    [Fact]
    public void The_screen_cannot_be_used_between_two_popups_on_a_slow_network()
    {
        using var game = ArriveAs(Returning);
        DismissUntil(game, () => game.Shows("Story Ticket"));
        // The lag is set only now, so that arriving stays quick. Waiting for the fade plus one
        // second aims at the gap in which the old popup has gone and the answer for the next is
        // still held back.
        game.Host.Web.Lag = 3;
        game.Tap("stamp card").Wait(DialogFrame.FadeTime + 1);
        Assert.False(CommonUIManager.Instance.IsInput);

        // Once the next popup is in front, the step lets go: home is at rest under it.
        game.WaitForText("30 days aboard").WaitUntil(() => game.IsReady);
    }

    [Theory]
    [InlineData("Set it up", TakeOverSettingScene)]
    [InlineData("No", MyPageScene)]
    public void The_transfer_advice_is_recorded_whatever_the_answer(string answer, string scene)
    {
        // With no keys left the player counts as never having seen the advice, so it is shown
        // again.
        using var game = ArriveAs(Veteran(server => server.State<SeenGuides>().Keys.Clear()));
        game.WaitForText("Wren, a word about luggage").Tap(answer).WaitForScene(scene).WaitUntil(() => game.CanTap("close"));
        // The whole list is compared, so either answer must record this one key and no other.
        Assert.Equal(["mypageTakeoverFlg"], game.Server.WithPlayer(server => server.State<SeenGuides>().Keys));
    }

    [Fact]
    public void Declining_the_terms_of_the_subscription_leads_to_the_title()
    {
        using var game = ArriveAs("subscriber");
        TitleItinerary.ReachIdle(game.TapThrough("Decline", "Back to the title").WaitForScene(SceneConst.Name.TitleScene));
        // Declining must not count as accepting: the terms are still reported as updated
        // afterwards.
        Assert.True(TermsOfServiceManager.IsUpdated(TermsOfServiceType.Subscription));
    }

    [Fact]
    public void The_queue_ends_and_frees_the_screen_when_nobody_has_a_line_to_say()
    {
        // The first slot is emptied, so there is no line to wait for, and the queue must still
        // come to rest. The arrow then leads to a slot that has a message.
        using var game = ReachIdle(ArriveAs(Veteran(server => server.State<HomeState>().Slots[0] = "")));
        Assert.False(game.Settle().CanTap("message"));
        game.Tap("right card").WaitUntil(() => game.CanTap("message"));
    }

    [Fact]
    public void An_entry_movie_can_be_skipped_and_the_queue_goes_on()
    {
        using var game = ArriveAs(Veteran(server => server.State<HomeState>().EntryFlashes.Add("showcase")));
        game.WaitFor<CommonStoryPlayerController>();
        // The mode is checked while the player is still on the screen, since skipping ends the
        // movie.
        Assert.Equal(UIMode.Movie, game.Find<CommonStoryPlayerController>().UIMode);
        game.TapThrough("Skip", "Yes").WaitForText("News from the line");
    }

    [Theory]
    [InlineData("task-short", "points to go")]
    [InlineData("task-open", "Mission complete!")]
    [InlineData("festival", "Fever time!")]
    public void The_buttons_tell_of_missions_and_fevers(string player, string appeal)
    {
        using var game = ReachIdle(ArriveAs(player));
        game.WaitForText(appeal);
    }

    [Fact]
    public void A_failed_stamp_is_not_lost_and_is_given_once_on_the_next_entry()
    {
        using var game = Playthrough.Start(Returning).Reach(DownloadingScene);
        // The fault is planted at the download scene, before home asks for the stamp, and strikes
        // once, so the second entry meets a working server.
        game.Server.Faults.Add("loginstamp/save", Fault.Status("9999"), times: 1);
        DownloadItinerary.PassThrough(game.ExpectError("9999"));
        game.Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene);

        DownloadItinerary.PassThrough(game.Reach(DownloadingScene));
        game.WaitForText("TODAY’S GIFT");
        var stamps = game.Server.WithPlayer(server => server.State<LoginRecord>().Stamps);
        // Exact counts catch a stamp given twice as well as one that was lost.
        Assert.Equal((25, 3), (stamps["daily"].Count, stamps["festival"].Count));
    }

    /// <summary>
    /// Starts from the veteran sample and lets the caller change the server's state before play
    /// begins.
    /// </summary>
    private static PlaythroughOptions Veteran(Action<ActionContext> arrange) => new(SamplePlayer.Veteran) { Arrange = arrange };

    /// <summary>The player is low on stamina, so that the sibling title's banner comes next.</summary>
    private static Playthrough TapSale(string type, string title)
    {
        // The sale ends one day after the server's own time, so it is still running when the
        // player arrives. Popups ahead of it are dismissed until its title shows, and the returned
        // game has already tapped its promotion.
        var game = ArriveAs(Veteran(server =>
        {
            (server.State<HomeState>().SaleType, server.State<HomeState>().SaleEndsAt) = (type, server.Now + ServerTime.Day);
            server.State<Wallet>().Stamina.Value = 40;
        }));
        return DismissUntil(game, () => game.Shows(title)).Tap("promotion");
    }
}
