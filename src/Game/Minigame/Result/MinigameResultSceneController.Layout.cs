using App.Social;
using App.Story;

namespace App.Minigame;

public sealed partial class MinigameResultSceneController
{
    private const float FigureRise = 260;
    private const float CompactThumbnail = 84;

    // The most characters whose rows are drawn at their full height, below the panels; more are drawn closer, in a view that scrolls.
    private const int RoomyCommuRows = 2;

    // The room under the title that the screen keeps for its notes: a note of a title and two lines.
    private const float NoteRoom = 120;

    private readonly CharacterViewController characterView = [];
    private readonly FriendFollowConfirmModalController followConfirmModal = new();
    private readonly UserStatusValueView pointRow = [];

    /// <summary>A partner event's own points, which its walks raise beside the partner's.</summary>
    private readonly UserStatusValueView eventPointRow = new UserStatusValueView().Named("event points");
    private readonly UserStatusValueView goldRow = [];
    private readonly MinigameResultStaminaView staminaGauge = [];
    private readonly UserStatusValueView eventItemRow = [];
    private readonly Picture eventItemIcon = new();
    private readonly Node goldDivider = Panel.Divider();
    private readonly Node pointFever = FeverMark();
    private readonly Node goldFever = FeverMark();

    // A partner event's fever raises its event points with the partner's, so both rows wear the mark.
    private readonly Node eventPointFever = FeverMark();
    private readonly Row eventPointLine;
    private readonly CommonText feverNote = Label.Small("MINIGAME_RESULT_FEVER_NOTE").Centered().Toned(Tone.Highlight).Hidden();
    private readonly CommonText luckyNote = Label.Small().Centered().Toned(Tone.Highlight).Named("lucky walk").Hidden();
    private readonly CommonModalController bonusDetailModal = new();
    private readonly Node eventItems;
    private readonly Node eventItemFever = FeverMark();
    private readonly CommonText eventItemFeverNote = Label.Small().Centered().Toned(Tone.Highlight).Named("item fever").Hidden();
    private readonly Column commuRows = new(Space.S);

    // A deck of more characters lists them in a view of their own that scrolls, down to the tap to go on, so that whatever the deck's
    // size the room under the title stays free.
    private readonly Column manyCommuRows = new(Space.XS);
    private readonly Node commuScroll;

    // The room between the title and the panels, where the screen's notes stand: clear of the title's words, of every figure and row,
    // and of the tap to go on. Beside a few rows it takes all the height that they leave, where the leader's face shows.
    private readonly Node noteBand = new Spacer { MinSize = new(0, NoteRoom) }.Named("notes").HoldsNotices();
    private readonly Node titleAnimation = Panel.Flanked(Label.Display("MINIGAME_RESULT_TITLE").OneLine().Outlined()).With(title =>
    {
        (title.Scale, title.Active) = (new(0.6f), false);
    });

    private readonly RewardPopupController bonusPopup = new();
    /// <summary>Where the event's level counts up, for a kind of event with levels.</summary>
    private readonly Column eventLevel = new Column().Hidden();
    private readonly Pressable touchArea;

    public MinigameResultSceneController()
    {
        commuScroll = new ScrollView(manyCommuRows).Grow().Named("characters").Hidden();
        touchArea = new Pressable(GoToNextScene)
        {
            Panel.Chip(Label.Body("MINIGAME_RESULT_TAP").OneLine()).Padded(Space.L, Space.S).At(Anchor.Bottom, 0, Space.XL),
        }.Named("tap");
        eventPointLine = Fevered(eventPointRow, eventPointFever).Hidden();
        eventItems = new Column(Space.S)
        {
            Panel.Divider(),
            new Row(Space.S, Align.Center)
            {
                eventItemIcon.Sized(48), eventItemRow.Grow(), eventItemFever,
                Button.Icon("info", OnEventItemDetailButton).Named("item breakdown"),
            },
            eventItemFeverNote,
        }.Hidden();
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Deck, header: false, footer: false).Fill(),

        // Raised, so that the leader's face shows between the title and the panels, which sit low since the screen has no footer.
        characterView.Sized(0).At(Anchor.Center, 0, FigureRise),

        // Under the panels, so that the breakdown's button takes its own taps and every other tap goes on.
        touchArea.Fill(),
        new Column(Space.M)
        {
            titleAnimation,
            noteBand,
            // The walk's points, gold and stamina: a notice stands clear of the figures being counted and of the rows below, above
            // them where the leader's face shows.
            Panel.Card(new Column(Space.S)
            {
                luckyNote, feverNote, Fevered(pointRow, pointFever), eventPointLine, Panel.Divider(), Fevered(goldRow, goldFever), goldDivider, staminaGauge,
                eventItems, eventLevel,
            }),
            commuRows,
            commuScroll,
        }.Spaced(new Insets(Space.Side, Space.XL, Space.Side, Space.XL * 3)),
        bonusPopup,
        followConfirmModal,
        bonusDetailModal,
    };

    /// <summary>The figures that count up by what the run brought.</summary>
    private List<UserStatusValueView> StatusRows => [pointRow, eventPointRow, goldRow, eventItemRow];

    private static Node FeverMark() => Panel.Tag(Label.Small("MINIGAME_RESULT_FEVER").OneLine()).Padded(Space.XS, 2).Hidden();

    private static Row Fevered(Node row, Node mark) => new(Space.S, Align.Center) { row.Grow(), mark };

    // The leader's tag straddles the lower edge of the thumbnail, under the face. Past two characters the rows are drawn closer and
    // lower, so that more of them stand in sight above the tap to go on.
    private static Surface CommuRow(Picture thumbnail, Node gauge, bool isLeader, bool isCompact)
    {
        var row = Panel.Card(new Row(Space.S, Align.Center)
        {
            new Node
            {
                Panel.Frame(thumbnail.Fill()).Fill(),
                isLeader ? Panel.Tag(Label.Small("MINIGAME_TOP_LEADER").OneLine()).Padded(Space.XS, 2).At(Anchor.Bottom, 0, -14) : null,
            }.Sized(isCompact ? CompactThumbnail : 96),
            gauge.Grow(),
        });
        return isCompact ? row.Padded(Space.M, Space.XS) : row;
    }
}
