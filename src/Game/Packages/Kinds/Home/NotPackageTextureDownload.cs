namespace App.Packages;

/// <summary>Pictures shown before the main download, which are fetched one by one.</summary>
public sealed class NotPackageTextureDownload : PackageDataRequest
{
    public override DecryptTypes DecryptType() => DecryptTypes.OnLoadDecript;
}
