using Velora.StoryDriver;
using FevertypeKind = App.Api.CollectMst.CollectEvent.Fever.FevertypeKind;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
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
        itemBoxUse.Initialize(Session.Status.IsFeverActive(), _ => StartTask(RefreshAfterFeverItem()));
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
            PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_GIFT_COUNT_LABEL",
            _ => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_USE_COUNT_LABEL",
        };
        totalText.Value = CollectEventManager.UsesText(row, uses);

        // The use modals offer the items held as the page last showed them: a ranking that ended under the page is the server's to
        // refuse.
        if (IsUsable) heldItems = Events.CollectItemCount(Session);
        ShowUseButton(UseButtonLookOf(Session), isVote);
        var isCleared = CollectEventManager.IsChosenRouteCleared(Session);
        useItemCaption.Key = row.EventType switch
        {
            PlayEventType.Touch when isCleared && CollectEventManager.HasRouteToClear(Session) => "COLLECT_EVENT_MYPAGE_NEXT_ROUTE_BUTTON",
            PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOUCH_BUTTON",
            PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_VOTE_BUTTON",
            PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_CONTRIBUTE_BUTTON",
            _ => "COLLECT_EVENT_MYPAGE_USE_BUTTON",
        };
        // An event that takes none of its items at once says so where the button would name the cost of a use.
        useItemMiddle.Format(
            CollectEventManager.TakesNoneAtOnce(row) ? "COLLECT_EVENT_MYPAGE_USE_BUTTON_MIDDLE_NONE"
            : isCleared ? CollectEventManager.HasRouteToClear(Session) ? "COLLECT_EVENT_MYPAGE_NEXT_ROUTE_BUTTON_MIDDLE" : "COLLECT_EVENT_MYPAGE_ALL_CLEARED_BUTTON_MIDDLE"
            : row.EventType switch
            {
                PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOUCH_BUTTON_MIDDLE",
                PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_VOTE_BUTTON_MIDDLE",
                PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_GIFT_BUTTON_MIDDLE",
                _ => "COLLECT_EVENT_MYPAGE_USE_BUTTON_MIDDLE",
            },
            Events.CollectItemCount(Session),
            row.UseUnitCount);
        getItemButton.Interactable = IsEventActive;
        getItemCaption.Format("COLLECT_EVENT_MYPAGE_GET_BUTTON", row.CollectItemName);
        look.FeverScheduleButton.Active = IsEventActive;

        // A voter's candidate is named as a route is, also one that the ballot chose for them.
        var candidateName = row.EventType == PlayEventType.Vote && row.FindVoteCharaByCharaCode(status.MypageDispCharaCd) is { } shownCandidate
            ? Api.FindMasterClassData<CharaMst>()?.GetByCharaCd(shownCandidate.CharaCd)?.CharaName
            : null;
        routeText.Active = row.EventType switch
        {
            PlayEventType.Normal => status.TouchSelectRouteCd != "" && row.RouteDataList.Count >= 2,
            PlayEventType.Touch => status.TouchSelectRouteCd != "" && selection.SelectRouteStage is not null,
            PlayEventType.Vote => status.IsEntry && candidateName is not null,
            _ => false,
        };
        if (candidateName is not null)
        {
            routeText.Format("COLLECT_EVENT_MYPAGE_CANDIDATE_NAME", candidateName);
        }
        else if (row.EventType == PlayEventType.Touch && selection.SelectRouteStage is { } stage && !isCleared)
        {
            routeText.Format("COLLECT_EVENT_MYPAGE_ROUTE_AND_STAGE_NAME", selection.SelectRoute?.RouteName ?? "", stage.StageNo);
        }
        else
        {
            routeText.Format("COLLECT_EVENT_MYPAGE_ROUTE_NAME", selection.SelectRoute?.RouteName ?? "");
        }

        // A touch route's stage stands out while the player can still tap through it.
        stageText.Active = row.EventType == PlayEventType.Touch && IsUsable;
        if (isCleared) stageText.Key = "COLLECT_EVENT_MYPAGE_ROUTE_CLEARED";
        else stageText.Format("COLLECT_EVENT_MYPAGE_STAGE_NO", status.GetCurrentRoute()?.StageNo ?? 1);

        var candidates = row.EventType == PlayEventType.Vote ? row.VoteCharaList.Count : row.RouteDataList.Count;
        changeButton.Active = row.EventType is PlayEventType.Normal or PlayEventType.Touch or PlayEventType.Vote && candidates > 1 && IsUsable;
        // After the end the choice stands as it was: the button stays in its place, shut, and says why when tapped.
        changeButton.Interactable = IsEventActive;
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
    /// A cleared touch route leads on to the choice of the next while one is left, and waits for nothing once every route is cleared.
    public static UseButtonLook UseButtonLookOf(CollectSession session) =>
        !(Events.IsEventRankingActive(session) && CollectEventManager.IsEventEntry(session)) ? UseButtonLook.Disabled
        : CollectEventManager.IsChosenRouteCleared(session) ? CollectEventManager.HasRouteToClear(session) ? UseButtonLook.On : UseButtonLook.Off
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

    /// <summary>
    /// The lines of the shown character for the uses spent; a touch event's is its stage's one line, and once the route is cleared the
    /// line its last tap brought.
    /// </summary>
    private void SetupVoice()
    {
        var (row, status) = (Session.Event, Session.Status);
        var voices = Api.FindMasterClassData<VoiceMst>() ?? new VoiceMst();
        IEnumerable<string> codes = row.EventType == PlayEventType.Touch
            ? [TouchLineOf(selection.SelectRouteStage, CollectEventManager.IsChosenRouteCleared(Session))]
            : row.GetVoiceList(viewCharaCd, CollectEventManager.Uses(row, status.TotalCollectCount))?.Select(voice => voice.VoiceCd) ?? [];
        Voices.SetLines(codes.Select(code => voices.VoiceMstList.Find(voice => voice.VoiceCd == code)).OfType<VoiceMst.Voice>());
        look.MessageButton.Active = Voices.Lines.Count > 0;
    }

    /// <summary>
    /// The voice of a touch route's line on the top: the stage's opening line while it is played, and after the route's last stage the
    /// voiced answer to its last taps, so that a cleared route is not greeted as a stage still ahead.
    /// </summary>
    public static string TouchLineOf(CollectMst.CollectEvent.Route.Stage? stage, bool isCleared) =>
        stage is null ? ""
        : isCleared && stage.PatternList.Where(pattern => pattern.VoiceCd != "").MaxBy(pattern => pattern.TouchCount) is { } last ? last.VoiceCd
        : stage.VoiceCd;

    /// <summary>The fevers at fixed times; those begun by an item or a choice have no period to list.</summary>
    private void OnFeverSchedule()
    {
        var row = Session.Event;
        var timed = row.FeverList.Where(fever => fever.Fevertype is not (FevertypeKind.Item or FevertypeKind.AfterCharaSelect)).ToList();
        FeverSchedule.SetupToShow(() => CollectFeverSchedule.Of(timed, row.CollectItemName), "");
    }
}
