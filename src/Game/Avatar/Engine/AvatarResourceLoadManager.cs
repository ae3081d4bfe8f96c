namespace App.Avatar;

/// <summary>
/// Loads the avatar packages for one screen's lifetime, and fetches an item's thumbnail, atlas, picture or animated parts and a
/// character's faces. Every load answers, with a blank picture or none, so that nothing waits for ever on a missing file.
/// </summary>
public sealed class AvatarResourceLoadManager : Node
{
    public static readonly IReadOnlyList<Package> LoadPackageList =
        [Package.TextureAvatar, Package.TextureChara, Package.TextureItem, Package.VoiceAvatar, Package.VoiceCommon, Package.PrefabAvatar];

    private readonly PackageLoadImageCacheManager images = [];
    private bool isLoaded;

    public AvatarResourceLoadManager() => Add(images);

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>Every avatar screen waits for this before it builds figures or lists.</summary>
    public IEnumerator LoadResource()
    {
        isLoaded = true;
        yield return Packages.LoadPackageCoroutine(LoadPackageList, autoRegisterVoices: true);
    }

    /// <summary>Shared by every cell of the screen; arrives at once when another cell has loaded it.</summary>
    public void LoadAvatarThumbnail(string avatarItemCd, Action<Texture> onLoadEnd) =>
        images.LoadTexture<PackageTextureAvatar>(onLoadEnd, PackageTextureAvatar.GetThumbnailPath(avatarItemCd));

    public void LoadItemThumbnail(string imageFilename, Action<Texture> onLoadEnd) =>
        images.LoadTexture<PackageTextureItem>(onLoadEnd, PackageTextureItem.GetThumbnailPath(imageFilename));

    public IEnumerator LoadCharaThumbnail(string charaCd, Action<Texture> onLoadEnd) =>
        Packages.Pictures<PackageTextureChara>(Package.TextureChara).LoadCommonThumbnail(onLoadEnd, charaCd, this);

    public IEnumerator LoadAvatarCharaThumbnail(string charaCd, Action<Texture> onLoadEnd) =>
        Packages.Pictures<PackageTextureChara>(Package.TextureChara).LoadAvatarCharaThumbnail(onLoadEnd, charaCd, this);

    public IEnumerator LoadAvatarTexture(string avatarItemCd, Action<Texture> onLoadEnd) =>
        Avatars.LoadMaterial(onLoadEnd, avatarItemCd, this);

    /// <summary>An item without an atlas answers at once, with no picture and an empty text.</summary>
    public IEnumerator LoadAvatarMaterial(string avatarItemCd, Action<Texture?, string> onLoadEnd)
    {
        var avatars = Avatars;
        Texture? texture = null;
        var text = "";
        var loads = new List<IWaitable>();
        if (avatars.Binder?.Exists(PackageTextureAvatar.GetMaterialPath(avatarItemCd)) == true)
        {
            loads.Add(StartTask(avatars.LoadMaterial(picture => texture = picture, avatarItemCd, this)));
        }

        if (avatars.Binder?.Exists(PackageTextureAvatar.GetJsonPath(avatarItemCd)) == true)
        {
            loads.Add(StartTask(avatars.LoadString(json => text = json, PackageTextureAvatar.GetJsonPath(avatarItemCd), this)));
        }

        yield return Wait.All(loads);
        onLoadEnd(texture, text);
    }

    /// <summary>Answers null when the package holds no animated parts for the item, where the bundle's own load never would.</summary>
    public IEnumerator LoadAvatarAnimation(string avatarItemCd, Action<ObjectTemplate?> callback)
    {
        var bundles = Packages.FindPackage(Package.PrefabAvatar) as PackagePrefabAvatar;
        ObjectTemplate? template = null;
        if (bundles?.Binder?.Exists(PackagePrefabAvatar.GetBundlePath(avatarItemCd)) == true)
        {
            yield return bundles.LoadAssetBundle(loaded => template = loaded, avatarItemCd, this);
        }

        callback(template);
    }

    protected override void OnDestroy()
    {
        if (Host.IsQuitting || !isLoaded)
        {
            return;
        }

        Packages.UnloadPackage(LoadPackageList);
        SystemSoundManager.Instance.RemoveAllCueSheet();
    }

    private static PackageTextureAvatar Avatars => Packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar);
}
