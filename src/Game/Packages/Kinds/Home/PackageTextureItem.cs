namespace App.Packages;

/// <summary>Item thumbnails, named by the item master's image file name.</summary>
public sealed class PackageTextureItem : PackageDataRequest
{
    public static string GetThumbnailPath(string imageFilename) => $"{imageFilename}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string imageFilename, Node host) =>
        LoadTexture(callback, GetThumbnailPath(imageFilename), host);
}
