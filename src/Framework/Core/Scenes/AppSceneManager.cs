using Velora.Sound;

namespace Velora.Core;

/// <summary>Loads and unloads scenes by name, remembers how long each is to stay, and keeps the history that leads back.</summary>
public sealed partial class AppSceneManager : Node
{
    /// <summary>The order of an ordinary screen. A scene of a higher order outlives the change from one screen to the next.</summary>
    public const int DefaultResidentOrder = 50;

    // A screen has come in and been uncovered, or a dialog has closed, and settled by then, so that what the screen's loading or the
    // player's last tap left behind can be given back.
    private const double SettleSeconds = 4;

    private readonly List<LoadSceneInfo> loadSceneInfos = [];
    private readonly Queue<Func<IEnumerator>> loadStartTasks = new();
    private TaskHandle? runningLoadStartTask;

    // How often registered tasks were stopped before they ended. A scene load whose tasks were stopped so has been overtaken.
    private int loadStartInterruptions;
    private object? sceneArgument;
    private TaskHandle? releaseAtRest;

    public static AppSceneManager Instance => InstallBindings();

    /// <summary>The scene that was loaded last.</summary>
    public string LoadSceneName { get; private set; } = "";

    private static SceneManager Scenes => GameHost.Current.Scenes;

    public static AppSceneManager InstallBindings() => Singleton.Of<AppSceneManager>();

    /// <summary>The parameter of the scene that was loaded last: null in that scene's OnCreate, set by its OnStart.</summary>
    public object? GetArgument() => sceneArgument;

    public bool ContainsScene(string sceneName) => Scenes.IsLoaded(sceneName);

    /// <summary>Lasts until the active scene changes.</summary>
    public void SetNeverSleepMode(bool isNeverSleepMode = true)
    {
        if (GameHost.Current.Container.TryResolve<IDevice>() is { } device) device.KeepsScreenAwake = isNeverSleepMode;
    }

    public void LoadScene(
        string sceneName, bool isAddScene = false, object? param = null, int residentOrder = DefaultResidentOrder,
        bool isLoadStartExec = true) =>
        StartTask(LoadSceneAcync(sceneName, isAddScene, param, residentOrder, isLoadStartExec));

    /// <summary>Replaces all scenes with one. <paramref name="isAddScene"/> tells whether it goes into the history.</summary>
    public IEnumerator LoadSceneAcync(
        string sceneName, bool isAddScene = false, object? param = null, int residentOrder = DefaultResidentOrder,
        bool isLoadStartExec = true)
    {
        var isOvertaken = false;
        yield return SettleLoadStartTasks(isLoadStartExec, () => isOvertaken = true);
        if (isOvertaken) yield break;

        loadSceneInfos.Clear();
        SetLoadInfo(sceneName, residentOrder);
        Scenes.Load(sceneName, LoadSceneMode.Single);
        Arrive(sceneName, isAddScene, param, residentOrder);
    }

    public void AdditiveScene(string sceneName, bool isAddScene = true, object? param = null, int residentOrder = DefaultResidentOrder) =>
        StartTask(AdditiveSceneAsync(sceneName, isAddScene, param, residentOrder));

    /// <summary>Lays a scene over the loaded ones; one that is loaded already is loaded afresh.</summary>
    public IEnumerator AdditiveSceneAsync(
        string sceneName, bool isAddScene = true, object? param = null, int residentOrder = DefaultResidentOrder,
        bool isLoadStartExec = true)
    {
        var isOvertaken = false;
        yield return SettleLoadStartTasks(isLoadStartExec, () => isOvertaken = true);
        if (isOvertaken) yield break;

        if (ContainsScene(sceneName))
        {
            Log.Info($"{sceneName} is already loaded: it is unloaded and loaded again.");
            UnloadSceneAsync(sceneName, () => AdditiveScene(sceneName, isAddScene, param, residentOrder));
            yield break;
        }

        sceneArgument = null;
        SetLoadInfo(sceneName, residentOrder);

        // Under the cover every frame is waited out: the scene comes in now, and starts later in this frame.
        Scenes.LoadAtOnce(sceneName, LoadSceneMode.Additive);
        Arrive(sceneName, isAddScene, param, residentOrder);
    }

    public void SetLoadInfo(string sceneName, int residentOrder = DefaultResidentOrder) =>
        loadSceneInfos.Add(new LoadSceneInfo(sceneName, residentOrder));

    public void UnloadSceneAsync(string sceneName, Action? unloadAction = null) =>
        StartTask(UnloadSceneAsyncCoroutine(sceneName, unloadAction));

    /// <summary>Unloads the scene at once: a routine runs where the tree may change.</summary>
    public IEnumerator UnloadSceneAsyncCoroutine(string sceneName, Action? unloadAction = null)
    {
        ForgetLoadInfo(sceneName);
        Scenes.UnloadAtOnce(sceneName);
        VeloraAppManager.SystemGC();
        unloadAction?.Invoke();
        yield break;
    }

    public void UnloadScene(string sceneName)
    {
        BeginUnload(sceneName);
        VeloraAppManager.SystemGC();
    }

    /// <summary>Unloads a scene and drops the current scene parameter with it.</summary>
    public void UnLoadScene(string sceneName)
    {
        sceneArgument = null;
        BeginUnload(sceneName);
    }

    /// <summary>Unloads the scene of the last history entry. The entry stays.</summary>
    public void UnLoadLastScene()
    {
        if (GetCurrentSceneHistory() is { } last) BeginUnload(last.SceneName);
    }

    public void UnloadScenes(int residentOrder = DefaultResidentOrder, bool isKeepActiveScene = true) =>
        StartTask(UnloadScenesAsyncCoroutine(residentOrder, isKeepActiveScene));

    /// <summary>Unloads, one at a time, the scenes of the given order or less.</summary>
    public IEnumerator UnloadScenesAsyncCoroutine(
        int residentOrder = DefaultResidentOrder, bool isKeepActiveScene = true, Action? unloadAction = null)
    {
        var kept = isKeepActiveScene ? Scenes.ActiveSceneName : null;
        foreach (var info in loadSceneInfos.FindAll(info => info.ResidentOrder <= residentOrder && info.SceneName != kept))
        {
            yield return UnloadSceneAsyncCoroutine(info.SceneName);
        }

        unloadAction?.Invoke();
    }

    /// <summary>Registers work that must be finished before the next scene loads, such as saving pending edits. It runs once.</summary>
    public void SetLoadStartCoroutine(Func<IEnumerator> loadStartCoroutine) => loadStartTasks.Enqueue(loadStartCoroutine);

    /// <summary>Runs the registered tasks one after another. Started while they run, it stops them instead.</summary>
    public IEnumerator LoadStartCoroutineExec()
    {
        if (runningLoadStartTask is not null) LoadStartCoroutineStop();

        var interruptions = loadStartInterruptions;
        while (interruptions == loadStartInterruptions && loadStartTasks.TryDequeue(out var task))
        {
            yield return runningLoadStartTask = StartTask(task());
            if (interruptions == loadStartInterruptions) runningLoadStartTask = null;
        }
    }

    public void LoadStartCoroutineStop()
    {
        loadStartTasks.Clear();
        if (runningLoadStartTask is { IsDone: false }) loadStartInterruptions++;
        runningLoadStartTask?.Stop();
        runningLoadStartTask = null;
    }

    protected override void OnCreate()
    {
        Scenes.SceneLoaded += scene => Scenes.ActiveScene = scene;
        Scenes.ActiveSceneChanged += _ => SetNeverSleepMode(false);

        // A screen that the player reaches without a tap, as the first one is, gives back what its loading left once it has settled too:
        // a still screen that sleeps between its frames allocates too little for a collection to come by itself.
        Scenes.ActiveSceneChanged += _ => ReleaseOnceSettled();
        Scenes.SceneUnloaded += _ => CriWareManager.Instance.Sound.Stop(SoundChannelKind.Voice);
        Host.Input.PointerWentDown += _ => ReleaseOnceSettled();
    }

    private void ReleaseOnceSettled()
    {
        releaseAtRest?.Stop();
        releaseAtRest = After(SettleSeconds, VeloraAppManager.ReleaseAtRest);
    }

    /// <summary>
    /// A task whose request never ends, such as one answered with maintenance, is stopped by the next load, the title's: the load
    /// that waited for it must not go on behind that one.
    /// </summary>
    private IEnumerator SettleLoadStartTasks(bool run, Action onOvertaken)
    {
        if (!run || runningLoadStartTask is not null) LoadStartCoroutineStop();

        var interruptions = loadStartInterruptions;
        yield return LoadStartCoroutineExec();
        if (interruptions != loadStartInterruptions) onOvertaken();
    }

    private void Arrive(string sceneName, bool isAddScene, object? param, int residentOrder)
    {
        if (isAddScene) RecordVisit(sceneName, param, residentOrder);

        ReleaseOnceSettled();
        sceneArgument = param;
        LoadSceneName = sceneName;
    }

    private void BeginUnload(string sceneName)
    {
        ForgetLoadInfo(sceneName);
        Scenes.Unload(sceneName);
    }

    // A scene that is still on its way in escapes this unloading, so it must stay on the list for the next.
    private void ForgetLoadInfo(string sceneName)
    {
        if (ContainsScene(sceneName)) loadSceneInfos.RemoveAll(info => info.SceneName == sceneName);
    }

    private sealed record LoadSceneInfo(string SceneName, int ResidentOrder);
}
