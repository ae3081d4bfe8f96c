using System.IO.Compression;

namespace Velora.Resources;

/// <summary>Several zip archives read as one, from any thread. Where two hold the same path, the higher priority answers.</summary>
public sealed class ArchiveBinder : IDisposable
{
    // How much of a stored file is compared with what its archive gives, to be sure that the window onto it is placed right.
    private const int ProbeBytes = 64;

    // Two locks, so that asking for a size on the game's thread never waits for a long read.
    private readonly Lock indexGate = new();
    private readonly Lock readGate = new();
    private readonly List<ZipArchive> archives = [];
    private readonly Dictionary<string, (ZipArchiveEntry Entry, int Priority)> files = [];
    private readonly Dictionary<ZipArchive, (Stream Stream, Func<Stream> Reopen)> reopenable = [];
    private bool isDisposed;

    /// <summary>Takes the stream over. Throws <see cref="InvalidDataException"/> when it holds no archive.</summary>
    /// <param name="reopen">Opens the same archive again, for <see cref="OpenStored"/>.</param>
    public void Bind(Stream stream, int priority, Func<Stream>? reopen = null)
    {
        try
        {
            var archive = new ZipArchive(stream);
            Add(archive, archive.Entries, priority, reopen is null ? null : (stream, reopen));
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>0 for a path that no archive holds.</summary>
    public long GetFileSize(string path) => Find(path)?.Length ?? 0;

    /// <summary>
    /// Null for a missing or empty file. Throws <see cref="InvalidDataException"/> for a damaged one, or one larger than its kind may be.
    /// </summary>
    public byte[]? Read(string path)
    {
        lock (readGate)
        {
            return Find(path) is { Length: not 0 } entry ? entry.ReadAllBytes((int)FileLimits.MaxBytesOf(path)) : null;
        }
    }

    /// <summary>
    /// A file that its archive stores as it is, read from the archive opened again: it is not held in memory, and stays readable once
    /// the binder is disposed. Null for a missing or empty file, and for one that is compressed or whose archive was bound without a
    /// way to open it again, which <see cref="Read"/> still gives.
    /// </summary>
    public Stream? OpenStored(string path)
    {
        lock (readGate)
        {
            if (Find(path) is not { Length: not 0 } entry || entry.CompressedLength != entry.Length || SourceOf(entry) is not { } source)
            {
                return null;
            }

            Span<byte> probe = stackalloc byte[(int)Math.Min(ProbeBytes, entry.Length)];
            using var content = entry.Open();
            // Opening reads the entry's own header, which leaves the archive's stream where the entry's bytes begin.
            var start = source.Stream.Position;
            content.ReadExactly(probe);
            return WindowOnto(source.Reopen(), start, entry.Length, probe);
        }
    }

    public void Dispose()
    {
        lock (readGate)
        {
            lock (indexGate)
            {
                isDisposed = true;
                archives.ForEach(archive => archive.Dispose());
                archives.Clear();
                files.Clear();
                reopenable.Clear();
            }
        }
    }

    private static StreamWindow? WindowOnto(Stream archive, long start, long length, ReadOnlySpan<byte> expected)
    {
        var window = new StreamWindow(archive, start, length);
        Span<byte> found = stackalloc byte[expected.Length];
        if (window.ReadAtLeast(found, found.Length, throwOnEndOfStream: false) == found.Length && found.SequenceEqual(expected))
        {
            window.Position = 0;
            return window;
        }

        window.Dispose();
        return null;
    }

    private void Add(ZipArchive archive, IEnumerable<ZipArchiveEntry> entries, int priority, (Stream, Func<Stream>)? source)
    {
        lock (indexGate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            archives.Add(archive);
            if (source is { } known) reopenable[archive] = known;
            foreach (var entry in entries.Where(entry => !files.TryGetValue(entry.FullName, out var held) || held.Priority < priority))
            {
                files[entry.FullName] = (entry, priority);
            }
        }
    }

    private (Stream Stream, Func<Stream> Reopen)? SourceOf(ZipArchiveEntry entry)
    {
        lock (indexGate)
        {
            return reopenable.TryGetValue(entry.Archive, out var source) ? source : null;
        }
    }

    private ZipArchiveEntry? Find(string path)
    {
        lock (indexGate)
        {
            return files.GetValueOrDefault(path).Entry;
        }
    }
}
