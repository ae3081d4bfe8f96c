namespace App.Packages;

/// <summary>One asset bundle for each avatar item with animated parts.</summary>
public sealed class PackagePrefabAvatar : PackageDataRequest
{
    public IEnumerator LoadAssetBundle(Action<ObjectTemplate> callback, string avatarItemCode, Node host) =>
        LoadAssetBundle(callback, $"/{avatarItemCode}", avatarItemCode, host);
}
