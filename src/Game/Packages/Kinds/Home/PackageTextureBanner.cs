/*
 * Loads banners by file name, by event or by appeal type. The first two fill a given Picture
 * directly, while the special appeal hands its texture to a callback for the caller to place.
 */
namespace App.Packages;

/// <summary>The banners of the home screen, the shops and the events.</summary>
public sealed class PackageTextureBanner : PackageDataRequest
{
    public IEnumerator LoadBanner(Picture picture, string imageFilename, Node host) => LoadTexture(picture, $"{imageFilename}.png", host);

    public IEnumerator LoadEventBanner(Picture picture, string bannerCd, string eventCd, Node host) =>
        LoadTexture(picture, $"/{eventCd}/common/banners/{bannerCd}.png", host);

    public IEnumerator LoadSpecialAppealBanner(Action<Texture> callback, string type, Node host) =>
        LoadTexture(callback, $"/banner/special_{type}_appeal.png", host);
}
