using App.Story;

namespace App.Collection;

public sealed partial class CollectionLetterSceneController
{
    private const float StageHeight = 330;
    private const float FigureScale = 0.7f;

    private readonly SelectCharaBg selectCharaBg = new(new Page(Backdrop.Compartment), new Page(Backdrop.Mailcar));
    private readonly CharacterViewController characterView = [];
    private readonly Picture nameTag = [];
    private readonly CommonButton tabMainButton = Button.Tab("COLLECTION_LETTER_TAB_MAIN");
    private readonly CommonButton tabOtherButton = Button.Tab("COLLECTION_LETTER_TAB_EVENT");
    private readonly CommonButton filterAllButton = Button.Tab("COLLECTION_LETTER_FILTER_ALL");
    private readonly CommonButton filterUnReadButton = Button.Tab("COLLECTION_LETTER_FILTER_UNREAD");
    private readonly Column list = new(Space.S);
    private readonly CommonText noAcquired = Label.Body("COLLECTION_LETTER_NONE").Centered();
    private readonly LetterDetailPopupController letterDetailPopup = [];
    private readonly ScrollView scroll;

    public CollectionLetterSceneController()
    {
        scroll = new ScrollView(list);
        (tabMainButton.OnClick, tabOtherButton.OnClick) = (() => SelectTab(isMain: true), () => SelectTab(isMain: false));
        (filterAllButton.OnClick, filterUnReadButton.OnClick) =
            (() => SelectFilter(unreadOnly: false), () => SelectFilter(unreadOnly: true));
    }

    protected override Node Layout()
    {
        characterView.Sized(0).At(Anchor.Center, 150, -70).Scale = new(FigureScale);
        var stage = new Node { characterView, nameTag.Sized(320, 80).At(Anchor.BottomLeft, 0, Space.M) };
        var sheet = Panel.Night(new Column(Space.S)
        {
            new Row(Space.S) { tabMainButton.Grow(), tabOtherButton.Grow() },
            new Row(Space.S, justify: Align.End) { filterAllButton.Wide(160), filterUnReadButton.Wide(160) },
            new Node { scroll, noAcquired.At(Anchor.Center) }.Grow(),
        });
        var page = new Column { stage.Clipped().Tall(StageHeight), sheet.Grow() };
        return new Node
        {
            selectCharaBg,
            page.Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer + Space.M)),
            letterDetailPopup,
        };
    }
}
