namespace Velora.Engine;

/// <summary>Sums everything that sounds in one game into the mono stream that an audio device pulls.</summary>
/// <param name="now">The game's clock, in seconds.</param>
public sealed class AudioMixer(Func<double> now)
{
    public const int SampleRate = 44100;

    private const double LongestDeviceLagSeconds = 2;

    private readonly Lock gate = new();
    private readonly List<Playback> playbacks = [];

    public static AudioMixer Of(GameHost host) => host.Container.GetOrBind(() => new AudioMixer(() => host.Clock.Time));

    public Playback Play(AudioClip clip, float volume = 1, bool loop = false, double fadeInSeconds = 0)
    {
        var track = new MixerTrack(clip, loop, volume, fadeInSeconds);
        var playback = new Playback(track, loop ? double.PositiveInfinity : clip.Duration, now);
        lock (gate)
        {
            // Without a device nobody else would let go of finished sounds.
            playbacks.RemoveAll(other => other.IsOverFor(LongestDeviceLagSeconds));
            playbacks.Add(playback);
        }

        return playback;
    }

    /// <summary>Fills the buffer with the next samples, from -1 to 1. May be called from the device's thread.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                if (!playbacks[i].Track.AddTo(samples)) playbacks.RemoveAt(i);
            }
        }

        foreach (ref var sample in samples) sample = Math.Clamp(sample, -1, 1);
    }
}
