/*
 * Builds the home screen's node tree and holds the controls that the rest of the class fills and
 * switches. The field initializers create the controls, and Layout connects their handlers, adds
 * the animation clips and places them. The buttons, balances and speech go into overlay, while the
 * card art and the popups stand beside it, so ToggleOverlay can hide the former alone. The small
 * builders at the end each make one row, plate or clip for Layout.
 */
using App.Cards;
using App.Minigame;
using App.Shop;
using App.StoryResults;

namespace App.Home;

public sealed partial class MyPageSceneController
{
    /// <summary>
    /// Names the clip made by Appearance; Reveal plays it by this same name.
    /// </summary>
    private const string ButtonAnimationFade = "Fade";
    private const float BalanceHeight = 56;
    /// <summary>
    /// Also the distance of the slot arrows from the screen's edges, so that they begin where the
    /// side columns end.
    /// </summary>
    private const float SideColumnWidth = 136;

    private readonly HomeCardView cardView = [];
    private readonly PartnerSpeech speech = [];
    /// <summary>
    /// ToggleOverlay changes the alpha and input of this one node, so a control that should vanish
    /// with the others belongs in it.
    /// </summary>
    private readonly Node overlay = [];

    private readonly StaminaGauge staminaGauge = [];
    private readonly CommonText goldText = Label.Small().OneLine();
    private readonly CommonText pointText = Label.Small().OneLine();
    /// <summary>
    /// Carries no picture or text itself; Balances lays the gem plate inside it, so the whole plate
    /// leads to the shop.
    /// </summary>
    private readonly CommonButton pointShopButton = Button.Bare(App.Shop.GemShopRootController.ChangeScene).Named("gem shop");

    private readonly CommonButton presentButton = Button.Round("gift", "MYPAGE_PRESENT", () => PresentBoxScene.ChangeScene());
    /// <summary>
    /// Created without an action, like the private notice, story and arrow buttons: a field
    /// initializer cannot use the instance's members, so Layout sets it.
    /// </summary>
    private readonly CommonButton noticeButton = Button.Round("bell", "MYPAGE_NOTICE");
    private readonly CommonButton privateNoticeButton = Button.Round("mail", "MYPAGE_PRIVATE_NOTICE");
    private readonly CommonButton panelChallengeButton =
        Button.Round("trophy", "MYPAGE_CHALLENGE", () => PanelChallengeSceneController.ChangeScene());
    private readonly CommonButton adListButton = Button.Round("movie", "MYPAGE_AD_LIST", App.Shop.AdListSceneController.ChangeScene);
    private readonly CommonButton avatarButton = Button.Round("dress", "MYPAGE_AVATAR", App.Avatar.AvatarTopSceneController.ChangeScene);
    private readonly CommonButton commuButton = Button.Round("heart", "MYPAGE_COMMU", CommuListSceneController.ChangeScene);
    private readonly CommonButton minigameButton = Button.Secondary("MYPAGE_MINIGAME", () => MinigameTopSceneController.ChangeScene(), "dice");
    private readonly CommonButton storyButton = Button.Positive("MYPAGE_STORY", icon: "book");
    private readonly CommonButton leftArrowButton = SlotArrow("left");
    private readonly CommonButton rightArrowButton = SlotArrow("right");

    private readonly CommonText ticketCountText = Label.Small().OneLine();
    private readonly Surface ticketCount = Panel.Chip();
    private readonly AppealLabel storyAppeal = new();
    private readonly AppealLabel minigameAppeal = new();
    /// <summary>
    /// Hidden at first, and more than decoration: IsIdle takes its being active as a sign that the
    /// player has the screen.
    /// </summary>
    private readonly PointingArrow storyTutorialArrow = new PointingArrow().Hidden();
    private readonly Animator buttonAnimator = new();

    /// <summary>The sale, the banner button and the events, from the top down.</summary>
    private readonly Column offerColumn = new(Space.XS, Align.Center);
    private readonly Picture bannerMypageImage = new(PictureFit.Contain);
    /// <summary>
    /// Stays hidden until SetBannerMypageButton has loaded a picture and set the action.
    /// </summary>
    private readonly CommonButton bannerMypageButton = Button.Bare(null).Sized(104).Named("banner button").Hidden();
    // A slight pulse looks the same at half the frames, and home is left open for long.
    private readonly Animator bannerButtonAnimator = new() { StepFrames = 2 };
    private readonly BannerListController bannerList = new(width: 440);

    private readonly LoginBonusController stampCard = new();
    private readonly RewardPopupController rewardPopup = new();
    private readonly SubscriptionLoginBonusController subscriptionBonus = [];
    private readonly TutorialInfoModalController guideModal = new();
    private readonly PromotionModalController promotionModal = new();
    private readonly RoundModalController roundModal = new();

    protected override Node Layout()
    {
        // Handlers that need this instance are set here, before the controls are placed.
        storyButton.OnClick = OnClickStory;
        ExplainWhatWaitsForTheTutorial();
        noticeButton.OnClick = () => ShowNews();
        privateNoticeButton.OnClick = () => PrivateNewsPopupController.Instance.Init();
        (leftArrowButton.OnClick, rightArrowButton.OnClick) = (cardView.PrevCard, cardView.NextCard);
        // The order given is the order in which the buttons appear, each a little after the one
        // before.
        buttonAnimator.AddClips(Appearance(minigameButton, avatarButton, storyButton, commuButton));
        // The pulse has an animator of its own, so its endless loop and halved frame rate do not
        // touch the buttons' entrance.
        bannerButtonAnimator.AddClips(Pulse(bannerMypageImage));

        overlay.Add(
            new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night.WithAlpha(0.8f) }.Tall(520).DockBottom(),
            Balances().Tall(Space.Header).DockTop(new Insets(Left: Space.M, Right: Space.Touch + Space.M)).Ordered(Layer.Bars + 1),
            offerColumn.Holding(bannerMypageButton.Holding(bannerMypageImage))
                .Wide(SideColumnWidth).At(Anchor.TopLeft, Space.XS, -Space.Header - Space.M).KeepsNoticesBeside(),
            new Column(Space.XS, Align.Center) { presentButton, noticeButton, panelChallengeButton, adListButton, privateNoticeButton }
                .Wide(SideColumnWidth).At(Anchor.TopRight, -Space.XS, -Space.Header - Space.M).KeepsNoticesBeside(),
            leftArrowButton.At(Anchor.Left, SideColumnWidth, Space.XS),
            rightArrowButton.At(Anchor.Right, -SideColumnWidth, Space.XS),
            new Column(Space.S) { speech, FeatureRow().Tall(174).Spaced(new Insets(Top: Space.S)), MainButtons() }
                .DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)));
        // The popups are siblings of overlay, not children, so they do not fade or lose input with
        // it.
        return new Node
        {
            cardView, overlay, buttonAnimator, bannerButtonAnimator, stampCard, rewardPopup, guideModal, promotionModal, roundModal,
            subscriptionBonus,
        };
    }

    /// <summary>
    /// Quick repeated taps are let through, as HomeCardView.Turn itself ignores a step while a card
    /// is changing. The icon's name also makes the node's name, such as "left card".
    /// </summary>
    private static CommonButton SlotArrow(string icon) =>
        Button.Bare(null, new Shape(Palette.Night.WithAlpha(0.6f)).Rounded().Sized(56), new AtlasImage(icon, 36))
            .Sized(Space.Touch).Rounded().Named($"{icon} card").With(button => button.RepeatGuard = CommonButton.ButtonTimeSpan.None);

    private static Surface Balance(params Node[] content) =>
        new Surface(Palette.Dusk, Ground.Dark) { new Row(Space.XS) { content } }.Rounded().Tall(BalanceHeight).Padded(Space.S, 0);

    /// <summary>
    /// Each button starts 0.08 after the one before and takes 0.3. The fourth, at index 3, runs
    /// from 0.24 to 0.54, within the clip's 0.6; a fifth would end at 0.62, so the clip would have
    /// to be longer.
    /// </summary>
    private static Clip Appearance(params Node[] buttons) => buttons.Index().Aggregate(
        new Clip(ButtonAnimationFade, 0.6f),
        (clip, button) => clip
            .Fade(button.Item, 0, 1, 0.08f * button.Index, 0.3f)
            .Zoom(button.Item, 0.9f, 1, 0.08f * button.Index, 0.3f, Ease.OutBack));

    /// <summary>
    /// Grows by 8% until 0.4, is back at its size by 0.8 and rests for the other 1.2 of each round.
    /// It ends at the scale it began with, so the loop shows no jump.
    /// </summary>
    private static Clip Pulse(Node node) =>
        new Clip("Pulse", 2, loops: true).Zoom(node, 1, 1.08f, 0, 0.4f, Ease.InOutSine).Zoom(node, 1.08f, 1, 0.4f, 0.4f, Ease.InOutSine);

    /// <summary>
    /// The three plates share the width by their grow factors, with the gems a little wider than
    /// the gold. The gem button takes its height from Space.Touch, while the plate in it keeps
    /// BalanceHeight.
    /// </summary>
    private Row Balances() => new(12)
    {
        Balance(staminaGauge.Grow()).Named("stamina").Grow(),
        pointShopButton.Tall(Space.Touch).Grow(1.05f)
            .Holding(Balance(new AtlasImage("gem", 36), pointText.Grow(), new AtlasImage("plus", 28)).Named("gems")),
        Balance(new AtlasImage("coin", 36), goldText.Grow()).Named("gold").Grow(0.95f),
    };

    /// <summary>
    /// The spacer takes the free width between the banners on the left and the two round buttons on
    /// the right.
    /// </summary>
    private Row FeatureRow() =>
        new(Space.S, Align.Start) { bannerList, new Spacer(), avatarButton.Spaced(Space.S, Space.XS), commuButton.Spaced(Space.XS) };

    /// <summary>
    /// Adds to nodes held in fields, so it should run once per screen; a second call would put the
    /// ticket plate in again.
    /// </summary>
    private Row MainButtons()
    {
        // Icon and number sit in one plate, so ShowStoryButton can hide both through ticketCount.
        ticketCount.Holding(new Row(Space.XS) { new AtlasImage("ticket", 32), ticketCountText });
        storyButton.Caption.Add(ticketCount);
        return new Row(Space.S)
        {
            minigameButton.Wide(264).Holding(minigameAppeal.At(Anchor.Top, 0, 22)),
            storyButton.Grow().Holding(
                storyAppeal.At(Anchor.Top, 0, 22),

                // Its foot on the button's edge, so that the top of its bob stays below the names of the round buttons above.
                storyTutorialArrow.At(Anchor.Top, 0, PointingArrow.Side - Space.XS)),
        }.Spaced(new Insets(Top: Space.XS));
    }
}
