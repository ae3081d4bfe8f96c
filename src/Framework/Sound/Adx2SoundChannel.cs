namespace Velora.Sound;

/// <summary>Plays one cue at a time. Two players take turns, so a new cue can start while the last one fades out.</summary>
internal sealed class Adx2SoundChannel(AudioMixer mixer, Action<string> onCompletion)
{
    private Player current = new();
    private Player previous = new();

    /// <summary>The cue whose end has not been reported yet.</summary>
    public Adx2CueInfo? Cue { get; private set; }

    /// <summary>Orders the channels by when they last started a cue.</summary>
    public double LastPlayTime { get; private set; }

    public bool IsPlaying => current.Playback?.Status == PlaybackStatus.Playing;

    public bool IsLooping => IsPlaying && current.Playback is { Loop: true };

    /// <summary>Seconds until the end of its cue is to be reported: 0 once it no longer plays, infinity for a loop or while paused.</summary>
    public double SecondsUntilEnd => Cue is null ? double.PositiveInfinity
        : current.Playback is { Status: PlaybackStatus.Playing } playing ? playing.SecondsLeft : 0;

    public float ElapsedTime => (float)(current.Playback?.Elapsed ?? 0);

    private IEnumerable<Playback> Playbacks => new[] { current.Playback, previous.Playback }.OfType<Playback>();

    public void Play(Adx2CueInfo cue, AudioClip clip, bool loop, float volume, SoundFadeSetting? fade)
    {
        Stop(immediately: false);

        // A listener to that stop may have started a cue of its own here.
        if (IsPlaying) Stop(immediately: false);

        current.Playback?.Stop();
        current.Apply(fade);
        current.Playback = mixer.Play(clip, volume, loop, current.FadeInSeconds);
        Cue = cue;
        LastPlayTime = GameHost.Current.Clock.Time;
    }

    public void Stop(bool immediately)
    {
        if (immediately)
        {
            foreach (var playback in Playbacks) playback.Stop();
        }

        if (Cue is null) return;

        current.Playback?.Stop(current.FadeOutSeconds);
        (current, previous) = (previous, current);
        ReportCompletion();
    }

    public void Pause(bool pause) => current.Playback?.Paused = pause;

    public void SetVolume(float volume)
    {
        foreach (var playback in Playbacks) playback.Volume = volume;
    }

    public void Update()
    {
        if (!IsPlaying) ReportCompletion();
    }

    private void ReportCompletion()
    {
        if (Cue is not { } ended) return;

        Cue = null;
        onCompletion(ended.Cue);
    }

    /// <summary>Keeps its fade times from cue to cue, until a fade setting replaces them.</summary>
    private sealed class Player
    {
        public Playback? Playback { get; set; }

        public double FadeInSeconds { get; private set; }

        public double FadeOutSeconds { get; private set; }

        public void Apply(SoundFadeSetting? fade)
        {
            if (fade is { FadeKind: SoundFadeKind.FadeInOut or SoundFadeKind.FadeInOnly }) FadeInSeconds = fade.FadeInTime / 1000.0;
            if (fade is { FadeKind: SoundFadeKind.FadeInOut or SoundFadeKind.FadeOutOnly }) FadeOutSeconds = fade.FadeOutTime / 1000.0;
        }
    }
}
