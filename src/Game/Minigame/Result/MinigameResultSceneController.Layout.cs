using App.Events;
using App.Social;
using App.Story;

namespace App.Minigame;

public sealed partial class MinigameResultSceneController
{
    private const float FigureRise = 260;

    private readonly CharacterViewController characterView = [];
    private readonly FriendFollowConfirmModalController followConfirmModal = new();
    private readonly UserStatusValueView pointRow = [];
    private readonly UserStatusValueView goldRow = [];
    private readonly MinigameResultStaminaView staminaGauge = [];
    private readonly UserStatusValueView eventItemRow = [];
    private readonly Picture eventItemIcon = new();
    private readonly Node goldDivider = Panel.Divider();
    private readonly Node pointFever = FeverMark();
    private readonly Node goldFever = FeverMark();
    private readonly Node feverNote = Label.Small("MINIGAME_RESULT_FEVER_NOTE").Centered().Toned(Tone.Highlight).Hidden();
    private readonly CommonModalController bonusDetailModal = new();
    private readonly PromotionModalController promotionModal = new();
    private readonly Node eventItems;
    private readonly Column commuRows = new(Space.S);
    private readonly Node titleAnimation = Panel.Flanked(Label.Display("MINIGAME_RESULT_TITLE").OneLine().Outlined()).With(title =>
    {
        (title.Scale, title.Active) = (new(0.6f), false);
    });

    private readonly RewardPopupController bonusPopup = new();
    private readonly CollectEventNotEntryModalController notEntryModal = new();
    private readonly PartyLevelGauge partyLevelGauge = new PartyLevelGauge().Named("party level").Hidden();
    private readonly Pressable touchArea;

    public MinigameResultSceneController()
    {
        touchArea = new Pressable(GoToNextScene)
        {
            Panel.Chip(Label.Body("MINIGAME_RESULT_TAP").OneLine()).Padded(Space.L, Space.S).At(Anchor.Bottom, 0, Space.XL),
        }.Named("tap");
        eventItems = new Column(Space.S)
        {
            Panel.Divider(),
            new Row(Space.S, Align.Center)
            {
                eventItemIcon.Sized(48), eventItemRow.Grow(), Button.Icon("info", OnEventItemDetailButton).Named("item breakdown"),
            },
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
            new Spacer(),
            Panel.Card(new Column(Space.S)
            {
                feverNote, Fevered(pointRow, pointFever), Panel.Divider(), Fevered(goldRow, goldFever), goldDivider, staminaGauge,
                eventItems, partyLevelGauge,
            }),
            commuRows,
        }.Spaced(new Insets(Space.Side, Space.XL, Space.Side, Space.XL * 3)),
        bonusPopup,
        notEntryModal,
        followConfirmModal,
        bonusDetailModal,
        promotionModal,
    };

    private static Node FeverMark() => Panel.Tag(Label.Small("MINIGAME_RESULT_FEVER").OneLine()).Padded(Space.XS, 2).Hidden();

    private static Row Fevered(Node row, Node mark) => new(Space.S, Align.Center) { row.Grow(), mark };

    // The leader's tag straddles the lower edge of the thumbnail, under the face.
    private static Surface CommuRow(Picture thumbnail, Node gauge, bool isLeader) => Panel.Card(new Row(Space.S, Align.Center)
    {
        new Node
        {
            Panel.Frame(thumbnail.Fill()).Fill(),
            isLeader ? Panel.Tag(Label.Small("MINIGAME_TOP_LEADER").OneLine()).Padded(Space.XS, 2).At(Anchor.Bottom, 0, -14) : null,
        }.Sized(96),
        gauge.Grow(),
    });
}
