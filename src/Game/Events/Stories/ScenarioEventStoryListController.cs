using System.Globalization;
using App.Shop;
using App.Story;
using Velora.StoryDriver;
using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Events;

/// <summary>
/// The chapters of the route that the player plays in a scenario or rookie event, with the epilogues at the end. The current chapter
/// plays its next ticket, unless a mission stands in front of it: the love-point mission leads to the mission scene, the route choice
/// opens over the list.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventStoryListScene)]
public sealed partial class ScenarioEventStoryListController : FeatureScene
{
    private const float AutoScrollSeconds = 0.2f;

    private readonly List<ScenarioEventChapterCellItem> cellItemList = [];
    private ScenarioSession? session;
    private EventStoryList storyList = new();
    private EventStoryNextTicket nextTicket = new();
    private EventEpilogueGet epilogue = new();
    private ScenarioEventUserChapterStatus? currentChapterStatus;
    private ScenarioEventRouteSelectMissionController? routeSelect;

    /// <summary>The event the list was opened for.</summary>
    public EventRef Event => field ??= Argument<SceneParam>()?.Event ?? EventKinds.StoryDefault.Of("");

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureStoryBg, Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory, Package.TextureChara, Event.Row.Pictures];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars => new("SCENARIO_EVENT_STORY_LIST_TITLE") { OnHelp = ShowHelp };

    private ScenarioStoryKind Kind => ScenarioStoryKinds.Of(Event.Kind);

    private ScenarioEventBaseManager Events => ScenarioEventBaseManager.Of(Event.Kind);

    private ScenarioSession Session => session ?? throw new InvalidOperationException($"The {Event} is not loaded.");

    private bool IsPartner => Session.Event.EventTypeCd == EventType.Partner;

    /// <summary>Opens the list of the event's chapters.</summary>
    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.ScenarioEventStoryListScene, new SceneParam(target));

    /// <summary>The next ticket waits for the route choice.</summary>
    public bool IsSelectingRoute() => ReadGroup(nextTicket.MissionGroupCd) == MissionGroupCd.RouteSelectInScenarioEvent;

    public void OnChapterSelected(ScenarioEventUserChapterStatus chapterStatus)
    {
        currentChapterStatus = chapterStatus;
        SetChapterNoAndPreviewText(chapterStatus);
        StartTask(CenteringChapter(chapterStatus));
        OnPlayVoiceButton();
        if (chapterStatus.IsCurrent && !CheckMission(chapterStatus)) PlayStory();
    }

    public void OnPartnerChapterSelected(ScenarioEventUserChapterStatus chapterStatus)
    {
        currentChapterStatus = chapterStatus;
        SetChapterNoAndPreviewText(chapterStatus);
        StartTask(CenteringChapter(chapterStatus));
        OnPlayVoiceButton();
    }

    /// <summary>The current chapter goes on with its next ticket; a cleared one is read again in place.</summary>
    public void OnPartnerRead(ScenarioEventUserChapterStatus chapterStatus)
    {
        if (chapterStatus.IsCurrent) PlayStory();
        else if (chapterStatus.IsCleared) CommonStoryPlayerController.PlayInPlace(chapterStatus.Chapter.StoryTicketCd, this, UncoverAfterStory);
    }

    /// <summary>The route choice's decision: a route, or where to go for points.</summary>
    public void RouteSelected(string routeType)
    {
        switch (routeType)
        {
            case "":
                return;
            case ScenarioEventRouteSelectMissionController.ItemShop:
                ItemShopRootController.ChangeScene();
                return;
            case ScenarioEventRouteSelectMissionController.ScenarioEventLoveItem:
                StoryResults.ItemSelectController.ChangeScene(MissionConst.ItemType.ScenarioEventParam, Event);
                return;
            case ScenarioEventRouteSelectMissionController.RookieEventLoveItem:
                StoryResults.ItemSelectController.ChangeScene(MissionConst.ItemType.RookieEventParam, Event);
                return;
            default:
                StartTask(RouteSelectCompleteMission(routeType));
                return;
        }
    }

    protected override IEnumerator Load()
    {
        var load = new ScenarioScreenLoad(Event, loaded =>
            Kind.StoryList(Event.EventCd, ScenarioEventBaseManager.RouteOf(loaded).RouteCd, loaded.Event.EventTypeCd));
        yield return load.Run();
        if (!load.IsLoaded || load.Session is not { } loaded || load.Answers is not { } answers)
        {
            AbandonEntry();
            yield break;
        }

        // A player whose story is over comes here to read it again, as the top page's button offers.
        session = loaded;
        (storyList, nextTicket) = (Kind.ReadStoryList(answers), Kind.ReadNextTicket(answers));
        epilogue = (IsPartner ? null : Kind.ReadEpilogue(answers)) ?? new EventEpilogueGet();
        yield return Fill(ScenarioEventBaseManager.RouteOf(loaded));
    }

    protected override IEnumerator Reveal()
    {
        ShowBars();
        RestoreBgm();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        OnPlayVoiceButton();
        if (currentChapterStatus is { } current && !IsPartner) CheckMission(current);
    }

    private static MissionGroupCd ReadGroup(string code) => EnumText.Read<MissionGroupCd>(code);

    private IEnumerator Fill(ScenarioRoute route)
    {
        parameterLabel.Key = IsPartner
            ? ScenarioTopKind.PartnerPointsKey
            : Kind.Key("SCENARIO_EVENT_STORY_LIST_PARAMETER", "SCENARIO_EVENT_STORY_LIST_ROOKIE_PARAMETER");
        parameterText.Value = IsPartner ? Session.Status.DisplayPartnerEventParameter() : Session.Status.DisplayEventParameter();
        // Only a partner event's chapters ask for partner points.
        bandText.Key = IsPartner ? "SCENARIO_EVENT_STORY_LIST_BAND_PARTNER" : "SCENARIO_EVENT_STORY_LIST_BAND";
        nameText.Value = NameOf(route);
        ShowLovePoints(route);
        // A player who has not yet chosen a partner has no route, so no chapter to head the list: only the epilogues show.
        if (ScenarioEventBaseManager.CurrentStoryChapter(Session) is { } chapter) ShowHeader(chapter.StoryNum, chapter.Preview);
        else prologuePanel.Active = false;

        BuildCells(route);
        if (!IsSelectingRoute() && currentChapterStatus is { } current) SetChapterNoAndPreviewText(current);
        var scene = ScenarioEventBaseManager.GetCurrentSceneSettingInfo(Session, storyList.TicketNo).FirstOrDefault();
        yield return ShowFigures(route, scene);
        yield return LoadBackground(scene);
    }

    /// <summary>
    /// The love that reading brings with the partner, or with each rival of a versus event, against the event's most. It is not the
    /// love that the mission gathers from the mini game and love items, so it says what it is.
    /// </summary>
    private void ShowLovePoints(ScenarioRoute route)
    {
        lovePoints.Active = Events.IsLovePoint(Session);
        if (!lovePoints.Active) return;

        var charas = Api.FindMasterClassData<CharaMst>();
        EventMst.ScenarioEvent.EventChara?[] sides = Session.Event.EventTypeCd == EventType.Versus ? [route.RouteA, route.RouteB] : [route.EventChara];
        var max = Session.Event.MaxFavorability;
        // The heading stands in a row of its own, so that it heads the love's rows and not the event points above them.
        lovePoints.Add(new Row { Label.Eyebrow("SCENARIO_EVENT_STORY_LIST_LOVE").OneLine() });
        foreach (var chara in sides.OfType<EventMst.ScenarioEvent.EventChara>())
        {
            var total = storyList.GetFavorability(chara.EventCharaCd)?.TotalFavorabilityP ?? 0;
            var figure = Label.Small().Saying($"{Math.Min(total, Math.Max(max, 0)):#,0}").OneLine().RightAligned().Wide(64);
            if (chara.EventCharaCd == Session.Status.EventCharaCd) figure.Named($"love points {Session.EventCd}");
            lovePoints.Add(new Row(Space.XS, Align.Center)
            {
                new AtlasImage("heart", 22),
                Label.Small().Saying(charas?.GetByCharaCd(chara.CharaCd)?.CharaName ?? "").OneLine().Wide(110),
                new Gauge(14) { FillAmount = max <= 0 ? 0 : (float)total / max }.Grow(),
                figure,
            });
        }
    }

    private string NameOf(ScenarioRoute route)
    {
        var charas = Api.FindMasterClassData<CharaMst>();
        string Name(EventMst.ScenarioEvent.EventChara? chara) => charas?.GetByCharaCd(chara?.CharaCd ?? "")?.CharaName ?? "";
        string FullName(EventMst.ScenarioEvent.EventChara? chara) => charas?.GetByCharaCd(chara?.CharaCd ?? "")?.CharaFullName ?? "";
        // A versus event may also hold a route with a single partner: its heading names that one in full, not "Name & ".
        var rivals = new[] { route.RouteA, route.RouteB }.Where(chara => Name(chara) != "").ToArray();
        return Session.Event.EventTypeCd switch
        {
            EventType.Versus when rivals.Length == 2 => Localize.Format("SCENARIO_EVENT_STORY_LIST_VERSUS_CHARA_NAME", Name(rivals[0]), Name(rivals[1])),
            EventType.Versus => FullName(rivals.FirstOrDefault() ?? route.EventChara),
            EventType.Group => Session.Event.FindRoutenameMst(route.RouteCd)?.RouteName ?? "",
            _ => charas?.GetByCharaCd(route.EventChara?.CharaCd ?? "")?.CharaFullName ?? "",
        };
    }

    /// <summary>The partner stands in the scene of their progress; the two rivals of a versus event show as thumbnails instead.</summary>
    private IEnumerator ShowFigures(ScenarioRoute route, EventMst.ScenarioEvent.SceneSettingInfo? scene)
    {
        (thumbnailA.Active, thumbnailB.Active) = (false, false);
        switch (Session.Event.EventTypeCd)
        {
            case EventType.Normal or EventType.Partner when route.EventChara is { } partner:
                var (charaCd, imageCd) = FigureOf(Session.Event, partner, scene);
                if (imageCd != "") characterView.ShowCustom(charaCd, imageCd, EyeBlinkState.AlwaysOpened);
                else characterView.Show(charaCd, EyeBlinkState.AlwaysOpened);
                yield return Wait.Until(() => characterView.IsReady);
                break;
            case EventType.Versus:
                characterView.Active = false;
                var pictures = PackageDataManager.Instance.FindPackage(Package.TextureChara) as PackageTextureChara ?? new PackageTextureChara();

                // Before a route is chosen the rivals may not be known yet: a side without one shows no picture.
                foreach (var (thumbnail, rival) in new[] { (thumbnailA, route.RouteA), (thumbnailB, route.RouteB) })
                {
                    if (rival is not { CharaCd: { Length: > 0 } rivalCd }) continue;

                    yield return pictures.LoadCollectionThumbnail(texture => thumbnail.Texture = texture, rivalCd, this);
                    thumbnail.Active = true;
                }

                break;
            case EventType.Group:
                characterView.Active = false;
                break;
        }
    }

    /// <summary>
    /// Who stands in the list and in which picture: the character of the scene the player is in, in the scene's picture, or in their
    /// standard figure when the scene names none. Without a scene, or for a scene of no known character, the partner stands in theirs.
    /// </summary>
    public static (string CharaCd, string ImageCd) FigureOf(
        EventMst.ScenarioEvent row, EventMst.ScenarioEvent.EventChara partner, EventMst.ScenarioEvent.SceneSettingInfo? scene) =>
        scene is not null && row.FindEventCharaByEventCharaCd(scene.EventCharaCd) is { } own
            ? (own.CharaCd, scene.CharaImageCd)
            : (partner.CharaCd, "");

    private IEnumerator LoadBackground(EventMst.ScenarioEvent.SceneSettingInfo? scene)
    {
        var packages = PackageDataManager.Instance;
        if (scene is { BgCd.Length: > 0 })
        {
            var stories = packages.FindPackage(Package.TextureStoryBg) as PackageTextureStoryBg ?? new PackageTextureStoryBg();
            yield return stories.LoadImage(bgBlur.SetTexture, scene.BgCd, this);
            yield break;
        }

        var events = packages.FindPackage(Event.Row.Pictures) as PackageTextureEventBase ?? new PackageTextureScenarioevent();
        yield return events.LoadMyPageImage(texture => bgImage.Texture = texture, Event.EventCd, this);
    }

    private void BuildCells(ScenarioRoute route)
    {
        var isSelecting = IsSelectingRoute();
        foreach (var chapter in ScenarioEventBaseManager.CurrentStoryChapters(Session))
        {
            var status = new ScenarioEventUserChapterStatus(Session.Event, chapter, Session.Status, storyList, nextTicket, isSelecting);
            var item = new ScenarioEventChapterCellItem(status, isSelecting);
            cellItemList.Add(item);
            var cell = ChapterCell(item);

            // A route's heading folds its chapter away and out again.
            if (!RouteType.IsCommon(chapter.RouteType) && !IsPartner)
            {
                chapterCells.Add(RouteHeader(chapter, route).With(header => header.SetRouteObject(cell)));
            }

            chapterCells.Add(cell);
        }

        var statuses = cellItemList.Select(item => item.Status).ToList();
        currentChapterStatus = statuses.Find(status => status.IsCurrent) ?? (IsPartner ? statuses.LastOrDefault() : null);
        if (!IsPartner) AddEpilogues(route);
    }

    private RouteViewCell RouteHeader(Chapter chapter, ScenarioRoute route)
    {
        var header = new RouteViewCell(RouteType.GetRoute(chapter.RouteType));
        var end = Session.Event.EndNameList.Find(end => end.RouteType == chapter.RouteType && end.EventRouteCd == route.RouteCd);
        header.SetRouteText(end?.EndName ?? "");
        return header;
    }

    private Node ChapterCell(ScenarioEventChapterCellItem item)
    {
        if (IsPartner)
        {
            var partnerCell = new ScenarioEventPartnerChapterViewCell(TextModal)
            {
                OnChapterSelected = OnPartnerChapterSelected,
                OnChapterRead = OnPartnerRead,
                OnEarnPoints = () => Minigame.MinigameTopSceneController.ChangeScene(Event),
            };
            partnerCell.UpdateContent(item);
            return partnerCell;
        }

        var cell = new ScenarioEventChapterViewCell
        {
            OnChapterSelected = OnChapterSelected,
            OnMissionExplained = (title, message) => TextModal.ShowMessage(ModalSize.Small, title, message),
        };
        cell.UpdateContent(item, !Kind.IsRookie);
        return cell;
    }

    private void AddEpilogues(ScenarioRoute route)
    {
        var epilogs = Session.Event.EventEpilog;
        EventMst.ScenarioEvent.EventEpilogInfo.Epilog?[] found = Session.Event.EventTypeCd switch
        {
            EventType.Normal => [epilogs.FindEventEpilogForEventCharaCd(route.EventCharaCd)],
            EventType.Versus => [epilogs.FindEventEpilogForEventCharaCd(route.RouteA?.EventCharaCd ?? ""),
                epilogs.FindEventEpilogForEventCharaCd(route.RouteB?.EventCharaCd ?? "")],
            EventType.Group => [epilogs.FindEventEpilogForEventRouteCd(route.RouteCd)],
            _ => [],
        };

        // An event that sells no epilogue for this route finds none, and then has no heading for them either.
        var places = found.OfType<EventMst.ScenarioEvent.EventEpilogInfo.Epilog>().ToList();
        if (places.Count == 0) return;

        var heading = new RouteViewCell(RouteType.Route.Comp);
        heading.SetRouteText(Localize.Text("EPILOGUE"));
        chapterCells.Add(heading);
        var specials = Api.FindMasterClassData<StorySpecialMst>();
        foreach (var epilog in places)
        {
            var special = specials?.GetBySpecialStoryCd(epilog.SpecialStoryCd);
            var tap = TapOf(epilogue, epilog, special);
            var cell = new ScenarioEventEpilogueViewCell();
            cell.SetUp(special?.Title ?? "", tap != EpilogueTap.OfferShop, tap switch
            {
                EpilogueTap.Read when special is not null => () => CommonStoryPlayerController.PlayInPlace(special.TicketCd, this, UncoverAfterStory),
                EpilogueTap.OfferShop => OfferEpilogueShop,
                _ => () => Log.Warning($"The bought epilogue {epilog.EpilogItemCd} has no story {epilog.SpecialStoryCd}"),
            });
            heading.SetRouteObject(cell);
            chapterCells.Add(cell);
        }
    }

    /// <summary>What tapping an epilogue does.</summary>
    public enum EpilogueTap
    {
        /// <summary>Plays the bought epilogue's story.</summary>
        Read,

        /// <summary>Offers the epilogue shop, for an epilogue not bought.</summary>
        OfferShop,

        /// <summary>Nothing: the epilogue is bought, but its story is missing from the masters.</summary>
        None,
    }

    /// <summary>A bought epilogue is read, and never offered for sale again, even when its story cannot be found.</summary>
    public static EpilogueTap TapOf(
        EventEpilogueGet purchases, EventMst.ScenarioEvent.EventEpilogInfo.Epilog epilog, StorySpecialMst.SpecialStory? special) =>
        purchases.GetByEpilogItemCd(epilog.EpilogItemCd)?.PurchaseStatus != EventEpilogueGet.PurchaseStatusType.SoldOut ? EpilogueTap.OfferShop
        : special is null ? EpilogueTap.None
        : EpilogueTap.Read;

    private void RestoreBgm() =>
        ScenarioEventBaseManager.PlaySceneBgm(session, StagedEvent.Bgm.SceneCd.StoryList, ScenarioEventBaseManager.StoryListBgm);

    /// <summary>A story read again in place leaves the list covered: it is uncovered here, with its bars and its music.</summary>
    private void UncoverAfterStory() => StartTask(Uncover());

    private IEnumerator Uncover()
    {
        using var hold = this.HoldInput("uncovering the event's story list after a story read again");
        ShowBars();
        RestoreBgm();
        yield return CommonUI.FadeInAndWait();
    }

    private void OfferEpilogueShop() => TextModal.ShowMessageTwoButton(
        ModalSize.Small,
        Localize.Text("SCENARIO_EVENT_STORY_LIST_EPILOGUE_MODAL_TITLE"),
        Localize.Text("SCENARIO_EVENT_STORY_LIST_EPILOGUE_MODAL_MESSAGE"),
        Localize.Text("SCENARIO_EVENT_STORY_LIST_EPILOGUE_MODAL_POSITIVE"),
        Localize.Text("SCENARIO_EVENT_STORY_LIST_EPILOGUE_MODAL_NEGATIVE"),
        () => ScenarioEventEpilogueShopController.ChangeScene(Event));

    private bool CheckMission(ScenarioEventUserChapterStatus chapterStatus) =>
        CheckParameterMission(chapterStatus) || CheckRouteSelectMission();

    private bool CheckParameterMission(ScenarioEventUserChapterStatus chapterStatus)
    {
        if (ReadGroup(nextTicket.MissionGroupCd) != MissionGroupCd.ParameterInScenarioEvent) return false;

        if (Session.Event.FindParameterMissionMst(storyList.MissionCd) is null)
        {
            Log.Error($"The {Event} has no love-point mission {storyList.MissionCd}");
            return true;
        }

        confirmModal.OpenEventMission(
            chapterStatus, MissionGroupCd.ParameterInScenarioEvent, !Kind.IsRookie, OnConfirmMission, chapterStatus.IsMissionOrderNoList());
        return true;
    }

    private bool CheckRouteSelectMission()
    {
        if (!IsSelectingRoute()) return false;

        if (Session.Event.FindRouteMissionMst(storyList.MissionCd) is null)
        {
            Log.Error($"The {Event} has no route choice {storyList.MissionCd}");
            return true;
        }

        StartTask(ShowRouteSelectMission());
        return true;
    }

    private void OnConfirmMission(ConfirmModalResult result) =>
        ScenarioEventMissionSceneController.ChangeScene(new ScenarioEventMissionSceneController.SceneParam(Event, IsShowStartScreen: false));

    private IEnumerator ShowRouteSelectMission()
    {
        if (routeSelect is null)
        {
            routeSelect = new ScenarioEventRouteSelectMissionController(Session, storyList, nextTicket, RouteSelected);
            Add(routeSelect);
            yield return Wait.Until(() => routeSelect.IsReady);
        }

        routeSelect.Show();
    }

    private IEnumerator RouteSelectCompleteMission(string routeType)
    {
        var request = new EventStoryCompleteMissionRequest();
        var choice = request.RequestRouteSelectMission(Kind.Row.StoryApi, Event.EventCd, storyList.MissionCd, routeType);
        using (this.HoldInput("choosing the route"))
        {
            yield return choice.OnRecoverable(error => Events.OnRecoverableError(Session, error));
        }

        if (request.IsSucceeded) PlayStory();
    }

    private void PlayStory()
    {
        var player = new ScenarioEventStoryPlayerController(Session);
        Add(player);
        player.Play(page);
    }

    private void SetChapterNoAndPreviewText(ScenarioEventUserChapterStatus chapterStatus)
    {
        foreach (var item in cellItemList) item.IsPromptVisible = item.Status == chapterStatus;
        foreach (var cell in chapterCells.Children)
        {
            if (cell is ScenarioEventChapterViewCell chapterCell) chapterCell.ShowPrompt(chapterCell.ChapterStatus == chapterStatus);
            if (cell is ScenarioEventPartnerChapterViewCell partnerCell) partnerCell.ShowPrompt(partnerCell.ChapterStatus == chapterStatus);
        }

        ShowHeader(chapterStatus.StoryNum, chapterStatus.PreviewText);
    }

    private void ShowHeader(int storyNum, string preview)
    {
        chapterToggle.SetToggle(RouteType.Route.Common);
        chapterToggle.SetText(StoryListUtility.GetChapterToggleText(storyNum));
        (prologueText.Value, prologuePanel.Active) = (preview, preview != "");
    }

    private IEnumerator CenteringChapter(ScenarioEventUserChapterStatus chapterStatus)
    {
        if (chapterCells.Children.FirstOrDefault(cell => cell switch
            {
                ScenarioEventChapterViewCell { ChapterStatus: { } shown } => shown.Chapter.ChapterCdMain == chapterStatus.Chapter.ChapterCdMain,
                ScenarioEventPartnerChapterViewCell { ChapterStatus: { } shown } => shown.Chapter.ChapterCdMain == chapterStatus.Chapter.ChapterCdMain,
                _ => false,
            }) is not { } target)
        {
            yield break;
        }

        yield return chapterList.Centering(target, AutoScrollSeconds);
    }

    private void OnPlayVoiceButton()
    {
        var number = currentChapterStatus?.StoryNum ?? ScenarioEventBaseManager.CurrentStoryChapter(Session)?.StoryNum ?? 1;
        if (ScenarioEventBaseManager.RouteOf(Session).EventChara?.FindVoiceForChapterNo(number) is { VoiceCd.Length: > 0 } line
            && Api.FindMasterClassData<VoiceMst>()?.GetByVoiceCd(line.VoiceCd) is not null)
        {
            Sound.PlayVoice(line.VoiceCd, $"{line.Sheet}/{line.VoiceCd}");
        }
    }

    private void ShowHelp() => helpModal.ShowHelp(
        Events.GetTutorialUrlLocalizeKey(Session),
        Kind.Key("SCENARIO_EVENT_MYPAGE_HELP_MODAL_TITLE", "SCENARIO_EVENT_MYPAGE_ROOKIE_HELP_MODAL_TITLE"));

    /// <summary>How the list is opened.</summary>
    public sealed record SceneParam(EventRef Event);
}
