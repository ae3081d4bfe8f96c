namespace Velora.Engine;

/// <summary>
/// What the pages of one origin keep. Its keys and values may take as many characters together as a browser allows an origin, so that
/// no page can fill the game's memory by writing; a write past that, or past a number of items, is refused and changes nothing. All
/// origins together keep no more than the storage's total, which forgets the origins least lately used to make room.
/// </summary>
public sealed class OriginStorage
{
    /// <summary>Characters of keys and values together, as browsers count an origin's share.</summary>
    public const long CharacterLimit = 5L << 20;

    /// <summary>Items, whatever their size.</summary>
    public const int ItemLimit = 1000;

    private readonly WebStorage owner;
    private readonly string origin;

    internal OriginStorage(WebStorage owner, string origin) => (this.owner, this.origin) = (owner, origin);

    public long Characters => owner.CharactersOf(origin);

    public string? Read(string key) => owner.Read(origin, key);

    /// <summary>False, with nothing changed, when the origin's share would be passed.</summary>
    public bool TryWrite(string key, string value) => owner.TryWrite(origin, key, value);

    public void Remove(string key) => owner.Remove(origin, key);

    public void Clear() => owner.Clear(origin);
}
