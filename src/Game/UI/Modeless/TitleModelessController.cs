/*
 * Requests the titles just earned and queues a notice for each that leads to the profile. The
 * inherited Launch runs AnnounceTitles only after a success, and an empty list ends it before a
 * texture is loaded or a cache dropped. All the notices of one launch share the thumbnail held in
 * Icon.
 */
using App.Social;

namespace App.UI;

/// <summary>Announces the titles that the player has just earned.</summary>
public sealed class TitleModelessController : ModelessLauncher
{
    private const string TitleThumbnail = "/thumbnail/title_001";

    public static TitleModelessController Instance => Singleton.Of<TitleModelessController>();

    public Texture? Icon { get; private set; }

    public IEnumerator Launch(Node host, Action? endCallback =
        null) => Launch(new TitleInfoRequest().Request(), AnnounceTitles(host), endCallback);

    private static void OpenProfile() => MyProfileSceneController.ChangeScene();

    private IEnumerator AnnounceTitles(Node host)
    {
        var titles = Api.GetUserClassData<TitleInfo>().TitleList;
        if (titles.Count == 0)
        {
            yield break;
        }

        // Must finish before Announce, because each notice is given the value that Icon has when
        // it is built.
        yield return LoadIconTexture(host);
        Api.RemoveCache(UserApi.TitleHolder);
        Api.RemoveCache(UserApi.UserCollectionBadge);
        Announce(titles.Select(title => new TitleModelessParam(
            Localize.Text("TITLE_MODELESS_TITLE"), Localize.Format("TITLE_MODELESS_MESSAGE", title.TitleName), Icon, OpenProfile)));
    }

    private IEnumerator LoadIconTexture(Node host)
    {
        var packages = PackageDataManager.Instance;
        // Checked before the load, which would hide the difference: a package that was already
        // loaded is left out of the unloading below.
        Package[] borrowed = packages.IsLoadPackage(Package.TextureItem) ? [] : [Package.TextureItem];
        yield return packages.LoadPackageCoroutine([Package.TextureItem], isAutoUnload: false);
        packages.UnloadPackage(borrowed);
        yield return (packages.FindPackage(Package.TextureItem) as PackageTextureItem)
            ?.LoadThumbnail(icon => Icon = icon, TitleThumbnail, host);
    }
}
