/*
 * Adds the collect events' own pictures to those that PackageTextureEventBase loads for every
 * event. The overridden names redirect the inherited loaders to this event kind's files, so
 * callers use the same methods as for other events. Icons and banners sit in the event's common
 * folder, and the vote pages' pictures under scenes/lp, with subfolders for commitment, interim
 * and last results.
 */
namespace App.Packages;

/// <summary>The artwork of the collect events and their votes.</summary>
public sealed class PackageTextureCollectevent : PackageTextureEventBase
{
    /// <summary>
    /// Read by the inherited LoadTopImage, which adds folder and extension:
    /// {eventCode}/scenes/mypage/collect_top.jpg.
    /// </summary>
    protected override string TopName => "collect_top";

    protected override string BackgroundName => "collect_mypage";

    protected override string LogoName => "collect_logo";

    /// <summary>
    /// Moves LoadGuideImage from common/guide to common itself; guides inside the event's own
    /// folder are not affected.
    /// </summary>
    protected override string SharedGuideFolder => "common";

    public IEnumerator LoadItemIconImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/collect_icon.png", host);

    /// <summary>
    /// The flag selects between two files, collect_icon_active.png and collect_icon_inactive.png,
    /// both apart from the plain collect_icon.png above.
    /// </summary>
    public IEnumerator LoadButtonItemIconImage(Action<Texture> callback, string eventCode, bool activeIcon, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/collect_icon_{(activeIcon ? "active" : "inactive")}.png", host);

    public IEnumerator LoadSetBannerImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/collect_set_banner.png", host);

    /// <summary>
    /// One picture for each pair of event and character, so every character offered needs its file
    /// in the event's folder.
    /// </summary>
    public IEnumerator LoadSerifImage(Action<Texture> callback, string eventCode, string charaCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/change_partner/serif/collect_serif_{charaCd}.png", host);

    public IEnumerator LoadLpTopImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/{imageCd}.png", host);

    public IEnumerator LoadCommitmentButtonImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/commitment_button.png", host);

    /// <summary>
    /// The file name keeps the spelling "announcet", which must match the stored file; the flag
    /// ends it in _on or _off.
    /// </summary>
    public IEnumerator LoadInterimAnnouncetButtonImage(Action<Texture> callback, string eventCode, bool isOpen, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/interimannouncet_button_{(isOpen ? "on" : "off")}.png", host);

    public IEnumerator LoadLastAnnouncetButtonImage(Action<Texture> callback, string eventCode, bool isOpen, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/lastannouncet_button_{(isOpen ? "on" : "off")}.png", host);

    /// <summary>
    /// Campaign and goods pictures have separate folders, so the same image code can occur in both.
    /// </summary>
    public IEnumerator LoadVoteCampaignCommitmentImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/commitment/campaign/{imageCd}.png", host);

    public IEnumerator LoadVoteGoodsCommitmentImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/commitment/goods/{imageCd}.png", host);

    public IEnumerator LoadVoteCommitmentImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/commitment/title.png", host);

    public IEnumerator LoadVoteInterimImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/interim/{imageCd}.png", host);

    public IEnumerator LoadVoteLastImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/lp/last/{imageCd}.png", host);
}
