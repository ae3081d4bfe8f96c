using App.Home;
using App.Story;

namespace App.Events;

public sealed partial class PartyEventMypageController
{
    private const float SideColumnWidth = 136;
    private const float SlotSide = 88;

    private readonly Picture bgImage = new(PictureFit.Cover);
    private readonly Picture logoImage = new(PictureFit.Contain);
    private readonly Node entryLayout = new Node().Hidden();
    private readonly Node eventLayout = new Node().Hidden();

    private readonly CharacterViewController characterView = [];
    private readonly CharacterViewController leftCharacterView = [];
    private readonly CharacterViewController rightCharacterView = [];
    private readonly VoicedLineCycler lineCycler;
    private readonly CommonText messageText = Label.Body().Literal();
    private readonly CommonButton messageButton = Button.Card(null).Named("message");

    private readonly CommonText eventEndDateTimeText = Label.Small().OneLine();
    private readonly PartyLevelGauge partyLevelGauge = new PartyLevelGauge().Named("party level");
    private readonly CommonText partyPtValueText = Label.Title().OneLine().Toned(Tone.Highlight);
    private readonly CommonText rankText = Label.Title().OneLine();
    private readonly StaminaGauge staminaGauge = [];
    private readonly Node feverIcon = Panel.Tag(Label.Small("PARTY_EVENT_MYPAGE_FEVER").OneLine()).Named("fever").Hidden();

    private readonly Picture partyLevelBonusImage = new(PictureFit.Contain);
    private readonly CommonButton partyLevelBonusButton = Button.Bare(null).Named("next level bonus");
    private readonly Picture bonusImage = new(PictureFit.Contain);
    private readonly CommonButton bonusButton = Button.Bare(null).Named("next bonus");
    private readonly CommonText nextBonusText = Label.Small().OneLine();
    private readonly Countdown nextBonusTimeText = new(CountdownFormat.HoursMinutesSeconds("PARTY_EVENT_MYPAGE_NEXT_BONUS_TIME"));
    private readonly Node nextBonusTimeGroup;

    private readonly CommonButton entryButton = Button.Positive("PARTY_EVENT_MYPAGE_ENTRY").Named("join");
    private readonly CommonButton minigameButton = Button.Positive("PARTY_EVENT_MYPAGE_MINIGAME", icon: "dice");
    private readonly CommonButton useItemButton = Button.Secondary("PARTY_EVENT_MYPAGE_USE_ITEM", icon: "star");
    private readonly CommonButton feverScheduleButton = Button.Round("clock", "PARTY_EVENT_MYPAGE_FEVER_SCHEDULE");
    private readonly CommonButton rankingButton = Button.Round("trophy", "PARTY_EVENT_MYPAGE_RANKING");
    private readonly CommonButton bonusListButton = Button.Round("gift", "PARTY_EVENT_MYPAGE_BONUS_LIST");
    private readonly CommonButton presentBoxButton = Button.Round("mail", "PARTY_EVENT_MYPAGE_PRESENT_BOX");
    private readonly CommonButton prologueButton = Button.Icon("book").Named("prologue");
    private readonly CommonButton uiOffButton = Button.Icon("eye").Named("hide");
    private readonly CommonButton uiOnButton = Button.Icon("eye").Named("show").Hidden();
    private readonly BannerListController bannerList = new(width: 440);
    private readonly Node eventEndPanel = Panel.Night(Label.Body("PARTY_EVENT_MYPAGE_PERIOD_END_AT_MESSAGE").Centered())
        .Padded(Space.M).Named("event over").Hidden();

    private readonly RewardPopupController presentPopup = new();
    private readonly PartyEventBonusPopupController bonusPopup = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly ItemDetailModalController itemDetailModal = new();

    /// <summary>What the hide toggle takes away.</summary>
    private readonly List<Node> controls = [];

    /// <summary>What a player who never joined does not see in the ranking period.</summary>
    private readonly List<Node> notEntryHideObjects = [];

    public PartyEventMypageController()
    {
        lineCycler = new VoicedLineCycler(ChangeNextVoice) { IsMuted = IsDrownedOut };
        nextBonusTimeGroup = Panel.Chip(nextBonusTimeText).Padded(Space.S, 2);
    }

    protected override Node Layout()
    {
        entryButton.OnClick = OnClickEntryButton;
        (minigameButton.OnClick, presentBoxButton.OnClick, prologueButton.OnClick) = (OnMinigameButton, OnPresentBoxButton, OnPrologueButton);
        (rankingButton.OnClick, bonusListButton.OnClick) = (OnRankingButton, OnBonusListButton);
        (feverScheduleButton.OnClick, useItemButton.OnClick) = (OnFeverScheduleButton, OnUseItemButton);
        (uiOffButton.OnClick, uiOnButton.OnClick, messageButton.OnClick) = (SetVisible, SetVisible, ChangeNextVoice);
        messageButton.RepeatGuard = CommonButton.ButtonTimeSpan.None;

        var stage = new Node
        {
            characterView.Sized(0).At(Anchor.Center, 0, 80),
            leftCharacterView.Sized(0).At(Anchor.Center, -150, 80),
            rightCharacterView.Sized(0).At(Anchor.Center, 150, 80),
        };
        var status = Panel.Night(new Column(Space.XS)
        {
            new Row(Space.S, Align.Center) { partyLevelGauge.Grow(), feverIcon },
            new Row(Space.S, Align.Center)
            {
                Label.Eyebrow("PARTY_EVENT_MYPAGE_POINTS").OneLine(), partyPtValueText, new Spacer(),
                Label.Eyebrow("PARTY_EVENT_MYPAGE_RANK").OneLine(), rankText,
            },
            staminaGauge,
        }).Padded(Space.M, Space.S);
        var slots = new Row(Space.S, Align.Center)
        {
            Slot(partyLevelBonusButton, partyLevelBonusImage, Label.Small("PARTY_EVENT_MYPAGE_NEXT_LEVEL_BONUS").OneLine()),
            Slot(bonusButton, bonusImage, new Column(Space.XS, Align.Center) { nextBonusText, nextBonusTimeGroup }),
        };
        var side = new Column(Space.XS, Align.Center) { presentBoxButton, rankingButton, bonusListButton, feverScheduleButton }
            .Wide(SideColumnWidth).At(Anchor.TopRight, -Space.XS, -Space.Header - Space.M);
        var bottom = new Column(Space.S)
        {
            slots.Spaced(new Insets(Right: SideColumnWidth)), status, bannerList, messageButton.AtLeast(height: 120).Padded(Space.L, Space.S).Holding(messageText),
            new Row(Space.S) { useItemButton.Grow(), minigameButton.Grow() }, eventEndPanel,
        }.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S));
        var toggles = new Row(Space.S, Align.Center) { uiOffButton, prologueButton }.At(Anchor.TopLeft, Space.M, -Space.Header - 200);
        controls.AddRange([side, bottom, logoImage, eventEndDateTimeText, toggles]);
        notEntryHideObjects.AddRange([staminaGauge, feverScheduleButton, partyLevelBonusButton]);

        eventLayout.Add(stage, side, bottom, toggles);
        entryLayout.Add(entryButton.Wide(420).At(Anchor.Bottom, 0, Space.Footer + Space.XL));
        return new Node
        {
            bgImage.Fill(),
            eventLayout.Fill(),
            entryLayout.Fill(),
            logoImage.Sized(420, 168).At(Anchor.TopLeft, Space.M, -Space.Header - Space.S),
            eventEndDateTimeText.At(Anchor.TopLeft, Space.M + Space.S, -Space.Header - 176),
            uiOnButton.At(Anchor.TopLeft, Space.M, -Space.M),
            lineCycler, presentPopup, bonusPopup, helpModal, itemDetailModal,
        };
    }

    private static CommonButton Slot(CommonButton button, Picture image, Node caption) => button.Holding(Panel.Card(
        new Column(Space.XS, Align.Center) { image.Sized(SlotSide), caption }).Padded(Space.S)).Grow();

    private static bool IsDrownedOut() =>
        MenuModalController.Instance.IsLoginBonusConfShow || AppSceneManager.Instance.LoadSceneName == SceneConst.Name.BasicWebviewScene;
}
