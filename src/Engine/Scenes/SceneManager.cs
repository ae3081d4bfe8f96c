using System.Reflection;

namespace Velora.Engine;

public enum LoadSceneMode
{
    /// <summary>Every other scene is unloaded.</summary>
    Single,
    Additive,
}

/// <summary>
/// Loads and unloads a host's scenes. A request is carried out in the next frame, and a task that yields it resumes between the
/// scene's <c>OnCreate</c> and <c>OnStart</c>; the forms that act at once save that frame for callers that may change the tree.
/// </summary>
public sealed class SceneManager(GameHost host)
{
    private readonly Dictionary<string, Func<Scene>> scenes = [];

    // The scans of assemblies, which run on other threads until a scene is first looked for.
    private readonly List<Task<(string Name, Func<Scene> Create)[]>> scans = [];
    private readonly List<Scene> loaded = [];
    private readonly Queue<Request> requests = [];

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene?>? ActiveSceneChanged;

    public IReadOnlyCollection<string> RegisteredNames => Factories.Keys;

    /// <summary>In load order, which is also their order from back to front.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public Scene? ActiveScene
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Log.Guard(() => ActiveSceneChanged?.Invoke(value));
            }
        }
    }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    /// <summary>The scenes by name, with those of the scans so far, in the order of their registrations.</summary>
    private Dictionary<string, Func<Scene>> Factories
    {
        get
        {
            foreach (var scan in scans)
            {
                foreach (var (name, create) in scan.GetAwaiter().GetResult())
                {
                    scenes[name] = create;
                }
            }

            scans.Clear();
            return scenes;
        }
    }

    public void Register(string name, Func<Scene> create) => Factories[name] = create;

    /// <summary>Registers every class of the assembly that carries a <see cref="SceneAttribute"/>, before any scene is next looked for.</summary>
    public void Register(Assembly assembly) => scans.Add(Task.Run(() => SceneScan.Of(assembly)));

    public bool IsRegistered(string name) => Factories.ContainsKey(name);

    public bool IsLoaded(string name) => Find(name) is not null;

    public Scene? Find(string name) => loaded.Find(scene => scene.Name == name);

    public T? Find<T>()
        where T : Scene => loaded.OfType<T>().LastOrDefault();

    public IWaitable Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Enqueue(() => LoadNow(name, mode));

    /// <summary>Unloads the scene of that name that is loaded now; without one the request simply ends.</summary>
    public IWaitable Unload(string name)
    {
        var scene = Find(name);
        return Enqueue(() => UnloadNow(scene));
    }

    /// <summary>A scene is to be loaded or unloaded in a coming frame.</summary>
    internal bool HasRequests => requests.Count > 0;

    /// <summary>
    /// Loads now, after any request still waiting, for a caller at a point of the frame where the tree may change: a task's step, a
    /// tween's or a late update's callback. The scene starts later in the same frame.
    /// </summary>
    public void LoadAtOnce(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        CarryOutRequests(all: true);
        LoadNow(name, mode);
    }

    /// <inheritdoc cref="LoadAtOnce"/>
    public void UnloadAtOnce(string name)
    {
        CarryOutRequests(all: true);
        UnloadNow(Find(name));
    }

    internal void CarryOutRequests(bool all = false)
    {
        while (requests.TryPeek(out var request) && (all || request.Frame < host.Clock.FrameCount))
        {
            Log.Guard(requests.Dequeue().Action);
            request.IsDone = true;
        }
    }

    private Request Enqueue(Action action)
    {
        var request = new Request(host.Clock.FrameCount, action);
        requests.Enqueue(request);
        return request;
    }

    private void LoadNow(string name, LoadSceneMode mode)
    {
        if (!Factories.TryGetValue(name, out var create))
        {
            Log.Error($"No scene is named \"{name}\".");
            return;
        }

        if (mode == LoadSceneMode.Single)
        {
            loaded.ToList().ForEach(UnloadNow);
        }

        var scene = create();
        scene.Build(name);
        loaded.Add(scene);
        host.Root.Add(scene);
        ActiveScene ??= scene;
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadNow(Scene? scene)
    {
        if (scene is null || !loaded.Remove(scene))
        {
            return;
        }

        scene.Destroy();
        host.Life.FinishDestroying();
        ActiveScene = ActiveScene == scene ? loaded.LastOrDefault() : ActiveScene;
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    private sealed record Request(long Frame, Action Action) : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
