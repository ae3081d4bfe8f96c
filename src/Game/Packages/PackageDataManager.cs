namespace App.Packages;

/// <summary>
/// Loads and unloads packages by kind, one request at a time. There are no reference counts: a scene queues its kinds when it leaves,
/// and the next load with automatic unloading releases those it does not need itself.
/// </summary>
public sealed partial class PackageDataManager : Node
{
    private const int StoryCharaPartitionOffset = 1000;

    private readonly ResourceDataManager resources = ResourceDataManager.Instance;
    private readonly OrderedDictionary<Package, PackageDataRequest> loaded = [];
    private readonly HashSet<Package> unloadQueue = [];

    public enum Status
    {
        Standby,
        Busy,
        Complete,
    }

    public static PackageDataManager Instance => Singleton.Of<PackageDataManager>();

    public Status CurrentStatus { get; private set; }

    public bool IsCompleted => CurrentStatus == Status.Complete;

    public static PackageDataManager InstallBindings() => Instance;

    public void LoadPackage(
        IEnumerable<Package> kinds, bool autoRegisterVoices = false, Action? onComplete = null, bool isAutoUnload = true) =>
        StartTask(LoadPackageCoroutine(kinds, autoRegisterVoices, onComplete, isAutoUnload));

    public void LoadPackage(
        Package kind, IReadOnlyList<int> partitions,
        bool autoRegisterVoices = false, Action? onComplete = null, bool isAutoUnload = true) =>
        StartTask(LoadPackageCoroutine(kind, partitions, autoRegisterVoices, onComplete, isAutoUnload));

    public IEnumerator LoadPackageCoroutine(
        IEnumerable<Package> kinds, bool autoRegisterVoices = false, Action? onComplete = null, bool isAutoUnload = true) =>
        RunAlone(
            () => Load([.. kinds.Distinct()], request => resources.LoadPackage([request]), autoRegisterVoices, isAutoUnload),
            onComplete);

    /// <summary>Loads only the listed partitions of one kind.</summary>
    public IEnumerator LoadPackageCoroutine(
        Package kind, IReadOnlyList<int> partitions,
        bool autoRegisterVoices = false, Action? onComplete = null, bool isAutoUnload = true) =>
        RunAlone(() => Load([kind], request => resources.LoadPackage(request, partitions), autoRegisterVoices, isAutoUnload), onComplete);

    /// <summary>With <paramref name="isQueue"/> nothing is unloaded yet, and the callback never runs.</summary>
    public void UnloadPackage(IEnumerable<Package>? kinds, bool isQueue = true, Action? onComplete = null)
    {
        if (kinds is null)
        {
            return;
        }

        if (isQueue)
        {
            unloadQueue.UnionWith(kinds);
        }
        else
        {
            StartTask(UnloadPackageCoroutine(kinds, onComplete));
        }
    }

    public IEnumerator UnloadPackageCoroutine(IEnumerable<Package>? kinds, Action? onComplete = null) =>
        RunAlone(() => Unload([.. kinds ?? []]), onComplete);

    public IEnumerator UnloadAllPackageCoroutine(Action? onComplete = null) => RunAlone(UnloadAll, onComplete);

    public void RemoveUnloadPackageQueue(IEnumerable<Package> kinds) => unloadQueue.ExceptWith(kinds);

    /// <summary>Whether the next load with automatic unloading releases the kind, unless it needs it itself.</summary>
    public bool IsQueuedForUnload(Package kind) => unloadQueue.Contains(kind);

    /// <summary>Null while any load or unload runs. A package of exactly this class goes before one of a subclass.</summary>
    public T? FindPackage<T>()
        where T : PackageDataRequest => IsCompleted ? loaded.Values.OfType<T>().MinBy(package => package.GetType() != typeof(T)) : null;

    /// <summary>Answers during a load too.</summary>
    public PackageDataRequest? FindPackage(Package kind) => loaded.GetValueOrDefault(kind);

    /// <summary>A package to load pictures from. One that is not loaded answers with blank pictures and reports them as missing.</summary>
    public T Pictures<T>(Package kind)
        where T : PackageDataRequest, new() => FindPackage(kind) as T ?? new T();

    public bool IsLoadPackage(Package kind) => loaded.ContainsKey(kind);

    public List<int> GetTextureStoryCharaPartitionList(string charaCd) =>
    [
        .. ManifestManager.Instance.GetValidParitions(nameof(PackageTextureStoryChara))
            .Select(partition => partition.Number)
            .Where(number => int.TryParse(charaCd, out var chara) && number / StoryCharaPartitionOffset == chara),
    ];

    /// <summary>The work runs on the manager and the caller only waits, so a caller that goes away cannot leave it busy.</summary>
    private IEnumerator RunAlone(Func<IEnumerator> prepare, Action? onComplete)
    {
        if (Host.IsQuitting)
        {
            yield break;
        }

        yield return StartTask(TakeTurn(prepare()));
        onComplete?.Invoke();
    }

    private IEnumerator TakeTurn(IEnumerator work)
    {
        while (CurrentStatus == Status.Busy)
        {
            yield return null;
        }

        CurrentStatus = Status.Busy;
        yield return work;
        CurrentStatus = Status.Complete;
    }

    /// <summary>Settles at once what is to be unloaded: kinds queued while the load waits for its turn are left to the next one.</summary>
    private IEnumerator Load(Package[] kinds, Func<PackageDataRequest, IEnumerator> bind, bool registerVoices, bool isAutoUnload)
    {
        Package[] unneeded = [];
        if (isAutoUnload)
        {
            unneeded = [.. unloadQueue.Except(kinds)];
            unloadQueue.Clear();
        }

        return Run();

        IEnumerator Run()
        {
            Release(unneeded);
            yield return Wait.All(kinds.Select(kind => StartTask(LoadKind(kind, bind))));
            if (registerVoices)
            {
                AddVoicesToCueSheet();
            }
        }
    }

    private IEnumerator LoadKind(Package kind, Func<PackageDataRequest, IEnumerator> bind)
    {
        if ((FindPackage(kind) ?? PackageCatalogue.Create(kind)) is { } request)
        {
            yield return bind(request);
            loaded[kind] = request;
        }
    }

    private IEnumerator Unload(Package[] kinds)
    {
        Release(kinds);
        RemoveUnloadPackageQueue(kinds);
        yield break;
    }

    private IEnumerator UnloadAll()
    {
        unloadQueue.Clear();
        Release([.. loaded.Keys]);
        yield break;
    }

    private void Release(Package[] kinds)
    {
        foreach (var kind in kinds)
        {
            // Also a kind that is not loaded here may have been bound by a screen itself.
            if (PackageCatalogue.Create(kind) is { } request)
            {
                resources.UnloadPackage(request);
                loaded.Remove(kind);
            }
        }
    }
}
