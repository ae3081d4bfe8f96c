/*
 * Gives sound tests a real game host on a temporary folder, with generated sheets and movies, and
 * measures what its mixer puts out. The constructor starts the host and then writes the sheets
 * into its built-in files. Tests act on Sound and call Run, which steps the game and returns the
 * level heard, so a number of equal cues can be counted from one sample. Each sample is a
 * constant, which makes the level independent of the position within a cue.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using NAudio.Wave;
using Velora.Engine;
using Velora.Sound;
using static Velora.Game.Tests.PackageRig;

namespace Velora.Game.Tests;

/// <summary>A game whose cues "a", "b" and "c" are each a second of one steady sample, with an ear on its mixer.</summary>
public abstract class SoundRig : IDisposable
{
    /// <summary>What one cue measures at the default volume.</summary>
    protected const float OneCue = 0.25f;

    /// <summary>
    /// Outlives the hosts, so that what one of them saved is there for the next after Restart.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    protected SoundRig()
    {
        Restart();
        // EXTRA is written to disk like the others but is not built in, so a test has to add it
        // before its cues can play.
        foreach (var sheet in Adx2SoundSubSystem.BuildInCueSheetNames.Append("EXTRA"))
        {
            Host.BuiltIn.WriteAllBytes($"Sound/{sheet}.acb", Sheet("a", "b", "c"));
        }
    }

    protected GameHost Host { get; private set; }

    protected Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    public static byte[] Sheet(params string[] cues) => Zip(
        ("cues.json", JsonSerializer.SerializeToUtf8Bytes(cues.ToDictionary(cue => cue, _ => new[] { "steady" }))),
        ("steady.wav", SteadySecond()));

    /// <summary>
    /// Two frames at two a second last exactly as long as the sound. The first is 1 pixel wide, so
    /// a second of another width can be told from it.
    /// </summary>
    public static byte[] TwoFrameMovie(byte[] second) => Zip(
        ("movie.json", """{"framesPerSecond":2,"frameCount":2}"""u8.ToArray()),
        ("sound.wav", SteadySecond()),
        ("0.jpg", Png(width: 1)),
        ("1.jpg", second));

    public void Dispose()
    {
        // The host goes first, as it may still have files of the folder open.
        Host.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    [MemberNotNull(nameof(Host))]
    protected void Restart()
    {
        // There is no host yet when the constructor calls this. Later calls close the old one
        // before a new one opens the same folders.
        Host?.Dispose();
        Host = new GameHost(new HostOptions(Path.Combine(folder.FullName, "data"), Path.Combine(folder.FullName, "builtin")));
    }

    /// <summary>Runs the game and gives the last sample heard, to two decimals.</summary>
    protected float Run(double seconds)
    {
        var samples = new float[AudioMixer.SampleRate / Clock.FramesPerSecond];
        for (var frame = 0; frame < Math.Round(seconds * Clock.FramesPerSecond); frame++)
        {
            // Decoding happens outside the step, so waiting for it before each frame keeps the
            // result from depending on the speed of the machine. Work that hangs fails the test
            // after 30 seconds.
            Assert.True(Host.WaitForPendingWork(TimeSpan.FromSeconds(30)));
            Host.Step();
            AudioMixer.Of(Host).Read(samples);
        }

        // Earlier samples are overwritten, so only the end of the last frame counts. A time that
        // rounds to no frames gives 0.
        return MathF.Round(samples[^1], 2);
    }

    private static byte[] SteadySecond()
    {
        const int rate = 8000;
        using var wav = new MemoryStream();
        using (var writer = new WaveFileWriter(wav, new WaveFormat(rate, 16, 1)))
        {
            // 16384 of 32768 is half of full level, and the default volume of 0.5 makes it the
            // 0.25 of OneCue. 8000 samples at a rate of 8000 last one second.
            writer.Write([.. Enumerable.Repeat(BitConverter.GetBytes((short)16384), rate).SelectMany(bytes => bytes)]);
        }

        // Read only after the writer is disposed, which completes the lengths in the header; a
        // closed MemoryStream still gives its array.
        return wav.ToArray();
    }
}
