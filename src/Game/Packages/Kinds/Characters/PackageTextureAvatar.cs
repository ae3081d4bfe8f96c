/*
 * Turns an avatar item code into one path for each kind of asset, with the kind as the folder and
 * the code as the file name. The two pictures also have loaders that pass their path to
 * LoadTexture; the JSON has its path alone.
 */
namespace App.Packages;

/// <summary>Each avatar item's thumbnail, material picture and description.</summary>
public sealed class PackageTextureAvatar : PackageDataRequest
{
    public static string GetThumbnailPath(string avatarItemCode) => $"/thumbnail/{avatarItemCode}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string avatarItemCode, Node host) =>
        LoadTexture(callback, GetThumbnailPath(avatarItemCode), host);

    public static string GetMaterialPath(string avatarItemCode) => $"/material/{avatarItemCode}.png";

    public IEnumerator LoadMaterial(Action<Texture> callback, string avatarItemCode, Node host) =>
        LoadTexture(callback, GetMaterialPath(avatarItemCode), host);

    public static string GetJsonPath(string avatarItemCode) => $"/json/{avatarItemCode}.json";
}
