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
    private readonly CommonText useItemMiddle = Label.Small().OneLine().Named("items held");
    private readonly CommonButton useItemButton = Button.Positive().Named("use items");
    private readonly CommonText getItemCaption = Label.Small().OneLine();
    private readonly CommonButton getItemButton = Button.Secondary().Named("get items");
    private readonly CommonButton changeButton = Button.Round("swap", "COLLECT_EVENT_MYPAGE_CHANGE").Named("change partner");
    private readonly CommonButton landingPageButton = Button.Round("flag", "COLLECT_EVENT_MYPAGE_VOTE_LP").Named("vote page");
    private readonly CommonButton itemBoxButton = Button.Round("plus", "COLLECT_EVENT_MYPAGE_ITEM_BOX").Named("item box");
    private readonly CommonButton prologueButton = Button.Round("play", "COLLECT_EVENT_MYPAGE_PROLOGUE").Named("prologue");
    private readonly NextBonusSlot earlyOrRankingSlot = new(CountdownFormat.SecondsLeft("COLLECT_EVENT_MYPAGE_NEXT_BONUS_EARLY"));
    private readonly Surface endPanel = Panel.Night();
    private readonly CommonText endPanelText = Label.Small().Centered().Named("end notice");
    private readonly ItemDetailModalController itemDetailModal = new();
    private readonly CollectEventCollectItemTransitionPopupController itemTransitionPopup = new();
    private readonly CollectEventItemBoxItemUseController itemBoxUse = new();
    private Texture? collectItemImage;

    // The use button short of one use: the face of the ready button, paled, so that it tells "not yet" from "no more".
    private static readonly ButtonSkin ShortSkin = new(Palette.RoseLight, Ground.Light, Palette.Brass);
    private static readonly ButtonSkin VoteReadySkin =
        new(Color.Lerp(Palette.Violet, Palette.Plum, 0.2f), Ground.Vivid, Palette.Brass, Palette.Plum, Palette.Shadow);
    private static readonly ButtonSkin VoteShortSkin = new(Palette.Mist, Ground.Light, Palette.Brass);

    /// <summary>The width of the lines beside each bonus's picture, so that two bonuses stand side by side.</summary>
    private const float SlotLinesWidth = 226;

    /// <summary>
    /// The next bonus's lines once the event is over, narrower, so that the ended notice beside them keeps to a few lines and stays
    /// below the partner's face.
    /// </summary>
    private const float EndedSlotLinesWidth = 170;

    /// <summary>How far below the page's middle the partner stands.</summary>
    private const float FigureDrop = 200;

    protected override Node Layout()
    {
        look.EntryButton.OnClick = OnEntry;
        useItemButton.Caption.Add(new Row(Space.S, Align.Center)
        {
            useItemIcon.Sized(72), new Column(Space.XS) { useItemCaption, useItemMiddle },
        });
        useItemButton.OnClick = OnUseItemButton;
        useItemButton.ClickedWhileOff += () =>
        {
            if (!IsUsable) return;
            if (CollectEventManager.TakesNoneAtOnce(Session.Event)) UseItemModal.ShowWhyNone(Session.Event);
            else UseItemModal.ShowWhyShort(Session, heldItems);
        };
        getItemButton.Caption.Add(getItemCaption);
        getItemButton.OnClick = () => StartTask(itemTransitionPopup.SetupToShow(Session));
        getItemButton.ClickedWhileOff += () =>
        {
            if (!IsEventActive) UseItemModal.ShowWhyNoneToGather(Session.Event);
        };
        changeButton.OnClick = () => CollectEventScreens.OpenPartnerChange(Target);
        changeButton.ClickedWhileOff += () =>
        {
            if (!IsEventActive) UseItemModal.ShowWhyNoChange(Session.Event);
        };
        landingPageButton.OnClick = () => CollectEventScreens.OpenVoteLp(Target);
        look.RankingButton.OnClick = () => CollectEventScreens.OpenRanking(Target);
        look.BonusListButton.OnClick = () => CollectEventScreens.OpenBonusList(Target);
        look.FeverScheduleButton.OnClick = OnFeverSchedule;
        itemBoxButton.OnClick = OnUseItemBoxItemButton;
        look.PresentButton.OnClick = App.Shop.PresentBoxScene.ChangeSceneAndSwitchItem;
        prologueButton.OnClick = () => PlayEpilogue(Session.Event.CollectPrologueTicketCd, () => SystemSoundManager.Instance.RestoreBgm(false));
        look.MessageButton.OnClick = Voices.Next;
        endPanel.Holding(endPanelText).Padded(Space.S).Hidden();

        look.EntryLook.Add(new Spacer(), look.EntryButton.Wide(420).DockBottom(new Insets(Bottom: Space.Footer + Space.XL)));
        // The standing and the bonuses stand over the event's art, which may be busy where they sit: each gets a dark plate.
        var status = Panel.Night(new Column(Space.XS)
        {
            stageText,
            routeText,
            new Row(Space.S, Align.Center) { totalLabel, totalText },
            new Row(Space.S, Align.Center) { look.RankText, look.FeverMark },
        }).Padded(Space.S, Space.S);
        // The bonuses stand low, over the partner's chest, so that the face above stays clear whatever the event's figure.
        NextBonus.LinesWidth = SlotLinesWidth;
        earlyOrRankingSlot.LinesWidth = SlotLinesWidth;
        // Once the event is over there is no early bonus to earn: the notice that it has ended takes that half of the row.
        var slots = new Row(Space.S, Align.End) { earlyOrRankingSlot, NextBonus, endPanel.Grow() };
        var side = new Row(Space.XS, Align.Start)
        {
            new Column(Space.XS, Align.Center) { itemBoxButton, look.PresentButton, prologueButton }.Wide(EventTopLook.SideWidth),
            new Column(Space.XS, Align.Center) { changeButton, landingPageButton, look.RankingButton, look.BonusListButton, look.FeverScheduleButton }.Wide(EventTopLook.SideWidth),
        };
        var bottom = new Column(Space.S)
        {
            slots,
            Banners,
            look.MessageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(120),
            new Row(Space.S) { getItemButton.Wide(260), useItemButton.Grow() },
        };
        // The figure is cut off at the tab bar, which its hands would otherwise cross; it stands low, so that the whole head, hair
        // and all, is clear of the standing's plate above it, while the face stays above the bonuses.
        var figure = new Node
        {
            characterView.Sized(0).At(Anchor.Center, 0, -Space.Footer / 2 - FigureDrop).Named("character"),
        }.Fill(new Insets(Bottom: Space.Footer)).Clipped();
        look.TopLook.Add(
            figure,
            status.Wide(360).At(Anchor.TopLeft, Space.M, -Space.Header - 210).Named("standing"),
            side.At(Anchor.TopRight, -Space.XS, -Space.Header - 110),
            bottom.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S)));
        UiToggle.HideWith(status, side, bottom, look.Logo, PeriodLine);
        return new Node
        {
            look.Layers(PeriodLine, UiToggle),
            UseItemModal, CandidateModal, FirstPresentModal, itemDetailModal, itemTransitionPopup, itemBoxUse,
            FrameParts,
        };
    }
}
