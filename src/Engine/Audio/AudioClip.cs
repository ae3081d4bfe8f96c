/*
 * Keeps mono 16-bit samples in memory and reads them at fractional positions. Decode makes a clip
 * from WAV bytes, and Join strings several into one, as a cue sheet does for each cue. A mixer
 * track then calls ValueAt for each output sample, moving its position by the ratio of the two
 * sample rates, so a clip need not have the mixer's rate.
 */
using System.Runtime.InteropServices;
using NAudio.Wave;

namespace Velora.Engine;

/// <summary>A decoded mono sound.</summary>
public sealed class AudioClip(short[] samples, int sampleRate)
{
    /// <summary>
    /// The array is kept without a copy, so whoever passes it in must not change it afterwards.
    /// </summary>
    private readonly short[] samples = samples;

    public int SampleRate { get; } = sampleRate;

    public int Length => samples.Length;

    /// <summary>In seconds.</summary>
    public double Duration => (double)samples.Length / SampleRate;

    /// <exception cref="InvalidDataException">The bytes are not a mono 16-bit WAV file.</exception>
    public static AudioClip Decode(byte[] wav)
    {
        try
        {
            using var reader = new WaveFileReader(new MemoryStream(wav));
            if (reader.WaveFormat is not { Encoding: WaveFormatEncoding.Pcm, BitsPerSample: 16, Channels: 1, SampleRate: > 0 })
            {
                throw new InvalidDataException($"Expected mono 16-bit sound, found {reader.WaveFormat}.");
            }

            // The header's length is capped by the bytes at hand, so a false one cannot force a
            // huge allocation; the read below then runs out and ends as InvalidDataException. An
            // odd last byte is dropped.
            var samples = new short[Math.Min(reader.Length, wav.Length) / sizeof(short)];
            reader.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            return new AudioClip(samples, reader.WaveFormat.SampleRate);
        }
        catch (Exception error) when (error is FormatException or EndOfStreamException or ArgumentException)
        {
            throw new InvalidDataException("Not a complete WAV file.", error);
        }
    }

    /// <summary>The clips one after another, as one.</summary>
    public static AudioClip Join(IReadOnlyList<AudioClip> clips)
    {
        if (clips.Count == 1) return clips[0];
        // An empty list has no rate at all and is refused here too.
        if (clips.DistinctBy(clip => clip.SampleRate).Count() != 1)
        {
            throw new InvalidDataException("Joined sounds must share one sample rate.");
        }

        var joined = new short[clips.Sum(clip => clip.Length)];
        var end = 0;
        foreach (var clip in clips)
        {
            clip.samples.CopyTo(joined, end);
            end += clip.Length;
        }

        return new AudioClip(joined, clips[0].SampleRate);
    }

    /// <summary>The value from -1 to 1 between two samples, on a Catmull-Rom curve through their neighbours.</summary>
    internal float ValueAt(double position, bool loop)
    {
        var index = (int)position;
        var t = (float)(position - index);
        float a = At(index - 1, loop), b = At(index, loop), c = At(index + 1, loop), d = At(index + 2, loop);
        // The curve passes through b at t = 0 and nears c as t nears 1. With a = b = 0 and c = d =
        // 16384, t = 0.5 gives 8192, returned as 0.25.
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / 32768f;
    }

    private short At(int index, bool loop)
    {
        // The cast turns a negative index into a huge one, so one comparison checks both ends.
        if ((uint)index < (uint)samples.Length) return samples[index];
        // A loop borrows neighbours from its other end to keep the seam smooth: with 100 samples,
        // -1 reads 99 and 101 reads 1. Other clips have silence beyond their ends.
        return loop ? samples[(index + samples.Length) % samples.Length] : (short)0;
    }
}
