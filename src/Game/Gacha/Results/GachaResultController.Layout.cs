/*
 * Builds the result scene's controls once and arranges them in one node tree, leaving what shows
 * to the scene's loading steps. The constructor wires the buttons to their handlers and prepares
 * the menu's entrance clip; Layout then places the same instances. SetUpMode later turns on either
 * the normal or the redraw button group, and MakeGetItemPanels fills the empty prize area, so the
 * starting visibility here is only provisional.
 */
using App.Avatar;

namespace App.Gacha;

public sealed partial class GachaResultController
{
    /// <summary>
    /// Neither backdrop brings a header or footer, as SetUpBars shows the scene's own.
    /// MakeGetItemPanels swaps to the redraw backdrop only for a held draw of more than one prize.
    /// </summary>
    private readonly Node normalBG = new Page(Backdrop.Deck, header: false, footer: false).Fill();
    private readonly Node redrawBG = new Page(Backdrop.Viaduct, header: false, footer: false).Fill().Hidden();
    private readonly Node panelHolder = new();

    private readonly GachaBalanceView balances = new();

    private readonly CommonButton presentButton;
    private readonly CommonButton cardButton;
    private readonly CommonButton tutorialNextButton;
    private readonly Row infoNormalButtonContainer;
    private readonly Column infoRedrawButtonContainer;
    private readonly CommonButton redrawButton;
    private readonly CommonText redrawRemainText = Label.Small().Centered();
    private readonly Surface redrawRemainingCountObject;
    private readonly CommonText redrawRemainingCountText = Label.Small().OneLine();
    private readonly CommonButton decideButton;

    /// <summary>
    /// Wraps the guaranteed counter and the draw buttons, so that hiding or animating this one node
    /// affects both.
    /// </summary>
    private readonly Node gachaMenuContainer = new();
    private readonly GachaDrawButtons drawButtons;
    private readonly Animator drawButtonsAnimator = new();
    private readonly GachaGuaranteedInfoContent guaranteedInfo = new();

    private readonly GachaDrawModal drawModal = new();
    private readonly ItemDetailModalController itemDetailModal = new();
    private readonly GachaSynthesisResultModalController synthesisModal = new();
    private readonly FirstUseGuide guide = new();
    private readonly AvatarResourceLoadManager avatarResources = new();

    public GachaResultController()
    {
        // This and the card button start hidden; MakeGetItemPanels shows each one once it meets a
        // prize of its kind, with avatar items and items both counting for this one.
        presentButton = Guarded(Button.Secondary("GACHA_RESULT_PRESENT", MovePresentScene, "gift")).Hidden();
        cardButton = Guarded(Button.Secondary("GACHA_RESULT_CARD", Cards.CardTopSceneController.ChangeScene, "cards")).Hidden();
        tutorialNextButton = Guarded(Button.Positive("GACHA_RESULT_TUTORIAL_NEXT", GoToNextStep)).Hidden();
        infoNormalButtonContainer = new Row(Space.S, justify: Align.Center) { presentButton, cardButton, tutorialNextButton };
        // The lambda reads redrawGachaType at the press, not here, so the switch to a single draw
        // that SetUpRedrawMode makes later still takes effect.
        redrawButton = Guarded(Button.Secondary("GACHA_REDRAW_BUTTON", () => GachaSelectButtonPush(redrawGachaType), "refresh"));
        redrawRemainingCountObject = Panel.Tag(redrawRemainingCountText).At(Anchor.TopRight, 8, 20);
        decideButton = Guarded(Button.Positive("GACHA_DECIDE_BUTTON", Decide, "check"));
        infoRedrawButtonContainer = new Column(Space.L, Align.Center)
        {
            redrawRemainText,
            new Row(Space.S, justify: Align.Center) { redrawButton.Holding(redrawRemainingCountObject), decideButton },
        };
        drawButtons = new GachaDrawButtons(GachaSelectButtonPush);
        foreach (var button in drawButtons.All) Guarded(button);
        // Reveal triggers this clip by the same name after the fade-in. The menu is fully opaque
        // at 0.3 s and settles into place at 0.5 s.
        drawButtonsAnimator.AddClips(new Clip(AnimatorStart, 0.5f)
            .Move(gachaMenuContainer, new Vector2(0, -200), Vector2.Zero, 0, 0.5f, Ease.OutBack)
            .Fade(gachaMenuContainer, 0, 1, 0, 0.3f));
    }

    protected override Node Layout() => new Node
    {
        normalBG,
        redrawBG,
        new Column(Space.S)
        {
            balances,
            panelHolder.Grow(),
            infoNormalButtonContainer,
            infoRedrawButtonContainer.Hidden(),
            gachaMenuContainer.Holding(new Column(Space.XS) { guaranteedInfo.Hidden(), drawButtons }),
        }.Fill(new Insets(Space.S, Space.Header + Space.XS, Space.S, Space.Footer + Space.S)),
        drawButtonsAnimator,
        drawModal,
        itemDetailModal,
        synthesisModal,
        guide,
        avatarResources,
    };

    /// <summary>A button takes its first tap and no other for a second, so that a double tap sends one request.</summary>
    private static CommonButton Guarded(CommonButton button) => button.With(b => b.RepeatGuard = CommonButton.ButtonTimeSpan.Default);
}
