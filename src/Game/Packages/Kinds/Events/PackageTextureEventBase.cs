/*
 * Loads the artwork that all event kinds share, mostly from a folder named after the event code.
 * Subclasses change file names by overriding the name properties, and the loaders here put those
 * into their paths. Optional content is checked through Binder first, and its absence is reported
 * as null. Sample pictures come in numbered sets whose size stands in a meta.json, which
 * LoadSamples reads before it loads any picture.
 */
namespace App.Packages;

/// <summary>The artwork that every kind of event has: a folder for each event code, and "common" for shared guide pictures.</summary>
public abstract class PackageTextureEventBase : PackageDataRequest
{
    /// <summary>
    /// A bare file name, as LoadTopImage adds the folder and .jpg; BackgroundName works alike,
    /// while the logo gets .png.
    /// </summary>
    protected virtual string TopName => "event_top";

    protected virtual string BackgroundName => "event_bg";

    protected virtual string LogoName => "event_logo";

    /// <summary>
    /// A folder at the package's root, not inside an event's folder, so its guide pictures serve
    /// several events.
    /// </summary>
    protected virtual string SharedGuideFolder => "common/guide";

    public IEnumerator LoadTopImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/mypage/{TopName}.jpg", host);

    public IEnumerator LoadMyPageImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/scenes/mypage/{BackgroundName}.jpg", host);

    public IEnumerator LoadLogoImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/{LogoName}.png", host);

    /// <summary>Answers null for an event without a guide.</summary>
    public IEnumerator LoadGuideJson(Action<Dictionary<string, object?>?> callback, string eventCode, Node host)
    {
        var path = $"{eventCode}/common/guides/meta.json";
        // Comparing with true also sends a missing Binder down the null path.
        if (Binder?.Exists(path) != true)
        {
            callback(null);
            yield break;
        }

        yield return LoadJsonAsDictionary(callback, path, host);
    }

    public IEnumerator LoadAppealImage(Action<Texture> callback, string eventCode, string imageCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/guides/{imageCd}.png", host);

    /// <summary>
    /// Takes no event code; pictures of a single event's guide come from LoadAppealImage.
    /// </summary>
    public IEnumerator LoadGuideImage(Action<Texture> callback, string imageCd, Node host) =>
        LoadTexture(callback, $"{SharedGuideFolder}/{imageCd}.png", host);

    public IEnumerator LoadFeverBannerImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/fever_appeal.png", host);

    public IEnumerator LoadBonusImage(Action<Texture> callback, string eventCode, string eventBonusCd, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/bonus/{eventBonusCd}.png", host);

    public IEnumerator LoadPickupAvatarTexture(Action<List<Texture>> callback, string eventCode, Node host) =>
        LoadSamples(callback, $"{eventCode}/common/sample_avatars", host);

    /// <summary>
    /// Gives the same sample avatars as LoadPickupAvatarTexture; the pickups proper come from
    /// LoadPickupMainTexture.
    /// </summary>
    public IEnumerator LoadPickupTexture(Action<List<Texture>> callback, string eventCode, Node host) =>
        LoadPickupAvatarTexture(callback, eventCode, host);

    /// <summary>Answers null for an event without pickups.</summary>
    public IEnumerator LoadPickupMainTexture(Action<List<Texture>?> callback, string eventCode, Node host)
    {
        var folder = $"{eventCode}/common/sample_pickups";
        // Tests meta.json because LoadSamples needs it first. Null means no pickups, while an
        // empty list means a meta file with a count of zero.
        if (Binder?.Exists($"{folder}/meta.json") != true)
        {
            callback(null);
            yield break;
        }

        yield return LoadSamples(callback, folder, host);
    }

    private IEnumerator LoadSamples(Action<List<Texture>> callback, string folder, Node host)
    {
        var count = 0;
        // Must finish before the loop, since its callback sets the count; until then it is 0 and
        // nothing would load.
        yield return LoadJsonAsDictionary(meta => count = ImageCountOf(meta), $"{folder}/meta.json", host);

        List<Texture> textures = [];
        // Files are numbered from 1: a count of 3 loads 1.png, 2.png and 3.png, one after another,
        // so the list follows their numbers.
        for (var number = 1; number <= count; number++)
        {
            yield return LoadTexture(textures.Add, $"{folder}/{number}.png", host);
        }

        callback(textures);
    }

    /// <summary>
    /// Accepts the count as a whole number, a fraction or text, so 3, 3.0 and "3" all give 3.
    /// Missing metadata, a missing key or unreadable text gives 0, and thus an empty list.
    /// </summary>
    private static int ImageCountOf(Dictionary<string, object?>? meta) => meta?.GetValueOrDefault("image_count") switch
    {
        long count => (int)count,
        double count => (int)Math.Round(count),
        string text when int.TryParse(text, out var count) => count,
        _ => 0,
    };
}
