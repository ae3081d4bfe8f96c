/*
 * Lays out the plate of the pickup display, leaving the name, marks and charm value for its user
 * to fill through the exposed controls, while SwitchPickupContent fits the charm's heading and the
 * voice button to the kind featured.
 */
namespace App.Gacha;

/// <summary>The name, marks and charm of the featured card or avatar item, with the card's voice.</summary>
public sealed class GachaPickupCardInfoContent : Surface
{
    /// <summary>
    /// Made without a key, so SwitchPickupContent must run before the charm has a heading.
    /// </summary>
    private readonly CommonText charmTitleText = Label.Small().OneLine();

    public GachaPickupCardInfoContent(Action onVoice)
        : base(Palette.Night.WithAlpha(0.85f), Ground.Dark)
    {
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        VoiceButton = Button.Icon("voice", onVoice).Named("pickup voice");
        this.Padded(Space.S, Space.XS).Named("pickup").Add(new Row(Space.S)
        {
            new Column(4)
            {
                Label.Eyebrow("GACHA_PICKUP_LABEL").OneLine(),
                CardNameText,
                new Row(Space.S) { Rarity, charmTitleText, CharmText },
            }.Grow(),
            VoiceButton,
        });
    }

    /// <summary>What is featured.</summary>
    public enum PickupType
    {
        Card,
        Avatar,
    }

    public CommonText CardNameText { get; } = Label.Strong().OneLine();

    public RarityMarks Rarity { get; } = new(28);

    public CommonText CharmText { get; } = Label.Small().OneLine().Toned(Tone.Accent);

    public CommonButton VoiceButton { get; }

    public void SwitchPickupContent(PickupType type, bool isVoice = false)
    {
        charmTitleText.Key = type == PickupType.Avatar ? "GACHA_PICKUP_AVATAR_CHARM_TITLE" : "GACHA_PICKUP_CARD_CHARM_TITLE";
        // An avatar hides the button even when isVoice is true; a card shows it only if the caller
        // passes true, as the default is false.
        VoiceButton.Active = type == PickupType.Card && isVoice;
    }
}
