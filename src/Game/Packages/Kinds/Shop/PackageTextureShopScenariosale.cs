namespace App.Packages;

/// <summary>The backgrounds, digest buttons and item thumbnails of scenario sales.</summary>
public sealed class PackageTextureShopScenariosale : PackageDataRequest
{
    public static string GetThumbnailPath(string saleCode, string itemCode) => $"/{saleCode}/thumbnails/{itemCode}.png";

    public static string GetBackgroungPath(string saleCode) => $"/{saleCode}/background.jpg";

    public static string GetDigestButtonPath(string saleCode) => $"/{saleCode}/digest.png";
}
