namespace App.Collection;

public sealed partial class CollectionCommuStorySceneController
{
    private readonly CollectionStage stage = new();
    private readonly CommonButton filterAllButton = Button.Tab("COLLECTION_FILTER_ALL");
    private readonly CommonButton filterAcquiredButton = Button.Tab("COLLECTION_FILTER_ACQUIRED");
    private readonly Column list = new(Space.S);
    private readonly CommonText countText = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly CommonText noAcquiredObject = Label.Body("COLLECTION_STORY_SAVED_NONE").Centered().Toned(Tone.Muted).Hidden();
    private readonly ScrollView scrollRect;

    public CollectionCommuStorySceneController()
    {
        scrollRect = new ScrollView(list.Padded(0, Space.XS));
        (filterAllButton.OnClick, filterAcquiredButton.OnClick) = (OnClickFilterAllButton, OnClickFilterAcquiredButton);
    }

    protected override Node Layout() => stage.Layout(Panel.Night(new Column(Space.S)
    {
        new Row(Space.S, Align.Center)
        {
            Label.Eyebrow("COLLECTION_COUNT_HELD"), countText.Grow(), filterAllButton.Wide(150), filterAcquiredButton.Wide(150),
        },
        new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow(),
    }));
}
