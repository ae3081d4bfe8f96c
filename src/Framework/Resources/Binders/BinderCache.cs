/*
 * Maps a package's code to its binder and the time it was last stored or fetched, by which
 * FlushOldestEntry picks what to drop. Removals go through the Flush that takes keys, which also
 * disposes the binder, so one obtained from Get must not be used once its key is flushed.
 */
namespace Velora.Resources;

/// <summary>Keeps the binders of loaded packages by code, so that a package is bound once.</summary>
public sealed class BinderCache(int bindLimit)
{
    private readonly OrderedDictionary<string, (BaseBinder Binder, double LastUse)> entries = [];

    public bool Exists(string key) => entries.ContainsKey(key);

    public BaseBinder? Get(string key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return null;
        }

        entries[key] = (entry.Binder, Time.Seconds);
        return entry.Binder;
    }

    public void Set(string key, BaseBinder binder)
    {
        if (!entries.TryAdd(key, (binder, Time.Seconds)))
        {
            Log.Warning($"BinderCache already holds {key}; the one not disposed leaks.");
        }
    }

    public void Flush() => Flush(entries.Keys);

    public void Flush(IEnumerable<string> selects)
    {
        // Copied to a list because the loop removes from the dictionary, and Flush() passes that
        // dictionary's own live keys.
        foreach (var key in entries.Keys.Intersect(selects).ToList())
        {
            entries.Remove(key, out var entry);
            entry.Binder.Dispose();
        }
    }

    public void ExceptFlush(IEnumerable<string> exclusions) => Flush(entries.Keys.Except(exclusions));

    public void FlushOldestEntry() => Flush(entries.OrderBy(entry => entry.Value.LastUse).Take(1).Select(entry => entry.Key));

    public void BindNumCheck()
    {
        // A DirectoryBinder adds 0 here; reaching the limit only logs.
        var count = entries.Values.Sum(entry => entry.Binder.GetBindNum());
        if (count >= bindLimit)
        {
            Log.Warning($"BinderCache holds more binders than it should: {count} in use");
        }
    }
}
