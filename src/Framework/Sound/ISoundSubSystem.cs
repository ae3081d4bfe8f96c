namespace Velora.Sound;

/// <summary>Plays cues, named "sheet/cue", on the music, voice and effect channels.</summary>
public interface ISoundSubSystem
{
    SoundVolumeBase Volume { get; }

    /// <summary>Uses a free channel of the kind, or takes over the oldest. Music that already plays is not restarted.</summary>
    void Play(SoundChannelKind kind, string? sourceName, bool doLoop = false, SoundFadeSetting? fadeSetting = null, float volume = 1);

    void Stop(SoundChannelKind kind, bool stopImmediately = false);

    void Stop(SoundChannelKind kind, string? sourceName, bool stopImmediately = false);

    void StopLoop(SoundChannelKind kind, bool stopImmediately = false);

    void Pause(SoundChannelKind kind, bool pause);

    void Mute(bool setMute);

    bool IsPlaying(SoundChannelKind kind);

    bool IsPlaying(SoundChannelKind kind, string? sourceName);

    bool IsSoundAvailable(string? sourceName);

    /// <summary>Seconds played on the first playing channel of the kind, or 0.</summary>
    float GetElapsedTime(SoundChannelKind kind);
}
