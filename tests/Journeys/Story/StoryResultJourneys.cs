/*
 * Checks the pages that follow a finished story: their order, their buttons, the rewards and
 * points they tell of, and the letters and side stories they offer. There are two ways to a
 * result. ReadToResult comes from a real reading begun on the story list, while Result opens the
 * result scene directly with a StoryCompleteTicket filled in by the journey, for cases that need
 * exact contents. NextUntil then leads to the page wanted, and Shown names the page on screen. The
 * letter journeys at the collection and in the popup do without a story and stage their screens
 * themselves.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using App.Api;
using App.Cards;
using App.Collection;
using App.Events;
using App.Story;
using App.StoryResults;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.StoryListItinerary;
using static Velora.Playtest.StoryResultItinerary;

namespace Velora.Journeys;

public sealed class StoryResultJourneys
{
    [Fact]
    public void A_notice_that_comes_on_the_result_comes_down_below_its_header()
    {
        using var game = ReadToResult(List("first-chapter").TapThrough(FirstChapter, "Read"));

        CommonModelessController.Instance.Launch("Stardust", "The mini game: each walk in the garden car brings 3 stardust shards.");
        var banner = game.WaitForText("Stardust").Wait(1).Find<ModelessBanner>().ScreenRect;
        var header = game.Find<StoryCompleteHeader>().ScreenRect;
        // Screen heights grow upwards here, so lying below means that the banner's top is no
        // higher than the header's bottom: a top of 900 under a bottom of 950 passes, a top of 960
        // does not.
        Assert.True(banner.Top <= header.Bottom, $"The notice at {banner} lies over the header at {header}.");
    }

    /// <summary>
    /// The last column lists the page types without their "View" ending, and a name given twice
    /// stands for two pages in a row. The route-end row has nine pages and so takes eight taps on
    /// "Next".
    /// </summary>
    [Theory]
    [InlineData("first-chapter", FirstChapter, "Next episode", "Still CommuPointAdd LovePoint")]
    [InlineData("letter-due", FirstChapter, "To the chapters", "ClearReward ClearReward CommuPointAdd Letter Pov LovePoint Outline")]
    [InlineData("card-due", SecondChapter, "To the chapters", "CommuPointAdd Card LovePoint Route")]
    [InlineData(
        "route-end", RouteAChapter, "To the chapters",
        "RouteClearItem RouteClearItem Still CommuPointAdd Letter PovAppeal RouteAppeal RouteAppeal LovePoint")]
    public void A_result_shows_its_pages_in_order_and_its_last_button_leads_on(
        string player, string chapter, string lastLabel, string pages)
    {
        using var game = ReadToResult(List(player).TapThrough(chapter, "Read"));

        // Each page but the last leads on by "Next"; only the last offers the label that leaves the result.
        var expected = pages.Split(' ');
        // The first page is on screen without a tap, which is why the loop below starts at 1.
        var seen = new List<string> { Shown(game) };
        for (var page = 1; page < expected.Length; page++)
        {
            // Checked before the tap, while a page other than the last is still showing.
            Assert.False(game.Shows(lastLabel), $"“{lastLabel}” is offered on page {page} of {expected.Length}.");
            seen.Add(Shown(game.Tap("Next")));
        }

        Assert.Equal(expected, seen);
        game.Tap(lastLabel);
        // "Next episode" opens the purchase dialog, whose "Read" starts the reading, whereas "To
        // the chapters" goes straight back to the list.
        if (lastLabel == "Next episode") game.Tap("Read").WaitFor<StoryPlaySceneController>();
        else game.WaitFor<StoryListSceneController>();
    }

    /// <summary>Read, the commu points are counted up on the gauge; skipped, the gauge stands at once where the points brought it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_commu_gauge_counts_up_after_a_reading_and_stands_at_its_end_at_once_after_a_skip(bool skips)
    {
        using var game = List("first-chapter").TapThrough(FirstChapter, "Read");
        var gauge = NextUntil<CommuPointAddView>(ReadToResult(game, skips: skips)).Find<CommuLevelGauge>();

        // Level and required points are taken together, as counting up may change either of them.
        var early = (gauge.Level, gauge.RequiredPoint);
        game.Wait(4);
        // The early values must equal the later ones after a skip and differ from them after a
        // reading; a gauge that stood still in both cases would fail the row without a skip.
        Assert.Equal(skips, early == (gauge.Level, gauge.RequiredPoint));
    }

    [Fact]
    public void The_back_key_on_a_result_returns_to_the_chapters_and_leaves_a_due_route_choice_for_the_player_to_open()
    {
        using var game = ReadToResult(List("card-due").TapThrough(SecondChapter, "Read"));
        game.Back().WaitFor<StoryListSceneController>();

        // The screen settles first, so that a dialog opening by itself on the return would be
        // seen. The tap below then proves that the choice was indeed due.
        Assert.DoesNotContain(game.Settle().FindAll<Velora.UI.DialogFrame>(), dialog => dialog.IsShowing());
        game.Tap(RouteAChapter).WaitUntil(() => game.FindAll<Velora.UI.DialogFrame>().Any(dialog => dialog.IsShowing()));
    }

    [Fact]
    public void The_letter_and_the_other_side_are_offered_on_the_result_and_the_bought_story_costs_its_key_once()
    {
        using var game = ReadToResult(List("letter-due").TapThrough(FirstChapter, "Read"));
        NextUntil<LetterView>(game).Tap("Open it").WaitForText("To Wren").Back();
        var launcher = game.Find<StoryLauncher>();
        // The number is copied out before the purchase, because the launcher is asked again
        // afterwards for its current list.
        var keys = launcher.StoryList.Key;

        // The first "Unlock" is the page's and asks for the key, the second confirms it in the
        // dialog.
        NextUntil<PovView>(game).Tap("Unlock").WaitForText("Heart Keys").Tap("Unlock").WaitForText("You will find it beside its chapter");
        game.Tap("Next").WaitFor<LovePointView>();

        Assert.Equal(keys - 1, launcher.StoryList.Key);
        // Opening the letter on its page is enough to have it marked read in the client's list;
        // nothing else here touches it.
        Assert.Contains(ApiRequestManager.Instance.GetUserClassData<LetterList>().Letters, letter => letter.ReadFlg);
    }

    [Fact]
    public void The_other_side_can_be_bought_at_the_end_of_a_route()
    {
        // The server's story is set to 1_3a_5 before the start, so that one reading of the Route A
        // chapter brings the result that ends the route.
        var secondReading = new PlaythroughOptions("story-over") { Arrange = server => StoryArrangement.ReadUpTo(server, "1_3a_5") };
        using var game = Playthrough.Start(secondReading);
        ReadToResult(game.PlayTo(StoryScene).TapThrough(RouteAChapter, "Read"));

        NextUntil<PovView>(game).Tap("Unlock").WaitForText("Heart Keys").Tap("Unlock").WaitForText("“Nine Minutes Gone” is yours");
    }

    [Fact]
    public void A_next_episode_that_the_server_will_not_sell_leaves_the_result_usable()
    {
        using var game = Result(new StoryCompleteTicket { ChapterOrderNo = 2, TicketOrderNo = 1, LastTicketOrderNo = 5 });
        // The refusal holds for one request, so the first purchase fails and the same button,
        // tapped again, must succeed.
        game.Server.Faults.Add("story/validmain", Fault.Status("0108"), times: 1);

        game.TapThrough("Next episode", "Read").WaitForText("You do not have a ticket").Tap("close");

        game.TapThrough("Next episode", "Read").WaitFor<StoryPlaySceneController>();
    }

    [Fact]
    public void The_last_epilogue_opens_the_complete_one_which_leads_to_the_partner_choice()
    {
        using var game = ReadToResult(List("last-epilogue").Tap("Read the epilogue"));

        // There are two readings here: the epilogue's result offers the complete one, and "Read it
        // now" starts that, with a result of its own to be reached.
        ReadToResult(NextUntil<CompEpilogueView>(game).Tap("Read it now")).WaitForText("This is the end of the line");

        game.Tap("Choose a partner").WaitForScene(ChangePartnerScene);
    }

    [Fact]
    public void A_reward_without_a_picture_keeps_its_page_and_the_others_their_pictures()
    {
        var result = new StoryCompleteTicket { ChapterOrderNo = 2, TicketOrderNo = 1, LastTicketOrderNo = 5 };
        // The order matters: the reward without a picture comes first, so the second page also
        // shows that a missing picture does not carry over to the next reward.
        result.InitItem.AddRange(new() { Type = "rumour", ItemCount = 7 }, new() { Type = "card", CardCd = "card0101", ItemCount = 1 });
        using var game = Result(result).WaitForText("Reading reward no. 1");
        Assert.Null(Thumbnail(game));

        game.Tap("Next").WaitForText("Reading reward no. 2");

        Assert.NotNull(Thumbnail(game));
    }

    [Fact]
    public void At_the_fork_both_views_draw_route_A_first()
    {
        // The page is expected to say "Route A +4", and 4 is the value set as GainB, so do not
        // match these gains to the routes by their letters. Of the balances, 31 reaches the border
        // of 25 and 17 does not, hence the later line that Route A is open.
        var result = new StoryCompleteTicket { BorderLovePA = 25, BorderLovePB = 25, LovePointData = new() { GainB = 4, GainA = 1 } };
        result.MissionList.Add(new() { MissionCd = "1_route" });
        using var game = Result(result, context => StoryArrangement.SetLove(context, a: 31, b: 17)).WaitForText("Route A +4");
        // Reads the screen anew at each call and keeps the order of the texts, so 31 before 17
        // means that Route A is drawn first.
        string[] Points() => [.. game.Texts.Where(text => text is "31" or "17")];
        Assert.Equal(["31", "17"], Points());

        game.Tap("Next").WaitForText("Your love points open Route A.");

        Assert.Equal(["31", "17"], Points());
    }

    [Fact]
    public void A_result_with_nothing_to_tell_shows_the_progress_and_offers_the_next_episode()
    {
        // No rewards, points or missions are set, which leaves the result with its progress alone.
        using var game = Result(new StoryCompleteTicket { ChapterOrderNo = 2, TicketOrderNo = 1, LastTicketOrderNo = 5 });

        game.WaitFor<StoryProgressGauge>();

        game.Tap("Next episode").WaitForText("Read the next episode?");
    }

    [Fact]
    public void An_unread_letter_is_reported_once_and_leaves_the_unread_list_at_the_next_filtering()
    {
        using var game = Playthrough.Stage().DownloadPackages().Open(CollectionLetterScene, "1").Tap("Unread");

        // The second reading finds the letter still under "Unread", as the list is not filtered
        // again when a letter is closed.
        for (var reading = 0; reading < 2; reading++) game.Tap("Notice to a passenger").WaitForText("Company issue").Tap("Close");
        // Switching to "All" and back is what filters the list again and drops the letter.
        game.Tap("All").Tap("Unread").WaitForText("No letters here.");

        // Exactly one batch may contain the report, although the letter was opened twice.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("letter/read"));
    }

    [Fact]
    public void A_letter_from_everyone_does_not_keep_the_last_signature()
    {
        // One popup serves both letters, as a signature left over from the first can show only if
        // the popup is used again.
        var popup = new LetterDetailPopupController();
        using var game = Playthrough.Stage().DownloadPackages();
        game.Show(new Node { popup });
        var signatures = new List<int>();

        // The signed letter has to come first: in the other order, nothing could be left over and
        // the check would prove nothing.
        foreach (var sender in (string[])["1", CharaMst.CommonCharaCd])
        {
            // The name given replaces the mark in the text, so "Sleep well, %NAME%." is awaited as
            // "Sleep well, Ada."
            game.Run(popup.Show(new Letter(1, "", 0, sender, "", "A note", "Sleep well, %NAME%."), "Ada")).WaitForText("Sleep well, Ada.");
            signatures.Add(game.FindAll<Picture>().Count(picture => picture.Name == "signature"));
            game.Back().WaitForTextToGo("Sleep well, Ada.").Settle();
        }

        Assert.Equal([1, 0], signatures);
    }

    /// <summary>
    /// A reading of the partner's story in the collect event's fever, as the sample `event-new` finds it, pays what the fever's sheet
    /// promises: the story's items times the coefficient the sheet names for the partner's stories. Its result says what it gathered,
    /// as the server counted it, and how much of that was the fever's, as the walk's result does.
    /// </summary>
    [Fact]
    public void A_reading_in_the_collect_fever_pays_what_the_sheet_says_and_its_result_tells_the_fevers_share()
    {
        using var game = List("event-new");
        // Both values come from the server: the items that a story brings without the fever, and
        // the fever running now. Without a running fever, the journey stops here with an
        // exception.
        var (each, fever) = game.Server.WithPlayer(context =>
        {
            var held = EventCalendar.Find(context, "stardust")!;
            return (CollectEventRow.Of(context, held).GetCollectItemConf.Story, CollectItems.RunningFever(context, held)!.Value.Fever);
        });
        var sheet = FeverWords.Of(
            new CollectMst.CollectEvent.Fever
            {
                TypeString = fever.Type,
                CoefficientStory = (float)fever.CoefficientStory,
                CoefficientMinigame = (float)fever.CoefficientMinigame,
            },
            "stardust shards");
        // The optional group accepts a sheet that names the stories alone or together with the
        // walks. Whole digits are captured, so a coefficient of ×1.5 would be read as 1 and fail
        // the check that the promise exceeds 1.
        var promise = Regex.Match(sheet, @"Your partner's stories(?: and walks in the garden car)? bring ×(\d+)");
        Assert.True(promise.Success, $"The sheet \"{sheet}\" promises the partner's stories nothing.");
        var promised = int.Parse(promise.Groups[1].Value, CultureInfo.InvariantCulture);
        var before = Shards(game);

        ReadToResult(game.TapThrough(SecondChapter, "Read"));
        // The difference leaves out the shards held before the reading, so the sample may start
        // with some.
        var found = Shards(game) - before;

        Assert.True(promised > 1, sheet);
        Assert.Equal(each * promised, found);
        // The fever's share is what exceeds the plain amount: if a story brought 10 and the sheet
        // promised ×3, 30 would be found and 20 of them would be the fever's.
        Assert.Equal(
            $"Found {found} stardust shards for A Pocketful of Stardust.\nThe fever's ×{promised}: {found - each} of these stardust shards",
            game.Find<CommonText>("gathered").Value);
    }

    /// <summary>
    /// Counts what the server holds for the event, independently of what the result's page claims.
    /// </summary>
    private static int Shards(Playthrough game) => game.Server.WithPlayer(context => CollectItems.Held(EventCalendar.Find(context, "stardust")!));

    private static Playthrough List(string player) => Playthrough.Start(player).PlayTo(StoryScene);

    private static Playthrough Result(StoryCompleteTicket result, Action<ActionContext>? arrange = null)
    {
        var game = Playthrough.Start(new PlaythroughOptions(SamplePlayer.Veteran) { Arrange = arrange }).PlayTo(MyPageScene);
        // The scene is changed directly from home, with no reading before it, and the method
        // returns without waiting for the result. Callers must wait for a text or control of the
        // page before they check it.
        StorySceneController.ChangeToTicketCompleteScene("1", "1_2_1", "0", result, isSkipped: false);
        return game;
    }

    /// <summary>
    /// Cuts the last four letters off the type's name, so LovePointView becomes "LovePoint". The
    /// ending is not checked: a page type named otherwise would lose part of its own name.
    /// </summary>
    private static string Shown(Playthrough game) => game.Find<AbstractInformationView>().GetType().Name[..^"View".Length];

    /// <summary>
    /// The picture's node must exist even for a reward without an image, as Single would throw
    /// otherwise; just its texture is null then.
    /// </summary>
    private static Texture? Thumbnail(Playthrough game) => game.Find<Keepsake>().Children[0].Children.OfType<Picture>().Single().Texture;
}
