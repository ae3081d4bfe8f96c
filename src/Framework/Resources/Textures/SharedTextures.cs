namespace Velora.Resources;

/// <summary>Loads each texture once, and answers everyone who asks for it, in the order they asked.</summary>
public sealed class SharedTextures
{
    private readonly Dictionary<string, Texture> loaded = [];
    private readonly Dictionary<string, Action<Texture>> waiting = [];

    /// <summary>
    /// Only the first caller's task lasts until the texture is there. The load itself runs on <paramref name="host"/>, so that the
    /// others still get their answer when that caller goes away.
    /// </summary>
    public IEnumerator Load(string key, Action<Texture> callback, Node host, Func<Action<Texture>, IEnumerator> load)
    {
        if (loaded.TryGetValue(key, out var texture))
        {
            callback(texture);
        }
        else if (waiting.TryAdd(key, callback))
        {
            yield return host.StartTask(Fetch(key, load));
        }
        else
        {
            waiting[key] += callback;
        }
    }

    /// <summary>A texture that is still on its way stays.</summary>
    public void Remove(string key) => loaded.Remove(key);

    private IEnumerator Fetch(string key, Func<Action<Texture>, IEnumerator> load)
    {
        try
        {
            yield return load(texture => Deliver(key, texture));
        }
        finally
        {
            // A load that was cut short must not leave later callers waiting for it.
            if (!loaded.ContainsKey(key))
            {
                waiting.Remove(key);
            }
        }
    }

    private void Deliver(string key, Texture texture)
    {
        loaded[key] = texture;
        waiting.Remove(key, out var callbacks);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(() => callback(texture));
        }
    }
}
