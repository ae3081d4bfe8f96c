/*
 * Reads, skips, stops and resumes the prologue, which runs as two tickets with a screen between
 * them. Progress lives in two places: the client's saved TicketProgression, which allows resuming
 * within a ticket, and the tutorial step on the server, which moves on when a ticket is completed
 * or the prologue skipped. Restarts and a refused completion show how the two work together.
 * SamplePlayer.New begins at the first ticket and Halfway at the screen before the second.
 */
using App.Story;
using App.UI;
using static Velora.Playtest.PrologueItinerary;

namespace Velora.Journeys;

public sealed class PrologueTests
{
    private const string Prologue = SceneConst.Name.PrologueStoryScene;
    private const string FirstLine = "For seven years";

    [Fact]
    public void It_is_read_to_the_end()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(Prologue);

        game.Tap("Read").ReadUntil("be Wren!").ReadToEnd(answer: 1).WaitForText("Part 1");
        game.Tap(ReadOn).ReadToEnd().Tap(ChoosePartner).WaitForScene(SceneConst.Name.ChangePartnerScene);

        // A prologue that was read and one that was skipped end on different steps, so the step
        // also tells which way was taken.
        Assert.Equal(Const.TutorialStoryEndId, StepOf(game));
        Assert.Null(TicketProgression.Load());
        // A choice was answered on the way, yet the prologue's answers are not reported to the
        // server.
        Assert.DoesNotContain(game.Server.Received, batch => batch.Actions.Contains("story/answerscene"));
    }

    [Fact]
    public void It_resumes_after_a_restart_with_its_backlog_or_starts_over()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(Prologue);
        game.Tap("Read").ReadUntil("stole it.");

        game.Restart().PlayTo(Prologue).Tap("Resume").WaitForText("stole it.");
        // The first line was read before the restart, so finding it shows that the backlog is
        // restored along with the place.
        game.TapThrough("Menu", "Backlog").WaitForText(FirstLine);

        // Starting over passes the opening again before the first line, where resuming would have
        // gone straight to the later one.
        game.Restart().PlayTo(Prologue).Tap("Start over").WaitForText("Shelf Nine").ReadUntil(FirstLine);
    }

    [Fact]
    public void Its_second_ticket_resumes_from_the_screen_between_the_two()
    {
        using var game = Playthrough.Start(Halfway).PlayTo(Prologue);
        game.Tap(ReadOn).ReadUntil("The library car.");

        game.Restart().PlayTo(Prologue).Tap(ReadOn).WaitForText("Start over");

        // As the story list asks it: carrying on first, and the back key carries on too.
        var (resume, fromTop) = (Caption(game, "Resume"), Caption(game, "Start over"));
        Assert.True(resume.ScreenRect.Center.X < fromTop.ScreenRect.Center.X);
        game.Back().WaitForText("The library car.");
    }

    /// <summary>
    /// The taps lead to the question answered with Yes. The first row cancels once before skipping,
    /// the second skips from within the story, and the third from the screen between the tickets.
    /// </summary>
    [Theory]
    [InlineData(SamplePlayer.New, "Skip", "Cancel", "Skip")]
    [InlineData(SamplePlayer.New, "Read", "Menu", "Stop reading")]
    [InlineData(Halfway, "Skip")]
    public void It_is_skipped_from_anywhere(string player, params string[] taps)
    {
        using var game = Playthrough.Start(player).PlayTo(Prologue);

        game.TapThrough(taps).Tap("Yes").WaitForScene(SceneConst.Name.ChangePartnerScene);

        Assert.Equal(Const.TutorialSkipId, StepOf(game));
        Assert.Null(TicketProgression.Load());
    }

    [Fact]
    public void The_back_key_on_a_hidden_page_brings_it_back_before_it_opens_the_settings()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(Prologue);
        game.Tap("Read").ReadUntil("stole it.").Tap("Hide").Settle();
        Assert.False(game.CanTap("Menu"));

        // The first press only brings the page back. Opening the settings as well would make one
        // key do two things.
        game.Back().Settle();
        Assert.False(game.Shows("Reading settings"));
        Assert.True(game.CanTap("Menu"));

        // With the page in sight, the key opens the settings as before, and reading goes on after them.
        game.Back().WaitForText("Reading settings").Tap("Keep reading").Settle();
        Assert.True(game.CanTap("Menu"));
        game.ReadUntil("Platform Thirteen");
    }

    [Fact]
    public void A_skip_that_is_cancelled_at_a_choice_leaves_the_choice_open()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(Prologue);

        // The settings are opened over the open choice, so cancelling has to return to the choice
        // and not to the running story.
        game.Tap("Read").ReadToChoice().Settle().Back().TapThrough("Stop reading", "Cancel");

        game.Choose("I have work in the morning.").ReadUntil("a dining car.");
    }

    [Theory]
    [InlineData(SamplePlayer.New, "prologue_1", "That part of the prologue is not the next one.")]
    [InlineData(Halfway, "prologue_2", "That part of the prologue is not the next one.")]
    public void A_refused_completion_goes_back_to_before_the_ticket_and_takes_it_up_where_it_was_left(
        string player, string ticketCode, string why)
    {
        using var game = Playthrough.Start(player).PlayTo(Prologue);
        var step = StepOf(game);
        // Only the first completion is refused, so the second attempt at the same ticket can
        // succeed.
        game.Server.Faults.Add("story/completeticket", Fault.Status("0601", why), times: 1);
        game.TapThrough(player == Halfway ? ReadOn : "Read").ReadToEnd(answer: 1).WaitForText(why);
        // The saved place outlives the refusal. Were it cleared before the server agreed, there
        // would be nothing to resume.
        Assert.Equal(ticketCode, TicketProgression.Load()?.TicketCode);

        game.Tap("OK");
        // The halfway player is taken back to the screen between the tickets, one tap further from
        // the question whether to resume.
        if (player == Halfway) game.Tap(ReadOn);
        game.Tap("Resume").ReadToEnd(answer: 1).WaitForText(player == Halfway ? ChoosePartner : "Part 1");

        Assert.Equal(SceneConst.Name.PrologueStoryScene, game.Scene);
        Assert.Null(TicketProgression.Load());
        // The step was read before the refused attempt, so a higher one proves that the second
        // completion was accepted.
        Assert.True(StepOf(game) > step);
    }

    /// <summary>
    /// Exactly one text must have these words; none or two of them end the test with an exception.
    /// </summary>
    private static Text Caption(Playthrough game, string words) => game.FindAll<Text>().Single(text => text.PlainText == words);

    private static int StepOf(Playthrough game) => game.Server.WithPlayer(context => context.State<Profile>().TutorialId);
}
