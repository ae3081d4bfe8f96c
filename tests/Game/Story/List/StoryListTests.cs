/*
 * Plays the story list as a player would, from opening it and paying for an episode to choosing a
 * route, watching ads and leaving for a story. Most tests stage a named player, open the list
 * through the itinerary's helpers, then tap by visible text and wait for the text that should
 * follow. Where a case needs a state that taps do not easily reach, it changes the local server's
 * player or calls the launcher directly. The last test follows the large pictures through weak
 * references to see that screens left behind release them.
 */
using System.Runtime.CompilerServices;
using App.Api;
using App.Packages;
using App.Story;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Sound;
using static Velora.Playtest.StoryListItinerary;

namespace Velora.Game.Tests;

public sealed class StoryListTests
{
    [Theory]
    [InlineData("veteran", "You do not have a ticket")]
    [InlineData("story-gems", "You do not have enough gems")]
    public void A_payment_that_the_server_refuses_shows_its_notice_and_leaves_the_list_usable(string player, string notice)
    {
        using var game = List(player).Tap(SecondChapter).WaitForText("Read the next episode?");
        // The balances are emptied only after the dialog has opened, so the client still offers
        // the payment and the refusal has to come from the server.
        game.Server.WithPlayer(server => StoryArrangement.SetBalances(server, 0, 0, 0, 0));

        // Opening the same chapter again after the notice shows that no lock or overlay was left
        // on the list.
        game.Tap("Read").WaitForText(notice).Tap("close").Tap(SecondChapter).WaitForText("Read the next episode?");
    }

    /// <summary>
    /// The list opens on whole rows: at its first chapter when the current one shows whole there too, else with the current chapter at
    /// the top of the view (route-end's is far down the list).
    /// </summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("route-end")]
    public void The_list_opens_on_whole_rows_with_the_current_chapter_among_them(string player)
    {
        using var game = List(player).Settle();
        var list = game.Find<ChapterListView>();
        // Screen positions grow upwards here: the top of a cell is the larger number, and the
        // bottom of the view is its top less its height.
        var viewTop = list.ScreenRect.Top - list.Padding.Top;
        var viewBottom = viewTop - list.ViewportSize.Y;
        var cells = list.Content.Children.OfType<ChapterViewCell>().ToList();

        // A cell that reaches past the view's top edge on both sides would be cut by it. One unit
        // of tolerance each way allows for rounding.
        Assert.DoesNotContain(cells, cell => cell.ScreenRect.Top > viewTop + 1 && cell.ScreenRect.Bottom < viewTop - 1);
        var current = Assert.Single(cells, cell => cell.ChapterStatus.IsCurrent);
        Assert.InRange(current.ScreenRect.Top, viewBottom, viewTop + 1);
        Assert.InRange(current.ScreenRect.Bottom, viewBottom - 1, viewTop);
    }

    /// <summary>
    /// The dialog before an episode names each count of what the player holds, so that the story tickets held are not taken for the free
    /// tickets counted above them.
    /// </summary>
    [Fact]
    public void The_dialog_before_an_episode_names_each_count_held()
    {
        using var game = List("veteran").Tap(SecondChapter).WaitForText("Read the next episode?");
        var held = game.Find<StoryLauncher>().StoryList;

        string[] names = ["Story tickets", "Gems", "Heart Keys"];
        // The whole sequence is compared, so a missing count, a repeated one or another order
        // fails as well as a wrong number.
        Assert.Equal(
            [$"Story tickets {held.Ticket:N0}", $"Gems {held.Point:N0}", $"Heart Keys {held.Key:N0}"],
            game.Texts.Where(text => names.Any(name => text.StartsWith(name + " ", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_route_that_cannot_be_paid_for_is_still_chosen_and_the_list_follows()
    {
        using var game = List("fork-open").Tap("Route B").Tap("Take this route").WaitForText("Reading this takes Route B");
        // The route is already confirmed here but its first episode is not yet paid for, so the
        // refusal below falls between the two steps.
        game.Server.WithPlayer(server => StoryArrangement.SetBalances(server, 0, 0, 0, 0));

        game.Tap("Read").WaitForText("You do not have a ticket").Tap("close");

        // This time the dialog itself says that the balances are too low, before any payment is
        // tried. That no cell of route a remains then shows that the choice of B was kept.
        game.Tap("Off the Timetable").WaitForText("You have no tickets, and too few gems");
        Assert.DoesNotContain(game.FindAll<ChapterViewCell>(), cell => cell.ChapterStatus.ChapterRouteType == "a");
    }

    [Fact]
    public void Every_ad_reward_reaches_the_screen_behind_the_dialog()
    {
        using var game = List("story-broke");
        var launcher = game.Find<StoryLauncher>();
        // The chapter is built by hand with a price of two tickets or 10 gems, so that one ad is
        // not enough and the dialog has to stay for a second.
        var chapter = new UserChapterStatus(
            new StoryListMst.Chapter { StoryNum = 2, RouteType = "0", NeedData = new() { TicketData = new() { Count = 2, Point = 10 } } },
            new ChapterSources([], launcher.StoryList),
            new ChapterPlace(1, true, true, false, true));
        launcher.ConfirmTicket(chapter);

        for (var ads = 1; ads <= 2; ads++)
        {
            // Each ad adds one free ticket. The count is read from the launcher's own balances
            // after every round, so a reward that reached only the dialog would fail at once.
            game.Tap("Watch an ad").Tap("Collect reward").Tap("OK");
            Assert.Equal(ads, launcher.StoryList.TicketFree);
        }

        // The second ticket meets the price, and the text of the episode's start appears without
        // another tap on the list.
        game.WaitForText("Chapter 2, episode 1");
    }

    [Fact]
    public void An_ad_closed_early_gives_nothing_and_the_music_returns()
    {
        using var game = List("story-broke").Tap(SecondChapter).Tap("Watch an ad").Tap("Close").Wait(2);

        Assert.True(SystemSoundManager.Instance.IsPlaying(SoundChannelKind.Bgm));
        // Closing early must also send no reward request; the balance on the screen alone would
        // not show that.
        Assert.DoesNotContain(game.Server.Received, batch => batch.Actions.Contains("adnetwork/save"));
    }

    [Fact]
    public void A_side_story_bought_for_later_refreshes_the_balances_instead_of_playing()
    {
        using var game = List("story-gems");
        var launcher = game.Find<StoryLauncher>();
        var isBought = false;
        // The callback is the only sign that the purchase is over, so the balance is read after it
        // has run.
        launcher.OfferPov(game.FindAll<ChapterViewCell>().First().ChapterStatus, () => isBought = true);

        game.Tap("Unlock").WaitUntil(() => isBought);

        Assert.Equal(80, launcher.StoryList.Point);
    }

    [Fact]
    public void A_resume_point_of_another_ticket_is_forgotten()
    {
        using var game = Playthrough.Stage();
        // The resume point is saved before the list opens and belongs to a ticket of chapter 1,
        // while the tap below asks for chapter 2.
        new TicketProgression(StoryKind.Normal, "1_1", "1_1_4", "1_1_4_02", 4).Save();

        Open(game).Tap(SecondChapter).WaitForText("Read the next episode?");

        Assert.Null(TicketProgression.Load());
    }

    [Fact]
    public void A_route_folds_away_and_the_collection_plays_nothing()
    {
        using var game = Open(Playthrough.Stage(), new StorySceneController.CollectionSceneParam("2"));

        // The first tap is on a chapter, which must open no reading dialog here; the second folds
        // the route, and the title checked last must go with it.
        game.Tap("Three and Two").Wait(1).Tap("Route A");

        Assert.False(game.Shows("Read the next episode?"));
        Assert.False(game.Shows("A Hundred Small Flames"));
    }

    [Fact]
    public void A_finished_story_leads_to_the_partner_choice()
    {
        using var game = Playthrough.Stage("story-over").DownloadPackages();
        StorySceneController.ChangeScene();
        game.WaitForScene(SceneConst.Name.ChangePartnerScene);
    }

    [Fact]
    public void A_character_whose_picture_is_missing_still_reports_ready()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        game.ExpectError("Missing file");
        var view = game.Show(new CharacterViewController());
        var isDone = false;

        // Both signals are awaited, the callback and the ready state, since a caller that waits
        // for either would otherwise hang on a missing picture.
        view.ShowCustom("1", "1_9_9_smile", StoryDriver.EyeBlinkState.Blink, completeCb: () => isDone = true);

        game.WaitUntil(() => isDone && view.IsReady);
    }

    [Fact]
    public void Neither_the_list_under_a_story_nor_the_story_after_it_keeps_its_pictures_alive()
    {
        using var game = List("veteran");
        // The pictures are gathered while their screen is still up; once it is gone, there would
        // be no nodes left to find them by.
        var list = LargePicturesOf<StoryListSceneController>(game);
        game.TapThrough(SecondChapter, "Read");
        game.TapUntil(StoryReading.OnThePage, () => game.FindAll<StoryDriver.NovelPagePrompt>().Count > 0);
        var story = LargePicturesOf<StoryPlaySceneController>(game);
        Collect();
        // An empty list would satisfy the next check without proving anything, so some pictures
        // must have been found first.
        Assert.NotEmpty(list);
        Assert.DoesNotContain(list, picture => picture.IsAlive);

        // The story's own pictures can be judged only after it has been left, so the game goes
        // home and comes to rest before the second collection.
        HomeItinerary.ReachIdle(game.TapThrough("Menu", "Go home"));
        Collect();
        Assert.NotEmpty(story);
        Assert.DoesNotContain(story, picture => picture.IsAlive);
    }

    private static void Collect()
    {
        // The first pass finds unreachable objects and queues their finalizers, the wait lets
        // these run, and the second pass reclaims what they had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// The backdrops, figures and backgrounds that the screen shows, not the small shared icons, held weakly, and looked up in a frame
    /// of its own, which leaves no reference to the screen behind.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> LargePicturesOf<T>(Playthrough game)
        where T : Node => [.. game.Host.Root.SelfAndDescendants().OfType<T>().Single().SelfAndDescendants()
            .Select(node => node switch
            {
                // Other nodes give null, which OfType drops. The size limit counts pixels: 1000 by
                // 500 is kept, 512 by 512 (262,144) is not.
                Picture picture => picture.Texture,
                RecoloredPicture recolored => recolored.Texture,
                _ => null,
            })
            .OfType<Texture>()
            .Where(texture => texture.Width * texture.Height >= 500_000)
            .Distinct()
            .Select(texture => new WeakReference(texture))];

    private static Playthrough List(string player) => Open(Playthrough.Stage(player));
}
