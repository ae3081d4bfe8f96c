/*
 * Creates the nodes of the card detail popup and arranges them. The field initialisers run before
 * the constructor's body, which can therefore attach the click actions first, then call Layout,
 * and lastly let ShowCard fill in the texts and marks. Layout reads art and stories, so both must
 * be assigned before it runs.
 */
namespace App.UI;

public sealed partial class CardDetailPopupContentItem
{
    // The card is as large as the screen, and is scaled down until it is zoomed.
    private const float RestingScale = 0.66f;
    /// <summary>
    /// The card's height on the screen at rest. Zooming moves it to 0, and OnClickCardImage brings
    /// it back to this value.
    /// </summary>
    private const float RestingY = 170;
    private const float SideButtonInset = 20;

    private readonly Pressable cardButton = new Pressable().Named("Card").Fill().Rounded(Space.L).Clipped();
    private readonly RarityFrame rarityFrame = new RarityFrame().Rounded(Space.L).Fill();
    /// <summary>
    /// Holds all that vanishes during a zoom except the rarity frame, which sits on the card and is
    /// switched separately.
    /// </summary>
    private readonly Node surroundings = [];
    private readonly CommonButton closeButton =
        Button.Round("close").With(button => button.PlaySoundType = CommonButton.SePlayType.Negative);
    private readonly CommonButton zoomCardButton = Button.Round("search", "CARD_DETAIL_POPUP_ZOOM");
    private readonly CommonButton illustChangeButton = Button.Round("swap", "CARD_DETAIL_POPUP_TURN");
    private readonly CommonText titleText = Label.Title().OneLine();
    private readonly RarityMarks rarityMarks = [];
    private readonly Row marks = new(Space.XS);
    private readonly CommonText getSituation = Label.Caption();
    private readonly CommonText charmParameter = Label.Title().OneLine();
    private readonly SynthesisCount synthesisCount = [];
    /// <summary>
    /// Stays hidden until ShowHint gives it a text, for a card not owned or a second illustration
    /// not yet unlocked.
    /// </summary>
    private readonly CommonText hint = Label.Caption().Toned(Tone.Highlight).Hidden();

    /// <summary>
    /// The resting scale must stay below 1, because IsZoomed takes a vertical scale of 1 or more as
    /// zoomed.
    /// </summary>
    private void Layout()
    {
        (cardButton.Scale, cardButton.Y) = (new Vector2(RestingScale), RestingY);
        var charm = new Row(Space.S) { new AtlasImage("heart", 40), Label.Caption("ITEM_DETAIL_CHARM"), charmParameter, synthesisCount };
        var details = new Column(Space.XS + 4)
        {
            new Row(Space.S) { rarityMarks, new Spacer(), marks },
            titleText,
            getSituation,
            Panel.Divider(),
            charm.AtLeast(height: Space.Touch),
            stories is null ? null : new Column(Space.XS) { Label.Caption("CARD_DETAIL_POPUP_STORY"), stories },
            hint,
        };
        // The card is added beside the surroundings, not inside them, so it stays visible when
        // they are switched off.
        Add(
            cardButton.Holding(art.Fill(), rarityFrame),
            surroundings.Holding(
                closeButton.At(Anchor.TopRight, -SideButtonInset, -Space.XL - Space.XS),
                new Column(Space.M, Align.Center) { illustChangeButton, zoomCardButton }.At(Anchor.BottomRight, -SideButtonInset, 420),
                Panel.Card(details).Padded(Space.L, Space.M).Solid().DockBottom(Space.Side)));
    }
}
