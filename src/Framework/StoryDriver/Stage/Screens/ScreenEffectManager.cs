namespace Velora.StoryDriver;

/// <summary>Keeps at most one screen treatment of a kind alive.</summary>
public interface IScreenEffectManager<out T>
    where T : ScreenEffectController
{
    /// <summary>
    /// The live controller of the key, or a new one in place of any other. An unknown key gives null and changes nothing.
    /// </summary>
    T? Add(string key);

    void RemoveAll();
}

/// <summary>Switches between post effects.</summary>
public interface IPostEffectManager : IScreenEffectManager<PostEffectController>;

/// <summary>Switches between view modes.</summary>
public interface IViewModeEffectManager : IScreenEffectManager<ViewModeEffectController>;

/// <summary>Creates screen treatments under a root from templates chosen by key.</summary>
public abstract class ScreenEffectManager<T>(Node root, Dictionary<string, Func<T>> templates) : IScreenEffectManager<T>
    where T : ScreenEffectController
{
    private T? live;

    public T? Add(string key)
    {
        if (live?.Key == key)
        {
            return live;
        }

        if (!templates.TryGetValue(key, out var create))
        {
            return null;
        }

        RemoveAll();
        live = create();
        live.Init(key);
        root.Add(live);
        return live;
    }

    public void RemoveAll()
    {
        live?.Destroy();
        live = null;
    }
}
