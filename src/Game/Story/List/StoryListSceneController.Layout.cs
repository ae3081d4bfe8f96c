/*
 * Builds the scene's node tree once, in the constructor: the stage on top, a banner band below it,
 * and the chapter list growing into the height that is left. The widgets are kept as fields,
 * because loading and each selection fill them later.
 */
namespace App.Story;

public sealed partial class StoryListSceneController
{
    private const float StageHeight = 500;
    private const float FigureScale = 0.78f;

    private readonly CharacterViewController characterView = [];
    private readonly CommonText nameCaption = Label.Eyebrow().OneLine();
    private readonly CommonText nameText = Label.Title().OneLine();
    private readonly LovePointGauge lovePointGauge = [];
    private readonly ChapterToggle chapterToggle = [];
    private readonly CommonText prologueText = Label.Caption().Toned(Tone.Default);
    private readonly ChapterListView chapterList = [];
    private readonly StoryListTutorial tutorial = [];
    private readonly RereadConfirmModal rereadModal = [];
    private readonly CompleteBonusConfirmModal completeBonusModal = [];
    private readonly CardDetailPopupController cardDetailPopup = [];

    public StoryListSceneController()
    {
        // The stage and the chapters fill the screen: the notes of arriving stand over the line between them.
        var page = new Page(Backdrop.Corridor) { new Column { Stage(), ModelessBanner.Band("STORY_LIST_BAND"), chapterList.Grow() } };
        Add(page.Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer)));
        Add(tutorial, rereadModal, completeBonusModal, cardDetailPopup);
    }

    /// <summary>The partner, standing behind the preview of the selected chapter.</summary>
    private Node Stage()
    {
        // The figure hangs on a point without size, so the offset from the centre and the scale
        // alone decide where it stands.
        characterView.Sized(0).At(Anchor.Center, 185, -70).Scale = new(FigureScale);
        var standing = Panel.Night(new Column(Space.XS) { nameCaption, nameText, Panel.Divider(), lovePointGauge });
        var preview = Panel.Night(new Row(Space.S)
        {
            new Column(Space.XS) { chapterToggle.Aligned(Align.Start), prologueText }.Grow(),
            Button.Round("voice", onClick: OnPlayVoiceButton),
        });
        preview.Color = Palette.Night;
        // The figure is the first child, so the two panels lie over it. The negative side insets
        // cancel the page's Space.Side padding, which lets the figure be clipped at the page's
        // outer edge instead of at its content.
        return new Node
        {
            new Node { characterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, Space.XL)),
            standing.Padded(Space.M, Space.S).Wide(350).At(Anchor.TopLeft, 0, -Space.M),
            preview.Padded(Space.M, Space.S).DockBottom(),
        }.Tall(StageHeight);
    }
}
