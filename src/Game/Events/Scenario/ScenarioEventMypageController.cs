using App.Minigame;
using App.Shop;
using App.Story;
using Velora.StoryDriver;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using SceneSettingInfo = App.Api.EventMst.ScenarioEvent.SceneSettingInfo;

namespace App.Events;

/// <summary>
/// The top page of a scenario or a rookie event. Before the player has entered it shows the event's picture and the way in; after,
/// the route's characters with their lines, the chapter, the points, the rank and the ways on to the rest of the event. What the two
/// kinds do differently is the kind's row (<see cref="ScenarioTopKind"/>), which the page reads through the kind's manager.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventMyPageScene)]
public sealed partial class ScenarioEventMypageController : EventTopScene<ScenarioSession>
{
    private UserEventStatus entries = new();
    private EventStoryList storyList = new();
    private BannerList? bannerList;
    private EventBonusSpecialitem specials = new();
    private RequestTask? topPage;
    private VoiceMst.Voice? chapterVoice;

    /// <summary>The scene whose figure and background the top look shows.</summary>
    private SceneSettingInfo? working;
    private string? pendingPrologue;
    private bool isRookieEventEnabled = true;

    /// <summary>The bonuses received that the page has yet to show.</summary>
    private List<string> pendingBonusCodes = [];

    private List<ScenarioEventBonusPopupData> arrivalPopups = [];

    /// <summary>Whether the page shows the event as entered, rather than the way in.</summary>
    public bool IsTopLook { get; private set; }

    /// <summary>The scenes of the chapter whose characters stand on the page.</summary>
    public IReadOnlyList<SceneSettingInfo> Settings { get; private set; } = [];

    protected override string HelpUrlKey => Kind.GetTutorialUrlLocalizeKey(Session);

    protected override string HelpTitleKey => Top.HelpTitleKey;

    private ScenarioEventBaseManager Kind => ScenarioEventBaseManager.Of(Target.Kind);

    private ScenarioTopKind Top => Kind.Top;

    private PackageTextureEventBase? Pictures => PackageDataManager.Instance.FindPackage(Target.Row.Pictures) as PackageTextureEventBase;

    /// <summary>Opens the top page of a scenario or rookie event.</summary>
    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.ScenarioEventMyPageScene, target);

    /// <summary>Opens the top page with the bonuses that choosing a partner earned, which the page shows once.</summary>
    public static void ChangeScene(EventRef target, IReadOnlyList<string> earnedBonusCds) =>
        SceneChange.To(SceneConst.Name.ScenarioEventMyPageScene, new SceneParam(target, earnedBonusCds));

    protected override EventRef? TargetOfArgument() => Argument<SceneParam>()?.Event;

    protected override bool MustChoosePartnerFirst(ScenarioSession session) => Kind.IsNotTransitionMypage(session);

    protected override void OpenPartnerChoice() => ScenarioEventChangePartnerController.ChangeScene(Target);

    protected override IEnumerator Fill()
    {
        var status = Session.Status;
        entries = Api.FindUserClassData<UserEventStatus>() ?? new();
        isRookieEventEnabled = Kind.IsEnabledFor(Session, entries);
        IsTopLook = (!IsEventActive || status.IsEntry) && isRookieEventEnabled;
        look.EntryLook.Active = !IsTopLook;
        look.TopLook.Active = IsTopLook;
        UiToggle.Active = IsTopLook;
        ShowPeriod();

        // The logo comes while the page's own request is out, rather than a frame before it.
        List<IEnumerator> loads = [IsTopLook ? FillTopLook() : FillEntryLook()];
        if (Pictures is { } pictures) loads.Add(pictures.LoadLogoImage(texture => look.Logo.Texture = texture, Target.EventCd, this));
        yield return Wait.Together(loads);
    }

    protected override IEnumerator OnArrived()
    {
        if (!IsTopLook)
        {
            if (pendingPrologue is { } ticket)
            {
                PlayEpilogue(ticket, () => ScenarioEventBaseManager.PlaySceneBgm(Session, StagedEvent.Bgm.SceneCd.Entry, ScenarioEventBaseManager.DefaultBgm));
            }
            else
            {
                ScenarioEventBaseManager.PlaySceneBgm(Session, StagedEvent.Bgm.SceneCd.Entry, ScenarioEventBaseManager.DefaultBgm);
            }

            yield break;
        }

        ScenarioEventBaseManager.PlaySceneBgm(Session, StagedEvent.Bgm.SceneCd.Mypage, ScenarioEventBaseManager.DefaultBgm);

        // The page stands without waiting for the count of presents: the badge comes when it does.
        StartTask(look.ShowPresentsWaiting());
        EventTopVoices.PlayOnce(chapterVoice);
    }

    protected override IReadOnlyList<ScenarioEventBonusPopupData> ArrivalPopups => arrivalPopups;

    /// <summary>The bonus to earn next, its picture opening its detail; after the end, the picture goes.</summary>
    protected override IEnumerator ShowNextBonus()
    {
        NextBonus.Clear();
        if (!IsTopLook) yield break;

        var partnerName = Api.FindMasterClassData<CharaMst>()?.GetByCharaCd(Session.Status.CharaCd)?.CharaName ?? "";
        if (ScenarioNextBonus.Pick(Session, Top.NextBonusKinds, specials, partnerName) is not { } next) yield break;

        Texture? picture = null;
        var masters = RewardMasters.Loaded();
        if ((next.Target?.AllItemList.FirstOrDefault() ?? next.Shown) is { } reward)
        {
            yield return EventRewards.LoadItemImage(texture => picture = texture, reward, masters.Items, this);
        }

        Action? detail = next.Shown is { } shown ? () => StartTask(OpenDetail(shown, picture, next.Target?.DetailWord is { Length: > 0 } word ? word : next.Text)) : null;
        NextBonus.Show(Localize.Text("SCENARIO_EVENT_MYPAGE_NEXT_BONUS_TITLE"), IsEventActive ? picture : null, next.Text, detail);
        NextBonus.ShowPoints(next.PointsLine);
        NextBonus.ShowTimeLeft(next.LimitSeconds, Api.AnsweredAt);
        NextBonus.IsComplete = next.IsComplete;
    }

    /// <summary>The next bonus's reward, with how many it gives and how this event's bonus is earned, wherever else it is found.</summary>
    private IEnumerator OpenDetail(ItemBase.Present present, Texture? picture, string earnedBy)
    {
        using var hold = this.HoldInput("opening the bonus's detail");
        var masters = RewardMasters.Loaded();
        yield return EventRewards.OpenItemDetailModal(
            itemDetail, present, picture, masters.Cards, masters.Avatars, masters.Items, Api.GetMasterClassData<CardSkill>(), this,
            masters.Presents.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0, earnedBy);
    }

    /// <summary>Shows the popups of the bonuses of the codes, in their order, and waits until the last has closed.</summary>
    private IEnumerator StartBonusEffect(IReadOnlyList<string> codes)
    {
        var bonuses = codes.Select(Session.Event.FindBonusByEventBonusCode).OfType<EventMst.ScenarioEvent.Bonus>().ToList();
        if (bonuses.Count == 0) yield break;

        var pages = new List<ScenarioEventBonusPopupData>();
        yield return ScenarioEventBaseManager.SetupBonusPopup(Session, bonuses, RewardMasters.Loaded(), pages, this);
        yield return BonusPopup.ShowAndWait(pages);
    }

    /// <summary>
    /// The end is dated only while the event runs, which is the player's own period for a rookie event. Before it the line dates the
    /// opening and the panel says that the event is still to come; after it both say that it has ended.
    /// </summary>
    private void ShowPeriod()
    {
        var isBefore = Session.Phase == EventPhase.Before;
        if (IsTopLook || Top.EntryUntilKey is null)
        {
            PeriodLine.Active = true;
            if (IsEventActive) PeriodLine.Show(Session.Period.EndedAt, "SCENARIO_EVENT_MYPAGE_PERIOD_UNTIL_AT", "SCENARIO_EVENT_MYPAGE_PERIOD_END_AT");
            else if (isBefore) PeriodLine.ShowText(UnixTime.DateTimeToFormat(Session.Period.StartedAt, Localize.Text("SCENARIO_EVENT_MYPAGE_PERIOD_FROM_AT")));
            else PeriodLine.ShowText(Localize.Text("SCENARIO_EVENT_MYPAGE_PERIOD_END_AT"));
        }
        else
        {
            PeriodLine.Active = isRookieEventEnabled;
            PeriodLine.ShowText(UnixTime.DateTimeToFormat(RookieEventManager.GetEntryEndedAt(Session), Localize.Text(Top.EntryUntilKey)));
        }

        endPanel.Active = !IsEventActive;
        nextBonusRow.Active = IsEventActive;
        endPanelText.Value = Localize.Text(isBefore ? Top.BeforeMessageKey : Top.EndMessageKey);
    }

    private IEnumerator FillEntryLook()
    {
        var earlier = isRookieEventEnabled ? null : RookieEventManager.Instance.CurrentRookieEvent(entries);
        // A welcome journey not open yet for the player says when it opens, as What's on does, beside the journey to finish first.
        var opensAt = RookieEventManager.RookieStatusOf(Session) is { StartedAt: var start } && start > ServerClock.Now ? start : (long?)null;
        look.EntryButton.Grey = earlier is not null || opensAt is not null;
        entryLater.Active = earlier is not null || opensAt is not null;
        var opens = opensAt is { } at
            ? Localize.Format("ROOKIE_EVENT_MYPAGE_ENTRY_NOT_OPEN", UnixTime.DateTimeToFormat(at, Localize.Text("ROOKIE_EVENT_MYPAGE_OPEN_TIME_FORMAT")))
            : null;
        var later = earlier is null ? null : Localize.Format("ROOKIE_EVENT_MYPAGE_ENTRY_LATER", earlier.Title);
        entryLaterText.Value = string.Join(" ", new[] { opens, later }.OfType<string>());
        if (Pictures is { } pictures) yield return pictures.LoadTopImage(texture => entryPicture.Texture = texture, Target.EventCd, this);
        var prologue = Session.Event.EventPrologueTicketCd;
        if (prologue != "" && UserConfig.GetScenarioEventReadPrologueEventCd() != Target.EventCd && isRookieEventEnabled)
        {
            UserConfig.SetScenarioEventReadPrologueEventCd(Target.EventCd);
            pendingPrologue = prologue;
        }
    }

    private IEnumerator FillTopLook()
    {
        var task = ScenarioTopKind.RequestTopPage(Session, ScenarioEventBaseManager.RouteOf(Session).RouteCd);
        yield return task;
        if (!task.Request.IsSucceeded)
        {
            AbandonEntry();
            yield break;
        }

        topPage = task;
        storyList = Top.StoryListOf(task);
        entries = Api.FindUserClassData<UserEventStatus>() ?? entries;
        bannerList = Api.FindUserClassData<BannerList>();
        // The bonuses that the partner's choice earned come first, then those of the visit, each once.
        pendingBonusCodes = [.. TakeEarnedBonuses().Concat(Top.BonusesOf(task).BonusList).Distinct()];
        specials = Top.SpecialsOf(task);
        var voices = Api.GetMasterClassData<VoiceMst>();
        var status = Session.Status;
        Settings = status.IsEntry && status.UserStatus != EventUserStatus.Status.First
            ? ScenarioEventBaseManager.GetCurrentSceneSettingInfo(Session, storyList.TicketNo)
            : ScenarioEventBaseManager.GetNoEntrySettingInfo(Session);

        // Between the chapters before a route branches, the chapter has no scene of its own: the partner stands as they first did.
        if (Settings.Count == 0 && Session.Event.FindSceneSettingByEventCharaCode(status.EventCharaCd) is { } partner) Settings = [partner];
        working = PickWorkingSetting(Settings);
        if (bannerList is { } banners) SetupBanners(Top.BannerPlace, banners);
        chapterVoice = ChapterVoice(voices);
        SetupUI();
    }

    protected override IEnumerator ShowPictures()
    {
        if (!IsTopLook) yield break;

        yield return Wait.Together(
            [ShowCharacters(Settings, working, Api.GetMasterClassData<VoiceMst>()), ShowBackground(working), ShowMypageBanner(), PrepareArrivalPopups()]);
    }

    /// <summary>The popups of the visit's bonuses, ready before the page is uncovered.</summary>
    private IEnumerator PrepareArrivalPopups()
    {
        var bonuses = pendingBonusCodes.Select(Session.Event.FindBonusByEventBonusCode).OfType<EventMst.ScenarioEvent.Bonus>().ToList();
        pendingBonusCodes = [];
        arrivalPopups = [];
        if (bonuses.Count > 0) yield return ScenarioEventBaseManager.SetupBonusPopup(Session, bonuses, RewardMasters.Loaded(), arrivalPopups, this);
    }

    /// <summary>The scene whose picture and background the page shows: the first, in a group event one drawn at random.</summary>
    private SceneSettingInfo? PickWorkingSetting(IReadOnlyList<SceneSettingInfo> settings) => settings.Count == 0 ? null
        : Session.Event.EventTypeCd == EventType.Group ? settings[Host.Random.Next(settings.Count)] : settings[0];

    /// <summary>
    /// One character stands in the middle, in a group event the one drawn; two stand side by side, the one whose end is route A on the
    /// left. Their voices join the lines in the order left, right.
    /// </summary>
    private IEnumerator ShowCharacters(IReadOnlyList<SceneSettingInfo> settings, SceneSettingInfo? working, VoiceMst voices)
    {
        (singleView.Active, leftView.Active, rightView.Active) = (false, false, false);
        List<SceneSettingInfo> spoken = [];
        if (working is null)
        {
            look.MessageButton.Active = false;
            yield break;
        }

        var isGroup = Session.Event.EventTypeCd == EventType.Group;
        if (settings.Count == 1 || isGroup)
        {
            var charaCd = isGroup ? working.CharaCd : ScenarioEventBaseManager.GetNormalCharaCdByEventCharaCd(Session, working.EventCharaCd);
            singleView.Active = true;
            Stand(singleView, charaCd, working.CharaImageCd);
            yield return Wait.Until(() => singleView.IsReady);
            spoken.Add(working);
        }
        else
        {
            var (first, second) = (settings[0], settings[1]);
            var end = ScenarioEventBaseManager.GetRouteEndName(Session, first.EventRouteCd, first.EventCharaCd);
            var isFirstLeft = ScenarioEventBaseManager.RouteOfType(end?.RouteType ?? "") == EventStoryList.Route.A;
            var (left, right) = isFirstLeft ? (first, second) : (second, first);
            foreach (var (view, setting) in new[] { (leftView, left), (rightView, right) })
            {
                view.Active = true;
                Stand(view, ScenarioEventBaseManager.GetNormalCharaCdByEventCharaCd(Session, setting.EventCharaCd), setting.CharaImageCd);
            }

            yield return Wait.Until(() => leftView.IsReady && rightView.IsReady);

            spoken.AddRange([left, right]);
        }

        Voices.SetLines(spoken.Select(setting => LineOf(setting, voices)).OfType<VoiceMst.Voice>());
        look.MessageButton.Active = Voices.Lines.Count > 0;
        Voices.Next();
    }

    /// <summary>A picture code of the full form ("3_1_1_smile") is shown as it is; a bare one, as the character's usual picture.</summary>
    private static void Stand(CharacterViewController view, string charaCd, string charaImageCd)
    {
        if (charaImageCd.Contains('_')) view.ShowCustom(charaCd, charaImageCd, EyeBlinkState.Blink);
        else view.Show(charaCd);
    }

    /// <summary>The scene's voiced line; a scene whose voice is not in the master still says its text, without sound.</summary>
    private static VoiceMst.Voice? LineOf(SceneSettingInfo setting, VoiceMst voices) =>
        setting.VoiceCd != "" && voices.VoiceMstList.Find(voice => voice.VoiceCd == setting.VoiceCd) is { } voice ? voice
        : setting.MessageText != "" ? new VoiceMst.Voice { VoiceCd = setting.VoiceCd, MessageText = setting.MessageText } : null;

    private VoiceMst.Voice? ChapterVoice(VoiceMst voices)
    {
        var status = Session.Status;
        if (status.StoryStatus == "" || !int.TryParse(status.StoryStatus, out var chapter)) return null;

        var line = ScenarioEventBaseManager.RouteOf(Session).EventChara?.FindVoiceForChapterNo(chapter);
        return line is null ? null : voices.VoiceMstList.Find(voice => voice.VoiceCd == line.VoiceCd);
    }

    /// <summary>The display of the player's standing; run at set-up and after every item use.</summary>
    private void SetupUI()
    {
        var (row, status) = (Session.Event, Session.Status);
        if (row.EventTypeCd > EventType.Partner) Log.Error($"An event of an unknown type: {row.EventTypeString}");

        var routeName = row.FindRoutenameMst(status.EventRouteCd) ?? row.RouteNameList.FirstOrDefault();
        routeNameText.Format("SCENARIO_EVENT_MYPAGE_ROUTE_NAME", routeName?.RouteName ?? "");
        var chapter = int.TryParse(status.StoryStatus, out var number) ? Math.Max(1, number) : 1;
        progressText.Format("SCENARIO_EVENT_MYPAGE_STORY_PROGRESS", chapter);
        progressText.Active = row.EventTypeCd != EventType.Partner;
        storyButtonLook.Index = row.EventTypeCd != EventType.Partner && status.IsPostEnd() ? 0 : 1;
        foreach (var button in (CommonButton[])[storyButton, partnerButton, minigameButton, useItemButton])
        {
            button.Interactable = IsEventActive;
        }

        look.FeverScheduleButton.Active = IsEventActive;
        partnerButton.Active = IsEventActive;
        look.RankText.Value = ScenarioEventBaseManager.DisplayRank(status);

        // A place means nothing in an event that ranks nobody, such as the welcome event, nor where only partners are ranked.
        look.RankText.Active = Top.HasRanking && row.UserRankingType != EventMst.ScenarioEvent.RankingType.PartnerOnly;
        pointLabel.Value = Localize.Text(Top.PointLabelKey);
        pointText.Format("NUM_COMMA", Math.Max(0, status.TotalEventP));
        ShowPartnerStanding();
        staminaGauge.Value = status.StaminaPoint;
        staminaGauge.Active = IsEventActive;
        look.FeverMark.Active = IsEventActive && status.IsInFever();
        look.RankingButton.Active = Top.HasRanking;
        var prologue = Session.Event.EventPrologueTicketCd;
        prologueButton.Active = prologue != "" && IsEventActive;
        prologueButton.OnClick = () => PlayEpilogue(prologue, () => Sound.RestoreBgm());
        ShowAppeal();
        UiToggle.Reset();
    }

    /// <summary>
    /// A partner event ranks the points earned with the partner apart from the event's points: they stand on a line of their own,
    /// with the partner's place where the event ranks partners.
    /// </summary>
    private void ShowPartnerStanding()
    {
        var status = Session.Status;
        partnerPointRow.Active = Session.Event.EventTypeCd == EventType.Partner;
        if (!partnerPointRow.Active) return;

        partnerPointLabel.Value = Localize.Text(ScenarioTopKind.PartnerPointsKey);
        partnerPointText.Format("NUM_COMMA", Math.Max(0, status.PartnerEventP));
        var ranksPartners = Top.HasRanking && Session.Event.UserRankingType != EventMst.ScenarioEvent.RankingType.NormalOnly;
        var place = topPage?.FindResult<EventRankingPartnerStatus>()?.GetRankInfoByEventCharaCd(status.EventCharaCd);
        partnerRankText.Active = ranksPartners;
        partnerRankText.Value = place is { RankinFlg: true, Rank: > 0 }
            ? Localize.Format("SCENARIO_EVENT_RANKING_NUMBER_FORMAT", $"{place.Rank}")
            : Localize.Text("SCENARIO_EVENT_RANKING_OUTSIDE_RANGE");
    }

    /// <summary>How far the player is from the love-parameter mission of the event, while it runs.</summary>
    private void ShowAppeal()
    {
        var record = Kind.RecordOf(entries, Target.EventCd);
        if (record is not { RequiredParameterMissionParameter: > 0 } || !IsEventActive)
        {
            (appealButton.Active, appealNote.Active) = (false, false);
            return;
        }

        var required = record.RequiredParameterMissionParameter;
        var value = Math.Clamp(record.ScenarioEventParameter, 0, required);
        appealText.Value = value < required
            ? Localize.Format(Top.AppealKey, required - value)
            : Localize.Text(IsMissionWaiting ? Top.AppealClearKey : $"{Top.AppealClearKey}_AHEAD");
        appealNote.Value = appealText.Value;
        (appealButton.Active, appealNote.Active) = (IsMissionWaiting, !IsMissionWaiting);
    }

    /// <summary>Whether the story stands at the love mission, whose page the mission's line then opens.</summary>
    private bool IsMissionWaiting => Session.Event.FindParameterMissionMst(storyList.MissionCd) is not null;

    private void OnAppeal()
    {
        if (IsMissionWaiting) ScenarioEventMissionSceneController.ChangeScene(new ScenarioEventMissionSceneController.SceneParam(Target, false));
    }

    private IEnumerator ShowBackground(SceneSettingInfo? working)
    {
        if (working is { BgCd: not "" })
        {
            var backgrounds = PackageDataManager.Instance.Pictures<PackageTextureStoryBg>(Package.TextureStoryBg);
            yield return backgrounds.LoadImage(texture => look.Background.Texture = texture, working.BgCd, this);
        }
        else if (Pictures is { } pictures)
        {
            yield return pictures.LoadMyPageImage(texture => look.Background.Texture = texture, Target.EventCd, this);
        }
    }

    /// <summary>The banner of the event's own page, which runs its action; only where the kind has one.</summary>
    private IEnumerator ShowMypageBanner()
    {
        mypageBannerButton.Active = false;
        if (!Top.HasMypageBanner || bannerList?.GetEventMypageButton(ServerClock.Now) is not { } info) yield break;

        var banners = PackageDataManager.Instance.Pictures<PackageTextureBanner>(Package.TextureBanner);
        yield return banners.LoadBanner(mypageBannerPicture, info.ImageFilename, this);

        mypageBannerCaption.Value = info.Text is { Length: > 0 } caption ? caption : info.Title;
        mypageBannerButton.OnClick = () => ActionRunner.Run(new(info.Scene.Name, info.Scene.Param), this);
        mypageBannerButton.Active = true;
    }

    /// <summary>The way in, which the player has not joined yet, shows a back button too: it leads where the back key does.</summary>
    protected override SceneBars Bars => IsTopLook ? base.Bars : base.Bars with { HasBack = true, OnBack = OnBack };

    private void OnEntry()
    {
        if (!isRookieEventEnabled)
        {
            ShowRookiePromotion();
            return;
        }

        StartTask(Entry());
    }

    private IEnumerator Entry()
    {
        using var hold = this.HoldInput("entering the event");
        var task = Top.RequestEntry(Target.EventCd);
        yield return task.OnRecoverable(error => Kind.OnRecoverableError(Session, error));
        if (!task.Request.IsSucceeded) yield break;

        if (Session.Event.EventCharaList.Count == 1) ChangeScene(Target);
        else ScenarioEventChangePartnerController.ChangeScene(Target);
    }

    private void ShowRookiePromotion()
    {
        if (RookieEventManager.Instance.CurrentRookieEvent(entries) is not { } current) return;

        rookiePromotion.Show(
            current.EventCd, Localize.Format("ROOKIE_EVENT_PROMOTE_MODAL_EVENT_MYPAGE_MESSAGE", current.Title, Session.Event.Title), false, null);
    }

    private void OnUseItem() => itemUse.Open(Session, Session.Status.IsInFever(), param => StartTask(AfterItemUse(param)));

    /// <summary>
    /// After an item use the page loads its own event again, shows the bonuses that the use earned, and refreshes what it shows.
    /// </summary>
    private IEnumerator AfterItemUse(UseItemModalCallbackParamBase? param)
    {
        using (this.HoldInput("reloading the event after an item use"))
        {
            var task = ScenarioTopKind.RequestTopPage(Session, ScenarioEventBaseManager.RouteOf(Session).RouteCd);
            yield return task;
            if (task.Request.IsSucceeded)
            {
                specials = Top.SpecialsOf(task);
                entries = Api.FindUserClassData<UserEventStatus>() ?? entries;
                pendingBonusCodes = [.. Top.BonusesOf(task).BonusList];
            }

            var reloaded = false;
            yield return Reload(ok => reloaded = ok);
            if (!reloaded) yield break;
        }

        List<string> earned = [.. (param as ScenarioEventUseItemModalCallbackParam)?.EventBonusCdList ?? [], .. pendingBonusCodes];
        yield return StartBonusEffect(earned);
        SetupUI();
    }

    private void OnProgress() => StartTask(progress.SetupToShow(
        Session, storyList, topPage?.FindResult<EventRankingPartnerStatus>(), Api.GetMasterClassData<CharaMst>(),
        topPage?.FindResult<EventStoryNextTicket>(EventKinds.Of(Target.Kind).StoryApi.StoryNextTicket)));

    private void OnMinigame() => MinigameTopSceneController.ChangeScene(Target);

    private void OnFeverSchedule() => FeverSchedule.SetupToShow(
        () => ScenarioFeverSchedule.Of(Session.Event.FeverList, Kind.FeverOffset(Session), ServerClock.Now),
        ScenarioFeverSchedule.Information(
            Session.Event.FeverList, Kind.FeverOffset(Session) is not null, Session.Event.EventTypeCd == EventType.Partner));

    /// <summary>
    /// The bonuses that the page was opened with, once: the page's entry in the history keeps only its event, so that coming back
    /// to it shows them no more.
    /// </summary>
    private IReadOnlyList<string> TakeEarnedBonuses()
    {
        if (Argument<SceneParam>() is not { } given) return [];

        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { Param: SceneParam } here) here.Param = given.Event;
        return given.EarnedBonusCds;
    }

    /// <summary>How the page is opened after a partner was chosen.</summary>
    public sealed record SceneParam(EventRef Event, IReadOnlyList<string> EarnedBonusCds);
}
