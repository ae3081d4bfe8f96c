/*
 * Works through the developer's debug menu, one panel or pair of panels to a test, each on its own
 * playthrough opened from Developer. Steps that cause errors on purpose are announced beforehand
 * through ExpectError. A restart keeps what the device has saved and drops the rest, so the
 * identity tests use it to show that a typed identity was never stored. Reaching the idle title
 * stands for a session that started well.
 */
using App.Story;
using App.UI;
using Velora.Http;
using Velora.Playtest;
using Velora.Resources;
using Velora.Sound;
using static Velora.Playtest.DebugItinerary;

namespace Velora.Journeys;

public sealed class DebugJourneys
{
    [Fact]
    public void A_typed_identity_plays_as_another_player_until_the_next_start()
    {
        using var game = Open(Playthrough.Start(Developer));
        // The real identity is noted before another is typed, to be compared again after the
        // restart.
        var (uuid, friendCode) = (WWWClientConf.Instance.Uuid, UserConfig.GetFrinendSearchCode());

        game.Tap("Account").Fill("UUID", "00000000-0000-4000-8000-000000000001");
        game.TapThrough("Use this identity", "back").Wait(1).Tap("back");
        // Going to the transfer scene and back brings the title up anew, and its session then
        // starts under the typed identity.
        game.Tap("Transfer").WaitForScene(SceneConst.Name.TakeOverScene).Tap("back").WaitForScene(SceneConst.Name.TitleScene);
        TitleItinerary.ReachIdle(game);
        Assert.NotEqual(friendCode, UserConfig.GetFrinendSearchCode());

        TitleItinerary.ReachIdle(game.Restart());
        Assert.Equal((uuid, friendCode), (WWWClientConf.Instance.Uuid, UserConfig.GetFrinendSearchCode()));
    }

    [Fact]
    public void An_identity_that_the_server_refuses_is_named_and_only_lasts_until_the_next_start()
    {
        using var game = Open(Playthrough.Start(Developer));
        // As in a debug run of the monkey, which types anything anywhere.
        foreach (var error in ExpectedErrors) game.ExpectError(error);

        // The panel accepts 1999 although it does not have the form of a UUID; the refusal has to
        // come from the server, as an error with its code.
        game.Tap("Account").Fill("UUID", "1999").TapThrough("Use this identity", "back", "Character viewer");
        game.WaitForText("Error code: 0002").Tap("Back to title").WaitForScene(SceneConst.Name.TitleScene);

        // The title can be reached only if the refused identity was not saved.
        TitleItinerary.ReachIdle(game.Restart());
    }

    [Fact]
    public void Both_story_players_play_and_come_back_and_a_file_can_start_at_a_numbered_scene()
    {
        using var game = Open(Playthrough.Start(Developer));

        // Starting at number 2 must skip the first scene, which both the text and the label
        // sample_002 confirm.
        game.TapThrough("Story from a file", "sample").Fill("Scene number", "2").Tap("Play").WaitForText("Second scene");
        // Taps the same spot to move the story on until the panel is back, with its Reload button
        // in reach.
        game.WaitForText("sample_002").TapUntil(new(375, 667), () => game.CanTap("Reload"));

        game.TapThrough("back", "Story from the server").Fill("Ticket code", "entry_welcome").Tap("Play").WaitForText("entry_welcome_01");
        game.TapUntil(new(375, 667), () => game.CanTap("back"));
    }

    [Fact]
    public void A_ticket_code_that_the_server_does_not_know_is_named_and_the_panel_stays()
    {
        using var game = Open(Playthrough.Start(Developer)).ExpectError("ticket's master row");

        game.Tap("Story from the server").Fill("Ticket code", "nonsense").Tap("Play");
        // The code is typed again without opening the panel anew, which shows that the failed
        // attempt left it in place and usable.
        game.WaitForText("There is no story with the ticket code nonsense.").Tap("OK").Fill("Ticket code", "entry_welcome").Tap("Play");

        game.WaitForText("entry_welcome_01");
    }

    [Fact]
    public void The_sound_ad_and_crash_panels_do_what_they_say()
    {
        using var game = Open(Playthrough.Start(Developer)).ExpectError("Please ignore");

        // Each channel's first code is one that the sample world has.
        game.Tap("Sound test").TapThrough("Play SE", "Play VOICE");
        // The sound manager and the panel's text are checked separately, as the panel could claim
        // a sound that is not playing.
        Assert.True(CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Voice, "VOICE_STORY/entry_welcome_01"));
        Assert.True(game.Shows("Playing VOICE_STORY/entry_welcome_01"));
        game.Tap("Stop VOICE").Settle();
        Assert.False(CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Voice));

        // The title's music plays already; asked for, it starts again, and it can be stopped only while it plays.
        var cues = 0;
        // Counts requests for music only. The music plays before and after the tap, so IsPlaying
        // could not show that it started again; one new request does.
        CriWareManager.Instance.Sound.Requested += (kind, _) => cues += kind == SoundChannelKind.Bgm ? 1 : 0;
        game.Tap("Play BGM").Settle();
        Assert.Equal(1, cues);
        game.Tap("Stop BGM").Settle();
        Assert.True(game.Shows("Silent"));
        Assert.False(CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Bgm));

        // A code typed wrong is the tester's slip, not a fault of the content.
        game.Fill("VOICE code", "nonsense").Tap("Play VOICE").Settle();
        Assert.False(CriWareManager.Instance.Sound.IsPlaying(SoundChannelKind.Voice, "VOICE_STORY/nonsense"));
        Assert.True(game.Shows("No sound named VOICE_STORY/nonsense"));

        game.TapThrough("back", "Rewarded ads").Wait(1).TapThrough("Story ad", "Collect reward");
        game.TapThrough("back", "Crash reports", "Throw an exception");
        // The exception has to reach the game's list of errors, where a crash report would be
        // drawn from, and not stop the playthrough.
        Assert.Contains(game.Errors, error => error.Contains("TestException"));
    }

    [Fact]
    public void The_character_viewer_passes_over_a_distance_that_is_not_a_number_and_shows_one_that_is()
    {
        using var game = Open(Playthrough.Start(Developer));
        game.Tap("Character viewer").Fill("Distance", "near").Tap("Show").Settle();
        // Text that is no number must not create a view at all.
        Assert.Empty(game.FindAll<CharacterViewController>());

        // The pattern asks for exactly one view that is also ready, so a leftover second one would
        // keep the wait from ending.
        game.Fill("Distance", "1").Tap("Show").WaitUntil(() => game.FindAll<CharacterViewController>() is [{ IsReady: true }]);
    }

    [Fact]
    public void A_cross_title_page_leads_back_to_the_title()
    {
        using var game = Open(Playthrough.Start(Developer));

        game.TapThrough("Cross-title pages", "Harbour Lights").WaitForScene(SceneConst.Name.BasicWebviewScene).Settle();

        // The title must be able to start again after the web page, not merely be shown.
        TitleItinerary.ReachIdle(game.Tap("back").WaitForScene(SceneConst.Name.TitleScene));
    }

    [Fact]
    public void Deleting_all_data_asks_first()
    {
        using var game = Open(Playthrough.Start(Developer));

        // Clearing the hash first stores 40 dashes, a value to recognise: finding it after NG
        // shows that refusing deleted nothing.
        game.TapThrough("Clear resource hash", "Delete all data", "NG").Settle();
        Assert.Equal(new string('-', 40), UserConfig.GetResourceHash());

        // Only an empty file root ends the wait, so the preferences below are read after the
        // deletion has taken effect.
        game.TapThrough("Delete all data", "OK").WaitUntil(() => game.Host.Files.GetFiles(FileSystem.ROOT, recursive: true) is []);
        Assert.Equal(("", ""), (UserConfig.GetResourceHash(), UserConfig.GetAgreeTermsOfService()));

        // What was saved since is a first start's file, with its new identity, and not a damaged one.
        TitleItinerary.ReachIdle(game.Settle().Restart());
        Assert.Null(game.Host.Preferences.SetAsideAs);
    }
}
