/*
 * Builds the node tree of the gacha top and ties its controls to the handlers in the rest of the
 * class. The constructor makes the parts that call back into the scene; Layout then hooks up the
 * tab and page events and returns the tree. Prices, pickup and badges are filled in by the class's
 * other methods, which switch these same fields on and off as the tab or page changes.
 */
namespace App.Gacha;

public sealed partial class GachaTopController
{
    /// <summary>
    /// One view per tab, indexed by TabIndex, so the count and order must match TabKeys and the
    /// pages and gachas arrays.
    /// </summary>
    private readonly GachaTopView[] views = [new(), new(), new()];
    private readonly PageScrollViewController tabCarousel = new() { TabTitles = TabKeys, IsFooterOn = false };
    private readonly Node gachaBg = new Shape(Palette.Night).Fill();
    /// <summary>
    /// Takes the place of gachaBg on the gold tab; ChangeCardAvatarCallback keeps just one of the
    /// two active.
    /// </summary>
    private readonly Node bgEffect = new Shape(Palette.Dusk) { GradientTo = Palette.BrassDeep }.Fill().Hidden();

    private readonly GachaBalanceView balances = new();

    private readonly GachaDrawButtons drawButtons;
    private readonly Node gachaMenu = new();
    /// <summary>
    /// Stays hidden until SetUpBars activates it for the tutorial's draw.
    /// </summary>
    private readonly PointingArrow gachaSceneButtonArrow = new PointingArrow().Hidden();
    private readonly CommonButton cautionButton;
    private readonly CommonButton lineupButton;
    private readonly GachaPickupCardInfoContent pickupCardInfo;
    private readonly GachaPickupCardController pickupCardController;
    private readonly GachaGuaranteedInfoContent guaranteedInfo = new();
    private readonly GachaCombinedsaleButtonContent combinedsaleButtonContent = new();

    private readonly GachaDrawModal drawModal = new();
    private readonly GachaCautionModalController cautionModal = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly TutorialInfoModalController tutorialModal = new();

    public GachaTopController()
    {
        drawButtons = new GachaDrawButtons(GachaSelectButtonPush);
        cautionButton = Button.Quiet("GACHA_CAUTION_BUTTON", OpenCautionModal, "coin");
        lineupButton = Button.Quiet("GACHA_LINEUP_BUTTON", LineUpScene, "book");
        pickupCardInfo = new GachaPickupCardInfoContent(PlayCardVoice);
        // Needs pickupCardInfo, so it is made after it.
        pickupCardController = new GachaPickupCardController(this, pickupCardInfo);
    }

    protected override Node Layout()
    {
        tabCarousel.View.IsScrollEnable = false;
        // The handler swaps balance and background only; prices and pickup follow in OnUpdate,
        // which compares the tab and page indexes with shownPages.
        tabCarousel.PageSelected += OnTabSelected;
        // The lambda captures its own view, so a page change refreshes that view even when another
        // tab is current.
        foreach (var view in views) view.Carousel.PageChanged += _ => OnPageChanged(view);

        // The guide's marker stands over the right of the draw buttons, clear of the balance that the row above begins with.
        gachaMenu.Add(drawButtons.Holding(gachaSceneButtonArrow.At(Anchor.Top, 220, PointingArrow.Side)));
        var scroll = new GachaScrollController(views, gachaMenu, drawButtons);
        tabCarousel.Tabs.KeptStill();
        return new Node
        {
            gachaBg,
            bgEffect,
            views.Select(view => view.Background.Fill()),
            new Column(Space.XS)
            {
                tabCarousel.Grow(),
                // In line by their tops, since the bundle's time left hangs under it.
                new Row(Space.S, Align.Start) { cautionButton, new Spacer(), combinedsaleButtonContent, lineupButton }.KeptStill(),
                balances.KeptStill(),
                gachaMenu.Tall(Button.Height + 76).KeptStill(),
            }.Fill(new Insets(Space.S, Space.Header + Space.XS, Space.S, Space.Footer + Space.XS)),
            new Column(Space.XS) { pickupCardInfo, guaranteedInfo }.Wide(420).At(Anchor.TopLeft, Space.M, -Space.Header - 100).KeptStill(),
            pickupCardController.Sized(420, 120).At(Anchor.TopLeft, Space.M, -Space.Header - 100),
            scroll,
            drawModal,
            cautionModal,
            helpModal,
            tutorialModal,
        };
    }
}
