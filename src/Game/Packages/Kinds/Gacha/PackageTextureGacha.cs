/*
 * Gives the paths of gacha pictures without loading them; each gacha has its own folder, while
 * character group pictures are shared under gc_group.
 */
namespace App.Packages;

/// <summary>The pictures of the gacha pages.</summary>
public sealed class PackageTextureGacha : PackageDataRequest
{
    public static string GetCharacterGroupPath(string charaCd) => $"/gc_group/{charaCd}.png";

    public static string GetMainPath(string gachaCode) => $"/{gachaCode}/main.png";

    public static string GetLogoPath(string gachaCode) => $"/{gachaCode}/logo.png";

    public static string GetCardBackPath(string gachaCode, string cardCode) => $"/{gachaCode}/{cardCode}.png";
}
