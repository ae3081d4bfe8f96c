namespace App.Events;

/// <summary>Which kinds of reward a row of a bonus list shows.</summary>
public enum EventBonusCategory
{
    Story = 0,
    Avatar = 1,
    All = 2,
}

/// <summary>
/// The four tabs that every kind's bonus list lays out the same way: the pick-up and the dress-up tabs open with the event's sample
/// pictures, the stories tab and the kind's own last tab hold rows only. The kind names the tabs and fills the columns.
/// </summary>
public sealed class EventBonusListPages
{
    private readonly Column[] contents = [new(Space.S), new(Space.S), new(Space.S), new(Space.S)];

    public EventBonusListPages(string pickupKey, string storyKey, string avatarKey, string lastKey)
    {
        Pickup.Add(PickupSlideShow.Tall(420).Named("pickup pictures"));
        Avatar.Add(AvatarSlideShow.Tall(420).Named("dress-up pictures"));
        foreach (var (key, content) in new[] { pickupKey, storyKey, avatarKey, lastKey }.Zip(contents)) Tabs.AddTab(key, content);
    }

    public EventBonusListTabs Tabs { get; } = new();

    /// <summary>
    /// The fades of the sample pictures, which run every few seconds while the list rests, move in a few steps: a cross-fade of two
    /// pictures looks the same, and only the steps draw again.
    /// </summary>
    public static readonly Easing SampleFade = Ease.Stepped(Ease.Linear, 4);

    /// <summary>The pick-up pictures, which take turns by themselves: they are looked at, not tapped.</summary>
    public ImageSlideShowView PickupSlideShow { get; } = Samples();

    /// <summary>The dress-up pictures, which take turns by themselves: they are looked at, not tapped.</summary>
    public ImageSlideShowView AvatarSlideShow { get; } = Samples();

    public Column Pickup => contents[0];

    public Column Story => contents[1];

    public Column Avatar => contents[2];

    public Column Last => contents[3];

    /// <summary>The column of a tab, by its index.</summary>
    public Column this[int tab] => contents[tab];

    public IReadOnlyList<EventBonusRow> RowsOf(int tab) => [.. contents[tab].Children.OfType<EventBonusRow>()];

    private static ImageSlideShowView Samples() => new() { FadeEasing = SampleFade, SkipMode = false, Interactable = false };

    /// <summary>Each slide show stands only when the event has pictures for it.</summary>
    public void ShowSamples(List<Texture>? pickups, List<Texture>? avatars)
    {
        PickupSlideShow.Active = pickups is { Count: > 0 };
        if (pickups is { Count: > 0 }) PickupSlideShow.SetTextureList(pickups);
        AvatarSlideShow.Active = avatars is { Count: > 0 };
        if (avatars is { Count: > 0 }) AvatarSlideShow.SetTextureList(avatars);
    }

    /// <summary>Scrolls the open tab to a row, laid out at once so that the row stands where it will be seen.</summary>
    public void Reveal(Node? row)
    {
        if (row is null) return;

        Tabs.ScrollView.RebuildLayout();
        Tabs.ScrollView.Reveal(row);
    }

    /// <summary>Scrolls the open tab so that a row heads the view, as far as the list reaches, so that the rows after it are seen.</summary>
    public void RevealAtTop(Node? row)
    {
        if (row is null) return;

        Tabs.ScrollView.RebuildLayout();
        Tabs.ScrollView.RevealAtStart(row);
    }

    /// <summary>Whether a tab of the category shows the thing.</summary>
    public static bool Shows(EventBonusCategory category, ItemBase item) => (category, item) switch
    {
        (EventBonusCategory.All, _) => true,
        (EventBonusCategory.Story, ItemBase.SpecialStory) => true,
        (EventBonusCategory.Avatar, ItemBase.Present { Type: ItemBase.ItemType.Avatar }) => true,
        _ => false,
    };

    public static bool HoldsAvatar(EventBonus bonus) => bonus.PresentList.Exists(present => present.Type == ItemBase.ItemType.Avatar);

    /// <summary>
    /// One ranking reward for the dress-up tab made of several rows: the first row's words and range, granting every dress-up item
    /// of all the rows once, in the order first seen. The rows themselves are left as they are.
    /// </summary>
    public static RankingBonus MergedAvatarRow(IReadOnlyList<RankingBonus> rows)
    {
        var first = rows[0];
        return new RankingBonus
        {
            Title = first.Title,
            Description = first.Description,
            From = first.From,
            To = first.To,
            CollectVoteCharaCd = first.CollectVoteCharaCd,
            LetterList = first.LetterList,
            SpecialStoryList = first.SpecialStoryList,
            StillList = first.StillList,
            TitleList = first.TitleList,
            PresentList = [.. rows.SelectMany(bonus => bonus.PresentList).Where(present => present.AvatarItemCd != "").DistinctBy(present => present.AvatarItemCd)],
        };
    }

    /// <summary>The heading above a tab's rows of any type.</summary>
    public static Node Heading(string key) => Panel.Flanked(Label.Strong(key).OneLine()).Spaced(0, Space.S).Named(HeadingName);

    /// <summary>
    /// A heading parts the early rows from the rest; with no rows on one side of it there is nothing to part, and it would stand at the
    /// top of a tab or alone at its end.
    /// </summary>
    public void HideLoneHeadings()
    {
        foreach (var content in contents)
        {
            var children = content.Children.ToList();
            foreach (var (index, heading) in children.Index().Where(child => child.Item.Name == HeadingName))
            {
                heading.Active = children.Take(index).Any(IsRow) && children.Skip(index + 1).Any(IsRow);
            }
        }

        static bool IsRow(Node node) => node is EventBonusRow;
    }

    private const string HeadingName = "bonus heading";
}
