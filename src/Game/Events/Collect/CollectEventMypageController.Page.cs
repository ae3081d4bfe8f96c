using System.Globalization;
using App.Home;
using Velora.StoryDriver;
using FevertypeKind = App.Api.CollectMst.CollectEvent.Fever.FevertypeKind;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    /// <summary>The route of a one-route event chooses itself; a contribution lets the server choose its candidate.</summary>
    private IEnumerator ChooseForThePlayer()
    {
        var (row, status) = (Session.Event, Session.Status);
        if (!IsEventActive || !status.IsEntry || status.TouchSelectRouteCd != "" || status.MypageSelectCharaCd != "") yield break;

        RequestTask? choice = row switch
        {
            _ when row.IsSingleRoute() => new CollectTouchSelectRequest().Request(Target.EventCd, row.RouteDataList[0].RouteCd),
            { EventType: PlayEventType.Contribute } => new CollectMypageSelectRequest().Request(Target.EventCd, RandomCollectVoteCharaCd),
            _ => null,
        };
        if (choice is null) yield break;

        isFirstTransition = true;
        WWWRecoverableError? refusal = null;
        yield return choice.OnRecoverable(error => refusal = error);
        if (refusal is { } refused)
        {
            OnChoiceRefused(refused);
            yield break;
        }

        var reloaded = false;
        if (choice.Request.IsSucceeded) yield return Reload(done => reloaded = done);
        if (!reloaded)
        {
            hasLeft = true;
            AbandonEntry();
        }
    }

    /// <summary>An event that has closed shows its ended notice; any other refusal the server's words, and the way home.</summary>
    private void OnChoiceRefused(WWWRecoverableError refused)
    {
        hasLeft = true;
        AbandonEntry();
        if (refused.Status == Target.Row.OutOfPeriodStatus)
        {
            Events.OnRecoverableError(Session, refused);
            return;
        }

        CommonUI.TextModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("COLLECT_EVENT_SELECT_REFUSED_TITLE"), refused.Message, Localize.Text("OK"), () => MyPageSceneController.ChangeScene());
    }

    private IEnumerator FillEntryLook()
    {
        if (Pictures is { } pictures) yield return pictures.LoadTopImage(texture => look.Background.Texture = texture, Target.EventCd, this);
        var prologue = Session.Event.CollectPrologueTicketCd;
        if (prologue != "" && UserConfig.GetCollectEventReadPrologueEventCd() != Target.EventCd)
        {
            UserConfig.SetCollectEventReadPrologueEventCd(Target.EventCd);
            pendingPrologue = prologue;
        }
    }

    private IEnumerator FillTopLook()
    {
        var row = Session.Event;
        var task = pageAnswers ?? new CollectEventMypageRequest().Request(Target.EventCd, row.EventType);
        pageAnswers = null;
        yield return task;
        if (!task.Request.IsSucceeded)
        {
            AbandonEntry();
            yield break;
        }

        ReadAnswers(task);
        selection = CollectEventManager.SelectionOf(Session);
        itemBoxUse.Initialize(Session.Status.IsFeverActive(), _ => StartTask(Refresh()));
        var (imageCd, bgCd) = ChooseCharacter();
        // The figure and the pictures wait on none of each other, so they load together: one after another, each costs a frame
        // under the cover.
        var loads = new List<IEnumerator>();
        if (viewCharaCd != "")
        {
            characterView.ShowCustom(viewCharaCd, imageCd, EyeBlinkState.Blink);
            loads.Add(FigureReady());
        }

        if (bgCd == "" && Pictures is { } pictures)
        {
            loads.Add(pictures.LoadMyPageImage(texture => look.Background.Texture = texture, Target.EventCd, this));
        }
        else if (bgCd != "" && PackageDataManager.Instance.FindPackage(Package.TextureStoryBg) is PackageTextureStoryBg backgrounds)
        {
            loads.Add(backgrounds.LoadImage(texture => look.Background.Texture = texture, bgCd, this));
        }

        if (Pictures is { } icons)
        {
            loads.Add(icons.LoadButtonItemIconImage(texture => useItemIcon.Texture = texture, Target.EventCd, IsUsable, this));
        }

        loads.Add(CollectEventManager.LoadCollectItemIconTexture(texture => collectItemImage = texture, row, this));
        loads.Add(FillBonusSlots());
        areSlotsFilled = true;
        yield return Wait.Together(loads);

        IEnumerator FigureReady()
        {
            yield return Wait.Until(() => characterView.IsReady);
        }
        // The row stands only with banners to show: an empty one would leave its marker over the standing.
        Banners.Active = false;
        if (IsEventActive && bannerList is { } banners) SetupBanners(BannerListController.FilteringType.CollectCarousel, banners);
        SetupUI();
    }

    /// <summary>Reads the page's answers that came with the last load, once; false when none came with it.</summary>
    private bool TakePageAnswers()
    {
        if (pageAnswers is not { } task) return false;

        pageAnswers = null;
        if (!task.Request.IsSucceeded) return false;

        ReadAnswers(task);
        return true;
    }

    private void ReadAnswers(RequestTask task)
    {
        bannerList = task.FindResult<BannerList>();
        earlyList = task.FindResult<CollectBonusEarlyList>() ?? new();
        voteStatus = task.FindResult<CollectRankingVoteStatus>() ?? new();
    }

    /// <summary>Whose picture the page shows, in which pose, over which background, by the play type.</summary>
    private (string ImageCd, string BgCd) ChooseCharacter()
    {
        var (row, status) = (Session.Event, Session.Status);
        switch (row.EventType)
        {
            case PlayEventType.Normal when row.IsSingleRoute() && status.IsEntry && row.GetRandomMypage() is { } random:
                viewCharaCd = random.CharaCd;
                return (random.CharaImageCd, selection.SelectRoute?.BgCd ?? "");
            case PlayEventType.Normal:
                viewCharaCd = selection.SelectRoute?.CharaCd ?? "";
                return (selection.SelectRoute?.CharaImageCd ?? "", selection.SelectRoute?.BgCd ?? "");
            case PlayEventType.Touch:
                viewCharaCd = selection.SelectRoute?.CharaCd ?? "";
                return (selection.SelectRouteStage?.Chara.BaseNo ?? selection.SelectRoute?.CharaImageCd ?? "",
                    selection.SelectRouteStage?.BgImgHash ?? selection.SelectRoute?.BgCd ?? "");
            case PlayEventType.Vote or PlayEventType.Contribute:
                var candidate = selection.SelectVoteChara
                    ?? (row.EventType == PlayEventType.Contribute && !status.IsEntry ? row.GetRandomVoteChara() : row.VoteCharaList.FirstOrDefault());
                viewCharaCd = candidate?.CharaCd ?? "";
                var mypage = row.MypageCharaList.Find(chara => chara.CharaCd == viewCharaCd);
                return (mypage?.CharaImageCd ?? viewCharaCd, candidate?.BgCd ?? "");
            default:
                viewCharaCd = "";
                return ("", "");
        }
    }

    /// <summary>Items can be spent while the ranking runs, by a player who has entered.</summary>
    private bool IsUsable => Events.IsEventRankingActive(Session) && CollectEventManager.IsEventEntry(Session);

    /// <summary>The display of the player's standing; run at set-up and after every use.</summary>
    private void SetupUI()
    {
        var (row, status) = (Session.Event, Session.Status);
        var uses = CollectEventManager.Uses(row, status.TotalCollectCount);
        var isVote = row.EventType == PlayEventType.Vote;
        totalLabel.Key = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_TOUCH_COUNT_LABEL",
            PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_VOTE_COUNT_LABEL",
            _ => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_USE_COUNT_LABEL",
        };
        var valueKey = isVote ? "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_VOTE_COUNT_VALUE" : "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_TOUCH_COUNT_VALUE";
        totalText.Format(uses == 1 ? valueKey + "_ONE" : valueKey, uses);

        // The use modals offer the items held as the page last showed them: a ranking that ended under the page is the server's to
        // refuse.
        if (IsUsable) heldItems = Events.CollectItemCount(Session);
        ShowUseButton(UseButtonLookOf(Session), isVote);
        useItemCaption.Key = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOUCH_BUTTON",
            PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_VOTE_BUTTON",
            PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_CONTRIBUTE_BUTTON",
            _ => "COLLECT_EVENT_MYPAGE_USE_BUTTON",
        };
        useItemMiddle.Format(
            row.EventType switch
            {
                PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOUCH_BUTTON_MIDDLE",
                PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_VOTE_BUTTON_MIDDLE",
                _ => "COLLECT_EVENT_MYPAGE_USE_BUTTON_MIDDLE",
            },
            Events.CollectItemCount(Session),
            row.UseUnitCount);
        getItemButton.Interactable = IsEventActive;
        getItemCaption.Format("COLLECT_EVENT_MYPAGE_GET_BUTTON", row.CollectItemName);
        look.FeverScheduleButton.Active = IsEventActive;

        routeText.Active = status.TouchSelectRouteCd != "" && row.EventType switch
        {
            PlayEventType.Normal => row.RouteDataList.Count >= 2,
            PlayEventType.Touch => selection.SelectRouteStage is not null,
            _ => false,
        };
        if (row.EventType == PlayEventType.Touch && selection.SelectRouteStage is { } stage)
        {
            routeText.Format("COLLECT_EVENT_MYPAGE_ROUTE_AND_STAGE_NAME", selection.SelectRoute?.RouteName ?? "", stage.StageNo);
        }
        else
        {
            routeText.Format("COLLECT_EVENT_MYPAGE_ROUTE_NAME", selection.SelectRoute?.RouteName ?? "");
        }

        // A touch route's stage stands out while the player can still tap through it.
        stageText.Active = row.EventType == PlayEventType.Touch && IsUsable;
        stageText.Format("COLLECT_EVENT_MYPAGE_STAGE_NO", status.GetCurrentRoute()?.StageNo ?? 1);

        var candidates = row.EventType == PlayEventType.Vote ? row.VoteCharaList.Count : row.RouteDataList.Count;
        changeButton.Active = row.EventType is PlayEventType.Normal or PlayEventType.Touch or PlayEventType.Vote && candidates > 1 && IsUsable;
        landingPageButton.Active = isVote;
        look.RankText.Value = Events.DisplayRank(Session, voteStatus);
        look.FeverMark.Active = IsEventActive && status.IsFeverActive();
        prologueButton.Active = row.CollectPrologueTicketCd != "" && IsEventActive;
        endPanel.Active = !IsEventActive;
        NextBonus.LinesWidth = IsEventActive ? SlotLinesWidth : EndedSlotLinesWidth;
        // Only a player who took part has anything left to spend, or a result waiting.
        endPanelText.Key = CollectEventManager.IsEventEntry(Session) ? "COLLECT_EVENT_MYPAGE_END_PANEL" : "COLLECT_EVENT_MYPAGE_END_PANEL_NOT_ENTRY";
        SetupVoice();
        UiToggle.Reset();
    }

    /// <summary>
    /// The use button's look: ready, short of one use (the player may come back with more items), or shut for good because the
    /// player never entered or the ranking is over.
    /// </summary>
    public static UseButtonLook UseButtonLookOf(CollectSession session) =>
        !(Events.IsEventRankingActive(session) && CollectEventManager.IsEventEntry(session)) ? UseButtonLook.Disabled
        : Events.CollectItemUseOk(session) ? UseButtonLook.On
        : UseButtonLook.Off;

    private void ShowUseButton(UseButtonLook state, bool isVote)
    {
        UseLook = state;
        useItemButton.Skin = state switch
        {
            UseButtonLook.On => isVote ? VoteReadySkin : ButtonSkin.Rose,
            UseButtonLook.Off => isVote ? VoteShortSkin : ShortSkin,
            _ => ButtonSkin.Dormant,
        };
        useItemButton.Interactable = state == UseButtonLook.On;

        // Short of a use, the texts keep their colours, so that the count held still reads plainly.
        useItemCaption.EnabledColorFlag = useItemMiddle.EnabledColorFlag = state != UseButtonLook.Disabled;
    }

    /// <summary>The lines of the shown character for the uses spent; a touch event's is its stage's one line.</summary>
    private void SetupVoice()
    {
        var (row, status) = (Session.Event, Session.Status);
        var voices = Api.FindMasterClassData<VoiceMst>() ?? new VoiceMst();
        IEnumerable<string> codes = row.EventType == PlayEventType.Touch
            ? [selection.SelectRouteStage?.VoiceCd ?? ""]
            : row.GetVoiceList(viewCharaCd, CollectEventManager.Uses(row, status.TotalCollectCount))?.Select(voice => voice.VoiceCd) ?? [];
        Voices.SetLines(codes.Select(code => voices.VoiceMstList.Find(voice => voice.VoiceCd == code)).OfType<VoiceMst.Voice>());
        look.MessageButton.Active = Voices.Lines.Count > 0;
    }

    /// <summary>
    /// Loads the player's standing again after a use or an item, with the page's own answers in the same exchange, and shows it. The
    /// event may have closed while the page stood: from then on only its ranking runs.
    /// </summary>
    private IEnumerator Refresh()
    {
        using var hold = this.HoldInput("showing the event's top page again");
        var reloaded = false;
        yield return Reload(done => reloaded = done);
        if (!reloaded) yield break;

        if (!hasReloadedAnswers)
        {
            // The master did not know the event, so the answers could not come with the status.
            var task = new CollectEventMypageRequest().Request(Target.EventCd, Session.Event.EventType);
            yield return task;
            if (!task.Request.IsSucceeded) yield break;

            ReadAnswers(task);
            IsEventActive = Session.IsOpen;
            yield return FillBonusSlots();
        }

        hasReloadedAnswers = false;
        selection = CollectEventManager.SelectionOf(Session);
        if (!IsEventActive) Banners.Active = false;
        SetupUI();
        Voices.Next();
    }

    private void OnEntry() => StartTask(EntryRequest());

    /// <summary>
    /// Enters the event. A one-route event or a contribution opens its top page again as a first visit; the others lead to the
    /// choice of a route or candidate. An entry refused as out of its period hands the player to the ended notice.
    /// </summary>
    private IEnumerator EntryRequest()
    {
        using var hold = this.HoldInput("entering the event");
        WWWRecoverableError? refusal = null;
        var entry = new CollectUserEntryRequest().Request(Target.EventCd);
        yield return entry.OnRecoverable(error => refusal = error);
        if (refusal is { } refused)
        {
            Events.OnRecoverableError(Session, refused);
            yield break;
        }

        if (!entry.Request.IsSucceeded) yield break;

        entry.FindResult<AnalyticsLog>()?.AnalyticsLogList.ForEach(AdUtility.SetAnalytics);
        NoteEntered(Target, entry);
        var row = Session.Event;
        if (row.IsSingleRoute() || row.EventType == PlayEventType.Contribute) ChangeScene(Target, isFirstTransition: true);
        else if (row.EventType == PlayEventType.Vote) CollectEventScreens.OpenVoteLp(Target);
        else CollectEventScreens.OpenPartnerChange(Target);
    }

    private void OnUseItemButton()
    {
        var row = Session.Event;
        switch (row.EventType)
        {
            case PlayEventType.Normal:
                var items = Api.FindMasterClassData<ItemMst>();
                UseItemModal.ConsumeModalInit(
                    Session, items?.GetByItemCd(row.ItemCd), heldItems, collectItemImage,
                    used => StartTask(AfterUse(used)), () => StartTask(Refresh()));
                UseItemModal.Show();
                break;
            case PlayEventType.Touch:
                CollectEventScreens.OpenTouchGame(Target);
                break;
            case PlayEventType.Vote or PlayEventType.Contribute:
                isOpeningSelectCharaUseItemModal = true;
                StartTask(OpenCandidateUse());
                break;
        }
    }

    /// <summary>The event's fever items, used on the page; a use started or ended here shows at once in the fever mark.</summary>
    private void OnUseItemBoxItemButton()
    {
        itemBoxUse.SetFever(Session.Status.IsFeverActive());
        itemBoxUse.OpenItemUse(Session);
    }

    private IEnumerator OpenCandidateUse()
    {
        using (this.HoldInput("opening the candidates"))
        {
            yield return CandidateModal.SelectCharaModalInit(
                Session, voteStatus, heldItems, used => StartTask(Speaking(AfterUse(used))),
                () => StartTask(Speaking(Refresh())), () => isOpeningSelectCharaUseItemModal = false);
        }

        // The page's lines speak again once the use through the candidates has been shown and the page refreshed.
        IEnumerator Speaking(IEnumerator after)
        {
            yield return after;
            isOpeningSelectCharaUseItemModal = false;
        }
    }

    /// <summary>The popups of what the use earned, then the page with its true counts.</summary>
    private IEnumerator AfterUse(CollectItemUse used)
    {
        yield return StartBonusEffect(used);
        yield return Refresh();
    }

    public IEnumerator StartBonusEffect(CollectItemUse used)
    {
        if (!CollectEventManager.IsGetBonusPopup(Session, used)) yield break;

        var pages = new List<ScenarioEventBonusPopupData>();
        using (this.HoldInput("preparing the bonus popups"))
        {
            var masters = new CollectEventMypageRequest().RequestMst();
            yield return masters;
            if (!masters.Request.IsSucceeded) yield break;

            // The rewards' pictures load before the first popup; the page is not to be touched meanwhile.
            yield return CollectEventManager.SetupBonusPopup(Session, used, RewardMasters.Loaded(), pages, this);
        }

        yield return BonusPopup.ShowAndWait(pages);
    }

    /// <summary>The fevers at fixed times; those begun by an item or a choice have no period to list.</summary>
    private void OnFeverSchedule()
    {
        var row = Session.Event;
        var timed = row.FeverList.Where(fever => fever.Fevertype is not (FevertypeKind.Item or FevertypeKind.AfterCharaSelect)).ToList();
        FeverSchedule.SetupToShow(() => CollectFeverSchedule.Of(timed, row.CollectItemName), "");
    }

    /// <summary>How a first visit greets the player, by the event's routes and play type.</summary>
    public enum Greeting
    {
        None,
        Present,
        GuideThenPresent,
    }

    /// <summary>
    /// A one-route event and a contribution show their guide before the first present; a partner, touch or vote event the present at
    /// once; an event of another play type has no first present.
    /// </summary>
    public static Greeting GreetingOf(CollectMst.CollectEvent row) => row switch
    {
        _ when row.IsSingleRoute() => Greeting.GuideThenPresent,
        { EventType: PlayEventType.Contribute } => Greeting.GuideThenPresent,
        { EventType: PlayEventType.Normal or PlayEventType.Touch or PlayEventType.Vote } => Greeting.Present,
        _ => Greeting.None,
    };

    /// <summary>The first visit after entering or choosing: the guide where the event wants it, then the items just received and the first present.</summary>
    private IEnumerator GreetTheNewcomer()
    {
        var row = Session.Event;
        var greeting = GreetingOf(row);
        if (greeting == Greeting.None) yield break;

        if (greeting == Greeting.GuideThenPresent) yield return ShowGuide();
        yield return Events.Launch(CollectItemInfoRequest.Type.Get, this, session: Session);
        var item = Api.FindMasterClassData<ItemMst>()?.GetByItemCd(row.ItemCd);
        var bottom = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_TOUCH_TEXT",
            PlayEventType.Vote => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_VOTE_TEXT",
            PlayEventType.Normal or PlayEventType.Contribute => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_TEXT",
            _ => null,
        };
        // An entry of an earlier run, or one that found its gift given before, gave nothing now: the count shown already held it.
        var given = Singleton.Of<FirstTransitions>().Gifts.Remove(Target, out var count) ? count : 0;
        var received = given > 0
            ? Localize.Format("COLLECT_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT", row.CollectItemName, given.ToString(CultureInfo.InvariantCulture))
            : "";
        yield return FirstPresentModal.ShowAndWait(
            EventKind.CollectEvent, Localize.Text("COLLECT_EVENT_FIRST_PRESENT_TITLE"), received, item?.ImageFilename ?? row.ItemCd,
            row.CollectItemName, item?.Description ?? "", bottom is null ? "" : Localize.Text(bottom));
    }

    /// <summary>The event's guide to choosing; without one, or without pages, it is passed over.</summary>
    private IEnumerator ShowGuide()
    {
        EventGuide? guide = null;
        yield return EventGuide.Load(Target, loaded => guide = loaded, this);
        var section = guide?.Section(EventGuide.ChangePartner);
        if (section is not { Pages.Count: > 0 }) yield break;

        var closed = false;
        yield return Guide.SetupToShow(section.Pages, section.Title, Target, () => Guide.Close(() => closed = true));
        yield return Wait.UntilAnswered(() => closed);
    }
}
