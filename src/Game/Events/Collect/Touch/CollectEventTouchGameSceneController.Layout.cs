/*
 * Holds the controls of the touch game and stacks them on the screen, while the other half of the
 * class fills and drives them. The constructor makes the buttons and ties them to their handlers,
 * and Layout places everything. The two halves share skipEffect and isInputSkip, through which a
 * tap here cuts short an effect or a spoken line there.
 */
using App.Story;

namespace App.Events;

public sealed partial class CollectEventTouchGameSceneController
{
    private readonly Picture background = new(PictureFit.Cover);
    private readonly CharacterViewController characterView = [];
    private readonly TouchMarkerController markers = new();
    private readonly TouchGameMarkerEffect sparks = new();
    private readonly TouchGameSerifView serifView = new();
    private readonly CollectItemStatusView itemStatus = new();
    private readonly TouchGameEffectController effects = new();
    private readonly CommonText stageNoText = Label.Eyebrow().OneLine();
    private readonly CommonText stageInfoText = Label.Strong().OneLine();
    private readonly CommonText remainText = Label.Body().OneLine();
    private readonly Node stageClearMark = Panel.Tag(Label.Small("COLLECT_EVENT_PLAY_STAGE_CLEARED").OneLine()).Padded(Space.S, Space.XS);
    private readonly CommonButton helpButton;
    private readonly CommonButton quitButton;
    private readonly CommonButton useButton;
    private readonly CommonButton screenSkipButton;
    private readonly Pressable allTapButton;
    private readonly CommonModalController modal = new();
    private readonly TextModalController messageModal = new();
    private readonly EventGuideModalController guideModal = new();
    private readonly ScenarioEventBonusPopupController bonusPopup = new();
    /// <summary>
    /// Set by CreateAnimationToShow while a start, clear or complete effect plays, and null again
    /// once it has ended, so a tap outside an effect does nothing.
    /// </summary>
    private Action? skipEffect;

    public CollectEventTouchGameSceneController()
    {
        // The buttons are made here because a field initialiser cannot refer to instance methods
        // such as their handlers.
        helpButton = Button.Icon("help", OnHelpButton).Named("help");
        quitButton = Button.Secondary("COLLECT_EVENT_PLAY_QUIT_BUTTON", OnQuitButton).Named("quit");
        useButton = Button.Positive("COLLECT_EVENT_PLAY_USE_BUTTON", OnUseButton).Named("use at once");
        // ShowUseButton greys the button when fewer than two taps are possible: with 1 tap needed
        // and 5 affordable, the smaller is 1. A tap on the grey button then explains why.
        useButton.ClickedWhileOff += ShowWhyNotAtOnce;
        screenSkipButton = Button.Quiet("COLLECT_EVENT_PLAY_SKIP_BUTTON", OnScreenSkipButton, icon: "skip").Named("skip line");
        // The lambda reads skipEffect at the moment of the tap, so one button serves each effect
        // in turn. It starts hidden because it fills the screen and would otherwise take the taps
        // meant for the markers.
        allTapButton = new Pressable(() => skipEffect?.Invoke()).Named("skip effect").Hidden();
    }

    public TouchMarkerController Markers => markers;

    public TouchGameSerifView SerifView => serifView;

    public CollectItemStatusView ItemStatus => itemStatus;

    public TouchGameEffectController Effects => effects;

    /// <summary>
    /// Children run from back to front, so the order matters: markers lie over the character, the
    /// skip button over the ordinary controls, and the dialogs come last.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Shape(Palette.Night).Fill(),
        background.Fill(),
        characterView.Fill(),
        markers.Fill(),
        sparks.Fill(),
        Panel.Night(new Row(Space.M, Align.Center)
        {
            new Column(Space.XS) { stageNoText, stageInfoText, new Row(Space.S, Align.Center) { remainText, stageClearMark } }.Grow(),
            helpButton,
        }).Padded(Space.L, Space.S).DockTop(new Insets(Space.Side, Space.L, Space.Side, 0)),
        serifView.Tall(150).DockBottom(new Insets(Space.Side, 0, Space.Side, 260)),
        screenSkipButton.At(Anchor.BottomRight, -Space.Side, 430),
        itemStatus.At(Anchor.BottomLeft, Space.Side, 152),
        new Row(Space.M, Align.Center) { quitButton.Grow(), useButton.Grow() }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.XL)),
        effects.Fill(),
        allTapButton.Fill(),
        modal,
        messageModal,
        guideModal,
        bonusPopup,
    };

    /// <summary>
    /// The null means that nothing follows when the guide closes; before the first use of the
    /// event, the same guide starts the opening effect instead.
    /// </summary>
    private void OnHelpButton() => StartTask(ShowGuideModal(null));

    /// <summary>
    /// Only raises a flag: ShowSerif is waiting on it, hides the line and lowers it again, so one
    /// press skips one line.
    /// </summary>
    private void OnScreenSkipButton() => isInputSkip = true;
}
