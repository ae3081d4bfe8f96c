namespace App.UI;

/// <summary>What a card, a dress-up item or an item is called, and where its thumbnail lies.</summary>
public sealed record PresentDescription(string Name, Package Package, string PictureName)
{
    /// <summary>Reads the masters of the last master exchange. Anything unknown has no name and no picture.</summary>
    public static PresentDescription Of(PresentMst.Present? present)
    {
        var api = ApiRequestManager.Instance;
        return present?.Type switch
        {
            PresentMst.TypeCode.Card when api.FindMasterClassData<CardMst>()?.GetByCardCd(present.CardCd) is { } card =>
                new(card.Name, Package.TextureCard, card.CardCd),
            PresentMst.TypeCode.Avatar when api.FindMasterClassData<AvatarMst>()?.GetByAvatarItemCd(present.AvatarItemCd) is { } avatar =>
                new(avatar.ItemName, Package.TextureAvatar, avatar.AvatarItemCd),
            PresentMst.TypeCode.Item when api.FindMasterClassData<ItemMst>()?.GetByItemCd(present.ItemCd) is { } item =>
                new(item.ItemName, Package.TextureItem, item.ImageFilename),
            _ => new("", Package.None, ""),
        };
    }

    /// <summary>Loads the picture's package if need be. Without a picture the callback does not run.</summary>
    public IEnumerator LoadThumbnail(Action<Texture> callback, Node host)
    {
        if (Package == Package.None) yield break;

        var packages = PackageDataManager.Instance;
        var wasLoaded = packages.IsLoadPackage(Package);
        if (!wasLoaded) yield return packages.LoadPackageCoroutine([Package], isAutoUnload: false);
        yield return packages.FindPackage(Package) switch
        {
            PackageTextureCard cards => cards.LoadThumbnail(callback, PictureName, host),
            PackageTextureAvatar avatars => avatars.LoadThumbnail(callback, PictureName, host),
            PackageTextureItem items => items.LoadThumbnail(callback, PictureName, host),
            _ => null,
        };
        if (!wasLoaded) packages.UnloadPackage([Package]);
    }
}
