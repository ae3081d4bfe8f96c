/*
 * Lays out the story list under the shared stage, with the held filter above it and the empty note
 * centred over the scroll area. The filter takes a tab only in Select, and a choice runs
 * ShowFilterChosen.
 */
namespace App.Collection;

public sealed partial class CollectionCommuStorySceneController
{
    private readonly CollectionStage stage = new();
    private readonly HeldFilter filter = new();
    private readonly Column list = new(Space.S);
    private readonly CommonText noAcquiredObject = Label.Body("COLLECTION_STORY_SAVED_NONE").Centered().Toned(Tone.Muted).Hidden();
    private readonly ScrollView scrollRect;

    public CollectionCommuStorySceneController()
    {
        scrollRect = new ScrollView(list.Padded(0, Space.XS));
        filter.IsAccepting = () => IsSelect;
        filter.Chosen += ShowFilterChosen;
    }

    protected override Node Layout() => stage.Layout(Panel.Night(new Column(Space.S)
    {
        filter,
        new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow(),
    }));
}
