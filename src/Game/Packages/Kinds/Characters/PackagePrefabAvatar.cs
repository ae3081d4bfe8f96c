namespace App.Packages;

/// <summary>One asset bundle for each avatar item with animated parts; the bundle's top layers are named after the slots they fill.</summary>
public sealed class PackagePrefabAvatar : PackageDataRequest
{
    public static string GetBundlePath(string avatarItemCode) => $"/{avatarItemCode}";

    public IEnumerator LoadAssetBundle(Action<ObjectTemplate> callback, string avatarItemCode, Node host) =>
        LoadAssetBundle(callback, GetBundlePath(avatarItemCode), avatarItemCode, host);
}
