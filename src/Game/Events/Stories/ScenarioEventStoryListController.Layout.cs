/*
 * Builds the node tree of the story list screen once, in the constructor, and leaves it empty of
 * event data. The class's loading code later fills the fields held here: texts, pictures, love
 * rows and the chapter cells. The upper stage holds the figure, the player's standing and the
 * chapter preview, and the scrolling chapters take the height left below. Selecting a chapter runs
 * EventChapterListView.Centering on its cell.
 */
using App.Story;

namespace App.Events;

public sealed partial class ScenarioEventStoryListController
{
    private const float StageHeight = 460;
    private const float FigureScale = 0.78f;

    private readonly CharacterViewController characterView = [];
    private readonly Picture bgImage = new(PictureFit.Cover);
    private readonly GaussianBlur bgBlur = new();
    /// <summary>
    /// Both thumbnails stay hidden until ShowFigures has loaded a rival's picture in a versus
    /// event.
    /// </summary>
    private readonly Picture thumbnailA = new Picture(PictureFit.Contain).Hidden();
    private readonly Picture thumbnailB = new Picture(PictureFit.Contain).Hidden();
    private readonly CommonText nameText = Label.Title().OneLine();
    private readonly CommonText parameterLabel = Label.Eyebrow().OneLine();
    private readonly CommonText parameterText = Label.Title().OneLine().Toned(Tone.Highlight);
    private readonly ChapterToggle chapterToggle = [];
    private readonly Column lovePoints = new Column(4).Hidden();
    private readonly CommonText prologueText = Label.Caption().Toned(Tone.Default);
    private readonly Column chapterCells = new(Space.S);
    private readonly CommonText bandText = ModelessBanner.BandWords();
    private readonly EventChapterListView chapterList;
    private readonly Node prologuePanel;
    private readonly Node page;
    private readonly ConfirmModalController confirmModal = [];
    private readonly BasicWebViewModalController helpModal = new();

    public ScenarioEventStoryListController()
    {
        chapterList = new EventChapterListView(chapterCells);
        // Must be set before page, because Stage() puts this panel into the preview.
        prologuePanel = new Column(Space.XS) { chapterToggle.Aligned(Align.Start), prologueText };
        // The stage and the chapters fill the screen: the notes of arriving stand over the line between them.
        page = new Node { new Column { Stage(), ModelessBanner.Band(bandText), chapterList.Grow() } }
            .Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer));
        // LoadBackground fills only one of the two pictures: bgBlur when the scene names a
        // background, otherwise bgImage.
        var backdrop = new Node { new Page(Backdrop.Corridor), bgImage.Fill(), bgBlur.Fill(), new Shape(Palette.Night.WithAlpha(0.45f)) };
        Add(backdrop, page, confirmModal, helpModal);
    }

    private Node Stage()
    {
        characterView.Sized(0).At(Anchor.Center, 185, -70).Scale = new(FigureScale);
        var standing = Panel.Night(new Column(Space.XS) { nameText, Panel.Divider(), parameterLabel, parameterText, lovePoints });
        var preview = Panel.Night(new Row(Space.S) { prologuePanel.Grow(), Button.Round("voice", onClick: OnPlayVoiceButton) });
        // The negative side insets cancel the page's side padding, so the figure is clipped at the
        // screen's edges and not at the text margin.
        return new Node
        {
            new Node { characterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, Space.XL)),
            new Row(Space.S) { thumbnailA.Sized(150), thumbnailB.Sized(150) }.At(Anchor.TopRight, 0, -Space.M),
            standing.Padded(Space.M, Space.S).Wide(350).At(Anchor.TopLeft, 0, -Space.M),
            preview.Padded(Space.M, Space.S).DockBottom(),
        }.Tall(StageHeight);
    }
}

/// <summary>An event's chapter list, which brings a chapter to its middle.</summary>
public sealed class EventChapterListView(Column cells) : ScrollView(cells.Padded(Space.S))
{
    /// <summary>Scrolls until the cell is as near the middle as the list's ends allow.</summary>
    public IEnumerator Centering(Node cell, float seconds)
    {
        var fromTop = Content.ScreenRect.Top - cell.ScreenRect.Center.Y;
        // With a viewport of 600 and content of 2000, a cell centred 900 down gives 600, and one
        // centred 100 down gives -200, clamped to 0. The inner Max keeps the upper bound from
        // falling below 0 when the content is shorter than the viewport, where Clamp would throw.
        var target = Math.Clamp(fromTop - ViewportSize.Y / 2, 0, Math.Max(0, Content.Size.Y - ViewportSize.Y));
        StopMovement();
        if (seconds > 0 && target != Content.Y) yield return Content.MoveToY(target, seconds);
        Content.Y = target;
    }
}
