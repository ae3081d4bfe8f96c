/*
 * Holds the announcement scene's parts as fields and arranges them into its node tree. Layout
 * wires the handlers that stay the same; texts, pictures, visibility and the main button's action
 * depend on the loaded announcement and are set by the scene's loading steps.
 */
using App.Story;

namespace App.Home;

public sealed partial class CharaAnnounceSceneController
{
    /// <summary>
    /// Set in the constructor, since it needs a method of this instance, which a field initializer
    /// cannot refer to.
    /// </summary>
    private readonly VoicedLineCycler lines;
    private readonly CharacterViewController figure = new() { Scale = new Vector2(0.8f) };
    private readonly Picture mainImage = new(PictureFit.Cover);
    private readonly Picture titleImage = new();
    private readonly CommonText nameText = Label.Eyebrow();
    private readonly CommonText messageText = Label.Body().Tall(80).With(text =>
        (text.MinFontSize, text.VerticalAlign) = (22, Align.Start));
    private readonly CommonButton messageButton = Button.Card(null).Named("next line").Padded(Space.M, Space.S);
    private readonly CommonButton twitterButton = Button.Round("share");
    private readonly CommonButton lineAtButton = Button.Round("speech");
    private readonly CommonButton mainButton = Button.Positive();
    private readonly CharaAnnounceContent panels = new();
    private readonly CharaAnnounceModalController modal = new();

    protected override Node Layout()
    {
        messageButton.OnClick = OnClickMessageButton;
        // The address is read when the button is pressed, so the handler can be attached before
        // the announcement has loaded.
        twitterButton.OnClick = () => AddressOpener.Instance.Open(announce.TwitterUrl);
        lineAtButton.OnClick = () => AddressOpener.Instance.Open(announce.LineAtUrl);
        mainButton.Badge.At(Anchor.TopRight, -Space.XS, Space.XS);
        var stage = Panel.Frame(
            new BuiltInPicture("backdrops/dining.jpg", PictureFit.Cover).Fill(),
            mainImage.Fill(),
            figure.Sized(0).At(Anchor.Top, 160, -330),
            titleImage.Sized(330, 220).At(Anchor.TopLeft, Space.S, -Space.XL * 2),
            messageButton.Holding(new Column { nameText, messageText }).DockBottom(Space.S));
        var page = new Column(Space.M) { stage.Tall(612), new Row(Space.S) { mainButton.Grow(), twitterButton, lineAtButton }, panels };
        // The line cycler and the modal stand beside the page, outside its scroll view. Being
        // placed here also gives the modal the Parent that its picture loads rely on.
        return new Node { new Page(Backdrop.Platform) { new ScrollView(page.Padded(new Insets(Bottom: Space.XS))) }, lines, modal };
    }
}
