namespace Velora.ContentBuilder;

/// <summary>One period of a tone, made from the strengths of its harmonics.</summary>
public sealed class Wavetable
{
    private const int Size = 1024;

    private readonly float[] values = new float[Size + 1];

    public Wavetable(IEnumerable<double> harmonics)
    {
        foreach (var (index, strength) in harmonics.Index())
        {
            // Harmonics that all start together would add up to a spike; spread phases keep the peak low.
            var phase = index * index * 0.7;
            for (var i = 0; i <= Size; i++) values[i] += (float)(strength * Math.Sin(Math.Tau * (index + 1) * i / Size + phase));
        }
    }

    public float At(double periods)
    {
        var position = (periods - (long)periods) * Size;
        var index = (int)position;
        return values[index] + (values[index + 1] - values[index]) * (float)(position - index);
    }
}
