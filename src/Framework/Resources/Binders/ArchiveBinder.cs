using System.IO.Compression;

namespace Velora.Resources;

/// <summary>Several zip archives read as one, from any thread. Where two hold the same path, the higher priority answers.</summary>
public sealed class ArchiveBinder : IDisposable
{
    private const int LargestFile = 256 << 20;

    // Two locks, so that asking for a size on the game's thread never waits for a long read.
    private readonly Lock indexGate = new();
    private readonly Lock readGate = new();
    private readonly List<ZipArchive> archives = [];
    private readonly Dictionary<string, (ZipArchiveEntry Entry, int Priority)> files = [];
    private bool isDisposed;

    /// <summary>Takes the stream over. Throws <see cref="InvalidDataException"/> when it holds no archive.</summary>
    public void Bind(Stream stream, int priority)
    {
        try
        {
            var archive = new ZipArchive(stream);
            Add(archive, archive.Entries, priority);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>0 for a path that no archive holds.</summary>
    public long GetFileSize(string path) => Find(path)?.Length ?? 0;

    /// <summary>Null for a missing or empty file. Throws <see cref="InvalidDataException"/> for a damaged or oversized one.</summary>
    public byte[]? Read(string path)
    {
        lock (readGate)
        {
            return Find(path) is { Length: not 0 } entry ? entry.ReadAllBytes(LargestFile) : null;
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
            }
        }
    }

    private void Add(ZipArchive archive, IEnumerable<ZipArchiveEntry> entries, int priority)
    {
        lock (indexGate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            archives.Add(archive);
            foreach (var entry in entries.Where(entry => !files.TryGetValue(entry.FullName, out var held) || held.Priority < priority))
            {
                files[entry.FullName] = (entry, priority);
            }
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
