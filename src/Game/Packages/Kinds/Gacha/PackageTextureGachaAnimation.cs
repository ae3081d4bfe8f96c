/*
 * Builds the paths of the draw animation's pictures and loads them. Backgrounds are chosen by a
 * text code, and the card and avatar backs by a rarity index.
 */
namespace App.Packages;

/// <summary>The backgrounds and rarity backs of the draw animation.</summary>
public sealed class PackageTextureGachaAnimation : PackageDataRequest
{
    /// <summary>
    /// These codes are the endings of the background file names, so "0_over4" leads to
    /// /bg/gacha_bg_0_over4.jpg; changing one needs a file to match.
    /// </summary>
    public const string GachaBgZeroCd = "0";
    public const string GachaBgZeroOverFourCd = "0_over4";
    public const string GachaBgOneCd = "1";
    public const string GachaBgOneOverFourCd = "1_over4";
    public const string GachaBgTwoCd = "2";
    public const string GachaBgThreeCd = "3";

    public static string GetBgPath(string bgCd) => $"/bg/gacha_bg_{bgCd}.jpg";

    public IEnumerator LoadBg(Action<Texture> callback, string bgCd, Node host) => LoadTexture(callback, GetBgPath(bgCd), host);

    /// <summary>
    /// The index is written without padding, so 2 gives card_back_2.jpg; avatar backs are PNG
    /// instead.
    /// </summary>
    public static string GetCardBackPath(int rarityImageIndex) => $"/rarity/card_back_{rarityImageIndex}.jpg";

    public IEnumerator LoadCardBack(Action<Texture> callback, int rarityImageIndex, Node host) =>
        LoadTexture(callback, GetCardBackPath(rarityImageIndex), host);

    public static string GetAvatarBackPath(int rarityImageIndex) => $"/rarity/avatar_back_{rarityImageIndex}.png";

    public IEnumerator LoadAvatarBack(Action<Texture> callback, int rarityImageIndex, Node host) =>
        LoadTexture(callback, GetAvatarBackPath(rarityImageIndex), host);

    /// <summary>
    /// Items share one back whatever their rarity.
    /// </summary>
    public static string GetItemBackPath() => "/rarity/item_back.png";

    public IEnumerator LoadItemBack(Action<Texture> callback, Node host) => LoadTexture(callback, GetItemBackPath(), host);
}
