/*
 * Builds a small cue sheet in memory, a zip with a cues.json and two silent waves, and checks that
 * its cues load whole from many threads and while the sheet is being released. The contents are
 * told apart by length alone: Sheet writes waves of the lengths in Lengths, and a loaded clip must
 * have the length of its cue. HeldStream stands in for the file where a test has to stop a read
 * midway.
 */
using System.IO.Compression;
using System.Text.Json;
using NAudio.Wave;

namespace Velora.Engine.Tests;

public sealed class CueSheetTests
{
    // Each cue's length tells which sounds it was read from.
    private static readonly Dictionary<string, int> Lengths = new() { ["short"] = 100, ["long"] = 3000, ["both"] = 3100 };

    [Fact]
    public void Cues_read_on_many_threads_at_once_from_one_open_sheet_are_each_whole()
    {
        using var sheet = new CueSheet(Sheet());

        // The 64 requests go round the three cues, so neighbouring loads differ and a mix-up
        // between threads would show as a wrong length.
        var cues = Enumerable.Range(0, 64).Select(i => Lengths.Keys.ElementAt(i % Lengths.Count)).ToList();

        // AsOrdered keeps the results in the order of the requests, which the comparison below
        // relies on.
        var loaded = cues.AsParallel().AsOrdered().WithDegreeOfParallelism(8).Select(sheet.Load).ToList();

        Assert.Equal(cues.Select(cue => Lengths[cue]), loaded.Select(clip => clip.Length));
    }

    [Fact]
    public void A_sheet_released_while_a_cue_decodes_gives_that_cue_and_then_closes_its_file()
    {
        using var rig = new NodeRig();
        var file = new HeldStream(Sheet());
        var sheet = new CueSheet(file);
        // Reads are held only once the sheet is open, because its constructor reads the file too
        // and would block this thread.
        file.Hold();

        var decoding = sheet.LoadInBackground("both", rig.Host);
        // Releasing the sheet refuses new loads at once, but the file has to stay open for the cue
        // that is still being read.
        sheet.Dispose();
        Assert.Throws<ObjectDisposedException>(() => sheet.Load("short"));
        Assert.False(file.IsClosed);

        file.Let();
        Assert.True(rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(10)));
        // The work is finished by now, and the step gives the host a frame to hand over its
        // result.
        rig.Step();
        Assert.Equal(Lengths["both"], decoding.Result?.Length);
        Assert.True(file.IsClosed);
    }

    private static byte[] Sheet()
    {
        using var buffer = new MemoryStream();
        // The archive must be closed before the bytes are taken, since a zip's directory is
        // written on closing.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The @ only lets a keyword serve as a name; the JSON keys are short, long and both.
            // The last cue joins both sounds, hence 100 + 3000 samples.
            var cues = new { @short = new[] { "s" }, @long = new[] { "l" }, both = new[] { "s", "l" } };
            Add(zip, "cues.json", JsonSerializer.SerializeToUtf8Bytes(cues));
            Add(zip, "s.wav", Wave(Lengths["short"]));
            Add(zip, "l.wav", Wave(Lengths["long"]));
        }

        return buffer.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        // An archive being created allows one open entry at a time, so each is closed before the
        // next is added.
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(bytes);
    }

    private static byte[] Wave(int samples)
    {
        using var wav = new MemoryStream();
        using (var writer = new WaveFileWriter(wav, new WaveFormat(8000, 16, 1)))
        {
            writer.Write(new byte[samples * sizeof(short)]);
        }

        // Closing the writer completes the sizes in the wave header and closes the stream as well;
        // ToArray still works on a closed MemoryStream.
        return wav.ToArray();
    }

    /// <summary>A file whose reads can be held up, as on a slow disk.</summary>
    private sealed class HeldStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        /// <summary>
        /// Starts open, so reads pass freely until Hold. Both Read overloads wait on it, whichever
        /// of them the reader uses.
        /// </summary>
        private readonly ManualResetEventSlim open = new(initialState: true);

        public bool IsClosed { get; private set; }

        public void Hold() => open.Reset();

        public void Let() => open.Set();

        public override int Read(byte[] buffer, int offset, int count)
        {
            open.Wait();
            return base.Read(buffer, offset, count);
        }

        public override int Read(Span<byte> buffer)
        {
            open.Wait();
            return base.Read(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            IsClosed = true;
            base.Dispose(disposing);
        }
    }
}
