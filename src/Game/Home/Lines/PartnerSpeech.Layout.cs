/*
 * Lays out the speech area as one button that holds the line's text, a name plate with a voice
 * icon, and an arrow. ShowNextLine and Say fill these nodes and switch them on and off.
 */
namespace App.Home;

public sealed partial class PartnerSpeech
{
    /// <summary>
    /// Hidden until ShowNextLine finds a line, so a card without one shows no empty box.
    /// </summary>
    private readonly CommonButton messageButton = Button.Card(null).Named("message").Hidden();
    private readonly CommonText partnerMessageText = Label.Body().Literal();
    private readonly CommonText nameText = Label.Small().OneLine();
    private readonly AtlasImage voiceIcon = new("voice", 28);
    private readonly AtlasImage messageSplitIcon = new("arrow_down", 32, Tone.Highlight);

    private CommonButton Layout()
    {
        (messageButton.OnClick, messageButton.RepeatGuard) = (ChangeNextMessage, CommonButton.ButtonTimeSpan.None);
        (nameText.FontSize, partnerMessageText.VerticalAlign) = (26, Align.Center);
        return messageButton.AtLeast(height: 132).Padded(new Insets(Space.L, Space.L, Space.XL, Space.S + 4)).Holding(
            partnerMessageText,
            Panel.Plate(new Row(Space.XS) { nameText, voiceIcon }).Padded(Space.M, 6).At(Anchor.TopLeft, Space.M + Space.XL, Space.M),
            messageSplitIcon.At(Anchor.BottomRight, -Space.S, 12));
    }
}
