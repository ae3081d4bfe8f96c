/*
 * Lays out three large entry buttons in a column and prepares the clip that brings them in. One
 * array feeds both the column and the clip, so its order sets the place on screen as well as the
 * turn in the animation. Layout only registers the clip and does not play it.
 */
namespace App.Cards;

public sealed partial class CardTopSceneController
{
    private const string ButtonAnimationFade = "Fade";

    private readonly Animator buttonAnimator = new();

    protected override Node Layout()
    {
        var buttons = new[]
        {
            Entry("cards", "CARD_TOP_DECK", "CARD_TOP_DECK_CAPTION", OnClickDeckButton),
            Entry("people", "CARD_TOP_PARTY_DECK", "CARD_TOP_PARTY_DECK_CAPTION", OnClickPartyDeckButton),
            Entry("grid", "CARD_TOP_CARD_LIST", "CARD_TOP_CARD_LIST_CAPTION", OnClickCardListButton),
        };
        // Each button starts 0.1 after the one before: the third starts at 0.2, runs for 0.3 and
        // ends at 0.5, inside the clip's 0.6. A fourth would just fit.
        buttonAnimator.AddClips(buttons.Index().Aggregate(
            new Clip(ButtonAnimationFade, 0.6f),
            (clip, button) => clip
                .Fade(button.Item, 0, 1, 0.1f * button.Index, 0.3f)
                .Zoom(button.Item, 0.94f, 1, 0.1f * button.Index, 0.3f)));
        return new Node
        {
            new Page(Backdrop.Library) { new Column(Space.M, justify: Align.Center).Holding(buttons) },
            buttonAnimator,
        };
    }

    private static CommonButton Entry(string icon, string titleKey, string captionKey, Action onClick) =>
        Button.Card(onClick, new Row(Space.M)
        {
            Panel.Chip(new AtlasImage(icon, 56)).Sized(112).Rounded(),
            new Column(Space.XS) { Label.Title(titleKey).OneLine(), Label.Caption(captionKey) }.Grow(),
            new AtlasImage("right", 32),
        }).Padded(Space.L, Space.M).Tall(180);
}
