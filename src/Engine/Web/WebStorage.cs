using System.Collections.Concurrent;

namespace Velora.Engine;

/// <summary>The pages' local storage, by origin. It lasts for one run, so what the game hands to pages never reaches the disk.</summary>
public sealed class WebStorage
{
    private readonly ConcurrentDictionary<string, OriginStorage> origins = new();

    /// <summary>Pages without an origin share nothing.</summary>
    public OriginStorage Of(string origin) => origin.Length == 0 ? new() : origins.GetOrAdd(origin, _ => new());
}
