/*
 * Follows a story mission from the ticket or the list that raises it, through its guides and its
 * clearing, to the result shown in the story scene. List starts a player at the story list, and
 * ClearMission clears an open mission and hands back the result passed to the next scene. The
 * tests then compare that result, the client's saved ticket state and the requests sent. Failed
 * loads and players without a mission to show cover the other ways out.
 */
using App.Api;
using App.Packages;
using App.Story;
using App.StoryResults;
using App.UI;
using Velora.Core;
using Velora.Sound;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class MissionJourneys
{
    private const string Clear = "Clear the mission";

    /// <summary>
    /// Answers a whole batch of five actions at once: one outfit mission with its voice, its two
    /// outfits and the gem, and empty data for the two actions that this test needs nothing from.
    /// </summary>
    private const string OutfitMasters = """
        {
          "header": { "status": "200", "timestamp": 5 },
          "response": [
            { "action": "mission/mst", "data": { "avatar": [{
              "mission_cd": "1_2_task", "success_voice_cd": "done",
              "conditions": { "premiere_item_cd": "mav_05_starlight", "normal_item_cd": "mav_05_linen" } }] } },
            { "action": "voice/mst", "data": { "voice_mst_list": [{ "voice_cd": "done" }] } },
            { "action": "shop/item", "data": {} },
            { "action": "chara/mst", "data": {} },
            { "action": "item/mst", "data": { "item_mst_list": [{ "item_cd": "gem", "image_filename": "gem" }] } }
          ]
        }
        """;

    private static SystemSoundManager Sound => SystemSoundManager.Instance;

    [Fact]
    public void A_ticket_raises_a_mission_whose_clearing_leads_to_its_result()
    {
        using var game = List("task-due").Tap(StoryListItinerary.SecondChapter).Tap("Read");
        game.WaitFor<StoryPlaySceneController>();
        game.ReadToEnd().WaitForText("A new mission");
        // A mission reached by reading its ticket is opened without the start screen, unlike one
        // opened with IsStartScreen set.
        var entry = Assert.IsType<MissionSceneController.SceneParam>(AppSceneManager.Instance.GetArgument());
        Assert.False(entry.IsStartScreen);
        Assert.True(Core.UserConfig.GetParameterMissionCanClearCheck("1", "1_2_task"));

        game.Back().Step(3).Host.Input.PressBackKey();
        game.WaitForText("You have all you need!").WaitUntil(() => Sound.IsPlaying(SoundChannelKind.Voice));
        Assert.Equal(BgmSoundCd.ParameterMission, Sound.LastPlayBgmSoundCd);

        var result = ClearMission(game);
        Assert.Equal(("1_2_3", MissionGroupCd.Parameter), (result.NextTicketCd, result.CompletedMissionType));
        Assert.Equal(["story_gem_10"], result.MissionCompleteRewards);
        Assert.Empty(result.MissionList);
        // The result saved when the ticket ended is used up once it has been shown.
        Assert.Null(SaveCompleteTicketResult.Load("1_2", 2));
        // With the result still held by the client there is nothing to fetch. After a restart the
        // same step costs one request, as the test of the short mission shows.
        Assert.Equal(0, game.Sent("story/completetickethistory"));
    }

    /// <summary>The ticket skipped to its end: the result that follows its mission shows its gains without counting them up.</summary>
    [Fact]
    public void A_skipped_ticket_keeps_its_skip_for_the_result_after_its_mission()
    {
        using var game = List("task-due").Tap(StoryListItinerary.SecondChapter).Tap("Read");
        game.WaitFor<StoryPlaySceneController>();
        game.SkipToEnd().WaitForText("A new mission");
        game.Back().Step(3).Host.Input.PressBackKey();
        game.WaitForText("You have all you need!");

        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(StoryScene);

        // The skip is handed over in the scene's argument and its saved mark is cleared, so it
        // holds for this one result only.
        Assert.True(Assert.IsType<TicketCompleteSceneParam>(AppSceneManager.Instance.GetArgument()).IsSkipped);
        Assert.False(SaveCompleteTicketResult.WasSkipped("1_2", 2));
    }

    [Fact]
    public void A_mission_is_short_until_the_points_are_reached_and_its_result_is_fetched_again()
    {
        using var game = List("task-short");
        MissionItinerary.OpenFromList(game);
        game.WaitForText("40 more to go").WaitForText("Not quite yet");
        Assert.False(game.CanTap(Clear));

        // Changed directly on the server, where the running client cannot notice it. The restart
        // makes the client load the new points.
        game.Server.WithPlayer(context => context.State<Profile>().MinigamePoints = 100);
        game.Restart().PlayTo(StoryScene);
        MissionItinerary.OpenFromList(game);
        game.WaitForText("Everything is in order");
        Assert.False(game.CanTap("minigame"));

        Assert.Equal("1_2_3", ClearMission(game).NextTicketCd);
        // The restarted client no longer holds the ticket's result, so it asks for it once after
        // the clearing.
        Assert.Equal(1, game.Sent("story/completetickethistory"));
        StoryResultItinerary.NextUntil<MissionRewardView>(game);
    }

    [Fact]
    public void The_first_mission_is_explained_before_the_partner_speaks()
    {
        // With its guides forgotten, the player meets the mission as if for the first time.
        using var game = List(new("task-open") { Arrange = ForgetGuides });

        MissionSceneController.ChangeScene();
        game.WaitForText("Special delivery").Tap("Next").WaitForText("how story missions work");
        // The voice is silenced by hand here. If the partner spoke while the guide is open, the
        // check two steps on would hear it.
        Sound.StopVoice();
        game.Tap("Show me").WaitForText("A stop along the way");
        Assert.False(Sound.IsPlaying(SoundChannelKind.Voice));

        // Closing the guide is what lets the partner speak, and only then can the mission be
        // cleared.
        game.Back().WaitUntil(() => Sound.IsPlaying(SoundChannelKind.Voice) && game.CanTap(Clear));
        Assert.Equal(1, game.Sent("tutorial/savefirstuse"));
    }

    [Fact]
    public void The_first_outfit_mission_shows_its_appeal_between_the_guide_and_the_gift()
    {
        using var game = Playthrough.Stage(new PlaythroughOptions("task-open") { Arrange = ForgetGuides });
        game.DownloadPackages();
        // The fault answers the batch that holds shop/item, so it has to be in place before the
        // scene is opened and loads its masters.
        game.Server.Faults.Add("shop/item", Fault.Body(OutfitMasters), times: 1);
        game.ExpectError("/avatar/premiere/1_2_task.png");

        game.Open(MissionScene, new MissionSceneController.SceneParam { IsStartScreen = true });

        // The waits fix the order: first the guide, then the outfit's appeal, and the gift only
        // after the appeal has been left.
        game.WaitForText("A dress code").TapThrough("See the mission", "Next", "Skip").WaitForText("Dress to be remembered");
        game.Back().WaitForText("You received Gems × 50");
    }

    [Theory]
    [InlineData("veteran")]
    [InlineData("fork-open")]
    public void Without_a_mission_that_has_a_screen_the_scene_leads_to_the_list(string player)
    {
        using var game = Playthrough.Start(player).PlayTo(MyPageScene);

        MissionSceneController.ChangeScene(new() { IsStartScreen = true });

        game.WaitFor<StoryListSceneController>();
        // Drops the list's own entry to see what lies beneath it. My Page there shows that the
        // mission scene left no entry for the back key to return to.
        AppSceneManager.Instance.DeleteLastSceneHistory();
        Assert.Equal(MyPageScene, AppSceneManager.Instance.GetCurrentSceneHistory()?.SceneName);
    }

    [Fact]
    public void A_failed_load_stops_under_the_notice_instead_of_showing_what_was_cached()
    {
        using var game = List("task-open");
        game.Server.Faults.Add("shop/item", Fault.Status("9999"));
        game.ExpectError("9999");

        MissionSceneController.ChangeScene();

        // The three seconds give a load that wrongly carried on the time to build its mission,
        // which is then looked for and must be absent.
        game.WaitForText("Something went wrong").Wait(3);
        Assert.Equal(MissionScene, game.Scene);
        Assert.True(game.CanTap("Back to title"));
        Assert.Empty(game.FindAll<ParameterMissionController>());
    }

    [Fact]
    public void A_result_that_cannot_be_fetched_leaves_the_cleared_mission_under_the_notice()
    {
        using var game = List("task-open");
        MissionItinerary.OpenFromList(game);
        game.Server.Faults.Add("story/completetickethistory", Fault.HttpError());
        game.ExpectError("-500");

        // The clearing itself succeeds and only the fetching of its result fails, so the scene
        // must not change to the story. The wait would let a late change show.
        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForText("Something went wrong").Wait(3);

        Assert.Equal(MissionScene, game.Scene);
        Assert.True(game.CanTap("Back to title"));
    }

    private static Playthrough List(PlaythroughOptions player) => Playthrough.Start(player).PlayTo(StoryScene);

    /// <summary>
    /// Removes just the two mission guides from those already seen; other guides stay seen and do
    /// not interrupt.
    /// </summary>
    private static void ForgetGuides(ActionContext context) =>
        context.State<SeenGuides>().Keys.ExceptWith(["parameterMissionFlg", "avatarMissionFlg"]);

    /// <summary>
    /// Needs a mission on the screen that can be cleared. The result is read from the argument of
    /// the story scene, so it is there only after that scene has been reached.
    /// </summary>
    private static StoryCompleteTicket ClearMission(Playthrough game)
    {
        game.Tap(Clear).WaitForText("Mission cleared!").Tap("Next").WaitForScene(StoryScene);
        return Assert.IsType<TicketCompleteSceneParam>(AppSceneManager.Instance.GetArgument()).Result!;
    }
}
