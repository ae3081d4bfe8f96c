namespace App.Gacha;

/// <summary>The item of the collect event that runs now, which the gacha's cards show beside a skill's value.</summary>
public static class GachaCollectIcon
{
    /// <summary>Calls back only while an event with a code runs. A package loaded for the icon alone goes with the next screen.</summary>
    public static IEnumerator Load(Action<Texture> onLoaded, Node host)
    {
        var events = CollectItemsFound.Hub;
        yield return events.Prepare();
        if (events.RunningEventCds() is not [not "" and var first, ..])
        {
            yield break;
        }

        var packages = PackageDataManager.Instance;
        var isBorrowed = !packages.IsLoadPackage(Package.TextureEventCollectEvent);
        if (isBorrowed) yield return packages.LoadPackageCoroutine([Package.TextureEventCollectEvent], isAutoUnload: false);

        yield return packages.Pictures<PackageTextureCollectevent>(Package.TextureEventCollectEvent)
            .LoadItemIconImage(onLoaded, first, host);
        if (isBorrowed) packages.UnloadPackage([Package.TextureEventCollectEvent]);
    }
}
