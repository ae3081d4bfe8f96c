namespace Velora.StoryDriver;

/// <summary>Loads one object of the story-effect bundle.</summary>
public sealed class KinetAnimationLoader(Node layer, KinetAnimationInfo info, PackageDataRequest dataRequest)
    : PackedAssetLoaderBase, IAnimationLoader
{
    public const string AnimationPackageName = "/story_effect";

    private Action<IAnimationEntity>? callback;
    private Action? failedCallback;

    public void SetLoadSuccessCallback(Action<IAnimationEntity> callback) => this.callback = callback;

    public void SetLoadFailedCallback(Action callback) => failedCallback = callback;

    public void Load() => StartTask(LoadPackage(dataRequest, AnimationPackageName, info.PrefabName));

    public void Dispose() => Destroy();

    /// <summary>A template that cannot be made into an object counts as a failed load, so that its channel does not wait forever.</summary>
    protected override void OnLoadSuccess(ObjectTemplate asset)
    {
        Node? made = null;
        Log.Guard(() => made = asset.Instantiate());
        if (made is not { } copy)
        {
            failedCallback?.Invoke();
            return;
        }

        (copy.Active, copy.Position, copy.Scale) = (false, Vector2.Zero, Vector2.One);
        layer.Add(copy);
        callback?.Invoke(new KinetAnimationEntity(copy, layer));
    }

    protected override void OnLoadFailed(Reason reason) => failedCallback?.Invoke();

    protected override void OnFinish() => (callback, failedCallback) = (null, null);
}
