namespace App.Packages;

/// <summary>The downloaded version of the shipped music. It takes over at the next scene change, so that no tune is cut off.</summary>
public sealed class PackageBGMBuildin : PackageDataRequest
{
    public override void PostRequestCallback(Node context) => context.Host.Scenes.SceneUnloaded += OnSceneUnloaded;

    private void OnSceneUnloaded(Scene scene)
    {
        GameHost.Current.Scenes.SceneUnloaded -= OnSceneUnloaded;
        CriWareManager.Instance.Sound.ReplaceCueSheet(BuiltInSheet.Bgm, Binder);
    }
}
