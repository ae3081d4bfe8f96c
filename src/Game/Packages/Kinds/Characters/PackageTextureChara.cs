/*
 * Loads a character's pictures from a folder named after the character code, one method for each
 * use of the picture. Face pictures sit in its thumbnail folder, while name plates and commu
 * pictures sit directly in the character's folder. Every loader hands a fixed file name to
 * LoadTexture, so a new use needs a file of that name for each character it is called with. The
 * paths start with the code itself, without a leading slash.
 */
namespace App.Packages;

/// <summary>Each character's thumbnails, name plates and commu-room pictures.</summary>
public sealed class PackageTextureChara : PackageDataRequest
{
    /// <summary>
    /// Shares the form of a character code; no method here treats it specially, so passing it reads
    /// from the folder 999.
    /// </summary>
    public const string RandomCharaCd = "999";

    /// <summary>
    /// Public apart from its loader, so the path can be had without starting a load; for code 12 it
    /// is 12/thumbnail/common.png.
    /// </summary>
    public static string GetThumbnailCommonPath(string charaCode) => $"{charaCode}/thumbnail/common.png";

    public IEnumerator LoadCommonThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, GetThumbnailCommonPath(charaCode), host);

    public IEnumerator LoadTutorialThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/tutorial.png", host);

    public IEnumerator LoadStoryThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/story.png", host);

    public IEnumerator LoadAvatarCharaThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/avatar.png", host);

    /// <summary>
    /// Reads collection.png, a different picture from the collect.png of LoadCollectThumbnail.
    /// </summary>
    public IEnumerator LoadCollectionThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/collection.png", host);

    public IEnumerator LoadCollectThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/collect.png", host);

    /// <summary>
    /// The file is l_co.png, which breaks the _large pattern of the other large thumbnails.
    /// </summary>
    public IEnumerator LoadCollectLargeThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/l_co.png", host);

    /// <summary>
    /// Lies beside the thumbnail folder, not in it.
    /// </summary>
    public IEnumerator LoadNameTag(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/name.png", host);

    public IEnumerator LoadLetterName(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/letter_name.png", host);

    public IEnumerator LoadCommuList(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/commu_list.png", host);

    public IEnumerator LoadCommuLevelGaugeName(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/commu_level_gauge_name.png", host);

    public IEnumerator LoadCollectVoteThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/vote.png", host);

    public IEnumerator LoadCollectVoteLargeThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/vote_large.png", host);

    /// <summary>
    /// The file name is plain ranking.png, without "vote"; the scenario ranking has its own
    /// scenario_ranking.png.
    /// </summary>
    public IEnumerator LoadCollectVoteRankingThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/ranking.png", host);

    public IEnumerator LoadCollectVoteRankingLargeThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/ranking_large.png", host);

    public IEnumerator LoadScenarioRankingCharaThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/scenario_ranking.png", host);

    public IEnumerator LoadScenarioRankingCharaLargeThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/scenario_ranking_large.png", host);

    /// <summary>
    /// Small and large versions are separate files, told apart by the _large suffix, so each must
    /// exist for the character.
    /// </summary>
    public IEnumerator LoadScenarioChangePartnerThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/scenario_change_partner.png", host);

    public IEnumerator LoadScenarioChangePartnerLargeThumbnail(Action<Texture> callback, string charaCode, Node host) =>
        LoadTexture(callback, $"{charaCode}/thumbnail/scenario_change_partner_large.png", host);
}
