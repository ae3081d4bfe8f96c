namespace App.Events;

/// <summary>The pictures and details of what event bonuses grant. The calling screen has loaded the packages that they come from.</summary>
public static class EventRewards
{
    public const string StoryThumbnail = "/thumbnail/story_001";
    public const string LetterThumbnail = "/thumbnail/letter_001";
    public const string TitleThumbnail = "/thumbnail/title_001";

    /// <summary>For a kind of reward that this client does not know, the callback does not run.</summary>
    public static IEnumerator LoadItemImage(Action<Texture> callback, ItemBase item, ItemMst? itemMst, Node host)
    {
        yield return item switch
        {
            ItemBase.Present { Type: ItemBase.ItemType.Item } present => ItemPicture(itemMst?.GetImageFilename(present.ItemCd) ?? ""),
            ItemBase.Present { Type: ItemBase.ItemType.Card } present =>
                Loaded<PackageTextureCard>(Package.TextureCard).LoadThumbnail(callback, present.CardCd, host),
            ItemBase.Present { Type: ItemBase.ItemType.Avatar } present =>
                Loaded<PackageTextureAvatar>(Package.TextureAvatar).LoadThumbnail(callback, present.AvatarItemCd, host),
            ItemBase.Still still => Loaded<PackageTextureStill>(Package.TextureStill).LoadThumbnail(callback, still.StillCd, host),
            ItemBase.Letter => ItemPicture(LetterThumbnail),
            ItemBase.SpecialStory => ItemPicture(StoryThumbnail),
            ItemBase.Title => ItemPicture(TitleThumbnail),
            _ => null,
        };

        IEnumerator ItemPicture(string name) => Loaded<PackageTextureItem>(Package.TextureItem).LoadThumbnail(callback, name, host);
    }

    /// <summary>A package that is not loaded answers with blank pictures and reports them as missing.</summary>
    private static T Loaded<T>(Package kind)
        where T : PackageDataRequest, new() => PackageDataManager.Instance.FindPackage(kind) as T ?? new T();
}
