/*
 * Loads special story thumbnails from the /his/ folder; the code is used as given, without adding
 * PrefixSpecialStoryCd, so "sp_1" gives "/his/sp_1.png".
 */
namespace App.Packages;

/// <summary>The thumbnails of special stories.</summary>
public sealed class PackageTextureStorySpecial : PackageDataRequest
{
    public const string PrefixSpecialStoryCd = "sp_";

    public static string GetThumbnailPath(string code) => $"/his/{code}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string code, Node host) =>
        LoadTexture(callback, GetThumbnailPath(code), host);
}
