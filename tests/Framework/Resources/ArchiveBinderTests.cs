/*
 * Checks how ArchiveBinder serves files out of a zip: whole through Read, or as a stream through
 * OpenStored. The constructor writes one archive with the same bytes twice, once compressed and
 * once stored, and Dispose deletes its folder with everything the tests add. Streaming needs both
 * an entry that is stored uncompressed and a function that opens the archive again; Read needs
 * neither, but it limits the size by file extension.
 */
using System.IO.Compression;
using Velora.Resources;

namespace Velora.Framework.Tests;

public sealed class ArchiveBinderTests : IDisposable
{
    /// <summary>
    /// The index / 256 term shifts the pattern in every block of 256: byte 0 is 0 and byte 256 is
    /// 1. A read that is off by a whole block therefore shows.
    /// </summary>
    private static readonly byte[] Sheet = [.. Enumerable.Range(0, 5000).Select(index => (byte)(index * 7 + index / 256))];

    private readonly string archive = Path.Combine(Directory.CreateTempSubdirectory("velora-archive-").FullName, "1.zip");

    public ArchiveBinderTests()
    {
        // The archive is complete only once it is disposed, and in create mode only one entry may
        // be open at a time, hence the using in each round of the loop.
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (name, level) in new[] { ("packed.acb", CompressionLevel.Optimal), ("stored.acb", CompressionLevel.NoCompression) })
        {
            using var entry = zip.CreateEntry(name, level).Open();
            entry.Write(Sheet);
        }
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(archive)!, recursive: true);

    [Fact]
    public void A_stored_file_is_read_from_the_archive_opened_again_and_stays_readable_once_the_binder_is_gone()
    {
        var binder = new ArchiveBinder();
        binder.Bind(File.OpenRead(archive), priority: 0, () => File.OpenRead(archive));
        using var stored = binder.OpenStored("stored.acb");
        // Compressed bytes cannot be handed out as a plain stretch of the archive, so the answer
        // is null and the caller has to use Read.
        var packed = binder.OpenStored("packed.acb");
        var packedWhole = binder.Read("packed.acb");
        // The stored stream has its own handle from the function given to Bind, so it must outlive
        // the binder.
        binder.Dispose();

        Assert.NotNull(stored);
        Assert.Null(packed);
        Assert.Equal(Sheet, packedWhole);
        // Counted from the end of the entry, not of the archive, which goes on after it.
        stored.Seek(-100, SeekOrigin.End);
        Assert.Equal(Sheet[^100..], ReadToEnd(stored));
        stored.Position = 0;
        Assert.Equal(Sheet, ReadToEnd(stored));
    }

    /// <summary>
    /// An entry is read only up to what its kind may weigh: a table that unpacks past its bound is refused as damaged, and so is a file of
    /// every other kind a megabyte past its own.
    /// </summary>
    [Theory]
    [InlineData("sheet.json", 8, true)]
    [InlineData("sheet.json", 9, false)]
    [InlineData("voice.acb", 9, true)]
    [InlineData("unknown", 17, false)]
    [InlineData("rows.csv", 9, false)]
    [InlineData("lines.txt", 9, false)]
    [InlineData("page.html", 9, false)]
    [InlineData("page.js", 9, false)]
    [InlineData("face.png", 33, false)]
    [InlineData("face.jpg", 33, false)]
    [InlineData("face.jpeg", 33, false)]
    [InlineData("face.webp", 33, false)]
    [InlineData("face.pvr", 69, false)]
    [InlineData("voice.acb", 65, false)]
    [InlineData("voice.awb", 65, false)]
    [InlineData("film.usm", 129, false)]
    [InlineData("inner.zip", 129, false)]
    public void An_entry_larger_than_its_kind_may_be_is_refused(string name, int megabytes, bool isRead)
    {
        var packed = Path.Combine(Path.GetDirectoryName(archive)!, "large.zip");
        using (var zip = ZipFile.Open(packed, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
            // A readable entry is one byte under the given size: 8 MiB less one is 8388607 bytes.
            // A refused one has the full size, 9437184 bytes for 9. Zeros pack so well that even
            // 129 MiB makes a small archive.
            entry.Write(new byte[(megabytes << 20) - (isRead ? 1 : 0)]);
        }

        using var binder = new ArchiveBinder();
        binder.Bind(File.OpenRead(packed), priority: 0);

        if (isRead) Assert.Equal((megabytes << 20) - 1, binder.Read(name)!.Length);
        else Assert.Throws<InvalidDataException>(() => binder.Read(name));
    }

    [Fact]
    public void An_archive_bound_without_a_way_to_open_it_again_gives_its_stored_files_only_whole()
    {
        using var binder = new ArchiveBinder();
        binder.Bind(File.OpenRead(archive), priority: 0);

        Assert.Null(binder.OpenStored("stored.acb"));
        Assert.Equal(Sheet, binder.Read("stored.acb"));
    }

    /// <summary>
    /// Copies from the current position onwards, so the caller decides by seeking how much is
    /// compared.
    /// </summary>
    private static byte[] ReadToEnd(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
