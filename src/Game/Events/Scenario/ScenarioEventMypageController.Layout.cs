using App.Shop;
using App.Story;

namespace App.Events;

public sealed partial class ScenarioEventMypageController
{
    private readonly EventTopLook look = new("SCENARIO_EVENT_MYPAGE");
    private readonly Picture entryPicture = new(PictureFit.Cover);
    private readonly CommonText entryLaterText = Label.Body().Centered().Named("entry later");
    private readonly Surface entryLater = Panel.Night();

    // After the end, the end panel stands where the next bonus and the banners were.
    private readonly Row nextBonusRow = new(Space.S, Align.End);



    // The way in.

    // The event once entered.
    private const float PairScale = 0.72f;

    // The band of the notes ends a clear gap above the period line under the logo.
    private const float NotesHeight = EventTopLook.LogoHeight - Space.S;

    private readonly CharacterViewController singleView = new();
    private readonly CharacterViewController leftView = new();
    private readonly CharacterViewController rightView = new();
    private readonly CommonText routeNameText = Label.Strong().OneLine();
    private readonly CommonText progressText = Label.Small().OneLine();
    private readonly CommonText pointLabel = Label.Small().OneLine();
    private readonly CommonText pointText = Label.Strong().OneLine().Named("points");
    private readonly CommonText partnerPointLabel = Label.Small().OneLine();
    private readonly CommonText partnerPointText = Label.Strong().OneLine().Named("partner points");
    private readonly CommonText partnerRankText = Label.Strong().OneLine().Named("partner rank");
    private readonly Row partnerPointRow = new(Space.S, Align.Center);
    private readonly StaminaGauge staminaGauge = new StaminaGauge().Named("stamina");
    private readonly Surface appeal = Panel.Chip();
    private readonly CommonText appealText = Label.Small();
    // While the mission waits in the story, its line is the way to its page; before the story reaches it, the line only tells.
    private readonly CommonButton appealButton = Button.Bare(null).Named("mission line");
    private readonly CommonText appealNote = Label.Small().Named("mission note");
    private readonly SwitchToggle storyButtonLook = new(Label.Strong("SCENARIO_EVENT_MYPAGE_STORY_READ_AGAIN"), Label.Strong("SCENARIO_EVENT_MYPAGE_STORY"));
    private readonly CommonButton storyButton = Button.Positive(icon: "book").Named("story");
    private readonly CommonButton partnerButton = Button.Round("swap", "SCENARIO_EVENT_MYPAGE_CHANGE_PARTNER").Named("change partner");
    private readonly CommonButton minigameButton = Button.Secondary("SCENARIO_EVENT_MYPAGE_MINIGAME", icon: "dice").Named("minigame");
    private readonly CommonButton useItemButton = Button.Round("plus", "SCENARIO_EVENT_MYPAGE_USE_ITEM").Named("use item");
    private readonly CommonButton progressButton = Button.Round("list", "SCENARIO_EVENT_MYPAGE_PROGRESS").Named("progress");
    private readonly CommonButton prologueButton = Button.Round("play", "SCENARIO_EVENT_MYPAGE_PROLOGUE").Named("prologue");
    private readonly Picture mypageBannerPicture = new(PictureFit.Contain);
    private readonly CommonButton mypageBannerButton = Button.Bare(null).Sized(120).Named("event banner button").Hidden();
    private readonly CommonText mypageBannerCaption = Label.Small().OneLine().Named("event banner caption");
    private readonly Surface endPanel = Panel.Night();
    private readonly CommonText endPanelText = Label.Body().Centered();
    private readonly RookieEventPromoteModalController rookiePromotion = new();
    private readonly ItemDetailModalController itemDetail = new();
    private readonly ScenarioEventItemUseController itemUse = new();
    private readonly ScenarioEventStoryProgressModalController progress = new();

    // Narrow enough for the banner row to stand beside the next bonus.
    public ScenarioEventMypageController()
        : base(bannerWidth: 300)
    {
    }

    protected override Node Layout()
    {
        look.EntryButton.OnClick = OnEntry;
        storyButton.Caption.Add(storyButtonLook);
        storyButton.OnClick = () => ScenarioEventStoryListController.ChangeScene(Target);
        partnerButton.OnClick = () => ScenarioEventChangePartnerController.ChangeScene(Target);
        minigameButton.OnClick = OnMinigame;
        look.RankingButton.OnClick = () => ScenarioEventRankingSceneController.ChangeScene(Target);
        look.BonusListButton.OnClick = () => ScenarioEventBonusListController.ChangeScene(Target);
        look.FeverScheduleButton.OnClick = OnFeverSchedule;
        useItemButton.OnClick = OnUseItem;
        look.PresentButton.OnClick = PresentBoxScene.ChangeSceneAndSwitchItem;
        look.MessageButton.OnClick = Voices.Next;
        // The banner's picture says nothing by itself: like the round buttons above it, it wears a caption of what it opens, whose
        // chip is the button's too.
        var bannerCaption = new Row(justify: Align.Center) { Panel.Chip(mypageBannerCaption).Solid() };
        mypageBannerButton.Holding(mypageBannerPicture, bannerCaption.Wide(EventTopLook.SideWidth).At(Anchor.Bottom, 0, -26))
            .Spaced(new Insets(Bottom: 26));
        progressButton.OnClick = OnProgress;
        endPanel.Holding(endPanelText.Padded(Space.M)).Hidden();
        appeal.Holding(appealText);
        appealButton.Holding(appeal).OnClick = OnAppeal;

        // The picture of the way in carries a title at its foot, which stands clear of the footer; the button stands above it.
        // A welcome event that waits for an earlier one says so over its dimmed button, which still explains and leads there.
        entryLater.Holding(entryLaterText.Padded(Space.S)).Hidden();
        look.EntryLook.Add(
            entryPicture.Fill(new Insets(0, 0, 0, Space.Footer)), look.EntryButton.Wide(420).At(Anchor.Center, 0, -230),
            entryLater.Wide(600).At(Anchor.Center, 0, -100));
        // A lone partner stands right of the middle, so that the status on the left leaves the face clear, and a little raised, so
        // that the hands at the picture's foot stay above the tabs. A pair shares that place between the status and the side
        // buttons, smaller, shoulder to shoulder, the right one a step nearer, and raised enough that both chins stay above the row of
        // round buttons under the status.
        var standing = new Node
        {
            singleView.Sized(0).At(Anchor.Center, 110, 60),
            leftView.Sized(0).At(Anchor.Center, 70, 50).With(view => view.Scale = new(PairScale)),
            rightView.Sized(0).At(Anchor.Center, 205, 70).With(view => view.Scale = new(PairScale)),
        }.Named("characters");
        // Each place stands on the line of the points that it ranks, and the fever mark beside the chapter, which keeps the panel
        // short enough for the mission's line to fit above the round buttons with all else showing.
        partnerPointRow.Add(partnerPointLabel, partnerPointText, new Spacer(), partnerRankText);
        var status = new Column(Space.XS)
        {
            routeNameText,
            new Row(Space.S, Align.Center) { progressText, new Spacer(), look.FeverMark },
            new Row(Space.S, Align.Center) { pointLabel, pointText, new Spacer(), look.RankText },
            partnerPointRow, staminaGauge, appealButton, appealNote,
        };
        var side = new Column(Space.XS, Align.Center)
        {
            partnerButton, look.RankingButton, look.BonusListButton, look.FeverScheduleButton, mypageBannerButton,
        }.Wide(EventTopLook.SideWidth).KeptStill();
        // Each ring keeps its round shape in a cell as wide as its caption, so that neighbours stand apart.
        static Node Cell(CommonButton button) => new Column(0, Align.Center) { button }.Wide(136);
        var extras = new Row(0) { Cell(useItemButton), Cell(look.PresentButton), Cell(progressButton), Cell(prologueButton) };
        var bottom = new Column(Space.S)
        {
            nextBonusRow.With(row => row.Add(NextBonus, new Spacer(), Banners)),
            look.MessageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(110),
            new Row(Space.S) { minigameButton.Wide(260), storyButton.Grow() },
        };
        // The figure's face comes near the status panel and the side's buttons: kept still, their rounded edges are not drawn again
        // with each blink.
        var left = new Column(Space.S, Align.Start) { Panel.Night(status).Wide(400), extras }.Named("standing").KeptStill();
        look.TopLook.Add(
            standing,
            left.At(Anchor.TopLeft, Space.XS, -Space.Header - 200),
            side.At(Anchor.TopRight, -Space.XS, -Space.Header - 80),
            bottom.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)),
            endPanel.Wide(600).At(Anchor.Center, 0, -170));
        // The page's rows of round buttons, their captions and its figures leave no stretch for a slide-in note on any of its layouts
        // (a fever, the mission's line, a banner down the side), and the gap under the round buttons closes as the status grows: the
        // notes stand over the event's logo instead, left of the hide toggle and the side's buttons and above the period line.
        var notes = new Node().Named("notes").Wide(EventTopLook.LogoWidth).Tall(NotesHeight).HoldsNotices();
        UiToggle.KeepsNoticesBeside();
        look.TopLook.Add(notes.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.XS));
        UiToggle.HideWith(left, side, bottom, look.Logo, PeriodLine, notes);
        return new Node
        {
            look.Layers(PeriodLine, UiToggle),
            rookiePromotion, itemDetail, itemUse, progress,
            FrameParts,
        };
    }
}
