/*
 * Builds the saved-story screen's two tabs, filter, shared scroll view and parts dialog, and wires
 * their events to the handlers in the rest of the class.
 */
namespace App.Collection;

public sealed partial class CollectionSavedStorySceneController
{
    private readonly CollectionStage stage = new();
    private readonly CommonButton tabMainButton = Button.Tab("COLLECTION_STORY_SAVED_TAB_MAIN");
    private readonly CommonButton tabOtherButton = Button.Tab("COLLECTION_STORY_SAVED_TAB_OTHER");
    private readonly HeldFilter filter = new();
    private readonly Column mainContent = new(Space.S);
    private readonly Column otherContent = new(Space.S);
    private readonly CommonText noAcquiredObject = Label.Body("COLLECTION_STORY_SAVED_NONE").Centered().Toned(Tone.Muted).Hidden();
    private readonly SubStoryModalController subStoryModal = [];
    private readonly ScrollView scrollRect;
    /// <summary>
    /// An empty node until Layout runs; after a read it is the node that is hidden and shown again
    /// around the completion screen.
    /// </summary>
    private Node page = new();

    public CollectionSavedStorySceneController()
    {
        scrollRect = new ScrollView(new Node { mainContent, otherContent }.Padded(0, Space.XS));
        (tabMainButton.OnClick, tabOtherButton.OnClick) = (OnClickTabMainButton, OnClickTabOtherButton);
        // The filter takes input under the same condition as the tabs, so it is ignored while the
        // parts dialog has the screen in SubSelect.
        filter.IsAccepting = () => IsSelect;
        filter.Chosen += ShowFilterChosen;
    }

    protected override Node Layout() => page = stage.Layout(
        Panel.Night(new Column(Space.S)
        {
            new Row(Space.S) { tabMainButton.Grow(), tabOtherButton.Grow() },
            filter,
            new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow(),
        }),
        subStoryModal);
}
