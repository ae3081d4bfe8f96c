namespace Velora.Engine;

/// <summary>Sums everything that sounds in one game into the mono stream that an audio device pulls.</summary>
/// <param name="now">The game's clock, in seconds.</param>
public sealed class AudioMixer(Func<double> now)
{
    public const int SampleRate = 44100;

    private const double LongestDeviceLagSeconds = 2;

    private readonly Lock gate = new();
    private readonly List<Playback> playbacks = [];
    private bool isQuiet;

    /// <summary>
    /// Raised on the device's thread when a read found nothing to be heard, and no more will be until a sound starts or one that was
    /// paused or turned down comes back: the moment for a device to rest.
    /// </summary>
    public event Action? WentQuiet;

    /// <summary>Since the last read that found nothing to be heard, nothing has been asked to sound.</summary>
    public bool IsQuiet
    {
        get
        {
            lock (gate) return isQuiet && !playbacks.Exists(playback => playback.IsMeantToSound);
        }
    }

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
            isQuiet = false;
        }

        return playback;
    }

    /// <summary>Fills the buffer with the next samples, from -1 to 1. May be called from the device's thread.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        bool wentQuiet;
        lock (gate)
        {
            var isHeard = false;
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                // A track that ends in this read may still have been heard in it.
                var track = playbacks[i].Track;
                var wasSilent = track.IsSilent;
                if (!track.AddTo(samples)) playbacks.RemoveAt(i);
                isHeard |= !(wasSilent && track.IsSilent);
            }

            wentQuiet = !isHeard && !isQuiet;
            isQuiet = !isHeard;
        }

        foreach (ref var sample in samples) sample = Math.Clamp(sample, -1, 1);
        if (wentQuiet) WentQuiet?.Invoke();
    }
}
