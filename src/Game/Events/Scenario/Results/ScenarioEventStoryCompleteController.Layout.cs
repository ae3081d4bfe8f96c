/*
 * Builds the node tree of the result screen and holds the nodes that the rest of the class fills.
 * Layout only places them: Load sets the portrait, header, progress and texts and puts the
 * result's pages into the sheet, while SetupButton decides what the two buttons show. The bonus
 * popup runs during Reveal, and the induction can start only after that, once hasArrived is set.
 */
using App.Story;

namespace App.Events;

public sealed partial class ScenarioEventStoryCompleteController
{
    private const float FigureScale = 0.86f;
    private const float FootShadeHeight = 560;

    private readonly CharacterViewController partnerView = [];
    private readonly StoryCompleteHeader header = [];
    private readonly StoryProgressChapter progress = [];
    private readonly CommonText leadText = Label.Caption().Centered().Toned(Tone.Default);
    private readonly CommonText pointsText = Label.Caption().Centered().Toned(Tone.Default).Literal();
    private readonly CommonText feverText = Label.Caption().Centered().Toned(Tone.Default).Literal();
    /// <summary>
    /// Holds all of the result's views at once; paging hides one and shows the next, without adding
    /// or removing children.
    /// </summary>
    private readonly Column sheet = new(Space.S);
    private readonly CommonButton nextButton;
    private readonly CommonButton mypageButton;
    private readonly ScenarioEventBonusPopupController bonusPopup = new();
    private readonly PartnerEpilogueInductionModal induction = new();

    public ScenarioEventStoryCompleteController()
    {
        // The label starts empty because SetupButton sets its key from Buttons after loading and
        // again on paging.
        nextButton = Button.Positive("", OnClickNext).Named("next");
        mypageButton = Button.Secondary("SCENARIO_EVENT_STORY_COMPLETE_GOTO_MYPAGE_BUTTON", OnClickEventMypage);
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining, header: false)
        {
            // The route's partner stands behind the sheet, as after any story, fading into the night at the foot.
            new Node { partnerView.Sized(0).At(Anchor.Center, 0, 205).With(view => view.Scale = new(FigureScale)) }.Clipped().Fill(),
            new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night }.Tall(FootShadeHeight).DockBottom(new Insets(Bottom: Space.Footer)),
            new Shape(Palette.Night).Tall(Space.Footer).DockBottom(),
            // The slide-in notes come down below the header, never over the chapter it names, as on every story's result.
            new Column(Space.M)
            {
                header.KeepsNoticesClear(),
                new Spacer(),
                Panel.Night(new Column(Space.S) { leadText, pointsText, feverText, Panel.Divider(), progress, sheet }).Padded(Space.L, Space.M),
                new Row(Space.M) { mypageButton.Grow(), nextButton.Grow() },
            },
        },
        bonusPopup,
        induction,
    };
}
