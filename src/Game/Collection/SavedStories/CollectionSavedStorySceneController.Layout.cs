namespace App.Collection;

public sealed partial class CollectionSavedStorySceneController
{
    private readonly CollectionStage stage = new();
    private readonly CommonButton tabMainButton = Button.Tab("COLLECTION_STORY_SAVED_TAB_MAIN");
    private readonly CommonButton tabOtherButton = Button.Tab("COLLECTION_STORY_SAVED_TAB_OTHER");
    private readonly CommonButton filterAllButton = Button.Tab("COLLECTION_FILTER_ALL");
    private readonly CommonButton filterAcquiredButton = Button.Tab("COLLECTION_FILTER_ACQUIRED");
    private readonly Column mainContent = new(Space.S);
    private readonly Column otherContent = new(Space.S);
    private readonly CommonText countText = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly CommonText noAcquiredObject = Label.Body("COLLECTION_STORY_SAVED_NONE").Centered().Toned(Tone.Muted).Hidden();
    private readonly SubStoryModalController subStoryModal = [];
    private readonly ScrollView scrollRect;
    private readonly Row filterRow;
    private Node page = new();

    public CollectionSavedStorySceneController()
    {
        scrollRect = new ScrollView(new Node { mainContent, otherContent }.Padded(0, Space.XS));
        (tabMainButton.OnClick, tabOtherButton.OnClick) = (OnClickTabMainButton, OnClickTabOtherButton);
        (filterAllButton.OnClick, filterAcquiredButton.OnClick) = (OnClickFilterAllButton, OnClickFilterAcquiredButton);
        filterRow = new Row(Space.S, justify: Align.End) { filterAllButton.Wide(150), filterAcquiredButton.Wide(150) };
    }

    protected override Node Layout() => page = stage.Layout(
        Panel.Night(new Column(Space.S)
        {
            new Row(Space.S) { tabMainButton.Grow(), tabOtherButton.Grow() },
            new Row(Space.S, Align.Center) { Label.Eyebrow("COLLECTION_COUNT_HELD"), countText.Grow(), filterRow },
            new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow(),
        }),
        subStoryModal);
}
