/*
 * Lays out the avatar top screen once, in the constructor: the room at the back, then the charm
 * value, the switch that hides the buttons, the voice panel, the buttons, the text modal and the
 * guide. ButtonColumns makes the two columns of round buttons, and each of those passes a scene
 * change to Go. The badge, the charm text and the panels are fields so that their contents can
 * change after the layout is built.
 */
using App.Social;

namespace App.Avatar;

public sealed partial class AvatarTopSceneController
{
    private readonly Badge likeListBadge = new();
    private readonly CommonText charmValueText = Label.Strong().OneLine();
    /// <summary>
    /// Starts hidden, so it takes up no view until there is something to show in it.
    /// </summary>
    private readonly Node voicePanel = Panel.Card().Hidden();
    private readonly Node buttons = [];
    private readonly CommonButton uiOnButton = Button.Icon("eye").Named("show buttons");
    private readonly CommonButton uiOffButton = Button.Icon("picture").Named("hide buttons");
    private readonly SwitchToggle uiSwitchToggle;
    private readonly FirstUseGuide guide = new();

    public AvatarTopSceneController()
    {
        // Index 1 is uiOffButton, so the screen starts by offering to hide the buttons. Both
        // buttons share one handler, SetButtonVisible.
        uiSwitchToggle = new SwitchToggle(uiOnButton, uiOffButton) { Index = 1 };
        (uiOnButton.OnClick, uiOffButton.OnClick) = (SetButtonVisible, SetButtonVisible);
        voicePanel.Add(voiceMessage.Padded(Space.M, Space.S));
        Add(
            room.Fill(),
            Panel.Chip(new Row(Space.XS, Align.Center) { new AtlasImage("heart", 32), Label.Small("AVATAR_CHARM"), charmValueText })
                .Padded(Space.S, Space.XS).At(Anchor.TopLeft, Space.Side, -Space.Header - Space.S),
            uiSwitchToggle.At(Anchor.TopRight, -Space.S, -Space.Header - Space.S).KeepsNoticesClear(),
            voicePanel.Wide(520).At(Anchor.Top, 0, -Space.Header - 80),
            buttons.Holding(ButtonColumns()).Fill(new Insets(Space.L, Space.Header, Space.L, Space.Footer + Space.S)),
            textModal, guide);
    }

    /// <summary>A round button whose own badge stays hidden; the likes carry theirs.</summary>
    private static CommonButton Round(string icon, string key, Action onClick) =>
        Button.Round(icon, key, onClick).With(button => button.Badge.SetText(Badge.None));

    /// <summary>The ways on stand down both sides, so that the figures in the middle of the room show whole.</summary>
    private Node[] ButtonColumns()
    {
        // Made apart from the others because it carries an extra badge. Round has already silenced
        // the button's own, so likeListBadge is the one that can show a count.
        var likes = Round("heart", "AVATAR_TOP_LIKES", () => Go(LikeListSceneController.ChangeScene));
        likeListBadge.At(Anchor.TopRight, 8, 8);
        likes.Add(likeListBadge);
        // The first column goes to the bottom left, the second to the bottom right. Closet and
        // sell both use AvatarClosetSceneController.ChangeScene and differ only in the scene name,
        // so they need a lambda where the others pass the method itself.
        return
        [
            new Column(Space.S, Align.Center)
            {
                Round("dress", "AVATAR_TOP_MY_CLOTHES", () => Go(MyAvatarClothesSceneController.ChangeScene)),
                Round("person", "AVATAR_TOP_PARTNER_CLOTHES", () => Go(PartnerAvatarClothesSceneController.ChangeScene)),
                Round("door", "AVATAR_TOP_ROOM", () => Go(RoomAvatarClothesSceneController.ChangeScene)),
                Round("star", "AVATAR_TOP_FAVORITE", () => Go(AvatarFavoriteSceneController.ChangeScene)),
            }.At(Anchor.BottomLeft),
            new Column(Space.S, Align.Center)
            {
                Round("box", "AVATAR_TOP_CLOSET", () => Go(() => AvatarClosetSceneController.ChangeScene(SceneConst.Name.AvatarClosetScene))),
                Round("coin", "AVATAR_TOP_SELL", () => Go(() => AvatarClosetSceneController.ChangeScene(SceneConst.Name.AvatarSellScene))),
                likes,
            }.At(Anchor.BottomRight),
        ];
    }
}
