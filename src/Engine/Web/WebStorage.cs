namespace Velora.Engine;

/// <summary>
/// The pages' local storage, by origin. It lasts for one run, so what the game hands to pages never reaches the disk. As a browser does,
/// it keeps a few origins' shares in all, and forgets what the origins least lately used have kept when a write needs their room: a
/// site with as many origins as it likes could otherwise fill the game's memory one share at a time.
/// </summary>
public sealed class WebStorage
{
    /// <summary>Characters of all origins together.</summary>
    public const long CharacterLimit = 3 * OriginStorage.CharacterLimit;

    /// <summary>Origins that keep anything, however little.</summary>
    public const int OriginLimit = 64;

    private readonly Dictionary<string, Shelf> shelves = [];
    private readonly Lock gate = new();
    private long characters;
    private long uses;

    /// <summary>What is kept in all, in characters.</summary>
    public long Characters
    {
        get
        {
            lock (gate) return characters;
        }
    }

    /// <summary>Pages without an origin share nothing.</summary>
    public OriginStorage Of(string origin) => new(origin.Length == 0 ? new WebStorage() : this, origin);

    internal long CharactersOf(string origin)
    {
        lock (gate) return shelves.GetValueOrDefault(origin)?.Characters ?? 0;
    }

    internal string? Read(string origin, string key)
    {
        lock (gate) return Use(origin)?.Items.GetValueOrDefault(key);
    }

    internal bool TryWrite(string origin, string key, string value)
    {
        lock (gate)
        {
            var shelf = Use(origin);
            var old = shelf?.Items.GetValueOrDefault(key);
            var shelfCharacters = shelf?.Characters ?? 0;
            var after = shelfCharacters - (old is null ? 0 : key.Length + old.Length) + key.Length + value.Length;
            if (after > OriginStorage.CharacterLimit || (old is null && shelf?.Items.Count >= OriginStorage.ItemLimit)) return false;

            if (shelf is null)
            {
                while (shelves.Count >= OriginLimit) ForgetLeastUsed();
                shelf = shelves[origin] = new Shelf { LastUse = ++uses };
            }

            while (characters - shelfCharacters + after > CharacterLimit) ForgetLeastUsed(sparing: origin);

            shelf.Items[key] = value;
            shelf.Characters = after;
            characters += after - shelfCharacters;
            return true;
        }
    }

    internal void Remove(string origin, string key)
    {
        lock (gate)
        {
            if (Use(origin) is not { } shelf || !shelf.Items.Remove(key, out var old)) return;

            shelf.Characters -= key.Length + old.Length;
            characters -= key.Length + old.Length;
        }
    }

    internal void Clear(string origin)
    {
        lock (gate) Forget(origin);
    }

    private Shelf? Use(string origin)
    {
        var shelf = shelves.GetValueOrDefault(origin);
        if (shelf is not null) shelf.LastUse = ++uses;
        return shelf;
    }

    private void ForgetLeastUsed(string? sparing = null) =>
        Forget(shelves.Where(shelf => shelf.Key != sparing).MinBy(shelf => shelf.Value.LastUse).Key);

    private void Forget(string origin)
    {
        if (shelves.Remove(origin, out var shelf)) characters -= shelf.Characters;
    }

    private sealed class Shelf
    {
        public Dictionary<string, string> Items { get; } = [];

        public long Characters { get; set; }

        public long LastUse { get; set; }
    }
}
