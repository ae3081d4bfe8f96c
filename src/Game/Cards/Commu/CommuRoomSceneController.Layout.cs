/*
 * Builds the room's controls and arranges them on screen, while the class's other methods fill
 * them. Most controls are created with the scene, and the constructor adds the two that depend on
 * other instance members. Layout connects the taps and stacks the stage, gauge panel and bonus
 * list over the background. Load then supplies the pictures, mood and voiced lines, so the tree
 * starts without content.
 */
using App.Story;

namespace App.Cards;

public sealed partial class CommuRoomSceneController
{
    /// <summary>
    /// The message box takes 120 of this at the bottom, which leaves 350 of the stage uncovered by
    /// it.
    /// </summary>
    private const float StageHeight = 470;

    private readonly Picture bgImage = new(PictureFit.Cover);
    private readonly CharacterViewController characterView = [];
    private readonly CommonText mentalText = Label.Eyebrow().OneLine().Literal();
    /// <summary>
    /// Stays empty until SetGauge adds the gauge, once, because the gauge needs the master data and
    /// name picture that Load fetches.
    /// </summary>
    private readonly Node gaugeSlot = new Node().Tall(140);
    private readonly CommonText messageText = Label.Body().Literal();
    private readonly CommonButton messageButton = Button.Bare(null).Named("COMMU_ROOM_NEXT_LINE");
    private readonly CommonButton limitbreakButton = Button.Positive("COMMU_ROOM_LIMITBREAK", icon: "lantern").Compact().Hidden();
    /// <summary>
    /// SetLimitbreak switches this opposite to limitbreakButton, so exactly one of the two is
    /// active after it runs.
    /// </summary>
    private readonly Node limitbreakDisableObject = new Node().Tall(0);
    private readonly Column rewardItemParent = new(Space.S);
    private readonly ScrollView rewardScroll;
    private readonly VoicedLineCycler voiceCycler;
    private readonly BasicWebViewModalController helpModal = [];
    private readonly RewardPopupController rewardPopup = [];
    private readonly ItemDetailModalController itemDetailModal = [];
    private readonly CardDetailPopupController cardDetailPopup = [];
    private readonly LetterDetailPopupController letterPopup = [];
    private readonly CommuConfirmLimitbreakModalController confirmModal = [];

    public CommuRoomSceneController()
    {
        rewardScroll = new ScrollView(rewardItemParent);
        // Built here because a field initializer cannot refer to the instance method
        // ChangeNextVoice, which itself hands each line back to this cycler.
        voiceCycler = new VoicedLineCycler(ChangeNextVoice) { IsMuted = IsDrownedOut };
    }

    protected override Node Layout()
    {
        messageButton.OnClick = ChangeNextVoice;
        limitbreakButton.OnClick = OnClickCommuLimitbreak;
        characterView.Sized(0).At(Anchor.Center, 0, -40);
        return new Node
        {
            bgImage.Fill(),
            new Shape(Palette.Night.WithAlpha(0.25f)).Fill(),
            new Node
            {
                new Column(Space.S)
                {
                    new Node
                    {
                        // The negative side insets cancel the outer Space.Side padding, so the
                        // character's area spans the full width.
                        new Node { characterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, 0)),
                        Panel.Night(mentalText).Padded(Space.M, Space.XS).At(Anchor.TopLeft),
                        limitbreakButton.At(Anchor.TopRight),
                        messageButton.Holding(Panel.Card(messageText).Padded(Space.M, Space.S).Fill()).Tall(120).DockBottom(),
                    }.Tall(StageHeight),
                    Panel.Night(new Column(Space.S) { gaugeSlot, limitbreakDisableObject }).Padded(Space.M, Space.S),
                    new Row { Panel.Night(Label.Eyebrow("COMMU_ROOM_BONUS_HEADING").OneLine()).Padded(Space.M, Space.XS), new Spacer() },
                    rewardScroll.Grow(),
                },
            }.Padded(new Insets(Space.Side, Space.Header + Space.S, Space.Side, Space.Footer + Space.S)),
            voiceCycler,
            helpModal,
            rewardPopup,
            itemDetailModal,
            cardDetailPopup,
            letterPopup,
            confirmModal,
        };
    }
}
