using App.Story;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    private const float SideWidth = 150;

    private readonly Picture background = new(PictureFit.Cover);
    private readonly Picture logo = new(PictureFit.Contain);

    // The way in.
    private readonly Column entryLook = new(Space.M, Align.Center);
    private readonly CommonButton entryButton = Button.Positive("COLLECT_EVENT_MYPAGE_ENTRY", icon: "flag").Named("entry");

    // The event once entered, or over.
    private readonly Node topLook = [];
    private readonly CharacterViewController characterView = new();
    private readonly CommonText routeText = Label.Strong().OneLine().Named("route");
    private readonly CommonText totalLabel = Label.Small().OneLine();
    private readonly CommonText totalText = Label.Title().OneLine().Named("uses spent");
    private readonly CommonText rankText = Label.Strong().OneLine().Named("rank");
    private readonly Surface feverMark = Panel.Tag(new Row(Space.XS) { new AtlasImage("sparkle", 28), Label.Small("COLLECT_EVENT_MYPAGE_FEVER").OneLine() });
    private readonly CommonButton messageButton = Button.Bare(null).Named("message");
    private readonly Picture useItemIcon = new(PictureFit.Contain);
    private readonly CommonText useItemCaption = Label.Strong().OneLine();
    private readonly CommonText useItemMiddle = Label.Small().OneLine();
    private readonly CommonButton useItemButton = Button.Positive().Named("use items");
    private readonly CommonText getItemCaption = Label.Small().OneLine();
    private readonly CommonButton getItemButton = Button.Secondary().Named("get items");
    private readonly CommonButton changeButton = Button.Round("swap", "COLLECT_EVENT_MYPAGE_CHANGE").Named("change partner");
    private readonly CommonButton landingPageButton = Button.Round("flag", "COLLECT_EVENT_MYPAGE_VOTE_LP").Named("vote page");
    private readonly CommonButton rankingButton = Button.Round("trophy", "COLLECT_EVENT_MYPAGE_RANKING").Named("ranking");
    private readonly CommonButton bonusListButton = Button.Round("gift", "COLLECT_EVENT_MYPAGE_BONUS_LIST").Named("bonus list");
    private readonly CommonButton feverScheduleButton = Button.Round("clock", "COLLECT_EVENT_MYPAGE_FEVER_SCHEDULE").Named("fever schedule");
    private readonly CommonButton itemBoxButton = Button.Round("plus", "COLLECT_EVENT_MYPAGE_ITEM_BOX").Named("item box");
    private readonly CommonButton presentButton = Button.Round("box", "COLLECT_EVENT_MYPAGE_PRESENT").Named("present box");
    private readonly CommonButton prologueButton = Button.Round("play", "COLLECT_EVENT_MYPAGE_PROLOGUE").Named("prologue");
    private readonly NextBonusSlot earlyOrRankingSlot = new();
    private readonly Countdown earlyCountdown = new Countdown(CountdownFormat.HoursMinutesSeconds("COLLECT_EVENT_MYPAGE_NEXT_BONUS_EARLY")).OneLine();
    private readonly Surface endPanel = Panel.Night();
    private readonly CollectEventSelectCharaUseItemModalController candidateModal = new();
    private readonly ItemDetailModalController itemDetailModal = new();
    private readonly CollectEventCollectItemTransitionPopupController itemTransitionPopup = new();
    private Texture? collectItemImage;

    protected override Node Layout()
    {
        entryButton.OnClick = OnEntry;
        useItemButton.Caption.Add(new Row(Space.S, Align.Center)
        {
            useItemIcon.Sized(72), new Column(Space.XS) { useItemCaption, useItemMiddle },
        });
        useItemButton.OnClick = OnUseItemButton;
        getItemButton.Caption.Add(getItemCaption);
        getItemButton.OnClick = () => StartTask(itemTransitionPopup.SetupToShow(Session));
        changeButton.OnClick = () => CollectEventScreens.OpenPartnerChange(Target);
        landingPageButton.OnClick = () => CollectEventScreens.OpenVoteLp(Target);
        rankingButton.OnClick = () => CollectEventScreens.OpenRanking(Target);
        bonusListButton.OnClick = () => CollectEventScreens.OpenBonusList(Target);
        feverScheduleButton.OnClick = OnFeverSchedule;
        itemBoxButton.OnClick = App.Shop.ItemBoxSceneController.ChangeScene;
        presentButton.OnClick = App.Shop.PresentBoxScene.ChangeSceneAndSwitchItem;
        prologueButton.OnClick = () => PlayEpilogue(Session.Event.CollectPrologueTicketCd, () => SystemSoundManager.Instance.RestoreBgm(false));
        messageButton.OnClick = Voices.Next;
        endPanel.Holding(Label.Body("COLLECT_EVENT_MYPAGE_END_PANEL").Centered().Padded(Space.M)).Hidden();

        entryLook.Add(new Spacer(), entryButton.Wide(420).DockBottom(new Insets(Bottom: Space.Footer + Space.XL)));
        var status = new Column(Space.XS)
        {
            routeText,
            new Row(Space.S, Align.Center) { totalLabel, totalText },
            rankText, new Row { feverMark },
            // Each slot is as wide as the column, so the early or ranking bonus stands over the next one.
            new Column(Space.XS, Align.Start) { earlyOrRankingSlot, earlyCountdown, NextBonus },
        };
        var side = new Row(Space.XS, Align.Start)
        {
            new Column(Space.XS, Align.Center) { itemBoxButton, presentButton, prologueButton }.Wide(SideWidth),
            new Column(Space.XS, Align.Center) { changeButton, landingPageButton, rankingButton, bonusListButton, feverScheduleButton }.Wide(SideWidth),
        };
        var bottom = new Column(Space.S)
        {
            Banners,
            messageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(120),
            new Row(Space.S) { getItemButton.Wide(260), useItemButton.Grow() },
        };
        topLook.Add(
            characterView.Named("character"),
            status.Wide(340).At(Anchor.TopLeft, Space.Side, -Space.Header - 210).Named("standing"),
            side.At(Anchor.TopRight, -Space.XS, -Space.Header - 110),
            bottom.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)),
            endPanel.Wide(600).At(Anchor.Center, 0, 200));
        UiToggle.HideWith(status, side, bottom, logo, PeriodLine);
        return new Node
        {
            background.Fill(),
            entryLook, topLook,
            new Column(Space.XS) { logo.Wide(360).Tall(120), PeriodLine }.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.XS),
            UiToggle.At(Anchor.TopRight, -Space.XS - SideWidth, -Space.Header - Space.XS),
            UseItemModal, candidateModal, FirstPresentModal, itemDetailModal, itemTransitionPopup,
            FrameParts,
        };
    }
}
