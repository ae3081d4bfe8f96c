/*
 * Plays steady tones and a sine through an AudioMixer without any sound device and checks status,
 * timing and the samples it mixes. The mixer reads its time from the now field. Tests of timing
 * set that field directly, while tests of sound call Hear, which reads samples and moves the clock
 * on by the same stretch. Steady tones lie at half of full scale, so an expected level is 0.5
 * times the volume and the fade.
 */
namespace Velora.Engine.Tests;

public sealed class AudioMixerTests
{
    private const int ClipRate = 22050;

    private readonly AudioMixer mixer;
    private double now;

    /// <summary>
    /// The mixer is given a function and not a number, so it sees each later change to now.
    /// </summary>
    public AudioMixerTests() => mixer = new AudioMixer(() => now);

    [Fact]
    public void A_cue_takes_its_true_time_without_a_device_and_a_pause_does_not_count()
    {
        var playback = mixer.Play(Steady(seconds: 1));
        now = 0.5;
        playback.Paused = true;
        now = 10;
        playback.Paused = false;

        // 0.5 s played before the pause and 0.4 s after it make 0.9 s; the 9.5 s between do not
        // count. At 10.6 the sum is 1.1 s, past the cue's end.
        now = 10.4;
        Assert.Equal(PlaybackStatus.Playing, playback.Status);
        Assert.Equal(0.9, playback.Elapsed, precision: 6);
        Assert.Equal(0.1, playback.SecondsLeft, precision: 6);
        now = 10.6;
        Assert.Equal(PlaybackStatus.Ended, playback.Status);
    }

    /// <summary>A loop that sleeps until a cue is due to end wakes for its end, and for nothing while it holds or loops.</summary>
    [Fact]
    public void A_cue_ends_when_it_says_and_a_paused_or_looped_one_never()
    {
        var (once, looped) = (mixer.Play(Steady(seconds: 1)), mixer.Play(Steady(seconds: 1), loop: true));
        now = 0.25;
        Assert.Equal((0.75, double.PositiveInfinity), (once.SecondsLeft, looped.SecondsLeft));
        once.Paused = true;
        now = 5;
        Assert.Equal(double.PositiveInfinity, once.SecondsLeft);
        once.Paused = false;
        // 0.25 s before the pause and 0.5 s since leave 0.25 s. At 6 the cue is past its end, and
        // the time left stays at 0 and does not go negative.
        now = 5.5;
        Assert.Equal(0.25, once.SecondsLeft, precision: 6);
        now = 6;
        Assert.Equal((0, PlaybackStatus.Ended), (once.SecondsLeft, once.Status));
    }

    [Fact]
    public void Fades_are_heard_and_a_second_stop_can_only_hasten_them()
    {
        var playback = mixer.Play(Steady(seconds: 1), loop: true, fadeInSeconds: 0.2);
        // Halfway through the fade-in the tone is at half of its 0.5.
        Assert.Equal(0.25, Hear(0.1)[^1], 0.01);
        Assert.Equal(0.5, Hear(0.2)[^1], 0.01);

        playback.Stop(fadeSeconds: 1);
        // The longer fade is ignored: after half a second the level is 0.25, halfway down the
        // one-second fade. A stop without a fade then cuts the sound at once.
        playback.Stop(fadeSeconds: 30);
        Assert.Equal(0.25, Hear(0.5)[^1], 0.01);
        Assert.Equal(PlaybackStatus.FadingOut, playback.Status);

        playback.Stop();
        Assert.Equal(0, Hear(0.01)[^1]);
        Assert.Equal(PlaybackStatus.Stopped, playback.Status);
    }

    [Fact]
    public void A_loop_keeps_its_pitch_across_the_seam_and_resumes_where_it_paused()
    {
        // 22050 / 441 is exactly 50 samples, one whole cycle, so the end of the clip runs smoothly
        // into its start.
        const int hertz = 441;
        var cycle = Enumerable.Range(0, ClipRate / hertz).Select(i => (short)(16384 * Math.Sin(Math.Tau * hertz * i / ClipRate)));
        var playback = mixer.Play(new AudioClip([.. cycle], ClipRate), loop: true);

        // The clip is made at its own rate and the expected sine is reckoned at the mixer's, so a
        // wrong conversion or a jump at the seam would leave the narrow tolerance.
        Assert.All(Hear(0.05), (sample, i) => Assert.Equal(0.5 * Math.Sin(Math.Tau * hertz * i / AudioMixer.SampleRate), sample, 0.002));

        playback.Stop();
        playback = mixer.Play(Steady(seconds: 0.2));
        playback.Paused = true;
        // The silent second is longer than the 0.2 s cue, which would be over if paused time
        // counted. Once resumed it sounds at 0.1 s and has ended by 0.3 s.
        Assert.Equal(0, Hear(1)[^1]);
        playback.Paused = false;
        Assert.Equal(0.5, Hear(0.1)[^1], 0.01);
        Assert.Equal(0, Hear(0.2)[^1]);
    }

    [Fact]
    public void Sounds_add_up_at_their_volumes_and_never_pass_full_scale()
    {
        mixer.Play(Steady(seconds: 1));
        var second = mixer.Play(Steady(seconds: 1), volume: 0.5f);
        Assert.Equal(0.75, Hear(0.1)[^1], 0.01);

        // The sum would be 0.5 + 4 × 0.5 = 2.5, and it is held at 1.
        second.Volume = 4;
        Assert.Equal(1, Hear(0.1)[^1]);
    }

    [Fact]
    public void Damaged_files_are_refused_as_invalid_data()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("RIFF"u8.ToArray()));
        Assert.Throws<InvalidDataException>(() => new CueSheet([1, 2, 3]));
    }

    /// <summary>A device rests once a read has found nothing to hear, and is woken by what is meant to sound again.</summary>
    [Fact]
    public void The_mixer_goes_quiet_when_nothing_is_heard_and_wakes_for_the_next_sound()
    {
        var wentQuiet = 0;
        mixer.WentQuiet += () => wentQuiet++;
        Hear(0.05);
        Hear(0.05);
        // WentQuiet is raised on the change to quiet and not on each silent read, so two empty
        // reads count once.
        Assert.Equal((true, 1), (mixer.IsQuiet, wentQuiet));

        var music = mixer.Play(Steady(seconds: 1), loop: true);
        Assert.False(mixer.IsQuiet);
        Hear(0.05);
        music.Paused = true;
        // Pausing does not make the mixer quiet by itself, nor does the first read after it; the
        // second read does. Play, resuming and raising the volume from 0 wake it at once, before
        // any read.
        Assert.False(mixer.IsQuiet);
        Hear(0.05);
        Assert.False(mixer.IsQuiet);
        Hear(0.05);
        Assert.Equal((true, 2), (mixer.IsQuiet, wentQuiet));
        music.Paused = false;
        Assert.False(mixer.IsQuiet);
        Hear(0.05);

        music.Volume = 0;
        Hear(0.05);
        Hear(0.05);
        Assert.True(mixer.IsQuiet);
        music.Volume = 1;
        Assert.False(mixer.IsQuiet);

        music.Stop();
        Hear(0.05);
        Hear(0.05);
        // The four times are the empty start, the pause, the volume of 0 and the stop.
        Assert.Equal((true, 4), (mixer.IsQuiet, wentQuiet));
    }

    /// <summary>
    /// 16384 is half of the 16-bit full scale of 32768, so the tone is heard as 0.5.
    /// </summary>
    private static AudioClip Steady(double seconds) => new([.. Enumerable.Repeat((short)16384, (int)(seconds * ClipRate))], ClipRate);

    /// <summary>
    /// The clock moves after the read, so the samples belong to the stretch that begins at the old
    /// time. Tests look mainly at the last sample, the level at the end of that stretch.
    /// </summary>
    private float[] Hear(double seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        mixer.Read(samples);
        now += seconds;
        return samples;
    }
}
