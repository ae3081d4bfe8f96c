namespace App.Minigame;

public sealed partial class MinigameTopSceneController
{
    private readonly StaminaRecoverController staminaRecover = new(StaminaPool.Stamina);
    private readonly StaminaRecoverController partyStaminaRecover = new(StaminaPool.Party);
    private readonly StaminaView staminaView = [];
    private readonly AvatarThumbnailView thumbnail = [];
    private readonly CommonPageScrollView pager = new(hasArrows: false);
    private readonly PageFooterContainerController dots = [];
    private readonly CommonText deckName = Label.Title().OneLine().Literal();
    private readonly CommonText totalMinigameTitle = Label.Caption().OneLine();
    private readonly CommonText totalMinigameParameter = Label.Title().OneLine();
    private readonly CommonText getMinigameTitle = Label.Caption().OneLine();
    private readonly CommonText getMinigameParameter = Label.Title().OneLine().Toned(Tone.Highlight).Named("a walk brings");
    // A partner event's rate for the partners cleared, in a line of its own under the figures, saying what it counts and that the
    // points a walk brings already hold it, and the running fever's as well.
    private readonly CommonText getMinigameRateText = Label.Small().Toned(Tone.Muted).Named("partner rate").Hidden();
    private readonly AtlasImage upArrow = new AtlasImage("arrow_down", 28) { Rotation = 180, Tone = Tone.Good }.Hidden();
    private readonly Animator upDownAnimator;
    private readonly CommonText totalAvatarParameter = Label.Strong().OneLine();
    private readonly CommonText totalCardParameter = Label.Strong().OneLine();
    private readonly CommonText totalCardMainParameter = Label.Strong().OneLine();
    private readonly CommonText totalCardSupportParameter = Label.Strong().OneLine();
    private readonly Node totalAvatarCharmView;
    private readonly Node totalCardCharmView;
    private readonly Node totalCardMainCharmView;
    private readonly Node totalCardSupportCharmView;
    private readonly CommonText eventNotificationText = Label.Small().Centered();
    private readonly Node noticeTurn = new AtlasImage("refresh", 28).Hidden();
    private readonly Node tutorialArrow = new PointingArrow().Hidden();
    private readonly TutorialInfoModalController tutorialInfo = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly CardDetailPopupController cardDetail = new();
    private Texture? goldThumbnail;

    private readonly CommonButton historyButton;
    private readonly CommonButton deckButton;
    private readonly CommonButton oneButton;
    private readonly CommonButton tenButton;
    private readonly CommonButton cardStoryButton;
    private readonly Node eventNotification;

    public MinigameTopSceneController()
    {
        historyButton = Button.Secondary("MINIGAME_TOP_HISTORY", OnClickHistoryButton, "clock").Compact();
        deckButton = Button.Secondary("MINIGAME_TOP_DECK_EDIT", OnClickDeckButton, "edit").Compact();
        oneButton = Button.Secondary("MINIGAME_TOP_ONE_PLAY", OnClickOnePlayButton, "play").Named("walk once");
        oneButton.ClickedWhileOff += ExplainShortOfWalk;
        tenButton = Button.Positive("MINIGAME_TOP_TEN_PLAY", OnClickTenPlayButton, ButtonImageTenPlay).Named("walk more");
        tenButton.ClickedWhileOff += ExplainShortOfTwoWalks;
        staminaView.RecoverButton.ClickedWhileOff += ExplainFullStamina;
        cardStoryButton = Button.Quiet("MINIGAME_TOP_CARD_STORY", OnClickCardStoryButton, "book").Hidden();
        eventNotification = new Pressable(OnParameterMissionButton)
        {
            Panel.Chip(new Row(Space.XS) { eventNotificationText.Grow(), noticeTurn }),
        }.Named("notice").KeepsNoticesClear().Hidden();
        pager.PageChanged += OnDeckChanged;
        upDownAnimator = new Animator(new Clip(ChangeUpCountTrigger, 0.8f)
            .Move(upArrow, new Vector2(0, 6), new Vector2(0, -6), 0, 0.8f).Fade(upArrow, 0, 1, 0, 0.15f).Fade(upArrow, 1, 0, 0.5f, 0.3f));
        upDownAnimator.Finished += _ => upArrow.Active = false;
        totalAvatarCharmView = Value(Label.Caption("MINIGAME_TOP_AVATAR_CHARM").OneLine(), totalAvatarParameter);
        totalCardCharmView = Value(Label.Caption("MINIGAME_TOP_CARD_CHARM").OneLine(), totalCardParameter);
        totalCardMainCharmView = Value(Label.Caption("MINIGAME_TOP_MAIN_CHARM").OneLine(), totalCardMainParameter).Hidden();
        totalCardSupportCharmView = Value(Label.Caption("MINIGAME_TOP_SUPPORT_CHARM").OneLine(), totalCardSupportParameter).Hidden();
    }

    /// <summary>The place behind the top is the kind's that the top was opened with.</summary>
    protected override Node Layout() => new Page(MinigameTypeExtension.Of(Argument<SceneParam>()?.MinigameType ?? default).TopBackdrop)
    {
        new Column(Space.S)
        {
            Panel.Night(new Row(Space.M, Align.Center) { thumbnail, staminaView.Grow() }).KeepsNoticesClear(),
            eventNotification,
            Panel.Card(new Column(Space.XS)
            {
                // The deck's own buttons stand beside its name, so that the room above the walk buttons holds a slide-in notice
                // clear of every figure and button.
                new Row(Space.S, Align.Center) { deckName.Grow(), deckButton, historyButton },
                // Four figures side by side on a party deck's page, so the gaps between them are narrow.
                new Row(Space.S)
                {
                    Value(totalMinigameTitle, totalMinigameParameter),
                    new Column(2)
                    {
                        getMinigameTitle,
                        new Row(Space.XS, Align.Center) { getMinigameParameter, upArrow },
                    }.Grow(),
                    totalAvatarCharmView, totalCardCharmView, totalCardMainCharmView, totalCardSupportCharmView,
                },
                getMinigameRateText,
            }),
            // The deck's page dots stand in the strip over the cards, beside the borrowed card's label, and take no room of their own:
            // on a party deck's page, whose support row makes the cards taller, the room above the walk buttons is left for the notes.
            pager.Tall(CardRectangleView.CardHeight + 40).Holding(dots.At(Anchor.Top, 0, -DotsBelowTop)),
            cardStoryButton.Aligned(Align.Center),
            // The notes of arriving stand in the room above the walk buttons, clear of the cards and the walk buttons.
            new Spacer().HoldsNotices(),
            new Row(Space.M, justify: Align.Center) { oneButton.Wide(300), tenButton.Wide(300).Holding(tutorialArrow.At(Anchor.Top, 0, 60)) },
        }.Padded(Space.Side - Space.S, Space.S),
        upDownAnimator, staminaRecover, partyStaminaRecover, tutorialInfo, helpModal, cardDetail,
    };

    /// <summary>How far down the strip over the cards the page dots stand: level with the middle of the borrowed card's label.</summary>
    private const float DotsBelowTop = 8;

    private static Column Value(CommonText title, CommonText value) => new Column(2) { title, value }.Grow();
}
