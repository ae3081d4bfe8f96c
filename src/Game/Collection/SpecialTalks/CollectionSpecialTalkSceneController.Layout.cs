/*
 * Builds the talk screen's view: a scrolling column that Load fills with cards, and a centred
 * notice that Load turns on when it added none.
 */
namespace App.Collection;

public sealed partial class CollectionSpecialTalkSceneController
{
    private readonly CollectionStage stage = new();
    private readonly Column list = new(Space.S);
    private readonly CommonText emptyText = Label.Body("COLLECTION_TALKS_NONE_OUT").Centered().Toned(Tone.Muted).Hidden();

    protected override Node Layout() => stage.Layout(Panel.Night(new Node
    {
        new ScrollView(list.Padded(0, Space.XS)),
        emptyText.At(Anchor.Center),
    }));
}
