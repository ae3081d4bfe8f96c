/*
 * Plays through the news dialogs, the event popup and the banner carousel of the home scene. The
 * stage downloads its packages and opens the world view before each test, and two helpers bring up
 * what a test needs: one opens the news and records how it closed, the other fetches the banners
 * and shows a carousel. Both hand back the playthrough, so steps can be chained. Time is the
 * game's own clock, which tests step or skip.
 */
using App.Api;
using App.Home;
using App.UI;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Game.Tests;

public sealed class NewsTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage().DownloadPackages().Open(WorldViewTopScene).Settle();
    /// <summary>
    /// Filled by the callback that ShowNews passes, one entry for each closing, in order.
    /// </summary>
    private readonly List<(bool IsCloseButton, int Unread)> closes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_read_notice_stays_read_and_the_toggle_silences_the_popup_for_the_rest_of_the_day()
    {
        Assert.True(NewsPreferences.IsDue(isFromTitle: false));
        ShowNews().TapThrough("Important", "Keep your journey safe").WaitForText("not even the Inspector").Back().Wait(1);
        game.TapThrough("Do not show again today", "close").Settle();
        // The toggle outranks the title: even a start from there no longer makes the popup due.
        Assert.False(NewsPreferences.IsDue(isFromTitle: true));

        game.Skip(TimeSpan.FromDays(1));
        ShowNews().Back().Settle();
        // One notice was read on the first visit and left three unread; the second 3, a day later,
        // shows that the reading was kept.
        Assert.Equal([(true, 3), (true, 3)], closes);
        Assert.Equal((true, false), (NewsPreferences.IsDue(isFromTitle: true), NewsPreferences.IsDue(isFromTitle: false)));
    }

    [Fact]
    public void An_action_in_a_notice_closes_both_dialogs_and_says_that_it_was_not_the_close_button()
    {
        ShowNews().TapThrough("Keep your journey safe", "Set a password").WaitForScene(TakeOverSettingScene);
        Assert.Equal([(false, 3)], closes);
    }

    [Fact]
    public void A_short_post_takes_only_the_room_that_it_needs()
    {
        ShowNews().Tap("Keep your journey safe").WaitForText("not even the Inspector").Settle();

        // The dialog's full content area would stand over a thousand units tall.
        var post = game.FindAll<CommonModalController>().Single(modal => modal.IsShowing());
        // The lower bound catches a post that collapsed, the upper one a post that took the full
        // area.
        Assert.InRange(post.GetContentHeight(), 300, 800);
        Assert.False(post.ContentRunsOn);
        Assert.True(game.CanTap("Set a password"));
    }

    [Fact]
    public void The_event_tab_is_lit_while_its_popup_is_open_however_that_closes()
    {
        game.Tap("Event").Tap("The ferry leaves where the train stops.");
        // The tap on the ferry line opens an address outside the game and leaves the popup
        // standing, so the tab must still be lit here.
        Assert.Equal(FooterController.SelectType.Event, FooterController.Instance.CurrentSelect);
        Assert.Single(game.OpenedAddresses);
        game.Back().Settle();
        Assert.Equal(FooterController.SelectType.None, FooterController.Instance.CurrentSelect);
    }

    [Fact]
    public void The_carousel_moves_on_by_itself_loops_and_runs_the_shown_banners_action()
    {
        // Eight seconds leave room for a banner's six. Seeing the first text again after the third
        // banner proves the loop.
        ShowCarousel().WaitForText("A new passenger").WaitForText("Until 05/04 23:59").WaitForText("Free to read", seconds: 8);
        game.WaitForText("Post for you", seconds: 8).WaitForText("A new passenger", seconds: 8);
        game.Tap("Odile is boarding").WaitForScene(CharaAnnounceScene);
    }

    [Fact]
    public void A_banners_slide_time_runs_from_the_start_of_the_move_that_brought_it()
    {
        // Each banner of the home's carousel stays six seconds; the glide between two takes a part of them.
        var shownAt = new List<double>();
        // "A new passenger" comes last because at the start no move brought it; only its return
        // can be timed.
        foreach (var text in new[] { "Free to read", "Post for you", "A new passenger" })
        {
            (shownAt.Count == 0 ? ShowCarousel() : game).WaitForText(text, seconds: 8);
            shownAt.Add(game.Host.Clock.Time);
        }

        // Three times give two intervals. If the six seconds began only when the glide ended, each
        // interval would be longer by the glide and leave this range.
        Assert.All(shownAt.Zip(shownAt.Skip(1), (first, next) => next - first), interval => Assert.InRange(interval, 5.9, 6.1));
    }

    [Fact]
    public void A_banners_labels_change_in_the_frame_that_its_picture_comes_to_rest_and_not_before()
    {
        ShowCarousel().WaitForText("A new passenger");
        var row = game.Find<CommonPageScrollView>("banners");
        game.WaitUntil(() => row.IsScroll, seconds: 8);
        // The index is read while the row moves, and the panel is kept, since the loop below
        // follows it until it rests.
        var coming = row.ScrollPanels[row.NextPageIndex];
        var frames = new List<(float StillToGo, bool ShowsItsLabel)>();
        while (row.IsScroll)
        {
            game.Step();
            frames.Add((Math.Abs(coming.ScreenRect.X - row.ScreenRect.X), game.Shows("Free to read")));
        }

        var changed = frames.FindIndex(frame => frame.ShowsItsLabel);
        // An index of -1 means the label never came, and 0 would leave no earlier frame to compare
        // with.
        Assert.InRange(changed, 1, frames.Count - 1);
        Assert.True(frames[changed - 1].StillToGo > 1.5f, "The label changed while the picture could still be seen to move.");
        Assert.All(frames[changed..], frame => Assert.True(frame.ShowsItsLabel && frame.StillToGo <= 1.5f));
    }

    private Playthrough ShowCarousel()
    {
        // The list and the pictures must be there first, because Initialize is handed the list
        // that the request stored.
        game.Run(new BannerListRequest().Request()).Run(BannerPicture.LoadPackage());
        var api = ApiRequestManager.Instance;
        game.Show(new BannerListController(width: 600).At(Anchor.Center))
            .Initialize(BannerListController.FilteringType.Mypage, api.GetUserClassData<BannerList>(), ServerClock.Now);
        return game;
    }

    private Playthrough ShowNews()
    {
        NewsPopupController.Instance.Show((isCloseButton, unread) => closes.Add((isCloseButton, unread)));
        return game.WaitForText(Localize.Text("NEWS_TITLE")).Settle();
    }
}
