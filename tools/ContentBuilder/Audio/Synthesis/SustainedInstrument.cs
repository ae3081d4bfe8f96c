namespace Velora.ContentBuilder;

/// <summary>Something blown or bowed: a steady tone whose vibrato sets in after the note has begun.</summary>
/// <param name="Vibrato">The depth, as a share of the frequency.</param>
/// <param name="Spread">How far a second, softer player is out of tune, as a share of the frequency.</param>
public sealed record SustainedInstrument(double Attack, double Release, double Vibrato, double Spread, double[] Harmonics)
    : Instrument(Attack, Release)
{
    private const double VibratoHertz = 5.1;
    private const double VibratoOnsetSeconds = 0.5;

    protected override void Sound(float[] samples, double frequency)
    {
        var tone = new Wavetable(Harmonics.Take((int)(HighestFrequency / frequency)));
        double periods = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            var waver = Vibrato * Math.Min(1, time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);
            periods += frequency * (1 + waver) / SampleRate;
            samples[i] = 0.35f * tone.At(periods) + 0.15f * tone.At(periods * (1 + Spread));
        }
    }
}
