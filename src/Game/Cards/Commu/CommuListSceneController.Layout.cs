/*
 * Builds the list screen's node tree: a scrolling column, which Load fills with one cell per
 * character, beside the guide and the two modals.
 */
namespace App.Cards;

public sealed partial class CommuListSceneController
{
    private readonly Column selectItemParent = new(Space.S);
    private readonly FirstUseGuide guide = [];
    private readonly BasicWebViewModalController helpModal = [];
    private readonly CommuLimitBreakStartInfoModalController startInfoModal = [];

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Corridor) { new ScrollView(selectItemParent) },
        guide,
        helpModal,
        startInfoModal,
    };
}
