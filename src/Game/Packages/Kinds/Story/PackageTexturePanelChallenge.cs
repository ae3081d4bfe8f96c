/*
 * Builds the paths of panel challenge pictures and loads them through LoadTexture. The static path
 * methods can be used without a package instance, and the two LoadThumbnail overloads build on
 * them.
 */
namespace App.Packages;

/// <summary>The main picture of each panel challenge, and the three states of each panel.</summary>
public sealed class PackageTexturePanelChallenge : PackageDataRequest
{
    public enum PanelType
    {
        Normal,
        Blink,
        Complete,
    }

    /// <summary>
    /// Not the class name, so nameof on this class gives a different string from this code.
    /// </summary>
    public override string Code() => "PackageTexturePanelmission";

    public static string GetMainImageThumbnailPath(string panelMissionCd) => $"{panelMissionCd}/main.png";

    public IEnumerator LoadThumbnail(Action<Texture> callback, string panelMissionCd, Node host) =>
        LoadTexture(callback, GetMainImageThumbnailPath(panelMissionCd), host);

    /// <summary>
    /// "p1" gives "p1.png", "p1_on.png" or "p1_off.png"; a value outside the enum is logged and
    /// gives null.
    /// </summary>
    public static string? GetPanelImageThumbnailPath(PanelType panelType, string imageFilename)
    {
        var suffix = panelType switch
        {
            PanelType.Normal => ".png",
            PanelType.Blink => "_on.png",
            PanelType.Complete => "_off.png",
            _ => null,
        };
        if (suffix is null)
        {
            Log.Error("PackageTexturePanelChallenge: PanelType Error");
            return null;
        }

        return imageFilename + suffix;
    }

    /// <summary>
    /// An unknown state still reaches LoadTexture, with an empty path in place of null.
    /// </summary>
    public IEnumerator LoadThumbnail(Action<Texture> callback, PanelType panelType, string imageFilename, Node host) =>
        LoadTexture(callback, GetPanelImageThumbnailPath(panelType, imageFilename) ?? "", host);
}
