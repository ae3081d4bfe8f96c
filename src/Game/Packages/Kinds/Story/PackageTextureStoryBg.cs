/*
 * Loads a story background by its code from a .jpg at the package root, so "bg1" is read from
 * "/bg1.jpg".
 */
namespace App.Packages;

/// <summary>Story backgrounds.</summary>
public sealed class PackageTextureStoryBg : PackageDataRequest
{
    public const string CodeValue = nameof(PackageTextureStoryBg);

    public static string GetFilePath(string code) => $"/{code}.jpg";

    public IEnumerator LoadImage(Action<Texture> callback, string code, Node host) => LoadTexture(callback, GetFilePath(code), host);
}
