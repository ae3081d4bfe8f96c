/*
 * Builds the bonus list's page: four tabs over the event's background, with the reward actions
 * laid beside them as a node of their own.
 */
namespace App.Events;

public sealed partial class CollectEventBonusListController
{
    private readonly EventBonusListPages pages = new(
        "COLLECT_EVENT_BONUS_LIST_TAB_PICKUP", "COLLECT_EVENT_BONUS_LIST_TAB_STORY", "COLLECT_EVENT_BONUS_LIST_TAB_AVATAR",
        "COLLECT_EVENT_BONUS_LIST_TAB_COLLECT");

    private readonly EventBonusRewardActions actions;
    private readonly CollectEventBgCanvas bgCanvas = new();

    public CollectEventBonusListController()
    {
        // UsePackageList is read through a lambda, when the actions ask for it, not while
        // constructing.
        actions = new(this, () => UsePackageList, OnStoryEnd);
        pages.Tabs.Selected += OnTabSelected;
    }

    public EventBonusListTabs Tabs => pages.Tabs;

    public CollectEventBgCanvas BgCanvas => bgCanvas;

    public IReadOnlyList<EventBonusRow> RowsOf(Tab tab) => pages.RowsOf((int)tab);

    protected override Node Layout() => new Node
    {
        new Page(bgCanvas) { pages.Tabs.Padded(Space.XS) },
        actions,
    };
}
