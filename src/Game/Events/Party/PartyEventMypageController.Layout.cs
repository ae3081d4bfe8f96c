using App.Minigame;
using App.Story;

namespace App.Events;

public sealed partial class PartyEventMypageController
{
    private const float SideColumnWidth = 136;

    // How far above the middle the figures stand.
    private const float FigureRise = 145;

    // Two bonus slots share the width beside the side column, wide enough for a caption such as "Early to level 3" on one line.
    private const float SlotLinesWidth = 184;

    // The slots reach under the edge of the side column, beside its captions, which are narrower than the column.
    private const float SlotsRightInset = 110;

    /// <summary>The words of the party's own items, in the list and in the steps of their use.</summary>
    private static readonly EventItemUseLook ItemUseLook = new(
        "PARTY_EVENT_ITEM_USE_MODAL_TITLE",
        "PARTY_EVENT_CONFIRM_PARTY_USE_ITEM_MODAL_NO_ITEM_MESSAGE",
        "SCENARIO_EVENT_ITEM_USE_BUTTON",
        "PARTY_EVENT_CONFIRM_PARTY_USE_ITEM_MODAL_ATTENTION_FEVER",
        "SCENARIO_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_NOT_ENTERED",
        ModalTitles: new(
            "PARTY_EVENT_ITEM_USE_MODAL_TITLE", "PARTY_EVENT_ITEM_USE_COMPLETE_MODAL_TITLE", "YES",
            "STAMINA_RECOVER_CONSUME_ERROR_TITLE", "STAMINA_RECOVER_STAMINA_MAX_ERROR_MESSAGE"),
        AlsoWaitingCategories: StaminaPool.Party.Categories,
        HeldElsewhereKey: "PARTY_EVENT_ITEM_USE_STAMINA_HELD");

    private readonly Picture bgImage = new(PictureFit.Cover);

    /// <summary>The invitation's picture, whose title is drawn into its lower edge: it stands above the footer, which would cover it.</summary>
    private readonly Picture entryPicture = new(PictureFit.Cover);
    private readonly Picture logoImage = new(PictureFit.Contain);
    private readonly Node entryLayout = new Node().Hidden();
    private readonly Node eventLayout = new Node().Hidden();

    private readonly CharacterViewController characterView = [];
    private readonly CharacterViewController leftCharacterView = [];
    private readonly CharacterViewController rightCharacterView = [];
    private readonly CommonButton messageButton = Button.Bare(null).Named("message");

    private readonly PartyLevelGauge partyLevelGauge = new PartyLevelGauge().Named("party level");
    private readonly CommonText partyPtValueText = Label.Title().OneLine().Toned(Tone.Highlight);
    private readonly CommonText rankText = Label.Title().OneLine().Named("rank");
    private readonly StaminaGauge staminaGauge = [];
    private readonly Node feverIcon = Panel.Tag(Label.Small("PARTY_EVENT_MYPAGE_FEVER").OneLine()).Named("fever").Hidden();

    /// <summary>The second slot beside the frame's next bonus: the next early bonus with its time left, else the ranking's reward.</summary>
    private readonly NextBonusSlot bonusSlot = new() { LinesWidth = SlotLinesWidth };
    private readonly Countdown nextBonusTimeText = new(CountdownFormat.SecondsLeft("PARTY_EVENT_MYPAGE_NEXT_BONUS_TIME"));
    private readonly Node nextBonusTimeGroup;

    private readonly CommonButton entryButton = Button.Positive("PARTY_EVENT_MYPAGE_ENTRY").Named("join");
    private readonly CommonButton minigameButton = Button.Positive("PARTY_EVENT_MYPAGE_MINIGAME", icon: "dice").Named("minigame");
    private readonly CommonButton useItemButton = Button.Secondary("PARTY_EVENT_MYPAGE_USE_ITEM", icon: "star").Named("use item");
    private readonly CommonButton feverScheduleButton = Button.Round("clock", "PARTY_EVENT_MYPAGE_FEVER_SCHEDULE").Named("fever schedule");
    private readonly CommonButton rankingButton = Button.Round("trophy", "PARTY_EVENT_MYPAGE_RANKING").Named("ranking");
    private readonly CommonButton bonusListButton = Button.Round("gift", "PARTY_EVENT_MYPAGE_BONUS_LIST").Named("bonus list");
    private readonly CommonButton presentBoxButton = Button.Round("mail", "PARTY_EVENT_MYPAGE_PRESENT_BOX").Named("present box");
    private readonly CommonButton prologueButton = Button.Icon("book").Named("prologue");
    private readonly Node eventEndPanel = Panel.Night(Label.Body("PARTY_EVENT_MYPAGE_PERIOD_END_AT_MESSAGE").Centered())
        .Padded(Space.M).Named("event over").Hidden();

    private readonly EventFirstPresentModalController firstPresentModal = new();
    private readonly ItemDetailModalController itemDetailModal = new();
    private readonly TextModalController whyOffModal = [];
    private readonly ScenarioEventItemUseController itemUse = new(ItemUseLook);

    /// <summary>What a player who never joined does not see in the ranking period.</summary>
    private readonly List<Node> notEntryHideObjects = [];

    public PartyEventMypageController() => nextBonusTimeGroup = Panel.Chip(nextBonusTimeText).Padded(Space.S, 2);

    protected override Node Layout()
    {
        entryButton.OnClick = OnClickEntryButton;
        (minigameButton.OnClick, presentBoxButton.OnClick, prologueButton.OnClick) = (OnMinigameButton, OnPresentBoxButton, OnPrologueButton);
        (rankingButton.OnClick, bonusListButton.OnClick) = (OnRankingButton, OnBonusListButton);
        (feverScheduleButton.OnClick, useItemButton.OnClick, messageButton.OnClick) = (OnFeverScheduleButton, OnUseItemButton, Voices.Next);
        // Once the dancing has ended both are dimmed, and a tap on either says why.
        useItemButton.ClickedWhileOff += () => ExplainEnded("PARTY_EVENT_MYPAGE_USE_ITEM", "PARTY_EVENT_MYPAGE_USE_ITEM_ENDED");
        minigameButton.ClickedWhileOff += () => ExplainEnded("PARTY_EVENT_MYPAGE_MINIGAME", "PARTY_EVENT_MYPAGE_MINIGAME_ENDED");

        // The figures stand raised, so that the chin comes above the bonus slots over the status plate.
        var stage = new Node
        {
            characterView.Sized(0).At(Anchor.Center, 0, FigureRise),
            leftCharacterView.Sized(0).At(Anchor.Center, -150, FigureRise),
            rightCharacterView.Sized(0).At(Anchor.Center, 150, FigureRise),
        }.Named("characters");
        var status = Panel.Night(new Column(Space.XS)
        {
            new Row(Space.S, Align.Center) { partyLevelGauge.Grow(), feverIcon },
            new Row(Space.S, Align.Center)
            {
                Label.Eyebrow("PARTY_EVENT_MYPAGE_POINTS").OneLine(), partyPtValueText, new Spacer(),
                Label.Eyebrow("PARTY_EVENT_MYPAGE_RANK").OneLine(), rankText,
            },
            staminaGauge.Named("party stamina"),
        }).Padded(Space.M, Space.S);
        NextBonus.LinesWidth = SlotLinesWidth;
        var slots = new Row(Space.S, Align.End) { NextBonus, new Column(Space.XS, Align.Center) { bonusSlot, nextBonusTimeGroup } }
            .Spaced(new Insets(Right: SlotsRightInset));
        var side = new Column(Space.XS, Align.Center) { presentBoxButton, rankingButton, bonusListButton, feverScheduleButton }
            .Wide(SideColumnWidth).At(Anchor.TopRight, -Space.XS, -Space.Header - Space.M).KeepsNoticesBeside();
        var bottom = new Column(Space.S)
        {
            slots, status, Banners, messageButton.Holding(Panel.Card(Voices).Padded(Space.S)).Tall(120),
            new Row(Space.S) { useItemButton.Grow(), minigameButton.Grow() }, eventEndPanel,
        }.DockBottom(new Insets(Space.M, 0, Space.M, Space.Footer + Space.S));
        var heading = new Column(Space.XS) { logoImage.Wide(360).Tall(120), PeriodLine }.At(Anchor.TopLeft, Space.M, -Space.Header - Space.XS);
        UiToggle.HideWith(side, bottom, logoImage, PeriodLine);
        UiToggle.HideWith(prologueButton, () => HasPrologueToReplay);
        notEntryHideObjects.AddRange([staminaGauge, feverScheduleButton, NextBonus]);

        eventLayout.Add(stage, side, bottom);
        entryLayout.Add(entryPicture.Fill(new Insets(0, 0, 0, Space.Footer)), entryButton.Wide(420).At(Anchor.Center, 0, -230));
        return new Node
        {
            bgImage.Fill(), eventLayout.Fill(), entryLayout.Fill(), heading,
            new Row(Space.S, Align.Center) { prologueButton, UiToggle }.At(Anchor.TopRight, -Space.XS - SideColumnWidth, -Space.Header - Space.XS),
            firstPresentModal, itemDetailModal, itemUse, whyOffModal, FrameParts,
        };
    }

    private void ExplainEnded(string titleKey, string messageKey)
    {
        if (!IsEventActive) whyOffModal.ShowMessageOneButton(ModalSize.Small, Localize.Text(titleKey), Localize.Text(messageKey), Localize.Text("OK"));
    }
}
