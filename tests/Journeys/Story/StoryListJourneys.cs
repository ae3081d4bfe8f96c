/*
 * Walks a player from the story list through tickets, gems, ads, guides, missions, route forks and
 * epilogues by taps, against a local server whose state and failures the journeys arrange. List
 * starts a sample player and goes to the story scene, and the journey then taps its way into a
 * reading. Finish reads that ticket to its end and calls Position, which asks the server afresh
 * where the player stands and what is left to spend. Requests are counted with Sent, so that a
 * journey can also prove that something was not charged, reported or reloaded.
 */
using App.Api;
using App.Story;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;
using static Velora.Playtest.StoryListItinerary;

namespace Velora.Journeys;

public sealed class StoryListJourneys
{
    /// <summary>
    /// The dialog's text tells the means of payment at hand, and the three numbers are the balances
    /// after the whole episode. A second charge on resuming would lower one of them: the gems row,
    /// for instance, must end at exactly 90.
    /// </summary>
    [Theory]
    [InlineData("veteran", "Free tickets", 4, 13, 1850)]
    [InlineData("story-tickets", "Story tickets", 0, 2, 100)]
    [InlineData("story-gems", "Use gems instead?", 0, 0, 90)]
    public void An_episode_left_in_the_middle_resumes_after_a_restart_and_is_paid_once(
        string player, string dialog, int free, int tickets, int gems)
    {
        using var game = List(player).Tap(SecondChapter).WaitForText(dialog).Tap("Read");
        ReadAFewPages(game);
        // Taken before the restart, as the saved scene is the yardstick for where the resumed
        // reading must stand.
        var leftAt = TicketProgression.Load()!.SceneCode;

        game.Restart().PlayTo(SceneConst.Name.StoryScene).Tap("Resume");
        var reading = game.WaitFor<StoryDriver.StoryDriver>().Context;
        // Input comes free once the resumed page is up; comparing earlier could catch the reading
        // on its way there.
        game.WaitUntil(() => CommonUIManager.Instance.IsInput).Wait(1);

        Assert.Equal(leftAt, TicketProgression.Load()?.SceneCode);
        // More than one row shows that the log also holds lines from before the page on which the
        // reading resumes.
        Assert.True(reading.TextLog.Rows.Count() > 1);
        Assert.True(App.Packages.SystemSoundManager.Instance.IsPlaying(Sound.SoundChannelKind.Bgm));
        var after = Finish(game);
        Assert.Equal(("1_2_2", free, tickets, gems), (after.TicketCd, after.TicketFree, after.Ticket, after.Point));
    }

    [Fact]
    public void After_a_resumed_episode_the_next_one_is_offered_with_reading_as_the_main_action()
    {
        using var game = List("first-chapter").TapThrough(FirstChapter, "Read");
        ReadAFewPages(game);
        game.Restart().PlayTo(SceneConst.Name.StoryScene).Tap("Resume");

        // The result's still, love and points, of which the last offers the next episode.
        StoryResultItinerary.ReadToResult(game).TapThrough("Next", "Next");
        // The screen is left to settle before the buttons are searched, as FindAll looks at what
        // is there at that moment.
        game.Tap("Next episode").WaitForText("Read the next episode?").Settle();

        // Single fails on two such buttons as well as on none, so the skin checked is surely that
        // of the dialog's "Read".
        var read = game.FindAll<CommonButton>().Single(button => button.ButtonText.Value == "Read");
        Assert.Equal(ButtonSkin.Rose, read.Skin);
    }

    [Fact]
    public void An_episode_left_for_home_after_its_choice_keeps_the_answer_when_it_is_started_over()
    {
        // The reading goes one page beyond the choice before it is left, so the answer has been
        // given but the ticket is unfinished.
        using var game = List("first-chapter").TapThrough(FirstChapter, "Read").ReadToChoice().Choose(1).NextPage();
        HomeItinerary.ReachIdle(game.TapThrough("Menu", "Go home")).TapThrough("Read the story", "Start over");

        var player = game.WaitFor<StoryPlaySceneController>();
        // Nothing here chooses an answer: the taps go to the page until the player is gone. A
        // choice asked again would therefore hold the reading up and fail the journey.
        game.TapUntil(StoryReading.OnThePage, () => player.IsDestroyed);

        var after = Position(game);
        Assert.Equal(("1_1_2", 4), (after.TicketCd, after.TicketFree));
    }

    [Theory]
    [InlineData("Letter", "His letter comes at the end of chapter 1, if your love points reach 24 by then.")]
    [InlineData("His side", "His side of chapter 1 opens as you read on.")]
    [InlineData("Extra", "Clear the dress mission of chapter 2 in a premium outfit, and this extra story is yours.")]
    public void What_a_chapter_still_waits_for_is_said_when_its_icon_is_tapped(string icon, string notice)
    {
        using var game = List("first-chapter");

        game.Tap(icon).WaitForText(notice).Tap("OK").WaitForTextToGo(notice);

        // Both checks run for the three icons, but this one matters most to "Letter", as a letter
        // still to come must not be reported read, and the next to "His side", which must not
        // offer its sale yet.
        Assert.Equal(0, game.Sent("letter/read"));
        Assert.False(game.Shows("Heart Keys"));
    }

    [Fact]
    public void A_player_with_nothing_watches_an_ad_and_reads()
    {
        using var game = List("story-broke").Tap(SecondChapter).WaitForText("You have no tickets, and too few gems");

        game.Tap("Watch an ad").Tap("Collect reward").WaitForText("You received a free ticket").Tap("OK");
        // The ticket dialog is awaited without another tap on the chapter: the reward itself has
        // to lead back to the purchase.
        game.WaitForText("Free tickets").Tap("Read");

        Assert.Equal("1_2_2", Finish(game).TicketCd);
    }

    [Fact]
    public void The_tutorial_ends_on_the_list_with_the_first_episode()
    {
        using var game = List("tutorial-story").WaitForText("The way ahead").Tap("Next").Tap("Show me");
        // The back key closes the guide, and the journey waits for the save that follows, so the
        // first episode is opened with the tutorial already reported.
        game.WaitForText("Reading the story").Back().WaitUntil(() => game.Sent("tutorial/save") == 1);

        game.Tap(FirstChapter).WaitForText("Chapter 1, episode 1").Tap("Read");

        game.WaitUntil(() => TicketProgression.Load()?.TicketCode == "1_1_1");
        // Asked of the server's own state, since the client could believe the tutorial over
        // without its having been saved.
        game.Server.WithPlayer(server => Assert.False(server.State<Profile>().IsInTutorial()));
    }

    [Fact]
    public void The_first_side_story_brings_its_guide_and_the_key_that_unlocks_it()
    {
        // With the seen guides cleared, the sample counts as one who has yet to meet side stories,
        // so the guide and its present come.
        using var game = List(new("story-broke") { Arrange = server => server.State<SeenGuides>().Keys.Clear() });

        game.TapThrough("His side", "Next", "Skip", "OK").WaitForText("Heart Keys").Tap("Read");

        // Held before the reading starts, because its destruction is the sign that the story has
        // closed.
        var player = game.WaitFor<SimpleStoryPlayController>();
        game.ReadToEnd().WaitUntil(() => player.IsDestroyed);
        Assert.Equal(["1_pov_1"], Position(game).BuyChapterCdList);
    }

    [Fact]
    public void A_guide_that_cannot_be_saved_gives_no_key_and_leaves_the_way_to_the_title()
    {
        using var game = List(new("story-broke") { Arrange = server => server.State<SeenGuides>().Keys.Clear() });
        game.Server.Faults.Add("tutorial/savefirstuse", Fault.Status("9999"));
        game.ExpectError("not error recovery");

        // The wait after the notice gives a present that wrongly followed the failed save time to
        // appear, without which the check below would prove little.
        game.TapThrough("His side", "Next", "Skip").WaitForText("Error code: 9999").Wait(2);

        Assert.False(game.Shows("A present for you"));
        game.Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene);
    }

    [Fact]
    public void A_cleared_mission_opens_the_premium_story()
    {
        using var game = List("card-due").Tap("Extra").Tap("Read");

        var player = game.WaitFor<SimpleStoryPlayController>();

        // The ticket is null until its data has loaded; the null-conditional lets the wait go on
        // instead of throwing.
        game.WaitUntil(() => player.MasterApi.Ticket?.Code == "1_premium");
    }

    [Fact]
    public void A_finished_chapter_shows_its_card_and_gives_its_bonus()
    {
        using var game = List(SamplePlayer.Veteran).Tap("Card").Wait(2).Back();

        game.Tap("Bonus").WaitForText("Story Ticket × 3").Tap("Yes").WaitForText("sent to the present box");

        game.Server.WithPlayer(server => Assert.Equal("story_story_ticket_3", server.State<PresentBox>().Waiting[^1].PresentItemCd));
    }

    [Fact]
    public void A_bonus_that_cannot_be_collected_leaves_the_list_to_the_notice()
    {
        using var game = List(SamplePlayer.Veteran).Tap("Bonus").WaitForText("Story Ticket × 3");
        game.ExpectError("-500").Server.Faults.Add("story/completemission", Fault.HttpError());
        // Counted just before the tap, so that the loads which opened the list do not enter the
        // comparison.
        var listLoads = game.Sent("story/list");

        game.Tap("Yes").WaitForText("Something went wrong").Wait(3);

        // An unchanged count shows that the failed collection did not reload the list beneath the
        // notice.
        Assert.Equal(listLoads, game.Sent("story/list"));
        Assert.False(game.Shows("Story Ticket × 3"));
    }

    [Fact]
    public void A_chapter_is_reread_with_its_answers_and_without_charge()
    {
        using var game = List(SamplePlayer.Veteran).Tap(FirstChapter).Tap("Read it again");
        var played = new List<(string?, int)>();

        // One round for each of the chapter's five episodes, which follow one another without a
        // return to the list.
        while (played.Count < 5)
        {
            var player = game.WaitFor<CommonStoryPlayerController>();
            game.WaitUntil(() => player.MasterApi.Ticket is not null);
            played.Add((player.MasterApi.Ticket?.Code, player.SelectionId));
            // Waiting for this player's end keeps the next round from finding the same one and
            // recording its episode twice.
            game.ReadToEnd().WaitUntil(() => player.IsDestroyed);
        }

        game.Tap(SecondChapter).WaitForText("Read the next episode?");
        Assert.Equal([("1_1_1", 1), ("1_1_2", 0), ("1_1_3", 1), ("1_1_4", 0), ("1_1_5", 1)], played);
        // Counts cannot be negative, so a sum of 0 proves that neither request was sent: no ticket
        // was validated and no answer given anew.
        Assert.Equal(0, game.Sent("story/validmain") + game.Sent("story/answerscene"));
    }

    [Theory]
    [InlineData("Route A", "1_3a_2")]
    [InlineData("Route B", "1_3b_2")]
    public void Either_route_is_taken_at_the_fork(string route, string nextTicketCd)
    {
        using var game = List("fork-open").TapThrough(route, "Take this route", "Read");

        // The choice is reached first, and Finish then reads on through it to the end of the
        // ticket. Its code names the route taken: Route A leads to 1_3a_2, Route B to 1_3b_2.
        game.ReadToChoice();

        Assert.Equal(nextTicketCd, Finish(game).TicketCd);
    }

    [Fact]
    public void A_route_whose_answer_was_lost_is_taken_when_the_player_tries_again()
    {
        using var game = List("fork-open");
        // The answer is lost once, so the first request reaches the server while the client sees a
        // broken connection, and the second attempt goes through.
        game.Server.Faults.Add("story/completemission", Fault.LoseAnswer, times: 1);

        game.TapThrough("Route B", "Take this route", "Read").WaitForText("Connection lost").Tap("Try again");
        game.ReadToChoice();

        // Two requests are the lost one and its repetition; the position below shows that together
        // they still took Route B and led to its second episode.
        Assert.Equal(2, game.Sent("story/completemission"));
        Assert.Equal("1_3b_2", Finish(game).TicketCd);
    }

    [Fact]
    public void A_route_that_is_short_cannot_be_taken()
    {
        using var game = List("fork-short").WaitForText("Route B is short by 5").Tap("Route B").WaitForText("Raise Route B");

        Assert.False(game.CanTap("Take this route"));
        game.Tap("Back").WaitForText("Tap a route to look closer");
    }

    [Fact]
    public void The_epilogue_is_free_and_resumes_after_a_restart()
    {
        using var game = List("epilogue-open").Tap("Read the epilogue");
        ReadAFewPages(game);

        game.Restart().PlayTo(SceneConst.Name.StoryScene).Tap("Start over");

        // The balance of free tickets is compared along with the position, because neither the
        // first reading nor the one started over may cost a ticket.
        var after = Finish(game);
        Assert.Equal(("", 5), (after.TicketCd, after.TicketFree));
    }

    [Fact]
    public void An_epilogue_out_of_reach_is_given_up_only_after_two_questions()
    {
        using var game = List("epilogue-short").WaitForText("still needed");
        Assert.False(game.CanTap("Read the epilogue"));

        // Cancelling at the second question must lead back to the same choice with nothing sent.
        // The path is then walked again to its end, which shows that cancelling did not block it.
        game.TapThrough("Do without it", "Give it up", "Cancel").WaitForText("still needed");
        Assert.Equal(0, game.Sent("story/completemission"));

        game.TapThrough("Do without it", "Give it up").WaitForText("Are you sure?").TapThrough("Give it up", "Choose a partner");
        game.WaitForScene(SceneConst.Name.ChangePartnerScene);
    }

    [Fact]
    public void A_list_that_cannot_be_loaded_stays_under_the_notice_instead_of_opening_home()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(SceneConst.Name.MyPageScene);
        game.ExpectError("-500").Server.Faults.Add("commu/chara/status", Fault.HttpError(), times: 1);
        // Home has loaded by now, so a higher count later would mean that the failed list had
        // opened home again.
        var homeLoads = game.Sent("user/mypage");

        game.Tap("Read the story").WaitForText("Something went wrong").Wait(3);

        Assert.Equal((SceneConst.Name.StoryScene, homeLoads), (game.Scene, game.Sent("user/mypage")));
        game.Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene);
    }

    /// <summary>
    /// Takes a sample's name as well as full options, as a string converts to PlaythroughOptions;
    /// the options form is for journeys that arrange the server's state first.
    /// </summary>
    private static Playthrough List(PlaythroughOptions player) => Playthrough.Start(player).PlayTo(SceneConst.Name.StoryScene);

    private static void ReadAFewPages(Playthrough game)
    {
        var driver = game.WaitFor<StoryDriver.StoryDriver>();
        // Pages are turned once the driver is at work, as a tap before that would not reach the
        // story. Three pages leave the episode begun but unfinished.
        game.WaitUntil(() => driver.IsBusy).NextPage().NextPage().NextPage().Wait(1);
    }

    /// <summary>Reads the ticket to its end and tells where the player then stands.</summary>
    private static UserStoryList Finish(Playthrough game)
    {
        // The player must be found before the reading, since afterwards there is none left to
        // watch for its end.
        var player = game.WaitFor<StoryPlaySceneController>();
        game.ReadToEnd().WaitUntil(() => player.IsDestroyed);
        return Position(game);
    }

    private static UserStoryList Position(Playthrough game)
    {
        // The request refreshes the user data that the next line reads; without it, the balances
        // would be those of the client's last load.
        game.Run(new UserStoryListRequest().Request("", isCollectionMode: false));
        return ApiRequestManager.Instance.GetUserClassData<UserStoryList>();
    }
}
