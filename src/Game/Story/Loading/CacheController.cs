namespace App.Story;

/// <summary>Keeps files with their decoded pictures, up to a number of file bytes. The least recently used go first.</summary>
public sealed class CacheController(long capacity)
{
    // From the least to the most recently used.
    private readonly OrderedDictionary<string, CacheEntry> entries = [];
    private long usage;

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

        entries.Add(key, new CacheEntry(data, texture));
        usage += data.Length;
        return true;
    }

    public void Set(string key, byte[] data, Texture? texture)
    {
        while (!TrySet(key, data, texture))
        {
            usage -= entries.GetAt(0).Value.Data.Length;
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

    private sealed record CacheEntry(byte[] Data, Texture? Texture);
}
