/*
 * Builds the paths of a card's three picture sizes from its code, and loads them through
 * LoadTexture. Path and loader take the same isChange flag, false by default, so a caller that
 * omits it gets the first illustration. Loaders go through the path methods, which keeps both in
 * step.
 */
namespace App.Packages;

/// <summary>Each card's pictures, in its first and in its changed illustration.</summary>
public sealed class PackageTextureCard : PackageDataRequest
{
    public const string CodeValue = nameof(PackageTextureCard);

    public static string GetThumbnailPath(string cardCode, bool isChange = false) => $"/thumbnail/{cardCode}{Suffix(isChange)}.png";

    public static string GetLongThumbnailPath(string cardCode, bool isChange = false) => $"/long/{cardCode}{Suffix(isChange)}.png";

    /// <summary>
    /// Details are JPEG, while both thumbnails are PNG.
    /// </summary>
    public static string GetDetailPath(string cardCode, bool isChange = false) => $"/detail/{cardCode}{Suffix(isChange)}.jpg";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string cardCode, Node host, bool isChange = false) =>
        LoadTexture(callback, GetThumbnailPath(cardCode, isChange), host);

    public IEnumerator LoadThumbnail(Picture picture, string cardCode, Node host, bool isChange = false) =>
        LoadTexture(picture, GetThumbnailPath(cardCode, isChange), host);

    public IEnumerator LoadLongThumbnail(Action<Texture> callback, string cardCode, Node host, bool isChange = false) =>
        LoadTexture(callback, GetLongThumbnailPath(cardCode, isChange), host);

    public IEnumerator LoadDetail(Action<Texture> callback, string cardCode, Node host, bool isChange = false) =>
        LoadTexture(callback, GetDetailPath(cardCode, isChange), host);

    /// <summary>
    /// Goes between code and extension: card 100 changed gives /thumbnail/100_ic.png, otherwise
    /// /thumbnail/100.png.
    /// </summary>
    private static string Suffix(bool isChange) => isChange ? "_ic" : "";
}
