namespace App.Events;

/// <summary>
/// What the rows of the events' bonus lists show of a bonus, in the order they show it: special stories, letters, stills, titles,
/// then the presents as listed. A present of a kind that this client does not know, or that the masters lack, is left out.
/// </summary>
public static class EventBonusRewards
{
    /// <param name="shows">Which kinds the tab shows; all when not given.</param>
    public static List<EventBonusReward> Of(EventBonus bonus, RewardMasters masters, Func<ItemBase, bool>? shows = null)
    {
        IEnumerable<ItemBase> items = [.. bonus.SpecialStoryList, .. bonus.LetterList, .. bonus.StillList, .. bonus.TitleList, .. bonus.PresentList];
        return [.. items.Where(item => shows?.Invoke(item) ?? true).Select(item => Describe(item, masters)).OfType<EventBonusReward>()];
    }

    /// <summary>
    /// The list's name of a present with its count: the bare name for one, the counted form from two on, with spaces that do not
    /// break between the name's last word and its count, so that the count never stands alone on a line. The popups count from one.
    /// </summary>
    public static string CountedName(string name, long count)
    {
        if (count < 2) return name;

        // The count keeps to the name's last word; the name's own words break where a narrow cell needs them to.
        var counted = Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, count);
        var at = counted.IndexOf(name, StringComparison.Ordinal);
        return at < 0
            ? counted.Replace(' ', '\u00a0')
            : string.Concat(counted[..at].Replace(' ', '\u00a0'), name, counted[(at + name.Length)..].Replace(' ', '\u00a0'));
    }

    /// <summary>Null for a thing that the masters lack, or of a kind that this client does not know.</summary>
    public static EventBonusReward? Describe(ItemBase item, RewardMasters masters) => item switch
    {
        ItemBase.SpecialStory story when masters.Stories.GetBySpecialStoryCd(story.SpecialStoryCd) is { } row =>
            new(item, row.Title, 0, Besides(row.Title, row.GetSituation)),
        ItemBase.Letter letter when masters.Letters.GetByLetterCd(letter.LetterCd) is { } row =>
            new(item, row.Title, 0, Besides(row.Title, row.GetSituation)),
        ItemBase.Still still when masters.Stills.GetByStillCd(still.StillCd) is { } row => new(item, row.StillName, 0, row.GetSituation),
        ItemBase.Title title when masters.Titles.GetByTitleCd(title.TitleCd) is { } row => new(item, row.TitleName, 0, row.GetSituation),
        ItemBase.Present present => DescribePresent(present, masters),
        _ => null,
    };

    /// <summary>A story's or letter's situation under its title, unless it only says the title again.</summary>
    private static string Besides(string title, string situation) => situation == title ? "" : situation;

    private static EventBonusReward? DescribePresent(ItemBase.Present present, RewardMasters masters)
    {
        var row = masters.Presents.GetByPresentItemCd(present.PresentCd);
        var (count, description) = (row?.ItemCount ?? 0, row?.Description ?? "");
        return present.Type switch
        {
            ItemBase.ItemType.Item when masters.Items.GetByItemCd(present.ItemCd) is { } item =>
                new(present, item.ItemName, count, item.Description),
            ItemBase.ItemType.Card when masters.Cards.GetByCardCd(present.CardCd) is { } card => new(
                present, card.Name, count, description, ParameterConst.GetRarityMarkNum(card.Rarity), card.CharmParameter,
                card.CardStoryList.Count > 0),
            ItemBase.ItemType.Avatar when masters.Avatars.GetByAvatarItemCd(present.AvatarItemCd) is { } avatar => new(
                present, avatar.ItemName, count, description, ParameterConst.GetRarityMarkNum(avatar.Rarity), avatar.CharmValue),
            _ => null,
        };
    }
}
