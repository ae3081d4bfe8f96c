/*
 * Loads announcement pictures, where the title and details are filed under the announcement's
 * code.
 */
namespace App.Packages;

/// <summary>The pictures of the character announcement pages.</summary>
public sealed class PackageTextureCharaAnnounce : PackageDataRequest
{
    public IEnumerator LoadTitleImage(Action<Texture> callback, string announceCd, string imageAdvertCd, Node host) =>
        LoadTexture(callback, $"{announceCd}/{imageAdvertCd}.png", host);

    /// <summary>
    /// Shared by all announcements, so it takes no code.
    /// </summary>
    public IEnumerator LoadCommingSoonImage(Action<Texture> callback, Node host) =>
        LoadTexture(callback, "/common/panels/coming_soon.png", host);

    /// <summary>
    /// The name must carry any folder but no extension, as .png is appended.
    /// </summary>
    public IEnumerator LoadPanelImage(Action<Texture> callback, string imageFilename, Node host) =>
        LoadTexture(callback, $"{imageFilename}.png", host);

    public IEnumerator LoadPanelDetailImage(Action<Texture> callback, string announceCd, string imageAppealCd, Node host) =>
        LoadTexture(callback, $"{announceCd}/details/{imageAppealCd}.png", host);
}
