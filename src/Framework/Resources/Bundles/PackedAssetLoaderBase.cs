/*
 * Runs one load as a task: it takes the bundle from the subclass's cache or else builds it from
 * the package's bytes, then reads the named object in the background. Subclasses supply the cache
 * and receive the outcome through OnLoadSuccess or OnLoadFailed, followed by OnFinish.
 */
namespace Velora.Resources;

/// <summary>A node that loads one object out of a package's asset bundle, and always hears how that ended.</summary>
public abstract class PackedAssetLoaderBase : Node
{
    public enum Reason
    {
        CanNotLoadPackage,
        CanNotCreateAssetBundle,
        CanNotLoadAsset,
    }

    public bool IsLoading { get; private set; }

    public IEnumerator LoadPackage(PackageDataRequest dataRequest, string path, string assetName)
    {
        IsLoading = true;
        var bundle = LoadAssetBundleFromCache(path);
        if (bundle is null)
        {
            Job<AssetBundle>? creation = null;
            yield return dataRequest.LoadBytes(bytes => creation = Host.RunInBackground(() => new AssetBundle(bytes)), path, this);
            yield return creation;
            bundle = creation?.Result;
            if (bundle is null)
            {
                // The callback that sets creation runs only when bytes arrive, so null means the
                // package could not be read, while a job without a result means the bytes made no
                // bundle.
                OnFinishByError(creation is null ? Reason.CanNotLoadPackage : Reason.CanNotCreateAssetBundle);
                yield break;
            }
        }

        var loading = Host.RunInBackground(() => bundle.LoadAsset(assetName));
        yield return loading;
        // Comes before the result is checked, so a bundle that lacks this object is still kept for
        // other names.
        SetCache(path, bundle);
        if (loading.Result is not { } template)
        {
            Log.Missing($"object {assetName} in {path}");
            OnFinishByError(Reason.CanNotLoadAsset);
            yield break;
        }

        OnLoadSuccess(template);
        Finish();
    }

    protected virtual AssetBundle? LoadAssetBundleFromCache(string path) => null;

    protected virtual void SetCache(string path, AssetBundle bundle)
    {
    }

    protected abstract void OnLoadSuccess(ObjectTemplate asset);

    protected abstract void OnLoadFailed(Reason reason);

    /// <summary>Runs last, after success or failure.</summary>
    protected abstract void OnFinish();

    protected void OnFinishByError(Reason reason)
    {
        OnLoadFailed(reason);
        Finish();
    }

    private void Finish()
    {
        // IsLoading is still true while OnFinish runs.
        OnFinish();
        IsLoading = false;
    }
}
