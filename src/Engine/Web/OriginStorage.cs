namespace Velora.Engine;

/// <summary>
/// What the pages of one origin keep. Its keys and values may take as many characters together as a browser allows an origin, so that
/// no page can fill the game's memory by writing; a write past that, or past a number of items, is refused and changes nothing.
/// </summary>
public sealed class OriginStorage
{
    /// <summary>Characters of keys and values together, as browsers count an origin's share.</summary>
    public const long CharacterLimit = 5L << 20;

    /// <summary>Items, whatever their size.</summary>
    public const int ItemLimit = 1000;

    private readonly Dictionary<string, string> items = [];
    private readonly Lock gate = new();
    private long characters;

    public long Characters
    {
        get
        {
            lock (gate) return characters;
        }
    }

    public string? Read(string key)
    {
        lock (gate) return items.GetValueOrDefault(key);
    }

    /// <summary>False, with nothing changed, when the origin's share would be passed.</summary>
    public bool TryWrite(string key, string value)
    {
        lock (gate)
        {
            var held = items.TryGetValue(key, out var old) ? key.Length + old.Length : 0;
            var after = characters - held + key.Length + value.Length;
            if (after > CharacterLimit || (old is null && items.Count >= ItemLimit)) return false;

            items[key] = value;
            characters = after;
            return true;
        }
    }

    public void Remove(string key)
    {
        lock (gate)
        {
            if (items.Remove(key, out var old)) characters -= key.Length + old.Length;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            items.Clear();
            characters = 0;
        }
    }
}
