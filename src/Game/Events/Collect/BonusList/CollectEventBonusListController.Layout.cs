using App.Collection;

namespace App.Events;

public sealed partial class CollectEventBonusListController
{
    private readonly EventBonusListTabs tabs = new();
    private readonly ImageSlideShowView pickupSlideShow = new();
    private readonly ImageSlideShowView avatarSlideShow = new();
    private readonly Column pickupContent = new(Space.S);
    private readonly Column storyContent = new(Space.S);
    private readonly Column avatarContent = new(Space.S);
    private readonly Column collectContent = new(Space.S);
    private readonly LetterDetailPopupController letterPopup = [];

    public CollectEventBonusListController()
    {
        pickupContent.Add(pickupSlideShow.Tall(420).Named("pickup pictures"));
        avatarContent.Add(avatarSlideShow.Tall(420).Named("dress-up pictures"));
        tabs.AddTab("COLLECT_EVENT_BONUS_LIST_TAB_PICKUP", pickupContent);
        tabs.AddTab("COLLECT_EVENT_BONUS_LIST_TAB_STORY", storyContent);
        tabs.AddTab("COLLECT_EVENT_BONUS_LIST_TAB_AVATAR", avatarContent);
        tabs.AddTab("COLLECT_EVENT_BONUS_LIST_TAB_COLLECT", collectContent);
        tabs.Selected += OnTabSelected;
    }

    public EventBonusListTabs Tabs => tabs;

    public IReadOnlyList<EventBonusRow> RowsOf(Tab tab) => [.. new[] { pickupContent, storyContent, avatarContent, collectContent }[(int)tab]
        .Children.OfType<EventBonusRow>()];

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Library) { tabs.Padded(Space.XS) },
        letterPopup,
    };
}
