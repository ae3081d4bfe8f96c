/*
 * Adds route and partner pictures to the shared event artwork, keeping the base's default file
 * names. It stays open for inheritance because PackageTextureRookieevent builds on it.
 */
namespace App.Packages;

/// <summary>The artwork of the scenario events.</summary>
public class PackageTextureScenarioevent : PackageTextureEventBase
{
    /// <summary>
    /// Code and route join into one file name: r1 and a give r1_a.png.
    /// </summary>
    public IEnumerator LoadRouteSelectImage(Action<Texture> callback, string eventCode, string eventRouteCode, string route, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/mission/{eventRouteCode}_{route}.png", host);

    public IEnumerator LoadChangepartnerImage(Action<Texture> callback, string eventCode, string eventRouteCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/changepartner/{eventRouteCd}.jpg", host);

    public IEnumerator LoadPartnerEpilogueInductionImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/partner/epilogue_induction.png", host);
}
