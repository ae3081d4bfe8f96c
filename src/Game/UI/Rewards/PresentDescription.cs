namespace App.UI;

/// <summary>What a card, a dress-up item or an item is called, and where its thumbnail lies.</summary>
public sealed record PresentDescription(string Name, Package Package, string PictureName)
{
    /// <summary>A card that has card stories to read, which its picture marks.</summary>
    public bool HasCardStory { get; init; }

    /// <summary>What stands for a special story, which has no picture of its own.</summary>
    public const string StoryThumbnail = "/thumbnail/story_001";

    /// <summary>Has no name and no picture.</summary>
    public static PresentDescription Unknown { get; } = new("", Package.None, "");

    /// <summary>Reads the masters of the last master exchange.</summary>
    public static PresentDescription Of(PresentMst.Present? present)
    {
        var api = ApiRequestManager.Instance;
        var (cards, avatars, items) =
            (api.FindMasterClassData<CardMst>(), api.FindMasterClassData<AvatarMst>(), api.FindMasterClassData<ItemMst>());
        return present is null ? Unknown : Of(present.Type, present.GetItemCd(), cards, avatars, items);
    }

    /// <param name="type">A <see cref="PresentMst.TypeCode"/>, which says in which master the code is looked up.</param>
    public static PresentDescription Of(
        string type, string code, CardMst? cards, AvatarMst? avatars, ItemMst? items, StorySpecialMst? stories = null) => type switch
        {
            PresentMst.TypeCode.Story when stories?.GetBySpecialStoryCd(code) is { } story =>
                new(story.Title, Package.TextureItem, StoryThumbnail),
            PresentMst.TypeCode.Card when cards?.GetByCardCd(code) is { } card =>
                new(card.Name, Package.TextureCard, code) { HasCardStory = card.CardStoryList.Count > 0 },
            PresentMst.TypeCode.Avatar when avatars?.GetByAvatarItemCd(code) is { } avatar => new(avatar.ItemName, Package.TextureAvatar, code),
            PresentMst.TypeCode.Item when items?.GetByItemCd(code) is { } item => new(item.ItemName, Package.TextureItem, item.ImageFilename),
            _ => Unknown,
        };

    /// <summary>With the count after the name, when there is more than one.</summary>
    public PresentDescription Counted(long count) => this with { Name = Name + Reward.CountText(count) };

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
