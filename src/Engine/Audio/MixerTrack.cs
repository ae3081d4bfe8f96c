namespace Velora.Engine;

/// <summary>The device's side of a <see cref="Playback"/>. The game's thread writes only the volatile fields.</summary>
internal sealed class MixerTrack(AudioClip clip, bool loop, float volume, double fadeInSeconds)
{
    public volatile float Volume = volume;
    public volatile bool Paused;

    // No change of level is quicker than this, or it would be heard as a click.
    private const double ShortestRampSeconds = 0.005;

    private volatile float fadeStep = fadeInSeconds > 0 ? StepFor(fadeInSeconds) : 0;
    private double fade = fadeInSeconds > 0 ? 0 : 1;
    private float gain = volume;
    private double position;

    public bool Loop { get; } = loop;

    /// <summary>Paused or turned down to nothing, and faded there: read on the device's thread, after <see cref="AddTo"/>.</summary>
    public bool IsSilent => gain == 0 && (Paused || Volume == 0);

    public void FadeOut(double seconds) => fadeStep = -StepFor(seconds);

    /// <returns>False once there is nothing more to hear.</returns>
    public bool AddTo(Span<float> output)
    {
        var paused = Paused;
        var target = paused ? 0 : Volume;
        var step = fadeStep;
        var gainStep = StepFor(ShortestRampSeconds);
        var advance = (double)clip.SampleRate / AudioMixer.SampleRate;
        foreach (ref var sample in output)
        {
            if (paused && gain == 0) return step >= 0;
            if (position >= clip.Length || (step < 0 && fade == 0)) return false;

            gain += Math.Clamp(target - gain, -gainStep, gainStep);
            fade = Math.Clamp(fade + step, 0, 1);
            sample += clip.ValueAt(position, Loop) * gain * (float)fade;
            position += advance;
            if (Loop && position >= clip.Length) position -= clip.Length;
        }

        return true;
    }

    private static float StepFor(double seconds) => (float)(1 / (Math.Max(seconds, ShortestRampSeconds) * AudioMixer.SampleRate));
}
