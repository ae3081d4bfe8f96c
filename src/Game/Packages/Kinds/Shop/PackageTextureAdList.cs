namespace App.Packages;

/// <summary>The buttons of the rewarded-ad list, one for each ad network.</summary>
public sealed class PackageTextureAdList : PackageDataRequest
{
    public IEnumerator LoadButton(Action<Texture> callback, string adNetworkCd, Node host) =>
        LoadTexture(callback, $"/button/{adNetworkCd}.png", host);
}
