using System.Collections.Concurrent;

namespace Velora.ContentBuilder;

/// <summary>Keeps what recipes made, by key. Files appear whole or not at all, so several builds may share one folder.</summary>
internal sealed class ContentCache(string folder)
{
    private readonly ConcurrentDictionary<string, Lazy<string>> files = new();
    private int madeCount;

    public int MadeCount => madeCount;

    public byte[] GetOrMake(string key, Func<byte[]> make) =>
        File.ReadAllBytes(files.GetOrAdd(key, _ => new(() => Ensure(key, make))).Value);

    private string Ensure(string key, Func<byte[]> make)
    {
        var path = Path.Combine(folder, key[..2], key);
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, make());
            Interlocked.Increment(ref madeCount);
        }

        return path;
    }
}
