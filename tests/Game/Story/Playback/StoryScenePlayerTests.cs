/*
 * Plays tickets in the story scene against the local server and checks what is sent, what is shown
 * and what stays saved afterwards. Most tests stage a named playthrough with Play, open a ticket
 * made by Ticket, and read on to a choice or to the end. The saved state they check is the resume
 * point in TicketProgression and the kept result in SaveCompleteTicketResult. The epilogue tests
 * stage the game themselves, because they must send a mission request before the scene opens.
 */
using App.Api;
using App.Packages;
using App.Story;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Sound;

namespace Velora.Game.Tests;

public sealed class StoryScenePlayerTests
{
    private static readonly MainSceneData FirstTicket = Ticket("1_1", 1);

    [Fact]
    public void A_ticket_sends_its_answer_and_its_completion_and_forgets_the_resume_point()
    {
        using var game = Play("first-chapter", FirstTicket);
        game.ReadToChoice();
        // Shows that a resume point existed before the end, so that its absence below proves a
        // removal.
        Assert.True(TicketProgression.IsStorySuspended());

        ReadOn(game);

        Assert.Equal((1, 1), (game.Sent("story/answerscene"), game.Sent("story/completeticket")));
        Assert.Null(TicketProgression.Load());
    }

    [Fact]
    public void A_resumed_ticket_starts_at_its_scene_with_music_and_backlog()
    {
        // Only the scene code differs from the first ticket. It makes the player start inside the
        // ticket instead of at its beginning.
        using var game = Play("first-chapter", FirstTicket with { SceneCode = "1_1_1_06" });
        var context = game.WaitFor<StoryDriver.StoryDriver>().Context;

        game.WaitUntil(() => CommonUIManager.Instance.IsInput).Wait(1);

        Assert.Equal("1_1_1_06", TicketProgression.Load()?.SceneCode);
        Assert.NotEmpty(context.TextLog.Rows);
        Assert.True(SystemSoundManager.Instance.IsPlaying(SoundChannelKind.Bgm));
    }

    [Fact]
    public void The_first_choice_ever_brings_its_guide()
    {
        // Clearing the server's seen guides before the game starts makes this choice count as the
        // first one.
        using var game = Play(new("first-chapter") { Arrange = server => server.State<SeenGuides>().Keys.Clear() }, FirstTicket);

        game.ReadToChoice().WaitForText("Making a choice");
    }

    [Theory]
    [InlineData("0108", "You do not have a ticket for this episode.")]
    [InlineData("1412", "You do not have enough gems for this episode.")]
    [InlineData("0601", "That episode is not the next one.")]
    public void A_refused_completion_says_why_and_goes_back_to_the_chapters_with_the_resume_point(string status, string notice)
    {
        using var game = Play("first-chapter", FirstTicket);
        // The server's message is the same in each case while the expected notice differs, so for
        // 0108 and 1412 the notice must come from the status. The fault applies to one request
        // only.
        game.Server.Faults.Add("story/completeticket", Fault.Status(status, "That episode is not the next one."), times: 1);

        game.ReadToEnd().WaitForText(notice).Tap("OK").WaitFor<StoryListSceneController>();
        game.WaitUntil(() => CommonUIManager.Instance.IsInput);

        Assert.Equal(SceneConst.Name.StoryScene, game.Scene);
        // The resume point outlives the refusal, so the player can come back to the ticket from
        // the chapter list.
        Assert.Equal(FirstTicket.TicketCode, TicketProgression.Load()?.TicketCode);
    }

    [Fact]
    public void A_result_that_raises_a_task_is_kept_for_the_mission()
    {
        using var game = Play("task-due", Ticket("1_2", 2));

        ReadOn(game);

        Assert.Equal("1_2_task", SaveCompleteTicketResult.Load("1_2", 2)?.MissionList[0].MissionCd);
    }

    [Fact]
    public void A_kept_result_is_not_asked_for_again()
    {
        using var game = Play("first-chapter", FirstTicket);
        // Saved before the ticket ends, so that the completion finds this result. It must then be
        // used without a request and be removed afterwards, which the two assertions below check.
        SaveCompleteTicketResult.Save("1_1", 1, new StoryCompleteTicket());

        ReadOn(game);

        Assert.Equal(0, game.Sent("story/completeticket"));
        Assert.Null(SaveCompleteTicketResult.Load("1_1", 1));
    }

    [Fact]
    public void The_end_of_a_route_plays_the_ending_before_the_result()
    {
        using var game = Play("route-end", Ticket("1_3a", 5) with { Route = "a" });

        game.ReadToEnd();

        // The ending runs in a player of its own, which is looked for only after the ticket has
        // been read to its end. Its ticket may still be loading, hence the null check in the wait.
        var ending = game.WaitFor<CommonStoryPlayerController>();
        game.WaitUntil(() => ending.MasterApi.Ticket?.Code == "1_ending").WaitUntil(() => ending.IsDestroyed, seconds: 120);
    }

    [Fact]
    public void The_last_epilogue_collects_the_complete_one_without_a_mission_screen()
    {
        using var game = Playthrough.Stage("last-epilogue").DownloadPackages();
        game.Run(new StoryCompleteMissionRequest().RequestEpilogueSelectMission("1_epilogue_b", selectEpilogue: 1));
        game.Open(SceneConst.Name.StoryScene, Ticket("1_epi_b", 1) with { StoryKind = StoryKind.Epilogue, Route = "b" });
        var player = game.WaitFor<StoryPlaySceneController>();

        game.ReadToEnd().WaitUntil(() => player.IsDestroyed);

        Assert.Equal(2, game.Sent("story/completemission"));
        Assert.Null(SaveCompleteTicketResult.Load("1_epi_b", 1));
    }

    [Fact]
    public void A_complete_epilogue_that_cannot_be_collected_leaves_the_last_one_under_the_notice()
    {
        using var game = Playthrough.Stage("last-epilogue").DownloadPackages();
        game.Run(new StoryCompleteMissionRequest().RequestEpilogueSelectMission("1_epilogue_b", selectEpilogue: 1));
        // Added after the mission request above, so that the single failure is left for a request
        // sent later in the test.
        game.ExpectError("-500").Server.Faults.Add("story/completemission", Fault.HttpError(), times: 1);
        game.Open(SceneConst.Name.StoryScene, Ticket("1_epi_b", 1) with { StoryKind = StoryKind.Epilogue, Route = "b" });

        game.WaitFor<StoryPlaySceneController>();
        // Counted once the play scene is there. An equal count at the end shows that no mission
        // data was loaded after this point.
        var masterLoads = game.Sent("mission/mst");
        // The three seconds leave time for an unwanted scene change to happen before the scene is
        // checked.
        game.ReadToEnd().WaitForText("Something went wrong").Wait(3);

        Assert.Equal((SceneConst.Name.StoryScene, masterLoads), (game.Scene, game.Sent("mission/mst")));
    }

    [Fact]
    public void A_side_story_keeps_no_resume_point()
    {
        using var game = Play("first-chapter", FirstTicket);
        game.NextPage();
        // The side story has a ticket code of its own. Had it saved a resume point, the check
        // below would find 1_pov_1 instead of the first ticket's code.
        var scene = FirstTicket with { StoryKind = StoryKind.Pov, TicketCode = "1_pov_1" };
        game.Find<StorySceneController>().ChangeMode(StorySceneId.PovStoryPlay, scene);
        var player = game.WaitFor<SimpleStoryPlayController>();

        game.ReadToEnd().WaitUntil(() => player.IsDestroyed);

        Assert.Equal(FirstTicket.TicketCode, TicketProgression.Load()?.TicketCode);
        Assert.Equal(0, game.Sent("story/completeticket"));
    }

    /// <summary>
    /// The ticket code joins chapter and number, so Ticket("1_1", 1) has the code 1_1_1. Tests for
    /// routes, epilogues and resumed scenes change the result using a with expression.
    /// </summary>
    private static MainSceneData Ticket(string chapter, int number) =>
        new(StoryKind.Normal, "1", chapter, $"{chapter}_{number}", "", number, "0", StoryTicket.EmptySelectionId, false, false);

    private static Playthrough Play(PlaythroughOptions player, MainSceneData ticket) =>
        Playthrough.Stage(player).DownloadPackages().Open(SceneConst.Name.StoryScene, ticket);

    /// <summary>
    /// The wait ends when the resume point is gone, so this suits only tests whose completion
    /// succeeds. A refused completion keeps the point, and those tests call ReadToEnd directly.
    /// </summary>
    private static void ReadOn(Playthrough game) => game.ReadToEnd().WaitUntil(() => TicketProgression.Load() is null).Step();
}
