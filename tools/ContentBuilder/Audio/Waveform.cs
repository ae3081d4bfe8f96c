namespace Velora.ContentBuilder;

/// <summary>A mono sound with samples from -1 to 1.</summary>
public sealed record Waveform(float[] Samples, int SampleRate)
{
    private const float Headroom = 0.8f;

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The same sound at an average level in decibels below full scale, or quieter if its peaks would clip.</summary>
    public Waveform AtLevel(double decibels)
    {
        double energy = 0;
        float peak = 0;
        foreach (var sample in Samples)
        {
            energy += sample * sample;
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (peak == 0) return this;

        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / Math.Sqrt(energy / Samples.Length), Headroom / peak);
        return this with { Samples = Array.ConvertAll(Samples, sample => sample * gain) };
    }

    /// <summary>The same sound cut or padded to a length, and faded out at its end.</summary>
    public Waveform FittedTo(double seconds, double fadeSeconds)
    {
        var fitted = new float[(int)Math.Round(seconds * SampleRate)];
        var fadeLength = (float)(fadeSeconds * SampleRate);
        for (var i = 0; i < Math.Min(fitted.Length, Samples.Length); i++)
        {
            fitted[i] = Samples[i] * MathF.Min(1, (fitted.Length - 1 - i) / fadeLength);
        }

        return this with { Samples = fitted };
    }

    public byte[] ToWav()
    {
        const short pcm = 1, mono = 1, bytesPerSample = 2, bitsPerSample = 16;
        const int formatSize = 16, headerSize = 36;
        var dataSize = Samples.Length * bytesPerSample;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(headerSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(pcm);
        writer.Write(mono);
        writer.Write(SampleRate);
        writer.Write(SampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in Samples) writer.Write((short)(sample * short.MaxValue));
        return stream.ToArray();
    }
}
