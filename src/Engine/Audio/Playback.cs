namespace Velora.Engine;

/// <summary>One sounding of a clip. Its time and status follow the game's clock, whether or not a device is listening.</summary>
public sealed class Playback
{
    private readonly Func<double> now;
    private readonly double duration;
    private double playedBeforeResume;
    private double resumedAt;
    private double? silentAt;

    internal Playback(MixerTrack track, double duration, Func<double> now)
    {
        Track = track;
        this.duration = duration;
        this.now = now;
        resumedAt = now();
    }

    public bool Loop => Track.Loop;

    public float Volume
    {
        get => Track.Volume;
        set => Track.Volume = value;
    }

    public bool Paused
    {
        get => Track.Paused;
        set
        {
            playedBeforeResume = Played;
            resumedAt = now();
            Track.Paused = value;
        }
    }

    /// <summary>Seconds of the game's clock until it has played to its end; infinity for a loop, or while it is paused.</summary>
    public double SecondsLeft => Paused ? double.PositiveInfinity : Math.Max(0, duration - Played);

    /// <summary>Seconds played, counted through every loop.</summary>
    public double Elapsed => Math.Min(Played, duration);

    public PlaybackStatus Status => silentAt switch
    {
        null => Played >= duration ? PlaybackStatus.Ended : PlaybackStatus.Playing,
        _ => now() < silentAt ? PlaybackStatus.FadingOut : PlaybackStatus.Stopped,
    };

    internal MixerTrack Track { get; }

    private double Played => Paused ? playedBeforeResume : playedBeforeResume + now() - resumedAt;

    /// <summary>Fades to silence. Stopping again can shorten the fade but never lengthens it.</summary>
    public void Stop(double fadeSeconds = 0)
    {
        if (Status == PlaybackStatus.Ended || silentAt <= now() + fadeSeconds) return;

        silentAt = now() + fadeSeconds;
        Track.FadeOut(fadeSeconds);
    }

    /// <summary>Neither paused nor turned down to nothing, nor over: a device that rests should sound again for it.</summary>
    internal bool IsMeantToSound => !Paused && Volume > 0 && Status is PlaybackStatus.Playing or PlaybackStatus.FadingOut;

    /// <summary>Whether it has been silent for so long that even a lagging device has no use for it.</summary>
    internal bool IsOverFor(double seconds) => now() - seconds > silentAt || Played - seconds > duration;
}
