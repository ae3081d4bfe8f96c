/*
 * Gives the partner choice its paths, most of which repeat the character code in folder and file
 * name: code 12 has its visual at 12/choicecharacter12.jpg. The outline is always named
 * cleared.png.
 */
namespace App.Packages;

/// <summary>The pictures of the partner choice.</summary>
public sealed class PackageTextureCharaSelection : PackageDataRequest
{
    public static string GetVisualPath(string code) => $"{code}/choicecharacter{code}.jpg";

    public static string GetOutlinePath(string code) => $"{code}/outline/cleared.png";

    public static string GetChoiceThumPath(string code) => $"{code}/choicecharacter_thum{code}.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"/{charaCode}/select.png", host);
}
