using Velora.Sound;

namespace Velora.Resources;

/// <summary>Binds packages for use and releases them.</summary>
public sealed class ResourceDataManager : Node
{
    private const int BinderCacheBindLimit = 128;

    private readonly ManifestManager manifests = ManifestManager.Instance;
    private readonly BinderCache binders = new(BinderCacheBindLimit);

    public static ResourceDataManager Instance => Singleton.Of<ResourceDataManager>();

    public static ResourceDataManager InstallBindings() => Instance;

    /// <summary>Binds every valid partition of the packages that is not bound yet. A code that the manifest lacks ends the list.</summary>
    public IEnumerator LoadPackage(IReadOnlyList<PackageDataRequest> requests, Action? callback = null)
    {
        foreach (var request in requests)
        {
            Log.Info($"ResourceDataManager:LoadPackage : {request.Code()}");
        }

        var pending = UseCache(requests);
        foreach (var request in requests.Except(pending).Where(IsPartlyBound))
        {
            yield return LoadPackage(request, manifests.GetValidParitions(request.Code()).Select(partition => partition.Number));
        }

        foreach (var request in pending)
        {
            if (manifests.GetManifest(request.Code()) is not { } manifest)
            {
                break;
            }

            yield return Bind(request, Setup(request, manifest), manifest.GetValidParitions());
        }

        callback?.Invoke();
    }

    /// <summary>Binds only the listed partitions, in addition to those bound before. Numbers that name none are skipped.</summary>
    public IEnumerator LoadPackage(PackageDataRequest request, IEnumerable<int> partitionNumbers)
    {
        UseCache([request]);
        if (manifests.GetManifest(request.Code()) is { } manifest)
        {
            var partitions = partitionNumbers.Select(manifest.GetPartition).Where(partition => partition != default);
            yield return Bind(request, GetBinderCacheBinder(request) ?? Setup(request, manifest), partitions);
        }
    }

    public void UnloadPackage(params IEnumerable<string> codes) => binders.Flush(codes);

    public void UnloadPackage(PackageDataRequest request) => UnloadPackage(request.Code());

    /// <summary>Gives the requests their cached binders, and returns those that have none.</summary>
    public List<PackageDataRequest> UseCache(IEnumerable<PackageDataRequest> requests)
    {
        List<PackageDataRequest> pending = [];
        foreach (var request in requests)
        {
            if (GetBinderCacheBinder(request) is { } binder)
            {
                request.Binder = binder;
            }
            else
            {
                pending.Add(request);
            }
        }

        return pending;
    }

    public BaseBinder? GetBinderCacheBinder(PackageDataRequest request) => binders.Get(request.Code());

    public bool ExistsPartition(string code, int number) => DownloadHistoryManager.Exists(manifests.GetPartition(code, number));

    public void SaveBinderCache(string key, BaseBinder binder) => binders.Set(key, binder);

    public void RemoveBinderCache(IEnumerable<string> except) => binders.ExceptFlush(except);

    public void ResetBinderCache() => binders.Flush();

    /// <summary>Returns to the state of a fresh start: shipped sounds, no manifest, nothing bound.</summary>
    public void ClearData()
    {
        var sound = CriWareManager.Instance.Sound;
        sound.Stop(SoundChannelKind.Bgm);
        sound.Stop(SoundChannelKind.Se);
        sound.RestoreCueSheet(BuiltInSheet.Se);
        sound.RestoreCueSheet(BuiltInSheet.Bgm);
        manifests.ClearManifestData();
        ResetBinderCache();
    }

    protected override void OnDestroy() => ResetBinderCache();

    /// <summary>An earlier screen asked for some partitions of the archives only.</summary>
    private bool IsPartlyBound(PackageDataRequest request) =>
        request.Binder is CriBinder binder && binder.GetBindNum() < manifests.GetValidParitions(request.Code()).Count();

    private BaseBinder Setup(PackageDataRequest request, Manifest manifest)
    {
        var binder = request.Setup(manifest);
        SaveBinderCache(request.Code(), binder);
        return binder;
    }

    private IEnumerator Bind(PackageDataRequest request, BaseBinder binder, IEnumerable<Partition> partitions)
    {
        // Side by side: which partition wins a path is settled by the order in which they begin.
        yield return Wait.All(partitions.Distinct().Select(partition => StartTask(binder.Bind(partition, this))));
        binders.BindNumCheck();
        request.PostRequestCallback(this);
    }
}
