/*
 * Builds the epilogue shop's widgets and arranges them into one screen. A carousel of epilogue
 * pages fills the middle, under the event's logo and label and above a panel with the buttons and
 * the two bonus cells. The constructor creates whatever depends on other widgets and ties page
 * changes to SetupButton; Layout then returns the page together with the modals that open from it.
 */
using App.Shop;

namespace App.Events;

public sealed partial class ScenarioEventEpilogueShopController
{
    private readonly RingCarousel<EpiloguePage> strip;
    private readonly Picture logoImage = new(PictureFit.Contain);
    private readonly CommonText topLabelText = Label.Strong().Centered();
    /// <summary>
    /// Has no caption key of its own here, and neither has the locked button below.
    /// </summary>
    private readonly CommonButton buyButton = Button.Positive("", null, "gem").Named("buy");
    private readonly CommonButton canNotBuyButton = Button.Secondary("", null, "lock").Named("locked");
    private readonly CommonText lockedText = Label.Caption().Centered().Hidden().Named("locked reason");
    private readonly CommonButton transitionButton = Button.Positive("SCENARIO_EVENT_EPILOGUE_SHOP_TRANSITION", null, "book");
    private readonly CommonButton freeDigestButton = Button.Secondary("SCENARIO_EVENT_EPILOGUE_SHOP_FREE_DIGEST", null, "play");
    private readonly EpilogueBonusCell bonusCell = new();
    private readonly EpilogueBonusCell allBonusCell = new();
    /// <summary>
    /// Assigned in the constructor, like the other fields without a value here, because a field
    /// initialiser cannot refer to another instance field such as bonusCell.
    /// </summary>
    private readonly CommonButton bonusItemButton;
    private readonly CommonButton allBonusItemButton;
    private readonly Node bonusObject;
    private readonly Node allEpilogueBonus;
    private readonly Node buttons;
    private readonly Node emptyText = new EmptyState("SCENARIO_EVENT_EPILOGUE_SHOP_EMPTY").At(Anchor.Center).Hidden();
    private readonly Node root;
    private readonly ConfirmShopBuyItemModalController confirm = [];
    private readonly EpilogueBonusDetailModal bonusDetail = new();
    private readonly EpiloguePurchaseResultModal purchaseResult = new();
    private readonly ScenarioEventBonusPopupController bonusPopup = new();

    public ScenarioEventEpilogueShopController()
    {
        // The carousel gets its views from this factory, each made for one EpiloguePage.
        strip = new RingCarousel<EpiloguePage>(page => new EpiloguePageView(page));
        // The nodes assigned below are still null at this point, so the carousel must not be given
        // pages before the constructor ends.
        strip.PageChanged += SetupButton;
        bonusItemButton = Button.Bare(null, bonusCell.Fill()).Sized(112).Named("epilogue bonus");
        allBonusItemButton = Button.Bare(null, allBonusCell.Fill()).Sized(112).Named("all epilogues bonus");
        // Caption and button share a column, so switching this one node hides or shows both.
        bonusObject = new Column(2, Align.Center) { Label.Small("SCENARIO_EVENT_EPILOGUE_SHOP_BONUS").OneLine(), bonusItemButton };
        allEpilogueBonus = new Column(2, Align.Center) { Label.Small("SCENARIO_EVENT_EPILOGUE_SHOP_ALL_BONUS").OneLine(), allBonusItemButton };
        buttons = new Row(Space.S, Align.Center)
        {
            bonusObject,
            new Column(Space.XS)
            {
                lockedText,
                new OneSizeCaptionColumn(Space.XS) { buyButton, canNotBuyButton, transitionButton, freeDigestButton },
            }.Grow(),
            allEpilogueBonus,
        };
        root = new Page(Backdrop.Library)
        {
            new Column(Space.S)
            {
                new Row(Space.S, Align.Center) { logoImage.Sized(180, 72), topLabelText.Grow() },
                new Node
                {
                    strip.Fill(),
                    strip.Arrow(isLeft: true).At(Anchor.Left, Space.XS, 0),
                    strip.Arrow(isLeft: false).At(Anchor.Right, -Space.XS, 0),
                    emptyText,
                }.Clipped().Grow(),
                Panel.Night(buttons).Padded(Space.S),
            },
        };
    }

    /// <summary>
    /// The modals come after the page as its siblings, not inside it, so they cover the whole
    /// screen area and are not clipped with the carousel.
    /// </summary>
    protected override Node Layout() => new Node { root, confirm, bonusDetail, purchaseResult, bonusPopup };
}
