/*
 * Creates the detail view's controls and modals, wires them to their handlers and stacks them over
 * the portrait. The constructor runs once; after that Describe refills the texts and voice buttons
 * for each partner who comes to rest, called from UpdateControls. The modals are children of this
 * view and are reused from one partner to the next.
 */
namespace App.Cards;

public sealed partial class CharaDetailViewController
{
    private const float PortraitHeight = 760;

    private readonly CommonText role = Label.Eyebrow().OneLine().Outlined();
    private readonly CommonText fullName = Label.Display().OneLine().Outlined();
    private readonly CommonText description = Label.Caption();
    /// <summary>
    /// Holds the greeting at first, then whichever line was last played, as OnSpeak writes here
    /// too.
    /// </summary>
    private readonly CommonText line = Label.Body();
    private readonly Row voiceButtons = new(Space.S);
    private readonly PageFooterContainerController cursors = new();
    private readonly CommonButton clearBonusButton = Button.Quiet("CHANGE_PARTNER_CLEAR_BONUS", icon: "trophy");
    private readonly CommonButton outlineButton = Button.Quiet("CHANGE_PARTNER_OUTLINE", icon: "book");

    /// <summary>Lies over the two buttons while they cannot be used, and says why.</summary>
    private readonly CommonButton soonCover = Button.Bare(null).Named("not yet aboard");
    /// <summary>
    /// This button and the two marks below share one place in the column; UpdateControls makes
    /// exactly one of the three active.
    /// </summary>
    private readonly CommonButton changeButton = Button.Positive("CHANGE_PARTNER_CHOOSE", icon: "heart");
    private readonly Node selectedMark = Mark("heart_filled", "CHANGE_PARTNER_SELECTED");
    private readonly Node preparingMark = Mark("clock", "CHANGE_PARTNER_PREPARING");

    private readonly TutorialPrologueInductionModalController inductionModal = new();
    private readonly ChangePartnerConfirmModalController confirmModal = new();
    private readonly ChangePartnerAttentionModalController attentionModal = new();
    private readonly ChangePartnerCompleteModalController completeModal = new();
    private readonly ChangePartnerClearBonusPopupController clearBonusPopup = new();
    private readonly TutorialInfoModalController tutorialInfoModal = new();

    public CharaDetailViewController()
        : base(new CharaStrip(focus: new Vector2(0.5f, 0.6f)))
    {
        // Handlers are attached here because a field initializer cannot refer to instance methods.
        clearBonusButton.OnClick = OnTouchEndClearBonusButton;
        outlineButton.OnClick = OnReadOutlineStoryButton;
        soonCover.OnClick = ExplainSoon;
        // The cover lies over two buttons that are out of use, and a glow of its own would light them as one.
        soonCover.GlowsOnHover = false;
        changeButton.OnClick = OnTouchEndConfirmButton;
        // The cover comes after the row in the same node and fills it, so it takes the touches
        // meant for both disabled buttons and can explain why they do nothing.
        Overlay.Add(new Column(Space.S)
        {
            new Column { role, fullName },
            voiceButtons,
            line.Tall(78).With(text => text.MinFontSize = 22),
            description.Tall(68).With(text => text.MinFontSize = 20),
            new Node { new Row(Space.S) { outlineButton.Grow(), clearBonusButton.Grow() }, soonCover.Fill() }.Tall(Space.Touch),
            changeButton,
            selectedMark,
            preparingMark,
        }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.Footer + Space.XL)));
        var portrait = new Node { Strip, Dusk(360).DockBottom() }.Tall(PortraitHeight).DockTop(new Insets(Top: Space.Header));
        // The overlay is added after the portrait so that its texts and buttons lie on top of the
        // picture.
        Add(portrait, Overlay, cursors.DockBottom(new Insets(Bottom: Space.Footer + Space.S)));
        // Modals are added last, to lie above the rest of the view.
        Add(inductionModal, confirmModal, attentionModal, completeModal, clearBonusPopup, tutorialInfoModal);
    }

    /// <summary>
    /// As tall as a button, so the column keeps its height when a mark replaces the change button.
    /// </summary>
    private static Surface Mark(string icon, string key) =>
        Panel.Plate(new Row(Space.S, justify: Align.Center) { new AtlasImage(icon, 36), Label.Strong(key) }).Tall(Button.Height);

    /// <summary>
    /// Writes only texts and voice buttons; which controls can be used is settled in
    /// UpdateControls.
    /// </summary>
    private void Describe(Chara chara)
    {
        var master = chara.Master;
        (role.Value, fullName.Value, description.Value) = (master.Attribute.ToUpperInvariant(), master.CharaFullName, master.Description);
        // A partner without a first line gets an empty text, which clears the previous partner's
        // quote.
        line.Value = chara.GetVoiceInfo(0) is { } greeting ? Localize.Format("CHANGE_PARTNER_QUOTE", greeting.Text) : "";
        // The buttons are rebuilt because partners may differ in their number of lines. Index 0
        // gets the greeting caption and the name "Voice 1"; index 1 and above get the aside
        // caption.
        voiceButtons.ReplaceChildren(master.Select.VoiceList.Select((_, index) =>
            Button.Quiet(VoiceCaptions.KeyOf(index), () => PlayVoice(index), "voice").Named($"Voice {index + 1}")));
    }
}
