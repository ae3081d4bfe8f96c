/*
 * Loads stills in two sizes, PNG thumbnails and JPEG details, each from its own folder.
 */
namespace App.Packages;

/// <summary>The stills and their thumbnails.</summary>
public sealed class PackageTextureStill : PackageDataRequest
{
    public const string CodeValue = nameof(PackageTextureStill);

    public IEnumerator LoadThumbnail(Action<Texture> callback, string stillCode, Node host) =>
        LoadTexture(callback, $"/thumbnail/{stillCode}.png", host);

    /// <summary>
    /// Keyed by what callers pass as a card code, whereas thumbnails take a still code.
    /// </summary>
    public static string GetDetailPath(string cardCode) => $"/detail/{cardCode}.jpg";

    public IEnumerator LoadDetail(Action<Texture> callback, string cardCode, Node host) =>
        LoadTexture(callback, GetDetailPath(cardCode), host);
}
