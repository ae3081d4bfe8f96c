/*
 * Loads a title's picture by its file name, which must come without extension because .png is
 * added here.
 */
namespace App.Packages;

/// <summary>The pictures of the players' titles.</summary>
public sealed class PackageTextureTitle : PackageDataRequest
{
    public static string GetImagePath(string imageFilename) => $"{imageFilename}.png";

    public IEnumerator LoadImage(Action<Texture> callback, string imageFilename, Node host) =>
        LoadTexture(callback, GetImagePath(imageFilename), host);
}
