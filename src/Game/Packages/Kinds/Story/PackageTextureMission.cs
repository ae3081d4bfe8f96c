/*
 * Turns mission, route, character and appeal codes into picture paths inside the package and
 * passes each path, with the callback and the host node, to LoadTexture. Endings have no pictures
 * of their own: LoadEnding goes through LoadRouteClear.
 */
namespace App.Packages;

/// <summary>The pictures of story missions, endings and epilogues.</summary>
public sealed class PackageTextureMission : PackageDataRequest
{
    public IEnumerator LoadPremiumAvatar(Action<Texture> callback, string missionCd, Node host) =>
        LoadTexture(callback, $"/avatar/premiere/{missionCd}.png", host);

    public IEnumerator LoadRouteClear(Action<Texture> callback, string apealName, Node host) =>
        LoadTexture(callback, $"/route/clear/{apealName}.png", host);

    public IEnumerator LoadRouteSelect(Action<Texture> callback, string missionCd, string routeName, Node host) =>
        LoadTexture(callback, $"/route/select/{missionCd}_{routeName}.png", host);

    public IEnumerator LoadEnding(Action<Texture> callback, string apealName, Node host) => LoadRouteClear(callback, apealName, host);

    public IEnumerator LoadEpilogue(Action<Texture> callback, string missionCd, Node host) =>
        LoadTexture(callback, $"/epilogue/{missionCd}.png", host);

    /// <summary>
    /// Leading zeros are cut and the rest is padded to two digits, so "007" and "7" both load
    /// comp_07.png, and "012" loads comp_12.png.
    /// </summary>
    public IEnumerator LoadCompEpilogue(Action<Texture> callback, string charaCd, Node host) =>
        LoadTexture(callback, $"/epilogue/comp_{charaCd.TrimStart('0').PadLeft(2, '0')}.png", host);
}
