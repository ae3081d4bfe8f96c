namespace App.Story;

/// <summary>
/// Keeps the last files used, up to a number of bytes of the files, the least recently used making room for the next. A picture is kept
/// decoded and counts by the length of its file: its bytes, which nobody reads again, are let go rather than kept beside the picture.
/// </summary>
public sealed class CacheController(long capacity)
{
    // From the least to the most recently used.
    private readonly OrderedDictionary<string, CacheEntry> entries = [];
    private long usage;

    /// <summary>The bytes of a file kept without a picture.</summary>
    public byte[]? Fetch(string key) => Touch(key)?.Data;

    public Texture? FetchTexture(string key) => Touch(key)?.Texture;

    /// <summary>Never evicts. False means that evicting would make room; a file that could never fit is simply not kept.</summary>
    public bool TrySet(string key, byte[] data, Texture? texture)
    {
        if (entries.ContainsKey(key) || data.Length > capacity)
        {
            return true;
        }

        if (usage + data.Length > capacity)
        {
            return false;
        }

        entries.Add(key, new CacheEntry(texture is null ? data : null, texture, data.Length));
        usage += data.Length;
        return true;
    }

    public void Set(string key, byte[] data, Texture? texture)
    {
        while (!TrySet(key, data, texture))
        {
            usage -= entries.GetAt(0).Value.Length;
            entries.RemoveAt(0);
        }
    }

    private CacheEntry? Touch(string key)
    {
        if (entries.Remove(key, out var entry))
        {
            entries.Add(key, entry);
        }

        return entry;
    }

    private sealed record CacheEntry(byte[]? Data, Texture? Texture, long Length);
}
