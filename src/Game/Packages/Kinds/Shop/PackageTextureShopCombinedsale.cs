/*
 * Keeps headlines in a folder for each sale, found by the sale's code, while thumbnails are found
 * by file name alone and so can be shared between sales.
 */
namespace App.Packages;

/// <summary>The headlines and thumbnails of combined sales.</summary>
public sealed class PackageTextureShopCombinedsale : PackageDataRequest
{
    public static string GetHeadlinePath(string combinedsaleCd) => $"/{combinedsaleCd}/headline.png";

    public IEnumerator LoadHeadline(Action<Texture> callback, string combinedsaleCd, Node host) =>
        LoadTexture(callback, GetHeadlinePath(combinedsaleCd), host);

    public static string GetThumbnailPath(string imageFilename) => $"{imageFilename}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string imageFilename, Node host) =>
        LoadTexture(callback, GetThumbnailPath(imageFilename), host);
}
