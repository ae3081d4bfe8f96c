namespace Velora.ContentBuilder;

/// <summary>A piece of music or a sound effect, as notes.</summary>
/// <param name="Level">The average level, in decibels below full scale.</param>
/// <param name="Room">How much hall is heard, from 0 to 1.</param>
public sealed record Score(string Sheet, string Cue, bool Loops, double Seconds, double Level, double Room, IReadOnlyList<Score.Note> Notes)
{
    private const int SampleRate = Instrument.SampleRate;

    public Waveform Render()
    {
        var samples = PlayNotes();
        if (Room > 0) Reverb.AddTo(samples, (float)Room);
        return (Loops ? WrapAround(samples) : EndWhenSilent(samples)).AtLevel(Level);
    }

    private float[] PlayNotes()
    {
        var lastSound = Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release);
        var samples = new float[(int)((lastSound + Reverb.TailSeconds) * SampleRate)];
        foreach (var alike in Notes.GroupBy(note => (note.Instrument, note.Frequency, Seconds: Math.Round(note.Seconds, 4))))
        {
            var sound = alike.Key.Instrument.Play(alike.Key.Frequency, alike.Key.Seconds);
            foreach (var note in alike)
            {
                var (start, strength) = ((int)(note.Start * SampleRate), (float)note.Strength);
                for (var i = 0; i < sound.Length; i++) samples[start + i] += sound[i] * strength;
            }
        }

        return samples;
    }

    /// <summary>What still rings after the last bar is heard over the first, which leaves no seam.</summary>
    private Waveform WrapAround(float[] samples)
    {
        var loop = new float[(int)Math.Round(Seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++) loop[i % loop.Length] += samples[i];
        return new Waveform(loop, SampleRate);
    }

    private Waveform EndWhenSilent(float[] samples)
    {
        var audible = samples.Max() / 200;
        var end = (double)Array.FindLastIndex(samples, sample => MathF.Abs(sample) > audible) / SampleRate;
        return new Waveform(samples, SampleRate).FittedTo(Math.Max(end, Seconds), fadeSeconds: 0.02);
    }

    /// <summary>One note; its start and length are in seconds.</summary>
    public sealed record Note(Instrument Instrument, double Frequency, double Start, double Seconds, double Strength);
}
