namespace Velora.ContentBuilder;

/// <summary>Air, paper or rumble: a band of noise around the note's frequency.</summary>
/// <param name="Width">The width of the band, from near 0 (almost a tone) to 1.</param>
/// <param name="Decay">The seconds in which it falls to a third.</param>
public sealed record NoiseInstrument(double Attack, double Release, double Width, double Decay) : Instrument(Attack, Release)
{
    protected override void Sound(float[] samples, double frequency)
    {
        var noise = new Random((int)frequency);
        var tuning = Math.Min(1, 2 * Math.Sin(Math.PI * frequency / SampleRate));
        var damping = Math.Exp(-1 / (Decay * SampleRate));

        // Narrow and high bands let more through; this evens them out.
        var level = Math.Sqrt(Width / tuning);
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            low += tuning * band;
            band += tuning * (noise.NextDouble() * 2 - 1 - low - Width * band);
            samples[i] = (float)(low * level);
            level *= damping;
        }
    }
}
