/*
 * Plays the home screen from end to end: the tutorial's locked buttons, the queue of popups on
 * arrival, the card slots and banners, and what home costs at rest or leaves behind in memory.
 * Each test starts a playthrough as a sample player, drives it by taps and waits, and then checks
 * the screen or the state and requests of the local server. Steps shared with other journeys, such
 * as ReachIdle, ComeBack and DismissUntil, come from the itineraries. Waits come before checks
 * throughout, since scenes, fades and popups take several frames.
 */
using System.Runtime.CompilerServices;
using App.Cards;
using App.Home;
using App.UI;
using Velora.Sound;
using Velora.UI;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.HomeItinerary;

namespace Velora.Journeys;

public sealed class HomeJourneys
{
    [Fact]
    public void In_the_tutorial_a_home_button_that_waits_for_it_says_so_and_names_the_step_that_goes_on()
    {
        using var game = Playthrough.Start("tutorial-story").PlayTo(MyPageScene);
        ReachIdle(game);
        var presents = game.FindAll<CommonButton>().Single(button => button.Name == "gift");
        Assert.False(presents.Interactable);

        // The button is not interactable, yet a tap on its centre must still bring up the
        // explanation, so the tap goes to a point on the screen.
        game.Tap(presents.ScreenRect.Center).WaitForText("Not yet");

        Assert.Contains(game.Texts, text => text.StartsWith("Presents opens", StringComparison.Ordinal) && text.Contains("Read the story"));
        game.Tap("close").WaitForTextToGo("Not yet");
        Assert.Equal(MyPageScene, game.Scene);
    }

    /// <summary>
    /// A point on the card's picture, where a tap hides or shows the buttons; swipes run 150 to
    /// either side of it.
    /// </summary>
    private static readonly Vector2 Art = new(375, 900);

    [Fact]
    public void A_new_player_goes_from_the_first_start_to_home_and_into_the_first_story()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(MyPageScene);
        // None of the three may be open to a new player, so a single one that can be tapped fails
        // the check.
        Assert.False(game.CanTap("Shop") || game.CanTap("News") || game.CanTap("menu"));
        game.Back().WaitForText("The back key cannot be used here").Tap("OK");

        // Through the tutorial's draw, deck and mini game, and home once more.
        new Traveller(game).GoOnUntil(() => game.Scene == StoryScene);
        game.TapThrough("Next", "Skip", StoryListItinerary.FirstChapter, "Read").WaitForText("Auto");
        // The answer is taken from the server's profile, so the end of the tutorial must have been
        // saved and not merely shown.
        Assert.False(game.Server.WithPlayer(context => context.State<Profile>().IsInTutorial()));
    }

    [Fact]
    public void Under_the_cover_the_card_is_ready_in_the_frame_that_its_picture_comes()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(StoryScene);
        // The change of scene is started directly, so that the test can follow the frames under
        // the cover one wait at a time.
        MyPageSceneController.ChangeScene();
        game.WaitUntil(() => CommonUIManager.Instance.IsFullyCovered);
        // CardView searches the tree anew at each check, because home's nodes appear only in the
        // course of the change.
        var card = game.WaitUntil(() => CardView() is not null).Host.Root.FindInChildren<HomeCardView>()!;
        var picture = (Picture)card.Children[0];
        // Waiting first for the change to begin matters: IsBgChanging could also be false before
        // any loading, and the last check would then prove nothing. The second wait stops at the
        // first frame found with a texture.
        game.WaitUntil(() => card.IsBgChanging).WaitUntil(() => picture.Texture is not null);

        Assert.True(CommonUIManager.Instance.IsFullyCovered);
        Assert.False(card.IsBgChanging);

        HomeCardView? CardView() => game.Host.Root.FindInChildren<HomeCardView>();
    }

    [Fact]
    public void Home_is_let_go_once_the_player_has_gone_on_to_the_stories()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        // Only a weak reference is kept, which does not itself hold the screen in memory.
        var home = ReachHome(game);

        game.PlayTo(StoryScene).Settle();
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(home.IsAlive);
    }

    [Theory]
    [InlineData(NameEntryScene, "Register")]
    [InlineData(ChangePartnerScene, "Anselm")]
    [InlineData(GachaScene, "Every passenger gets one draw")]
    public void A_restart_returns_a_new_player_to_the_step_they_had_reached(string scene, string text)
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(scene);
        // A restarted game has to pass the download scene again before it can resume at the saved
        // step.
        DownloadItinerary.PassThrough(game.Restart().Reach(DownloadingScene));
        game.WaitForScene(scene).WaitForText(text);
    }

    [Fact]
    public void A_returning_player_sees_a_few_sheets_an_entry_in_order_and_the_rest_at_the_next_entries_once_a_day()
    {
        using var game = ArriveAs(Returning);
        // Three entries share the sheets out: five texts are looked for here, four after the first
        // return and two after the second. A sheet that moves to another entry breaks the order.
        SeeInOrder(game, "Story Ticket", "× 1,000", "30 days aboard", "Happy birthday!", "Rose corsage");
        ReachIdle(game);
        Assert.Equal(2, game.Server.WithPlayer(context => context.State<LoginRecord>().Stamps["festival"].Count));

        // The veteran stands in the collect events, whose fever is advertised before the sale.
        SeeInOrder(ComeBack(game), "Gem × 10", "Auto", "News from the line", "Story and mini game fever");
        SeeInOrder(ComeBack(game), "Your birthday sale", "Also on our timetable");
        ReachIdle(game).WaitUntil(() => CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Voice));
        // Counted once all sheets have been seen, as the base for both restarts below: the same
        // day must add nothing, the next day exactly two.
        var presents = CountPresents(game);

        DownloadItinerary.PassThrough(game.Restart().Reach(DownloadingScene));
        // After a restart on the same day, closing the news must be enough to make home usable,
        // with no stamp sheet in between.
        game.WaitForText("News from the line").Tap("close").WaitUntil(() => game.CanTap("message"));
        Assert.Equal(presents, CountPresents(game));

        DownloadItinerary.PassThrough(game.Restart(after: TimeSpan.FromDays(1)).Reach(DownloadingScene));
        game.WaitForText("TODAY’S GIFT");
        Assert.Equal(presents + 2, CountPresents(game));
    }

    /// <summary>
    /// At rest home moves only its pulsing banner button and its turning banners, and wakes only for those frames: a plate with a single
    /// text on the story button once looked for a second text in every frame.
    /// </summary>
    [Fact]
    public void Home_at_rest_wakes_hardly_more_often_than_it_draws()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene);
        // Ten seconds pass before the first reading, so that work left over from arriving is not
        // counted as rest.
        ReachIdle(game).Wait(10);
        // The label has to be showing, or the measurement would leave out the upkeep it is meant
        // to cover.
        Assert.True(game.Find<AppealLabel>().Active);
        var before = StillOnHome(game);
        game.Wait(10);
        var after = StillOnHome(game);
        // The counters run on, so only their differences count. For example, 150 steps and 90
        // pictures before, then 215 and 150 after, give 65 steps for 60 pictures, within the limit
        // of 80.
        var (steps, pictures) = (after.Steps - before.Steps, after.Pictures - before.Pictures);
        // At least one picture is required, since a home that drew nothing would not show its
        // pulsing button at all.
        Assert.InRange(pictures, 1, 100);
        Assert.True(steps <= pictures + 20, $"Home stepped {steps} times in 10 seconds at rest and drew {pictures} pictures.");

        // Single throws unless exactly one entry is kept for home, so a missing record cannot pass
        // as zero.
        static (long Frames, int Steps, int Pictures) StillOnHome(Playthrough game) =>
            game.Frames.Single(screen => screen.Key == MyPageScene).Value.Still;
    }

    /// <summary>
    /// The notes that greet the first arrival home stand between the side columns of buttons, so that neither the note nor its close
    /// button lies over the present box or the offers, where a tap meant for the note would land once it has gone.
    /// </summary>
    [Fact]
    public void The_notes_on_arriving_home_leave_the_side_buttons_in_sight()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene);
        // The rectangle is read a second after the text appears, to give the note time to slide
        // into place.
        var note = game.WaitForText("You hold 100 stardust shards.").Wait(1).Find<ModelessBanner>().ScreenRect;

        // The note, the buttons inside it and the two card arrows are left out. The overlap is
        // shrunk by 2 on each side, so edges that only touch do not count as covered.
        var covered = game.FindAll<CommonButton>()
            .Where(button => button is not ModelessBanner && button.FindInParents<ModelessBanner>() is null && button.Name is not ("left card" or "right card"))
            .Where(button => button.IsActiveInHierarchy && !note.Intersect(button.ScreenRect).Inset(2).IsEmpty)
            .Select(button => button.Name);
        // The query is lazy and runs here, against the buttons as they stand now but the note's
        // rectangle as read above.
        Assert.Empty(covered);
    }

    [Fact]
    public void The_slots_turn_by_swipe_and_arrow_the_overlay_hides_and_the_banners_drag()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene);
        var cards = game.Find<HomeCardView>();
        // The swipe runs leftwards, from x 525 to x 225. The picture it brings is checked before
        // the arrows move on to other slots.
        game.Drag(Art + new Vector2(150, 0), Art - new Vector2(150, 0)).Wait(1);
        Assert.NotEmpty(game.Find<CardAnimationRenderController>().Children[0].Children);
        game.Tap("left card").Wait(1).Tap("left card").Wait(1);
        Assert.Equal(4, cards.CardIndex);
        Assert.False(game.CanTap("message"));

        game.Tap(Art).Settle();
        Assert.False(game.CanTap("Read the story") || game.CanTap("Home"));

        // The back key brings the hidden buttons back as a tap does, and asks to leave only once they show.
        game.Back().Settle();
        Assert.True(game.CanTap("Read the story") && game.CanTap("Home"));
        Assert.False(game.Shows("Return to the title screen?"));
        // Two taps hide the buttons and show them again, which leaves home whole for the banner
        // drag.
        game.Tap(Art).Settle().Tap(Art).WaitForText("A new passenger");
        var banner = game.Find<BannerListController>().ScreenRect.Center;
        var grip = banner + new Vector2(0, 20);
        // Banners also turn by themselves, so the short limit ties the new one to this drag. The
        // scene check after it makes sure that the drag was not taken for a tap on the banner.
        game.Drag(grip + new Vector2(150, 0), grip - new Vector2(150, 0)).WaitForText("Free to read", seconds: 2);
        Assert.Equal(MyPageScene, game.Scene);
    }

    [Fact]
    public void The_menu_shows_the_stamp_cards_again_without_stamping()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene);
        game.TapThrough("menu", "Daily bonus").WaitForText("Gem × 10").Tap("stamp card").WaitForText("× 3").Tap("stamp card").Settle();
        // The server's record of requests is searched, because a stamp card on view looks the same
        // whether or not a stamp was saved.
        Assert.DoesNotContain(game.Server.Received, batch => batch.Actions.Contains("loginstamp/save"));
        game.Back().Wait(1).Back().WaitForText("Return to the title screen?");
    }

    [Theory]
    [InlineData("held-draw-expired", "Your draw is settled", "close")]
    [InlineData("festival", "Event fever", "close")]
    [InlineData("subscriber", "Agree", "Agree")]
    public void The_queue_goes_on_after_a_step_that_stays_on_the_screen(string player, string step, string answer)
    {
        using var game = ArriveAs(player);
        DismissUntil(game, () => game.Shows(step)).Tap(answer);
        // Tapping the message and getting the leave question from the back key show that input is
        // free and that no popup is left in front.
        ReachIdle(game).Tap("message").Back().WaitForText("Return to the title screen?");
    }

    [Fact]
    public void An_entry_story_with_a_jump_leaves_the_queue_behind_and_is_not_played_again()
    {
        using var game = ArriveWithEntryStory("meet_lucan");
        game.ReadToEnd().WaitForScene(WorldViewTopScene).Tap("back");
        ReachIdle(game);
        // Single fails on no request as well as on two: the story must be marked as read, and
        // coming home again must not play it a second time.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("entryflash/read"));
    }

    [Theory]
    [InlineData("ferry")]
    [InlineData("retired")]
    public void Home_comes_back_after_an_entry_story_whose_action_changes_no_scene(string flash)
    {
        // The expected error is declared before the story is read to its end, where its action
        // runs.
        using var game = ArriveWithEntryStory(flash).ExpectError("retired");
        ReachIdle(game.ReadToEnd()).Tap("message");
        Assert.False(CommonUIManager.Instance.IsCovered);
    }

    [Fact]
    public void The_queue_waits_for_the_notice_that_an_entry_story_opens()
    {
        using var game = ArriveWithEntryStory("bulletin");
        // The three seconds give the queue time to go on too early, which the next check would
        // then catch.
        game.ReadToEnd().WaitUntil(() => game.CanTap("close")).Wait(3);
        Assert.False(game.Shows("News from the line"));
        ReachIdle(game).Tap("message").Back().WaitForText("Return to the title screen?");
    }

    [Fact]
    public void Coming_home_again_repeats_no_popup()
    {
        using var game = Playthrough.Start(Returning).PlayTo(MyPageScene);
        ReachIdle(ComeBack(ReachIdle(ComeBack(game))));
        game.Tap("Read the story").WaitForScene(StoryScene).Settle();
        MyPageSceneController.ChangeScene();
        // Nothing is dismissed on this last return: home must become idle by itself, and a
        // repeated popup would keep the wait from ending.
        game.WaitForScene(MyPageScene).WaitUntil(() => game.Find<MyPageSceneController>().IsIdle);
    }

    [Theory]
    [InlineData("tutorial-gacha")]
    [InlineData("tutorial-deck")]
    [InlineData("tutorial-minigame")]
    public void A_tutorial_step_leaves_only_its_own_button_working(string player)
    {
        using var game = Playthrough.Stage(player).DownloadPackages().Open(MyPageScene);
        string[] buttons = ["Gacha", "Cards", "Mini game", "Read the story", "Shop"];
        ReachIdle(game).Settle();
        // Passes only when exactly one of the five labels can be tapped, so none at all fails too.
        Assert.Single(buttons, game.CanTap);
    }

    [Fact]
    public void The_partner_is_changed_from_home_to_a_route_in_progress()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ChangePartnerScene);
        ReachIdle(game.TapThrough("Tobiah", PartnerItinerary.Choose, "Resume chapter 1", "Yes", "Go home"));
        // Read from the server, so the choice has to have been saved and not only shown at home.
        Assert.Equal("2", game.Server.WithPlayer(context => context.State<Profile>().CharaCd));
    }

    /// <summary>
    /// The story is added to the server's state through Arrange, so that it is already waiting when
    /// the player arrives.
    /// </summary>
    private static Playthrough ArriveWithEntryStory(string flash) =>
        ArriveAs(new(SamplePlayer.Veteran) { Arrange = server => server.State<HomeState>().EntryFlashes.Add(flash) });

    /// <summary>
    /// Order is checked by dismissal: a sheet that came too early has been closed on the way to
    /// another text, so the later search for it fails.
    /// </summary>
    private static void SeeInOrder(Playthrough game, params string[] texts)
    {
        foreach (var text in texts)
        {
            DismissUntil(game, () => game.Shows(text));
        }
    }

    private static int CountPresents(Playthrough game) => game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);

    // Not inlined, so that no local of the test still holds the screen when it collects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ReachHome(Playthrough game) => new(game.PlayTo(MyPageScene).Find<MyPageSceneController>());
}
