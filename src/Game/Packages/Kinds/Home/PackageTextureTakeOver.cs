/*
 * Loads the one fixed bonus picture, whose path is also available by itself for callers that need
 * no load.
 */
namespace App.Packages;

/// <summary>The bonus picture of the account-transfer registration.</summary>
public sealed class PackageTextureTakeOver : PackageDataRequest
{
    public static string GetTakeOverRegistBonus() => "/regist_bonus.png";

    public IEnumerator LoadTakeOverRegistBonus(Action<Texture> callback, Node host) =>
        LoadTexture(callback, GetTakeOverRegistBonus(), host);
}
