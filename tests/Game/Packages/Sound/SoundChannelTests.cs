/*
 * Checks the sound channels by ear: tests start cues, Run steps the game, and the last sample
 * tells how many cues sound, since each adds one OneCue. Music, effects and voices are played on
 * channels of their own kinds, and cues are decoded after Play returns, so much of this is about
 * what happens between the call and the first sample. Later tests cover the saved volumes and the
 * managers and players built on these channels.
 */
using App.Packages;
using Velora.Engine;
using Velora.Sound;
using static Velora.Sound.Adx2SoundSetting;
using static Velora.Sound.SoundChannelKind;

namespace Velora.Game.Tests;

public sealed class SoundChannelTests : SoundRig
{
    /// <summary>
    /// The time is in milliseconds: the cue fades over one second once it is stopped or replaced.
    /// </summary>
    private static readonly SoundFadeSetting SlowOut = new(SoundFadeKind.FadeOutOnly, FadeOutTime: 1000);

    [Fact]
    public void Music_of_the_same_name_goes_on_and_other_music_overlaps_its_fade()
    {
        Sound.AddCueSheet("EXTRA");
        Sound.Play(Bgm, "BUILDIN_BGM/a", doLoop: true, SlowOut);
        Run(2);
        // Only the cue name is compared, not the sheet, so this starts nothing new. The elapsed
        // time is still that of the first, less the one frame it took to start.
        Sound.Play(Bgm, "EXTRA/a");
        Assert.Equal(2 - Clock.FrameSeconds, Sound.GetElapsedTime(Bgm), 0.01);

        Sound.Play(Bgm, "EXTRA/b", doLoop: true);
        // After 0.4 of its 1 second the old music is at 0.6, and the new one adds a full 1, which
        // gives 1.6.
        Assert.Equal(OneCue * 1.6, Run(0.4), 0.011);
        // The fade is over by now, so the new music is heard alone.
        Assert.Equal(OneCue, Run(1));
    }

    [Fact]
    public void Music_can_start_again_while_it_fades_and_an_immediate_stop_silences_both()
    {
        // Stopped before it was decoded, the first is never heard.
        Sound.Play(Bgm, "BUILDIN_BGM/a", doLoop: true, SlowOut);
        Sound.Stop(Bgm);
        Sound.Play(Bgm, "BUILDIN_BGM/a", doLoop: true, SlowOut);
        Assert.Equal(OneCue, Run(0.1));

        // This time the music is already heard, so the stop begins a fade of one second and the
        // next play sounds on top of it.
        Sound.Stop(Bgm);
        Sound.Play(Bgm, "BUILDIN_BGM/a", doLoop: true);
        Assert.True(Run(0.2) > OneCue);

        Sound.Stop(Bgm, stopImmediately: true);
        Assert.Equal(0, Run(0.1));
        Assert.Equal(0, Sound.GetElapsedTime(Bgm));
    }

    [Fact]
    public void A_third_effect_takes_over_the_oldest_and_every_end_is_reported_once()
    {
        var ended = new List<string>();
        Sound.CompletionDelegate += ended.Add;
        // Effects have two channels. The third cue starts 0.2 seconds after the first, which is
        // cut off and reported at that moment.
        foreach (var cue in "abc")
        {
            Sound.Play(Se, $"BUILDIN_SE/{cue}");
            Run(0.1);
        }

        Assert.Equal(["a"], ended);
        Run(1);
        // The other two have run out by themselves and been reported, so stopping the idle
        // channels must not report them again.
        Sound.Stop(Se);
        Assert.Equal(["a", "b", "c"], ended);
    }

    [Fact]
    public void Missing_or_damaged_sound_leaves_what_plays_alone()
    {
        var missing = new List<string>();
        Host.Logger.ContentMissing += missing.Add;
        // A file that exists but is no sheet gets the same status as a file that is absent.
        Host.BuiltIn.WriteAllText("Sound/BROKEN.acb", "not a sheet");
        Sound.Play(Bgm, "BUILDIN_BGM/a");

        Assert.Equal(AddCueSheetStatus.AcbFileNotFound, Sound.AddCueSheet("BROKEN"));
        Assert.Equal(AddCueSheetStatus.AcbFileNotFound, Sound.AddCueSheet("ABSENT"));
        Assert.Equal(AddCueSheetStatus.Success, Sound.AddCueSheet("EXTRA"));
        Assert.Equal(AddCueSheetStatus.AlreadyRegistered, Sound.AddCueSheet("EXTRA"));
        // Only the added sheets go; the built-in ones stay available, as the check of
        // BUILDIN_BGM/b shows.
        Sound.RemoveAllCueSheet();
        // The first name has lost its sheet and the second has no such cue, and both are reported
        // as missing. A name with two slashes and an empty one are passed over without a report.
        foreach (var name in new[] { "EXTRA/b", "BUILDIN_BGM/z", "BUILDIN_BGM/b/c", "" }) Sound.Play(Bgm, name);
        // The music was started on the channel directly, not by PlayBgm, so there is none to
        // restore and the channel is left alone.
        SystemSoundManager.Instance.RestoreBgm();

        Assert.True(Sound.IsPlaying(Bgm, "BUILDIN_BGM/a"));
        Assert.True(Sound.IsSoundAvailable("BUILDIN_BGM/b"));
        Assert.Equal(["cue EXTRA/b", "cue BUILDIN_BGM/z"], missing);
    }

    [Fact]
    public void Cues_asked_for_in_one_frame_count_as_playing_at_once_and_start_in_their_order()
    {
        var ended = new List<string>();
        Sound.CompletionDelegate += ended.Add;
        foreach (var cue in "aab") Sound.Play(Se, $"BUILDIN_SE/{cue}");
        Assert.True(Sound.IsPlaying(Se, "BUILDIN_SE/a") && Sound.IsPlaying(Se, "BUILDIN_SE/b"));

        // The same cue twice takes both channels, and the third cue then the first of them.
        Assert.Equal(2 * OneCue, Run(0.1));
        // Only the cue that lost its channel is reported; its twin of the same name plays on.
        Assert.Equal(["a"], ended);
        Assert.True(Sound.IsPlaying(Se, "BUILDIN_SE/a") && Sound.IsPlaying(Se, "BUILDIN_SE/b"));
    }

    [Fact]
    public void A_cue_plays_though_its_sheet_is_released_while_it_decodes_or_its_file_is_deleted()
    {
        Sound.AddCueSheet("EXTRA");
        Sound.Play(Se, "EXTRA/a");
        // The sheet is released before any frame has run, while its cue is still waiting to be
        // heard.
        Sound.RemoveCueSheet("EXTRA");
        Host.BuiltIn.Delete("Sound/BUILDIN_SE.acb");
        Sound.Play(Se, "BUILDIN_SE/b");

        Assert.Equal(2 * OneCue, Run(0.1));
        // The release does hold for later requests, although the cue already asked for was played.
        Assert.False(Sound.IsSoundAvailable("EXTRA/a"));
    }

    [Fact]
    public void A_cue_that_cannot_be_decoded_ends_unheard_with_one_error_and_leaves_the_others()
    {
        var (errors, ended) = (new List<string>(), new List<string>());
        // Entries of other levels are left out, so the check below counts errors alone.
        Host.Logger.Written += entry => errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
        Sound.CompletionDelegate += ended.Add;
        Sound.Play(Bgm, "BUILDIN_BGM/a", doLoop: true);
        Assert.Equal(OneCue, Run(0.1));

        // Cut short in place while the game runs, as a failing disk might leave it.
        File.WriteAllBytes(Host.BuiltIn.FullPath("Sound/BUILDIN_VOICE.acb"), []);
        Sound.Play(Voice, "BUILDIN_VOICE/b");
        // A cue counts as playing from the request on, since the failure shows only when it is
        // decoded.
        Assert.True(Sound.IsPlaying(Voice, "BUILDIN_VOICE/b"));

        Assert.Equal(OneCue, Run(0.1));
        Assert.False(Sound.IsPlaying(Voice));
        // Its end is reported although it was never heard, so whoever waits for the cue is not
        // left waiting.
        Assert.Equal(["b"], ended);
        // Only the text before the first colon is compared; what follows is the detail of the
        // failure.
        Assert.Equal(["The cue BUILDIN_VOICE/b cannot be read"], errors.Select(error => error[..error.IndexOf(':')]));
    }

    [Fact]
    public void Mute_silences_cues_started_before_and_after_it()
    {
        Sound.Play(Bgm, "BUILDIN_BGM/a");
        Sound.Mute(true);
        Sound.Play(Se, "BUILDIN_SE/a");
        Assert.Equal(0, Run(0.1));

        Sound.Mute(false);
        // Both cues come back at full level, so the mute had silenced them without stopping them
        // or keeping the second from starting.
        Assert.Equal(2 * OneCue, Run(0.1));
    }

    [Fact]
    public void Volumes_survive_a_restart_and_a_reset_restores_all_of_them()
    {
        var volume = Sound.Volume;
        volume.IsMute = true;
        Assert.True(volume.IsModified());
        (volume.Bgm, volume.Se, volume.Voice) = (0.1f, 0.2f, 0.3f);

        Restart();
        // The restart replaces the host, so the settings must be fetched again; the old object
        // would only show what was set on it.
        volume = Sound.Volume;
        Assert.Equal((0.1f, 0.2f, 0.3f, true), (volume.Bgm, volume.Se, volume.Voice, volume.IsMute));

        volume.Reset();
        Assert.Equal((0.5f, 0.5f, 0.5f, false), (volume.Bgm, volume.Se, volume.Voice, volume.IsMute));
        Assert.False(volume.IsModified());
    }

    [Fact]
    public void Only_a_voice_that_is_heard_out_calls_back_and_may_start_the_next()
    {
        var manager = SystemSoundManager.Instance;
        var ended = new List<string>();
        manager.PlayVoice("a", "BUILDIN_VOICE/a", ended.Add);
        // Replaces the first voice before a frame has run, so the callback of "a" must never come.
        manager.PlayVoice("b", "BUILDIN_VOICE/b", cue =>
        {
            ended.Add(cue);
            manager.PlayVoice("c", "BUILDIN_VOICE/c", ended.Add);
        });

        // The second voice ends after about 1 second and its callback starts the third, which is
        // the one heard at 1.5.
        Assert.Equal(OneCue, Run(1.5));
        // Stopping is not hearing out: "c" falls silent and its callback stays out of the list.
        manager.StopVoice();
        Assert.Equal(0, Run(1));
        Assert.Equal(["b"], ended);
    }

    [Fact]
    public void The_screens_music_loops_and_comes_back_after_a_jingle()
    {
        var manager = SystemSoundManager.Instance;
        manager.PlayBgm("a");
        // Three seconds is longer than the cue, so it is heard only because it loops.
        Assert.Equal(OneCue, Run(3));

        // The jingle is played on the music channel without the manager, whose StopBgm therefore
        // leaves it alone.
        Sound.Play(Bgm, "BUILDIN_SE/b");
        manager.StopBgm();
        Assert.True(Sound.IsPlaying(Bgm, "BUILDIN_SE/b"));

        // The manager still knows its music after StopBgm and puts it in place of the jingle.
        manager.RestoreBgm();
        Assert.True(Sound.IsPlaying(Bgm, "BUILDIN_BGM/a"));
    }

    [Fact]
    public void The_looping_effects_of_animations_can_be_ended()
    {
        var (animation, simple) = (new AnimationSoundPlayer(), new SimpleSePlayer(loop: true, once: true));
        Host.Persistent.Add(animation, simple);
        animation.PlayLoopSE("a");
        simple.PlaySe("b");
        // A player set to play once ignores a second request, so "b" goes on and "c" is never
        // heard.
        simple.PlaySe("c");
        Assert.Equal(2 * OneCue, Run(2));
        Assert.False(Sound.IsPlaying(Se, "BUILDIN_SE/c"));

        // The two loops end in different ways, one with the destruction of its node and the other
        // by an explicit stop.
        animation.Destroy();
        simple.Stop();
        Assert.Equal(0, Run(0.1));
    }
}
