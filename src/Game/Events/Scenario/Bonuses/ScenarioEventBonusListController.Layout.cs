namespace App.Events;

public sealed partial class ScenarioEventBonusListController
{
    private readonly EventBonusListTabs tabs = new();
    private readonly ImageSlideShowView pickupSlides = new();
    private readonly Column pickupContent;
    private readonly Column clearContent = new(Space.S);
    private readonly Column rankingContent = new(Space.S);
    private readonly Column loveContent = new(Space.S);
    private readonly EventBonusCharacterTab rankingCategory =
        new("SCENARIO_EVENT_BONUS_LIST_CATEGORY_ALL", "SCENARIO_EVENT_BONUS_LIST_CATEGORY_PARTNER");

    private readonly EventBonusCharacterTab loveCategory =
        new("SCENARIO_EVENT_BONUS_LIST_CATEGORY_ALL", "SCENARIO_EVENT_BONUS_LIST_CATEGORY_PARTNER");

    private readonly EventBonusRewardActions actions;

    public ScenarioEventBonusListController()
    {
        actions = new(this, () => UsePackageList, OnStoryEnd);
        pickupContent = new Column(Space.S)
        {
            pickupSlides.Rounded(Space.Corner).Tall(560),
            Label.Caption("SCENARIO_EVENT_BONUS_LIST_PICKUP_MESSAGE").Toned(Tone.Default).Centered(),
        };
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining) { Panel.Night(tabs).Padded(Space.S) },
        actions,
    };

    private static Column Headed(string headerKey, Column rows) => new(Space.S)
    {
        Label.Caption(headerKey).Toned(Tone.Default).Centered(), rows,
    };
}
