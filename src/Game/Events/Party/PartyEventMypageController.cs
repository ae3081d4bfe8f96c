using App.Home;
using App.Minigame;
using App.Shop;
using App.Story;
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
public sealed partial class PartyEventMypageController : FeatureScene
{
    public const string PartyMusic = "1002";

    private readonly List<string> bonusCodes = [];
    private PartyVoiceOrder voices = new(false, _ => 0);
    private PartySession? session;
    private RequestTask? screen;
    private RewardMasters? masters;
    private CharaData? randomMypageCharaData;
    private bool isFirstTransition;
    private bool isAction = true;

    /// <summary>What the page was opened with.</summary>
    public sealed record SceneParam(EventRef Event, List<string> PartyBonusCds, bool IsFirstTransition);

    public EventRef Event => field ??= Argument<SceneParam>()?.Event ?? EventKinds.Of(EventKind.PartyEvent).Of("");

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory, Package.TextureStoryBg, Package.TextureItem, Package.TextureAvatar,
        Package.TextureCard, Package.TextureBanner, Package.TextureChara, Package.TextureStill, Package.TexturePartyEvent,
    ];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars => new("") { HasBack = false, OnHelp = ShowHelpModal, OnBack = OnBackButton };

    private static PackageTexturePartyevent Pictures =>
        PackageDataManager.Instance.Pictures<PackageTexturePartyevent>(Package.TexturePartyEvent);

    private PartySession Session => session ?? throw new InvalidOperationException($"The {Event} is not loaded.");

    private bool IsEntryLayout => Session.IsOpen && !Session.Status.JoinedFlg;

    /// <summary>Opens the page; after joining, with the codes that joining brought, as its first visit.</summary>
    public static void ChangeScene(EventRef target, List<string>? partyBonusCds = null, bool isFirstTransition = false) =>
        SceneChange.To(SceneConst.Name.PartyEventMypageScene, new SceneParam(target, partyBonusCds ?? [], isFirstTransition));

    /// <summary>
    /// The codes that the page presents once it shows: those that joining brought, then those that this visit brought. The first visit
    /// is forgotten by the history at once, so that coming back shows neither the guide nor the join present again.
    /// </summary>
    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>() is { } given)
        {
            isFirstTransition = given.IsFirstTransition;
            bonusCodes.AddRange(given.PartyBonusCds);
            if (given.IsFirstTransition)
            {
                AppSceneManager.Instance.ReplaceLastScene(SceneConst.Name.PartyEventMypageScene, given with { PartyBonusCds = [], IsFirstTransition = false });
            }
        }

        var loading = PartyEventManager.Instance.Load(Event.EventCd);
        yield return loading;
        if (loading.Session is not { } loaded)
        {
            PartyEventManager.Instance.OnRecoverableError(null, loading.RecoverableError);
            AbandonEntry();
            yield break;
        }

        session = loaded;
        if (!PartyEventManager.Instance.IsEventMstActive(loaded))
        {
            AbandonEntry();
            PartyEventManager.Instance.OnEventEndedError(loaded);
            yield break;
        }

        yield return Pictures.LoadLogoImage(texture => logoImage.Texture = texture, Event.EventCd, this);
        FillPeriod();
        (entryLayout.Active, eventLayout.Active) = (IsEntryLayout, !IsEntryLayout);
        if (IsEntryLayout)
        {
            yield return Pictures.LoadTopImage(texture => bgImage.Texture = texture, Event.EventCd, this);
            yield break;
        }

        screen = new PartyEventMypageRequest().Request(Event.EventCd);
        yield return Require(screen);
        if (!screen.Request.IsSucceeded) yield break;

        masters = Masters();
        yield return ShowCharacters();
        yield return ShowBackground();
        foreach (var hidden in notEntryHideObjects) hidden.Active = Session.Status.JoinedFlg;
        bannerList.Initialize(BannerListController.FilteringType.PartyCarousel, Api.GetUserClassData<BannerList>(), ServerClock.Now, Event.EventCd);
        yield return SetNextBonusItemToCome();
        prologueButton.Active = Session.Event.PrologueTicketCd != "" && Session.IsOpen;
        SetupUI();
        bonusCodes.AddRange(screen.Result<PartyUserMypage>().BonusList);
    }

    protected override IEnumerator Reveal()
    {
        ShowBars();
        Sound.PlayBgm(PartyMusic);
        if (IsEntryLayout && Session.Event.PrologueTicketCd != "" && UserConfig.GetPartyEventReadPrologueEventCd() != Event.EventCd)
        {
            // The player is let in before the prologue, which is read and skipped by taps; its end brings the title notices.
            UserConfig.SetPartyEventReadPrologueEventCd(Event.EventCd);
            yield return CommonUI.FadeInAndWait();
            Arrive();
            yield return PlayPrologue();
            yield return TitleModelessController.Instance.Launch(this);
            yield break;
        }

        yield return TitleModelessController.Instance.Launch(this);
        yield return CommonUI.FadeInAndWait();

        // The presents and popups take every press on their shade; the page is held only while their pictures load.
        Arrive();
        if (Session.Status.JoinedFlg) yield return PresentBonuses();
        ChangeNextVoice();
    }

    /// <summary>The guide on the first visit, the join present, the login present, then the level, point and early bonuses.</summary>
    private IEnumerator PresentBonuses()
    {
        var bonuses = bonusCodes.Select(Session.Event.BonusListData.GetBonusByBonsuCd).OfType<Bonus>().ToList();
        if (isFirstTransition) Upcoming.Skip("the party event's guide");
        yield return ShowPresent(bonuses.FirstOrDefault(bonus => bonus.BonusType == Bonus.Type.JoinedEventBonus), "PARTY_EVENT_FIRST_PRESENT_TITLE", "PARTY_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT");
        yield return ShowPresent(bonuses.FirstOrDefault(bonus => bonus.BonusType == Bonus.Type.LoginMypageBonus), "PARTY_EVENT_LOGIN_PRESENT_TITLE", LoginTextKey(ServerClock.Now));
        yield return StartPartyBonusEffect(bonuses.Where(bonus => bonus.BonusType is Bonus.Type.PartyLevelBonus or Bonus.Type.PartyPointBonus or Bonus.Type.EarlyPpartyLevelBonus));
    }

    /// <summary>Morning or afternoon by the server's time of day, in the server's time zone.</summary>
    public static string LoginTextKey(long serverTime) => UnixTime.FromUnixTime(serverTime).TimeOfDay < TimeSpan.FromHours(12)
        ? "PARTY_EVENT_AM_LOGIN_PRESENT_MODAL_TOP_TEXT"
        : "PARTY_EVENT_PM_LOGIN_PRESENT_MODAL_TOP_TEXT";

    private IEnumerator ShowPresent(Bonus? bonus, string titleKey, string topTextKey)
    {
        if (bonus is null || masters is not { } named || TopItem(bonus) is not ItemBase.Present present) yield break;
        if (named.Items.GetByItemCd(present.ItemCd) is not { } item) yield break;

        var count = named.Presents.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0;
        Texture? thumbnail = null;
        using (CommonUI.Lock("loading the present's picture"))
        {
            yield return EventRewards.LoadItemImage(texture => thumbnail = texture, present, named.Items, this);
        }

        var closed = false;
        presentPopup.Show(
            Localize.Text(titleKey), item.ItemName, $"{Localize.Format(topTextKey, item.ItemName, $"{count}")}\n{item.Description}", thumbnail,
            () => closed = true);
        yield return Wait.Until(() => closed);
    }

    private IEnumerator StartPartyBonusEffect(IEnumerable<Bonus> bonuses)
    {
        if (masters is not { } named) yield break;

        var pages = new List<PartyEventBonusPopupData>();
        using (CommonUI.Lock("loading the bonuses' pictures"))
        {
            yield return PartyEventManager.SetupBonusPopup([.. bonuses], named, pages, this);
        }

        yield return bonusPopup.ShowAll(pages);
    }

    private void OnClickEntryButton() => StartTask(EntryRequest());

    /// <summary>Joining opens the page again as its first visit, with what joining brought.</summary>
    private IEnumerator EntryRequest()
    {
        using var hold = CommonUI.Lock("joining the party");
        var joining = new PartyEventUserMypageRequest().Request(Event.EventCd);
        yield return joining.OnRecoverable(error => PartyEventManager.Instance.OnRecoverableError(session, error));
        if (!joining.Request.IsSucceeded) yield break;

        ChangeScene(Event, joining.Result<PartyUserMypage>().BonusList, isFirstTransition: true);
    }

    /// <summary>The status shown: the buttons that need the event open, the rank, stamina, fever, level and points.</summary>
    private void SetupUI()
    {
        var (status, isOpen) = (Session.Status, Session.IsOpen);
        (minigameButton.Interactable, useItemButton.Interactable) = (isOpen, isOpen);
        (feverScheduleButton.Active, staminaGauge.Active, partyLevelBonusButton.Active) =
            (isOpen, isOpen, isOpen && partyLevelBonusButton.Active);
        rankText.Value = PartyEventManager.DisplayRank(status);
        staminaGauge.PartyValue = status.PartyStaminaPoint;
        feverIcon.Active = isOpen && status.IsInFever();
        partyLevelGauge.SetLevelGauge(Session.Event, status.TotalPartyPoint);
        partyPtValueText.Value = $"{status.TotalPartyPoint}";
        eventEndPanel.Active = !isOpen;
        ShowControls(true);
    }

    private void FillPeriod() => eventEndDateTimeText.Value = Session.IsOpen
        ? Localize.Format("PARTY_EVENT_MYPAGE_PERIOD_UNTIL_AT", UnixTime.DateTimeToFormat(Session.Event.EndedAt, "MM/dd HH:mm"))
        : Localize.Text("PARTY_EVENT_MYPAGE_PERIOD_END_AT");

    /// <summary>One of three or more characters at random; two side by side; else the event's own.</summary>
    private IEnumerator ShowCharacters()
    {
        var party = Session.Event;
        var level = Session.Status.PartyLevel;
        List<CharaData> shown = party.MypageCharaList.Count switch
        {
            >= CharaData.RandomCharaDisplayCount => [randomMypageCharaData = party.GetRandomMypage()],
            2 => [party.MypageCharaList[CharaData.LeftCharaIndex], party.MypageCharaList[CharaData.RightCharaIndex]],
            _ => [party.MypageChara],
        };
        voices = new PartyVoiceOrder(party.MypageCharaList.Count > 1, count => Host.Random.Next(count));
        voices.Replace(LinesAt(level));
        var views = shown.Count == 2 ? [leftCharacterView, rightCharacterView] : new[] { characterView };
        foreach (var view in new[] { characterView, leftCharacterView, rightCharacterView }) view.Active = views.Contains(view);
        foreach (var (view, chara) in views.Zip(shown))
        {
            view.Show(chara.CharaCd == "" ? party.CharaCd : chara.CharaCd);
            yield return Wait.Until(() => view.IsReady);
        }

        messageButton.Active = voices.Lines.Count > 0;
    }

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
        return [.. speakers.SelectMany(chara => chara.GetVoiceListCdByLevel(level)).Select(line => voiceMst.GetByVoiceCd(line.VoiceCd)).OfType<Voice>()];
    }

    private IEnumerator ShowBackground()
    {
        var bgCd = Session.Event.MypageChara.BgCd;
        if (bgCd == "")
        {
            yield return Pictures.LoadMyPageImage(texture => bgImage.Texture = texture, Event.EventCd, this);
            yield break;
        }

        yield return PackageDataManager.Instance.Pictures<PackageTextureStoryBg>(Package.TextureStoryBg)
            .LoadImage(texture => bgImage.Texture = texture, bgCd, this);
    }

    /// <summary>The next voiced line; a line that ends while the page is out of sight asks for no other.</summary>
    private void ChangeNextVoice()
    {
        if (voices.Next() is not { } line) return;

        messageText.Value = line.MessageText;
        PackageDataManager.Instance.AddVoicesToCueSheet<PackageVoiceEvent>(line.Sheet);
        lineCycler.Play(line.Sheet, line.VoiceCd);
    }

    /// <summary>The hide toggle: the controls, the header and the footer go, and the next line is said.</summary>
    private void SetVisible()
    {
        ShowControls(!isAction);
        if (!isAction) ChangeNextVoice();
    }

    private void ShowControls(bool isShown)
    {
        isAction = isShown;
        foreach (var control in controls) control.Active = isShown;
        uiOnButton.Active = !isShown;
        if (isShown) CommonUI.ShowHeaderFooter();
        else CommonUI.HideHeaderFooter();
    }

    private IEnumerator PlayPrologue()
    {
        var ended = false;
        CommonStoryPlayerController.PlayInPlace(Session.Event.PrologueTicketCd, this, () => ended = true, keptPackages: UsePackageList);
        yield return Wait.Until(() => ended);
        ShowBars();
        Sound.PlayBgm(PartyMusic);
        yield return CommonUI.FadeInAndWait();
    }

    private void OnPrologueButton() => StartTask(PlayPrologue());

    private void OnBackButton() => MyPageSceneController.ChangeScene();

    private void OnRankingButton() => Upcoming.Notice("the party event's ranking");

    private void OnBonusListButton() => Upcoming.Notice("the party event's bonus list");

    private void OnFeverScheduleButton() => Upcoming.Notice("the party event's fever schedule");

    private void OnUseItemButton() => Upcoming.Notice("the party event's items");

    private void OnPresentBoxButton() => PresentBoxScene.ChangeSceneAndSwitchItem();

    private void OnMinigameButton() => MinigameTopSceneController.ChangeScene(UserConfig.GetPartyEventDeckNo(), MinigameType.PartyEvent);

    private void ShowHelpModal() => helpModal.ShowHelp("TUTORIAL_PARTY_EVENT_URL", "PARTY_EVENT_MYPAGE_HELP_MODAL_TITLE");

    private static RewardMasters Masters() => new(
        Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>(),
        Api.GetMasterClassData<StorySpecialMst>(), Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<PresentMst>(),
        Api.GetMasterClassData<StillMst>(), Api.GetMasterClassData<TitleMst>());
}
