/*
 * Turns a reward of an event bonus into the name that its popup shows, by looking up its code in
 * the master of its type. NameOf chooses by the reward's class; a present goes on to BareNameOf,
 * which chooses by its item type, and then to Counted, which adds the count. A look-up that finds
 * nothing gives null, which NameOf turns into an empty string.
 */
namespace App.Events;

/// <summary>The masters that name what an event bonus grants.</summary>
public sealed record RewardMasters(
    ItemMst Items,
    CardMst Cards,
    AvatarMst Avatars,
    StorySpecialMst Stories,
    LetterMst Letters,
    PresentMst Presents,
    StillMst Stills,
    TitleMst Titles)
{
    /// <summary>The masters as the last exchanges answered them; the screen's request has asked for them.</summary>
    public static RewardMasters Loaded()
    {
        var api = ApiRequestManager.Instance;
        return new(
            api.GetMasterClassData<ItemMst>(), api.GetMasterClassData<CardMst>(), api.GetMasterClassData<AvatarMst>(),
            api.GetMasterClassData<StorySpecialMst>(), api.GetMasterClassData<LetterMst>(), api.GetMasterClassData<PresentMst>(),
            api.GetMasterClassData<StillMst>(), api.GetMasterClassData<TitleMst>());
    }

    /// <summary>Empty for a reward that the masters do not have. A present's name carries its count.</summary>
    public string NameOf(ItemBase item) => item switch
    {
        ItemBase.Present present => Counted(BareNameOf(present) ?? "", Presents.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0),
        ItemBase.SpecialStory story => Stories.GetBySpecialStoryCd(story.SpecialStoryCd)?.Title,
        ItemBase.Letter letter => Letters.GetByLetterCd(letter.LetterCd)?.Title,
        ItemBase.Still still => Stills.GetByStillCd(still.StillCd)?.StillName,
        ItemBase.Title title => Titles.GetByTitleCd(title.TitleCd)?.TitleName,
        _ => null,
    } ?? "";

    /// <summary>
    /// False for a card missing from the master or without stories, and for a reward that is not a
    /// card present.
    /// </summary>
    public bool IsCardWithStories(ItemBase item) =>
        item is ItemBase.Present { Type: ItemBase.ItemType.Card } present
        && Cards.GetByCardCd(present.CardCd) is { CardStoryList.Count: > 0 };

    /// <summary>
    /// A count of 3 is written with the name; 0, which NameOf also passes for a present missing
    /// from its master, leaves the name bare.
    /// </summary>
    private static string Counted(string name, long count) => count > 0 ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, count) : name;

    private string? BareNameOf(ItemBase.Present present) => present.Type switch
    {
        ItemBase.ItemType.Item => Items.GetByItemCd(present.ItemCd)?.ItemName,
        ItemBase.ItemType.Card => Cards.GetByCardCd(present.CardCd)?.Name,
        ItemBase.ItemType.Avatar => Avatars.GetByAvatarItemCd(present.AvatarItemCd)?.ItemName,
        _ => null,
    };
}
