using App.Shop;
using App.Story;

namespace App.Events;

public sealed partial class ScenarioEventMypageController
{
    private const float SideWidth = 150;

    private readonly Picture background = new(PictureFit.Cover);
    private readonly Picture logo = new(PictureFit.Contain);

    // The way in.
    private readonly Column entryLook = new(Space.M, Align.Center);
    private readonly CommonButton entryButton = Button.Positive("SCENARIO_EVENT_MYPAGE_ENTRY", icon: "flag").Named("entry");

    // The event once entered.
    private readonly Node topLook = [];
    private readonly CharacterViewController singleView = new();
    private readonly CharacterViewController leftView = new();
    private readonly CharacterViewController rightView = new();
    private readonly CommonText routeNameText = Label.Strong().OneLine();
    private readonly CommonText progressText = Label.Small().OneLine();
    private readonly CommonText rankText = Label.Strong().OneLine().Named("rank");
    private readonly CommonText pointLabel = Label.Small().OneLine();
    private readonly CommonText pointText = Label.Strong().OneLine().Named("points");
    private readonly StaminaGauge staminaGauge = [];
    private readonly Surface feverMark = Panel.Tag(new Row(Space.XS) { new AtlasImage("sparkle", 28), Label.Small("SCENARIO_EVENT_MYPAGE_FEVER").OneLine() });
    private readonly Surface appeal = Panel.Chip();
    private readonly CommonText appealText = Label.Small();
    private readonly CommonButton messageButton = Button.Bare(null).Named("message");
    private readonly SwitchToggle storyButtonLook = new(Label.Strong("SCENARIO_EVENT_MYPAGE_STORY_READ_AGAIN"), Label.Strong("SCENARIO_EVENT_MYPAGE_STORY"));
    private readonly CommonButton storyButton = Button.Positive(icon: "book").Named("story");
    private readonly CommonButton partnerButton = Button.Round("swap", "SCENARIO_EVENT_MYPAGE_CHANGE_PARTNER").Named("change partner");
    private readonly CommonButton minigameButton = Button.Secondary("SCENARIO_EVENT_MYPAGE_MINIGAME", icon: "dice").Named("minigame");
    private readonly CommonButton rankingButton = Button.Round("trophy", "SCENARIO_EVENT_MYPAGE_RANKING").Named("ranking");
    private readonly CommonButton bonusListButton = Button.Round("gift", "SCENARIO_EVENT_MYPAGE_BONUS_LIST").Named("bonus list");
    private readonly CommonButton feverScheduleButton = Button.Round("clock", "SCENARIO_EVENT_MYPAGE_FEVER_SCHEDULE").Named("fever schedule");
    private readonly CommonButton useItemButton = Button.Round("plus", "SCENARIO_EVENT_MYPAGE_USE_ITEM").Named("use item");
    private readonly CommonButton presentButton = Button.Round("box", "SCENARIO_EVENT_MYPAGE_PRESENT").Named("present box");
    private readonly CommonButton progressButton = Button.Round("list", "SCENARIO_EVENT_MYPAGE_PROGRESS").Named("progress");
    private readonly CommonButton prologueButton = Button.Round("play", "SCENARIO_EVENT_MYPAGE_PROLOGUE").Named("prologue");
    private readonly Picture mypageBannerPicture = new(PictureFit.Contain);
    private readonly CommonButton mypageBannerButton = Button.Bare(null).Sized(120).Named("event banner button").Hidden();
    private readonly Surface endPanel = Panel.Night();
    private readonly CommonText endPanelText = Label.Body().Centered();
    private readonly RookieEventPromoteModalController rookiePromotion = new();
    private readonly ItemDetailModalController itemDetail = new();
    private readonly ScenarioEventItemUseController itemUse = new();
    private readonly ScenarioEventStoryProgressModalController progress = new();

    protected override Node Layout()
    {
        entryButton.OnClick = OnEntry;
        storyButton.Caption.Add(storyButtonLook);
        storyButton.OnClick = () => ScenarioEventStoryListController.ChangeScene(Target);
        partnerButton.OnClick = () => ScenarioEventChangePartnerController.ChangeScene(Target);
        minigameButton.OnClick = OnMinigame;
        rankingButton.OnClick = () => ScenarioEventRankingSceneController.ChangeScene(Target);
        bonusListButton.OnClick = () => ScenarioEventBonusListController.ChangeScene(Target);
        feverScheduleButton.OnClick = OnFeverSchedule;
        useItemButton.OnClick = OnUseItem;
        presentButton.OnClick = PresentBoxScene.ChangeSceneAndSwitchItem;
        messageButton.OnClick = Voices.Next;
        mypageBannerButton.Holding(mypageBannerPicture);
        progressButton.OnClick = OnProgress;
        endPanel.Holding(endPanelText.Padded(Space.M)).Hidden();
        appeal.Holding(appealText);

        // Above the title that the event's picture carries at its foot.
        entryLook.Add(entryButton.Wide(420).At(Anchor.Center, 0, -330));
        var standing = new Node
        {
            singleView, leftView.At(Anchor.Center, -170, 0), rightView.At(Anchor.Center, 170, 0),
        }.Named("characters");
        var status = new Column(Space.XS)
        {
            routeNameText, progressText,
            new Row(Space.S, Align.Center) { pointLabel, pointText },
            rankText, staminaGauge, feverMark, appeal,
        };
        var side = new Column(Space.XS, Align.Center)
        {
            partnerButton, rankingButton, bonusListButton, feverScheduleButton,
        }.Wide(SideWidth);
        var extras = new Row(0) { useItemButton.Wide(136), presentButton.Wide(136), progressButton.Wide(136), prologueButton.Wide(136) };
        var bottom = new Column(Space.S)
        {
            new Row(Space.S, Align.End) { NextBonus, new Spacer(), Banners },
            messageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(110),
            new Row(Space.S) { minigameButton.Wide(260), storyButton.Grow() },
        };
        var left = new Column(Space.S) { Panel.Night(status).Wide(400), extras, mypageBannerButton }.Named("standing");
        topLook.Add(
            standing,
            left.At(Anchor.TopLeft, Space.XS, -Space.Header - 200),
            side.At(Anchor.TopRight, -Space.XS, -Space.Header - 80),
            bottom.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)),
            endPanel.Wide(600).At(Anchor.Center, 0, -170));
        UiToggle.HideWith(left, side, bottom, logo, PeriodLine);
        return new Node
        {
            background.Fill(),
            entryLook, topLook,
            new Column(Space.XS) { logo.Wide(360).Tall(120), PeriodLine }.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.XS),
            UiToggle.At(Anchor.TopRight, -Space.XS - SideWidth, -Space.Header - Space.XS),
            rookiePromotion, itemDetail, itemUse, progress,
            FrameParts,
        };
    }
}
