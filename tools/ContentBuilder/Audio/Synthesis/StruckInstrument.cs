namespace Velora.ContentBuilder;

/// <summary>A string, bar or bell that is struck or plucked: overtones that each die away at their own pace.</summary>
/// <param name="Overtones">Each one's multiple of the note's frequency, its strength, and the seconds in which it falls to a third.</param>
public sealed record StruckInstrument(double Release, (double Ratio, double Strength, double Decay)[] Overtones)
    : Instrument(Attack: 0.004, Release)
{
    private const double DecaysUntilInaudible = 8;

    protected override void Sound(float[] samples, double frequency)
    {
        foreach (var (ratio, strength, decay) in Overtones.Where(overtone => overtone.Ratio * frequency < HighestFrequency))
        {
            // A ringing two-pole filter is a decaying sine without a sine for every sample.
            var angle = Math.Tau * ratio * frequency / SampleRate;
            var damping = Math.Exp(-1 / (decay * SampleRate));
            var (feedback, loss) = (2 * damping * Math.Cos(angle), damping * damping);
            double previous = 0, current = strength * Math.Sin(angle);
            var length = Math.Min(samples.Length, (int)(decay * DecaysUntilInaudible * SampleRate));
            for (var i = 0; i < length; i++)
            {
                samples[i] += (float)previous;
                (previous, current) = (current, feedback * current - loss * previous);
            }
        }
    }
}
