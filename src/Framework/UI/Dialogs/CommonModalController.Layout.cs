/*
 * Builds the modal's node tree once, in the constructor: a card that stacks the title row, the
 * scrolling content and the button area, with a close button over its corner. The rows for every
 * button layout are created here, and SetupBegin switches on those that the chosen layout needs.
 * The caller's content goes into contentHolder, inside the scroll view. The height constants also
 * feed the sum that gives the room of an absent title or absent buttons to the content.
 */
namespace Velora.UI;

public partial class CommonModalController
{
    public const float TitleHeight = 96;
    /// <summary>
    /// A button plus the top and bottom padding of buttonArea; change them together, or a modal
    /// without buttons no longer keeps its outer size.
    /// </summary>
    public const float ButtonRowHeight = Button.Height + Space.XS + Space.L;
    public const float TextRowHeight = 48;

    private const float WindowWidth = Screen.Width - 2 * Space.Side;
    private const float FullWidth = Screen.Width - 2 * Space.S;
    private const float LoneButtonWidth = 380;

    private readonly Node window = new Node().Wide(WindowWidth).At(Anchor.Center);
    private readonly Surface titleRow = new Surface(Palette.Plum, Ground.Dark).Tall(TitleHeight).Padded(Space.XL + Space.S, 0);
    private readonly CommonText titleText = Label.Title().Centered().OneLine();
    private readonly CommonButton closeButton = Button.Round("close").Sized(Space.Touch);
    private readonly ScrollView scroll;
    private readonly Node contentHolder = new Node().Padded(Space.L, Space.M);
    private readonly Column buttonArea = new Column(Space.S).Padded(new Insets(Space.L, Space.XS, Space.L, Space.L));

    /// <summary>Parts the buttons from content that runs on below them, so that its cut edge reads as a scroll and not a fault.</summary>
    private readonly Shape overflowRule = new Shape(Palette.Brass).Tall(2).DockTop(Insets.Symmetric(Space.L, 0)).Hidden();

    private readonly CommonText line0ButtonAreaText = Label.Caption().Centered();
    private readonly ModalButtonItem line0CenterButtonItem = new ModalButtonItem().Wide(LoneButtonWidth);
    private readonly Row line1 = new(Space.M, Align.Stretch);
    private readonly ModalButtonItem leftButtonItem = new ModalButtonItem().Grow();
    private readonly ModalButtonItem rightButtonItem = new ModalButtonItem().Grow();
    private readonly CommonText buttonAreaText = Label.Caption().Centered();
    private readonly ModalButtonItem centerButtonItem = new ModalButtonItem().Wide(LoneButtonWidth);

    public CommonModalController()
    {
        closeButton.PlaySoundType = CommonButton.SePlayType.Negative;
        closeButton.Skin = ButtonSkin.Plum;
        scroll = new ScrollView(contentHolder);
        var rows = new Column
        {
            titleRow.Holding(Panel.Flanked(titleText)),
            scroll,
            buttonArea.Holding(
                overflowRule,
                line0ButtonAreaText,
                line0CenterButtonItem,
                line1.Holding(leftButtonItem, rightButtonItem),
                buttonAreaText,
                centerButtonItem),
        };
        // The close button is the card's sibling, so the card's clipping does not cut it, yet it
        // still follows the window's width and rotation.
        Body.Add(window.Holding(Panel.Card(rows).Padded(0).Rounded(Space.CornerLarge).Clipped(), closeButton.At(Anchor.TopRight, 12, 20)));
    }
}
