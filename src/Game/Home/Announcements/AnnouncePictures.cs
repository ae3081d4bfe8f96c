namespace App.Home;

/// <summary>The packages that the announcement's scene loads and its parts draw from.</summary>
internal static class AnnouncePictures
{
    public static PackageTextureCharaAnnounce Package =>
        PackageDataManager.Instance.FindPackage(Packages.Package.TextureCharaAnnounce) as PackageTextureCharaAnnounce ?? new();

    public static PackageDataRequest Portraits =>
        PackageDataManager.Instance.FindPackage(Packages.Package.TextureCharaSelection) ?? new PackageTextureCharaSelection();
}
