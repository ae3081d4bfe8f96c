namespace App.Packages;

/// <summary>One asset bundle for each animated card.</summary>
public sealed class PackagePrefabCard : PackageDataRequest
{
    public IEnumerator LoadAssetBundle(Action<ObjectTemplate> callback, string cardCd, Node host) =>
        LoadAssetBundle(callback, $"/{cardCd}", cardCd, host);
}
