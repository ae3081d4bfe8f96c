/*
 * Builds the node tree of the partner choice screen once, in the constructor, and keeps it in
 * fields that the class's loading and detail steps then fill, show and hide. A list page and a
 * detail page share the screen: ShowList and ShowDetail switch both together, so one stands while
 * the other is hidden. Layout places these same nodes, with the two modals after them.
 */
using App.Story;

namespace App.Events;

public sealed partial class CollectEventChangePartnerController
{
    /// <summary>
    /// Marks are built once for all routes, and StageMarks hides those past a route's stage count:
    /// with 3 stages, marks 4 and 5 are hidden. A sixth stage would get no mark.
    /// </summary>
    private const int StageMarkCount = 5;

    private readonly EventCharaGrid charaGrid = new(EventCharaThumbnail.Collect);
    private readonly CharacterViewController characterView = [];
    private readonly Picture serifImage = new(PictureFit.Contain);
    private readonly CommonText charaNameText = Label.Title().OneLine();
    private readonly Node detailClearIcon = Panel.Tag(Label.Small("COLLECT_EVENT_CHANGE_PARTNER_CLEARED").OneLine()).Padded(Space.S, 2).Hidden();
    /// <summary>
    /// ShowRouteDetail pairs these with StageMarks by position and hides a whole cell through the
    /// mark's parent, so each mark needs a wrapper node of its own.
    /// </summary>
    private readonly List<(Shape Mark, Node Clear)> stageImages;
    private readonly CommonButton selectCharaButton = Button.Positive("COLLECT_EVENT_CHANGE_PARTNER_BUTTON_TEXT").Named("choose");
    private readonly Node voteInfoObject = Panel.Chip(Label.Caption("COLLECT_EVENT_CHANGE_PARTNER_VOTE_INFO")).Padded(Space.M, Space.XS).Hidden();
    private readonly Node touchGameInfoObject;
    private readonly Node charaListArea;
    private readonly Node charaDetailArea;
    private readonly CollectTouchSelectCompleteModalController completeModal = new();
    private readonly EventGuideModalController guideModal = new();
    private readonly CollectEventBgCanvas listBgCanvas = new();
    private readonly CollectEventBgCanvas detailBgCanvas = new();

    public CollectEventChangePartnerController()
    {
        stageImages = [.. Enumerable.Range(0, StageMarkCount).Select(_ => (
            new Shape(Palette.Dusk) { StrokeColor = Palette.Brass, CornerRadius = 24 }.Sized(48),
            (Node)new AtlasImage("check", 28).At(Anchor.Center).Hidden()))];
        // Reads stageImages, so it must come after they are filled.
        touchGameInfoObject = new Row(Space.S, Align.Center, justify: Align.Center)
        {
            Label.Small("COLLECT_EVENT_CHANGE_PARTNER_STAGES").OneLine(),
            stageImages.Select(pair => (Node)new Node { pair.Mark.At(Anchor.Center), pair.Clear }.Sized(56)),
        }.Hidden();
        charaListArea = new Page(listBgCanvas)
        {
            new Column(Space.S) { voteInfoObject.Aligned(Align.Center), charaGrid.Grow() },
        };
        charaDetailArea = new Page(detailBgCanvas)
        {
            characterView.Fill(),
            serifImage.Sized(560, 220).At(Anchor.Top, 60, -(Space.Header + Space.S)),
            new Column(Space.S, Align.Center)
            {
                new Row(Space.S, Align.Center, justify: Align.Center) { Panel.Plate(charaNameText).Padded(Space.L, Space.S), detailClearIcon },
                touchGameInfoObject,
                selectCharaButton.Wide(520),
            }.DockBottom(new Insets(0, 0, 0, Space.Footer + Space.M)),
        }.Hidden();
    }

    public EventCharaGrid CharaGrid => charaGrid;

    /// <summary>The backdrop of the list; the detail view shows the same.</summary>
    public CollectEventBgCanvas BgCanvas => listBgCanvas;

    /// <summary>
    /// Hidden marks are listed too: at stage 2 of 3, ShowRouteDetail leaves two "on" names and
    /// three "off".
    /// </summary>
    public IReadOnlyList<string> StageMarkNames => [.. stageImages.Select(pair => pair.Mark.Name)];

    public CollectTouchSelectCompleteModalController CompleteModal => completeModal;

    protected override Node Layout() => new Node { new Shape(Palette.Night).Fill(), charaListArea, charaDetailArea, completeModal, guideModal };
}
