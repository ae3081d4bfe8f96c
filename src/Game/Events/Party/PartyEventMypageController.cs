using System.Globalization;
using App.Minigame;
using App.Packages;
using App.Shop;
using App.Story;
using Velora.StoryDriver;
using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;
using CharaData = App.Api.PartyMst.PartyEvent.MypageCharaData;
using Voice = App.Api.VoiceMst.Voice;

namespace App.Events;

/// <summary>
/// The party event's top page. While the event runs, a player who has not joined sees its picture and the way in; everyone else, and
/// in the ranking period also those who never joined, sees the event: its characters and their lines, the party level, the next
/// level bonus and the next early bonus with its time left (else the ranking's), the rank, the party stamina and the fever.
/// </summary>
[Scene(SceneConst.Name.PartyEventMypageScene)]
public sealed partial class PartyEventMypageController : EventTopScene<PartySession>
{
    public const string PartyMusic = "1002";

    private readonly List<string> bonusCodes = [];
    private RequestTask? screen;

    /// <summary>Whether the reload at a use's answer loaded the page: null where no use was answered since the last use ended.</summary>
    private bool? answeredReload;
    private bool isAnswering;
    private RewardMasters? masters;
    private CharaData? randomMypageCharaData;
    private string? pendingPrologue;
    private bool isFirstTransition;

    /// <summary>What the page was opened with: the codes that joining brought, on the first visit after it.</summary>
    public sealed record SceneParam(EventRef Event, List<string> PartyBonusCds, bool IsFirstTransition);

    protected override string HelpUrlKey => "TUTORIAL_PARTY_EVENT_URL";

    protected override string HelpTitleKey => "PARTY_EVENT_MYPAGE_HELP_MODAL_TITLE";

    protected override string Music => PartyMusic;

    private static PackageTexturePartyevent Pictures =>
        PackageDataManager.Instance.Pictures<PackageTexturePartyevent>(Package.TexturePartyEvent);

    private bool IsEntryLayout => IsEventActive && !Session.Status.JoinedFlg;

    /// <summary>The event's page offers its prologue again while the dancing lasts; the way in plays it by itself.</summary>
    private bool HasPrologueToReplay => !IsEntryLayout && IsEventActive && Session.Event.PrologueTicketCd != "";

    /// <summary>Opens the page; after joining, with the codes that joining brought, as its first visit.</summary>
    public static void ChangeScene(EventRef target, List<string>? partyBonusCds = null, bool isFirstTransition = false) =>
        SceneChange.To(SceneConst.Name.PartyEventMypageScene, new SceneParam(target, partyBonusCds ?? [], isFirstTransition));

    /// <summary>
    /// Morning or afternoon by the server's time of day, in the server's time zone; the afternoon's present, given until midnight,
    /// is the evening's from six.
    /// </summary>
    public static string LoginTextKey(long serverTime) => UnixTime.FromUnixTime(serverTime).TimeOfDay switch
    {
        var time when time < TimeSpan.FromHours(12) => "PARTY_EVENT_AM_LOGIN_PRESENT_MODAL_TOP_TEXT",
        var time when time < TimeSpan.FromHours(18) => "PARTY_EVENT_PM_LOGIN_PRESENT_MODAL_TOP_TEXT",
        _ => "PARTY_EVENT_EVENING_LOGIN_PRESENT_MODAL_TOP_TEXT",
    };

    protected override EventRef? TargetOfArgument() => Argument<SceneParam>()?.Event;

    /// <summary>
    /// The codes that the page presents once it shows are those that joining brought, then those that this visit brought. The first
    /// visit is forgotten by the history at once, so that coming back shows neither the guide nor the join present again.
    /// </summary>
    protected override IEnumerator Fill()
    {
        if (Argument<SceneParam>() is { } given)
        {
            isFirstTransition = given.IsFirstTransition;
            bonusCodes.AddRange(given.PartyBonusCds);
            if (given.IsFirstTransition)
            {
                AppSceneManager.Instance.ReplaceLastScene(
                    SceneConst.Name.PartyEventMypageScene, given with { PartyBonusCds = [], IsFirstTransition = false });
            }
        }

        // The logo comes while the page's picture or its request does, rather than a frame before them.
        var logo = Pictures.LoadLogoImage(texture => logoImage.Texture = texture, Target.EventCd, this);
        PeriodLine.Show(Session.Period.EndedAt, "PARTY_EVENT_MYPAGE_PERIOD_UNTIL_AT", "PARTY_EVENT_MYPAGE_PERIOD_END_AT");
        (entryLayout.Active, eventLayout.Active, UiToggle.Active) = (IsEntryLayout, !IsEntryLayout, !IsEntryLayout);
        prologueButton.Active = HasPrologueToReplay;
        if (IsEntryLayout)
        {
            yield return Wait.Together([logo, Pictures.LoadTopImage(texture => entryPicture.Texture = texture, Target.EventCd, this)]);
            var prologue = Session.Event.PrologueTicketCd;
            if (prologue != "" && !UserConfig.HasReadPartyEventPrologue(Target.EventCd))
            {
                UserConfig.SetPartyEventReadPrologueEventCd(Target.EventCd);
                pendingPrologue = prologue;
            }

            yield break;
        }

        screen = new PartyEventMypageRequest().Request(Target.EventCd);
        yield return Wait.Together([logo, Require(screen)]);
        if (!screen.Request.IsSucceeded) yield break;

        masters = RewardMasters.Loaded();
        foreach (var hidden in notEntryHideObjects) hidden.Active = Session.Status.JoinedFlg;
        if (Api.FindUserClassData<BannerList>() is { } banners) SetupBanners(BannerListController.FilteringType.PartyCarousel, banners);
        SetupUI();
        bonusCodes.AddRange(screen.Result<PartyUserMypage>().BonusList);
    }

    protected override IEnumerator ShowNextBonus() => SetNextBonusItemToCome();

    protected override IEnumerator ShowPictures()
    {
        if (!IsEntryLayout) yield return Wait.Together([ShowCharacters(), ShowBackground()]);
    }

    /// <summary>
    /// The way in says that the prologue is about to play, then plays it over the page, which the player reads and skips; the event
    /// shows the visit's presents and
    /// bonuses, then the lines begin.
    /// </summary>
    protected override IEnumerator OnArrived()
    {
        if (IsEntryLayout)
        {
            if (pendingPrologue is { } ticket) EventPrologueNotice.Announce(Session.Event.Title, () => PlayEpilogue(ticket, () => StartTask(AfterPrologue())));
            else yield return TitleModelessController.Instance.Launch(this);
            yield break;
        }

        // The count of presents waiting includes what this visit's bonuses have just put in the box; the page waits for none of it.
        StartTask(UserBadgeManager.Instance.RefreshRequestCoroutine(
            onEndCallback: () => presentBoxButton.Badge.SetText(UserBadgeManager.Instance.Present.CurrentValue)));
        yield return TitleModelessController.Instance.Launch(this);
        if (Session.Status.JoinedFlg) yield return PresentBonuses();
        Voices.Next();
    }

    private IEnumerator AfterPrologue()
    {
        Sound.PlayBgm(PartyMusic);
        yield return TitleModelessController.Instance.Launch(this);
    }

    /// <summary>The guide on the first visit, the join present, the login present, then the level, point and early bonuses.</summary>
    private IEnumerator PresentBonuses()
    {
        var bonuses = bonusCodes.Select(Session.Event.BonusListData.GetBonusByBonsuCd).OfType<Bonus>().ToList();
        if (isFirstTransition) yield return ShowGuideModal();
        yield return ShowPresent(
            bonuses.Find(bonus => bonus.BonusType == Bonus.Type.JoinedEventBonus),
            "PARTY_EVENT_FIRST_PRESENT_TITLE",
            "PARTY_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT");
        yield return ShowPresent(
            bonuses.Find(bonus => bonus.BonusType == Bonus.Type.LoginMypageBonus), "PARTY_EVENT_LOGIN_PRESENT_TITLE", LoginTextKey(ServerClock.Now));
        yield return StartPartyBonusEffect(bonuses.Where(bonus =>
            bonus.BonusType is Bonus.Type.PartyLevelBonus or Bonus.Type.PartyPointBonus or Bonus.Type.EarlyPpartyLevelBonus));
    }

    /// <summary>The event's description pages; a guide without them shows nothing and the presents follow.</summary>
    private IEnumerator ShowGuideModal()
    {
        EventGuide? guide = null;
        yield return EventGuide.Load(Target, loaded => guide = loaded, this);
        if (guide?.EventInfo is not { Pages.Count: > 0 } info) yield break;

        // The modal stays open until it is closed: the page's button only says that the reader is done.
        var closed = false;
        yield return Guide.SetupToShow(info.Pages, info.Title, Target, () => Guide.Close(() => closed = true));
        yield return Wait.UntilAnswered(() => closed);
    }

    /// <summary>A join or login present in the first-present modal; a bonus whose top reward is no item with a master row shows nothing.</summary>
    private IEnumerator ShowPresent(Bonus? bonus, string titleKey, string topTextKey)
    {
        if (bonus is null || masters is not { } named || TopItem(bonus) is not ItemBase.Present present) yield break;
        if (named.Items.GetByItemCd(present.GetTargetCdForItemType() ?? "") is not { } item) yield break;

        var count = named.Presents.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0;
        var topInfo = Localize.Format(topTextKey, item.ItemName, count);
        yield return firstPresentModal.ShowAndWait(
            EventKind.PartyEvent, Localize.Text(titleKey), topInfo, item.ImageFilename, item.ItemName, item.Description);
    }

    private IEnumerator StartPartyBonusEffect(IEnumerable<Bonus> bonuses)
    {
        if (masters is not { } named) yield break;

        var pages = new List<PartyEventBonusPopupData>();
        using (this.HoldInput("loading the bonuses' pictures"))
        {
            yield return PartyEventManager.SetupBonusPopup([.. bonuses], Session.Event, Session.Status.TotalPartyPoint, named, pages, this);
        }

        yield return BonusPopup.ShowAndWait([.. pages.Select(ScenarioEventBonusPopupData.Of)]);
    }

    private void OnClickEntryButton() => StartTask(EntryRequest());

    /// <summary>Joining opens the page again as its first visit, with what joining brought.</summary>
    private IEnumerator EntryRequest()
    {
        using var hold = this.HoldInput("joining the party");
        var joining = new PartyEventUserMypageRequest().Request(Target.EventCd);
        yield return joining.OnRecoverable(error => PartyEventManager.Instance.OnRecoverableError(Session, error));
        if (!joining.Request.IsSucceeded) yield break;

        ChangeScene(Target, joining.Result<PartyUserMypage>().BonusList, isFirstTransition: true);
    }

    /// <summary>The status shown: the buttons that need the event open, the rank, stamina, fever, level and points.</summary>
    private void SetupUI()
    {
        var status = Session.Status;
        (minigameButton.Interactable, useItemButton.Interactable) = (IsEventActive, IsEventActive);
        (feverScheduleButton.Active, staminaGauge.Active) = (IsEventActive, IsEventActive && status.JoinedFlg);
        rankText.Value = PartyEventManager.DisplayRank(status);
        staminaGauge.PartyValue = status.PartyStaminaPoint;
        feverIcon.Active = IsEventActive && status.IsInFever();
        partyLevelGauge.IsOver = !IsEventActive;
        partyLevelGauge.SetLevelGauge(Session.Event, status.TotalPartyPoint);
        partyPtValueText.Value = Numbers.Grouped(status.TotalPartyPoint);
        eventEndPanel.Active = !IsEventActive;
        UiToggle.Reset();
    }

    /// <summary>One of three or more characters at random; two side by side; else the event's own.</summary>
    private IEnumerator ShowCharacters()
    {
        var party = Session.Event;
        List<CharaData> shown = party.MypageCharaList.Count switch
        {
            >= CharaData.RandomCharaDisplayCount => [randomMypageCharaData = party.GetRandomMypage()],
            2 => [party.MypageCharaList[CharaData.LeftCharaIndex], party.MypageCharaList[CharaData.RightCharaIndex]],
            _ => [party.MypageChara],
        };
        if (party.MypageCharaList.Count > 1) Voices.Choose = PartyVoiceOrder.Shuffled(count => Host.Random.Next(count));
        Voices.SetLines(LinesAt(Session.Status.PartyLevel));
        CharacterViewController[] views = shown.Count == 2 ? [leftCharacterView, rightCharacterView] : [characterView];
        foreach (var view in (CharacterViewController[])[characterView, leftCharacterView, rightCharacterView])
        {
            view.Active = views.Contains(view);
        }

        foreach (var (view, chara) in views.Zip(shown))
        {
            view.ShowCustom(chara.CharaCd == "" ? party.CharaCd : chara.CharaCd, chara.CharaImageCd, EyeBlinkState.Blink);
        }

        yield return Wait.Until(() => views.All(view => view.IsReady));

        messageButton.Active = Voices.Lines.Count > 0;
    }

    /// <summary>
    /// The lines of the characters shown for a party level, in the order of the characters; once the party is over, their lines of
    /// its end, where they have them, for one who joined or for one who did not.
    /// </summary>
    private List<Voice> LinesAt(int level)
    {
        var party = Session.Event;
        IEnumerable<CharaData> speakers = party.MypageCharaList.Count switch
        {
            > 2 => [randomMypageCharaData ?? party.MypageChara],
            2 => [party.MypageCharaList[0], party.MypageCharaList[1]],
            _ => [party.MypageChara],
        };
        var voiceMst = Api.GetMasterClassData<VoiceMst>();
        var lines = speakers.SelectMany(chara => chara.GetVoiceListCdByLevel(level)).ToList();
        // One who never joined is not thanked for dances never danced.
        var joined = Session.Status.JoinedFlg;
        if (!IsEventActive && speakers.SelectMany(chara => chara.GetEndVoiceList(joined)).ToList() is { Count: > 0 } ending) lines = ending;
        return [.. lines.Select(line => voiceMst.GetByVoiceCd(line.VoiceCd)).OfType<Voice>()];
    }

    private IEnumerator ShowBackground()
    {
        var bgCd = Session.Event.MypageChara.BgCd;
        if (bgCd == "")
        {
            yield return Pictures.LoadMyPageImage(texture => bgImage.Texture = texture, Target.EventCd, this);
            yield break;
        }

        yield return PackageDataManager.Instance.Pictures<PackageTextureStoryBg>(Package.TextureStoryBg)
            .LoadImage(texture => bgImage.Texture = texture, bgCd, this);
    }

    private void OnPrologueButton() => PlayEpilogue(Session.Event.PrologueTicketCd, () => Sound.PlayBgm(PartyMusic));

    private void OnPresentBoxButton() => PresentBoxScene.ChangeSceneAndSwitchItem();

    private void OnMinigameButton() => MinigameTopSceneController.ChangeScene(Target, UserConfig.GetPartyEventDeckNo());

    private void OnRankingButton() => PartyEventRankingSceneController.ChangeScene(Target);

    private void OnBonusListButton() => PartyEventBonusListController.ChangeScene(Target);

    private void OnFeverScheduleButton() =>
        FeverSchedule.SetupToShow(
            () => PartyFeverSchedule.Of(Session.Event.FeverList), PartyFeverSchedule.Information(Session.Event.FeverList, Session.Status, ServerClock.Now));

    /// <summary>
    /// A list closed without a use leaves the page as it stands; a use takes the server's figures the moment it is answered, behind its
    /// complete step, and a refused one refreshes the page.
    /// </summary>
    private void OnUseItemButton() => itemUse.Open(
        Session, Session.Status.IsInFever(), param => StartTask(ItemUseEnd((param as ScenarioEventUseItemModalCallbackParam)?.EventBonusCdList)),
        cancelAction: () => { }, answeredAction: () => StartTask(ItemUseAnswered()));
}
