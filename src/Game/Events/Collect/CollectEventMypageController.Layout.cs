using App.Story;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    private readonly EventTopLook look = new("COLLECT_EVENT_MYPAGE");



    // The way in.

    // The event once entered, or over.
    private readonly CharacterViewController characterView = new();
    private readonly CommonText routeText = Label.Strong().OneLine().Named("route");
    private readonly CommonText stageText = Label.Title().OneLine().Named("stage");
    private readonly CommonText totalLabel = Label.Small().OneLine();
    private readonly CommonText totalText = Label.Title().OneLine().Named("uses spent");
    private readonly Picture useItemIcon = new(PictureFit.Contain);
    private readonly CommonText useItemCaption = Label.Strong().OneLine();
    private readonly CommonText useItemMiddle = Label.Small().OneLine();
    private readonly CommonButton useItemButton = Button.Positive().Named("use items");
    private readonly CommonText getItemCaption = Label.Small().OneLine();
    private readonly CommonButton getItemButton = Button.Secondary().Named("get items");
    private readonly CommonButton changeButton = Button.Round("swap", "COLLECT_EVENT_MYPAGE_CHANGE").Named("change partner");
    private readonly CommonButton landingPageButton = Button.Round("flag", "COLLECT_EVENT_MYPAGE_VOTE_LP").Named("vote page");
    private readonly CommonButton itemBoxButton = Button.Round("plus", "COLLECT_EVENT_MYPAGE_ITEM_BOX").Named("item box");
    private readonly CommonButton prologueButton = Button.Round("play", "COLLECT_EVENT_MYPAGE_PROLOGUE").Named("prologue");
    private readonly NextBonusSlot earlyOrRankingSlot = new();
    private readonly Countdown earlyCountdown = new Countdown(CountdownFormat.HoursMinutesSeconds("COLLECT_EVENT_MYPAGE_NEXT_BONUS_EARLY")).OneLine();
    private readonly Surface endPanel = Panel.Night();
    private readonly ItemDetailModalController itemDetailModal = new();
    private readonly CollectEventCollectItemTransitionPopupController itemTransitionPopup = new();
    private readonly CollectEventItemBoxItemUseController itemBoxUse = new();
    private Texture? collectItemImage;

    // The use button short of one use: the face of the ready button, paled, so that it tells "not yet" from "no more".
    private static readonly ButtonSkin ShortSkin = new(Palette.RoseLight, Ground.Light, Palette.Brass);
    private static readonly ButtonSkin VoteReadySkin =
        new(Color.Lerp(Palette.Violet, Palette.Plum, 0.2f), Ground.Vivid, Palette.Brass, Palette.Plum, Palette.Shadow);
    private static readonly ButtonSkin VoteShortSkin = new(Palette.Mist, Ground.Light, Palette.Brass);

    protected override Node Layout()
    {
        look.EntryButton.OnClick = OnEntry;
        useItemButton.Caption.Add(new Row(Space.S, Align.Center)
        {
            useItemIcon.Sized(72), new Column(Space.XS) { useItemCaption, useItemMiddle },
        });
        useItemButton.OnClick = OnUseItemButton;
        getItemButton.Caption.Add(getItemCaption);
        getItemButton.OnClick = () => StartTask(itemTransitionPopup.SetupToShow(Session));
        changeButton.OnClick = () => CollectEventScreens.OpenPartnerChange(Target);
        landingPageButton.OnClick = () => CollectEventScreens.OpenVoteLp(Target);
        look.RankingButton.OnClick = () => CollectEventScreens.OpenRanking(Target);
        look.BonusListButton.OnClick = () => CollectEventScreens.OpenBonusList(Target);
        look.FeverScheduleButton.OnClick = OnFeverSchedule;
        itemBoxButton.OnClick = OnUseItemBoxItemButton;
        look.PresentButton.OnClick = App.Shop.PresentBoxScene.ChangeSceneAndSwitchItem;
        prologueButton.OnClick = () => PlayEpilogue(Session.Event.CollectPrologueTicketCd, () => SystemSoundManager.Instance.RestoreBgm(false));
        look.MessageButton.OnClick = Voices.Next;
        endPanel.Holding(Label.Body("COLLECT_EVENT_MYPAGE_END_PANEL").Centered().Padded(Space.M)).Hidden();

        look.EntryLook.Add(new Spacer(), look.EntryButton.Wide(420).DockBottom(new Insets(Bottom: Space.Footer + Space.XL)));
        var status = new Column(Space.XS)
        {
            stageText,
            routeText,
            new Row(Space.S, Align.Center) { totalLabel, totalText },
            look.RankText, new Row { look.FeverMark },
            // Each slot is as wide as the column, so the early or ranking bonus stands over the next one.
            new Column(Space.XS, Align.Start) { earlyOrRankingSlot, earlyCountdown, NextBonus },
        };
        var side = new Row(Space.XS, Align.Start)
        {
            new Column(Space.XS, Align.Center) { itemBoxButton, look.PresentButton, prologueButton }.Wide(EventTopLook.SideWidth),
            new Column(Space.XS, Align.Center) { changeButton, landingPageButton, look.RankingButton, look.BonusListButton, look.FeverScheduleButton }.Wide(EventTopLook.SideWidth),
        };
        var bottom = new Column(Space.S)
        {
            Banners,
            look.MessageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(120),
            new Row(Space.S) { getItemButton.Wide(260), useItemButton.Grow() },
        };
        look.TopLook.Add(
            characterView.Named("character"),
            status.Wide(340).At(Anchor.TopLeft, Space.Side, -Space.Header - 210).Named("standing"),
            side.At(Anchor.TopRight, -Space.XS, -Space.Header - 110),
            bottom.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)),
            endPanel.Wide(600).At(Anchor.Center, 0, -120));
        UiToggle.HideWith(status, side, bottom, look.Logo, PeriodLine);
        return new Node
        {
            look.Layers(PeriodLine, UiToggle),
            UseItemModal, CandidateModal, FirstPresentModal, itemDetailModal, itemTransitionPopup, itemBoxUse,
            FrameParts,
        };
    }
}
