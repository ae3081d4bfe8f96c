namespace Velora.ContentBuilder;

/// <summary>Something that sounds a note: a tone under an envelope.</summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Release">Seconds that it goes on sounding after the note is let go.</param>
public abstract record Instrument(double Attack, double Release)
{
    public const int SampleRate = 22050;

    /// <summary>Overtones above this many hertz are left out, because they would fold back as noise.</summary>
    protected const double HighestFrequency = SampleRate * 0.45;

    public float[] Play(double frequency, double seconds)
    {
        var samples = new float[(int)((seconds + Release) * SampleRate)];
        Sound(samples, frequency);

        var attack = Math.Min(samples.Length, (int)(Attack * SampleRate));
        for (var i = 0; i < attack; i++) samples[i] *= (float)i / attack;

        var release = (int)(Release * SampleRate);
        for (var i = 0; i < release; i++) samples[^(i + 1)] *= (float)i / release * i / release;
        return samples;
    }

    protected abstract void Sound(float[] samples, double frequency);
}
