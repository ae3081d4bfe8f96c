/*
 * Loads a gem product's picture by its file name, given without extension because the path method
 * adds .png.
 */
namespace App.Packages;

/// <summary>The pictures of the gem products.</summary>
public sealed class PackageTextureShopBilling : PackageDataRequest
{
    public static string GetThumbnailPath(string imageFilename) => $"{imageFilename}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string imageFilename, Node host) =>
        LoadTexture(callback, GetThumbnailPath(imageFilename), host);
}
