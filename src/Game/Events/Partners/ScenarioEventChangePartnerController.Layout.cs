/*
 * Lays out the partner choice: a ring of character pages with its arrows and buttons, a character
 * grid over the same space, and the modals on top. The constructor also wires the ring to the
 * rest, so that turning a page updates the choose buttons and movement hides the arrows. It runs
 * before any data is loaded; Load later decides which area and which choose button are visible.
 */
namespace App.Events;

public sealed partial class ScenarioEventChangePartnerController
{
    // Above the middle, clear of the page's prologue button.
    private const float ArrowRise = 160;

    private readonly RingCarousel<ScenarioEventCharaPageData> charaViewController;
    private readonly EventCharaGrid charaGrid = new(EventCharaThumbnail.ChangePartner);
    /// <summary>
    /// Both choose buttons call OnSelectButton; Load shows one of them, by the event's type.
    /// </summary>
    private readonly CommonButton selectButton;
    private readonly CommonButton vsSelectButton;
    private readonly CommonButton progressCheckButton = Button.Secondary("SCENARIO_EVENT_CHANGE_PARTNER_PROGRESS").Compact();
    private readonly Picture logoImage = new(PictureFit.Contain);
    private readonly CommonText eventEndDateTimeText = Label.Small().OneLine().Outlined();
    private readonly Node charaListArea;
    private readonly Node charaDetailArea;
    private readonly Node arrows;
    private readonly ScenarioEventChangePartnerConfirmModalController confirmModal = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly EventGuideModalController guideModal = new();
    private readonly ScenarioEventStoryProgressModalController storyProgressModal = new();
    private readonly ItemDetailModalController itemDetail = new();

    public ScenarioEventChangePartnerController()
    {
        // The factory reads Session, which throws until Load has stored one, so the ring must get
        // its data only after that.
        charaViewController = new RingCarousel<ScenarioEventCharaPageData>(data => new ScenarioEventCharaPage(Session, eventStoryList, data, OpenBonusDetail));
        // Whether a route can be chosen differs from page to page, so the buttons are checked
        // again at each turn.
        charaViewController.PageChanged += page => SetupButton(page.EventRouteCd);
        selectButton = Button.Positive("SCENARIO_EVENT_CHANGE_PARTNER_SELECT", OnSelectButton);
        vsSelectButton = Button.Positive("SCENARIO_EVENT_CHANGE_PARTNER_SELECT_ROUTE", OnSelectButton);
        progressCheckButton.OnClick = OnProgressCheck;
        arrows = new Node { charaViewController.Arrow(isLeft: true).At(Anchor.Left, Space.S, ArrowRise), charaViewController.Arrow(isLeft: false).At(Anchor.Right, -Space.S, ArrowRise) };
        // Arrows show only at rest, with more than one page, and while the ring is not locked on
        // the character picked from the grid.
        charaViewController.MovingChanged += isMoving => arrows.Active = !isMoving && !charaViewController.IsLocked && HasOthers;
        charaDetailArea = new Node
        {
            charaViewController,
            arrows,
            new Column(Space.XS) { logoImage.Tall(96), Panel.Chip(eventEndDateTimeText).Aligned(Align.Center) }.DockTop(new Insets(Space.Side, Space.Header, Space.Side, 0)),
            new Row(Space.S) { progressCheckButton, selectButton.Grow(), vsSelectButton.Grow() }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.Footer + Space.M)),
        };
        // Starts hidden; Load opens it for partner events only. Bars also reads its state to
        // decide on the title.
        charaListArea = new Page(Backdrop.Corridor) { charaGrid.Padded(new Insets(0, Space.Header, 0, Space.Footer)) }.Hidden();
        // The modals come after the page areas, so they are drawn in front of them.
        Add(new Shape(Palette.Night) { charaDetailArea, charaListArea }, confirmModal, helpModal, guideModal, storyProgressModal, itemDetail);
    }
}
