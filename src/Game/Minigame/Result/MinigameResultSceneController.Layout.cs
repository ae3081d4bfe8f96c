using App.Social;
using App.Story;

namespace App.Minigame;

public sealed partial class MinigameResultSceneController
{
    private readonly CharacterViewController characterView = [];
    private readonly FriendFollowConfirmModalController followConfirmModal = new();
    private readonly UserStatusValueView pointRow = [];
    private readonly UserStatusValueView goldRow = [];
    private readonly MinigameResultStaminaView staminaGauge = [];
    private readonly Column commuRows = new(Space.S);
    private readonly Node titleAnimation = Panel.Flanked(Label.Display("MINIGAME_RESULT_TITLE").OneLine().Outlined()).With(title =>
    {
        (title.Scale, title.Active) = (new(0.6f), false);
    });

    private readonly RewardPopupController bonusPopup = new();
    private readonly Pressable touchArea;

    public MinigameResultSceneController() => touchArea = new Pressable(GoToNextScene)
    {
        Label.Body("MINIGAME_RESULT_TAP").Centered().Outlined().At(Anchor.Bottom, 0, Space.Footer + Space.L),
    }.Named("tap");

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Deck, header: false, footer: false).Fill(),
        characterView.Fill(),
        new Column(Space.M)
        {
            titleAnimation,
            new Spacer(),
            Panel.Card(new Column(Space.S) { pointRow, Panel.Divider(), goldRow, Panel.Divider(), staminaGauge }),
            commuRows,
        }.Spaced(new Insets(Space.Side, Space.XL, Space.Side, Space.Footer + (Space.XL * 3))),
        touchArea.Fill(),
        bonusPopup,
        followConfirmModal,
    };

    private static Surface CommuRow(Picture thumbnail, Node gauge, bool isLeader) => Panel.Card(new Row(Space.S, Align.Center)
    {
        new Node { Panel.Frame(thumbnail.Fill()).Fill(), isLeader ? Panel.Tag(Label.Small("MINIGAME_TOP_LEADER").OneLine()).Padded(Space.XS, 2).At(Anchor.Top, 0, -8) : null }
            .Sized(96),
        gauge.Grow(),
    });
}
