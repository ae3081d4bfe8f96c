/*
 * Loads mini game backgrounds from two parallel sets, normal and party. The index is padded to at
 * least two digits, so 3 gives minigame_bg_03.jpg and 12 gives minigame_bg_12.jpg.
 */
namespace App.Packages;

/// <summary>The numbered backgrounds of the mini game.</summary>
public sealed class PackageTextureMinigame : PackageDataRequest
{
    public static string GetNormalBgPath(int index) => $"/normal/minigame_bg_{index:D2}.jpg";

    public IEnumerator LoadNormalBg(Action<Texture> callback, int index, Node host) => LoadTexture(callback, GetNormalBgPath(index), host);

    public static string GetPartyBgPath(int index) => $"/party/minigame_bg_{index:D2}.jpg";

    public IEnumerator LoadPartyBg(Action<Texture> callback, int index, Node host) => LoadTexture(callback, GetPartyBgPath(index), host);
}
