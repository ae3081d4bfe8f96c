namespace App.Events;

/// <summary>The pictures and details of what event bonuses grant. The calling screen has loaded the packages that they come from.</summary>
public static class EventRewards
{
    public const string StoryThumbnail = "/thumbnail/story_001";
    public const string LetterThumbnail = "/thumbnail/letter_001";
    public const string TitleThumbnail = "/thumbnail/title_001";

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>What a bonus grants, in the order in which its popups show: presents, stories, letters, stills, then titles.</summary>
    public static IEnumerable<ItemBase> InPopupOrder(EventBonus bonus) =>
        [.. bonus.PresentList, .. bonus.SpecialStoryList, .. bonus.LetterList, .. bonus.StillList, .. bonus.TitleList];

    /// <summary>
    /// Drops the kept answers that the rewards change: the present box always, and for a story, letter, still or title its list
    /// with the collection's badges and the chosen characters.
    /// </summary>
    public static void ForgetListsChangedBy(IEnumerable<ItemBase> rewards)
    {
        foreach (var action in rewards.SelectMany(ListsChangedBy).Append(UserApi.PresentList).Distinct())
        {
            ApiRequestManager.Instance.RemoveCache(action);
        }
    }

    /// <summary>
    /// Keeps the screen from taps while the pictures of a row of bonus popups load, until the popups hold it themselves: a tap
    /// meanwhile could open a story or a dialog that the popups would then come up under, each waiting for the other.
    /// </summary>
    public static InputLock HoldWhileLoadingPopups(Node screen) => screen.HoldInput("loading the bonuses' pictures");

    /// <summary>For a kind of reward that this client does not know, the callback does not run.</summary>
    public static IEnumerator LoadItemImage(Action<Texture> callback, ItemBase item, ItemMst? itemMst, Node host)
    {
        yield return item switch
        {
            ItemBase.Present { Type: ItemBase.ItemType.Item } present => ItemPicture(itemMst?.GetImageFilename(present.ItemCd) ?? ""),
            ItemBase.Present { Type: ItemBase.ItemType.Card } present =>
                Packages.Pictures<PackageTextureCard>(Package.TextureCard).LoadThumbnail(callback, present.CardCd, host),
            ItemBase.Present { Type: ItemBase.ItemType.Avatar } present =>
                Packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar).LoadThumbnail(callback, present.AvatarItemCd, host),
            ItemBase.Still still =>
                Packages.Pictures<PackageTextureStill>(Package.TextureStill).LoadThumbnail(callback, still.StillCd, host),
            ItemBase.Letter => ItemPicture(LetterThumbnail),
            ItemBase.SpecialStory => ItemPicture(StoryThumbnail),
            ItemBase.Title => ItemPicture(TitleThumbnail),
            _ => null,
        };

        IEnumerator ItemPicture(string name) =>
            Packages.Pictures<PackageTextureItem>(Package.TextureItem).LoadThumbnail(callback, name, host);
    }

    /// <summary>Only presents have details; any other reward, or a present that the masters do not hold, opens the modal empty.</summary>
    public static IEnumerator OpenItemDetailModal(
        ItemDetailModalController modal,
        ItemBase? reward,
        Texture? thumbnail,
        CardMst cardMst,
        AvatarMst avatarMst,
        ItemMst itemMst,
        CardSkill cardSkill,
        Node host,
        long count = 0,
        string condition = "")
    {
        switch (reward)
        {
            case ItemBase.Present { Type: ItemBase.ItemType.Item } present when itemMst.GetByItemCd(present.ItemCd) is { } item:
                modal.Init(thumbnail, item, count);
                break;
            case ItemBase.Present { Type: ItemBase.ItemType.Avatar } present
                when avatarMst.GetByAvatarItemCd(present.AvatarItemCd) is { } avatar:
                modal.Init(thumbnail, avatar, count);
                break;
            case ItemBase.Present { Type: ItemBase.ItemType.Card } present when cardMst.GetByCardCd(present.CardCd) is { } card:
                yield return InitWithCard(modal, card, cardSkill, host);
                break;
            default:
                modal.InitEmpty();
                break;
        }

        modal.ShowCondition(condition);
        modal.Show();
    }

    private static IEnumerator InitWithCard(ItemDetailModalController modal, CardMst.Card card, CardSkill cardSkill, Node host)
    {
        Texture? picture = null;
        Texture? skillIcon = null;
        var cards = Packages.Pictures<PackageTextureCard>(Package.TextureCard);
        yield return cards.LoadLongThumbnail(loaded => picture = loaded, card.CardCd, host);
        if (card.FindAllAvailableSkills(ServerClock.Now) is [var skill, ..])
        {
            var icons = Packages.Pictures<PackageTextureCollectevent>(Package.TextureEventCollectEvent);
            yield return icons.LoadItemIconImage(loaded => skillIcon = loaded, skill.EventCd, host);
        }

        modal.Init(picture, card, skillIcon, cardSkill);
    }

    private static UserApi[] ListsChangedBy(ItemBase reward) => reward switch
    {
        ItemBase.SpecialStory => WithCollection(UserApi.StoryListSpecial),
        ItemBase.Letter => WithCollection(UserApi.LetterList),
        ItemBase.Still => WithCollection(UserApi.StillList),
        ItemBase.Title => WithCollection(UserApi.TitleHolder),
        _ => [],
    };

    private static UserApi[] WithCollection(UserApi list) => [list, UserApi.UserCollectionBadge, UserApi.CharaListSelected];
}
