using App.Home;
using Velora.StoryDriver;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// What a collect event follows: a route of a partner or of the touch game, or in a vote a candidate, or the server's pick. A grid of
/// the characters leads to each one's detail, standing with their words and, on a touch route, the stages reached; choosing sends it
/// to the server, shows the character's answer, and returns to the event's top page.
/// </summary>
[Scene(SceneConst.Name.CollectEventChangePartnerScene)]
public sealed partial class CollectEventChangePartnerController : FeatureScene
{
    public const string CaptureOnImageName = "collect_bg_stage_on";
    public const string CaptureOffImageName = "collect_bg_stage_off";
    public const int BasedIndex = 1;

    /// <summary>The cell and the code with which a voter leaves the pick to the server.</summary>
    public const string RandomCharaCd = "999";

    private static readonly IReadOnlyList<Package> ModalPackages = [Package.TextureChara, Package.VoiceEvent, Package.VoiceCommon];

    private SceneParam param = new(new EventRef(EventKind.CollectEvent, ""));
    private CollectSession? session;
    private CharaMst charaMst = new();
    private InputLock? hold;

    /// <summary>Nothing has been chosen in the event yet: the first choice has no way back but home.</summary>
    public bool IsFirstSelect { get; private set; }

    public bool IsTouchGame => session?.Event.EventType == PlayEventType.Touch;

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureChara, Package.TextureEventCollectEvent];

    protected override SceneBars Bars => ListBars();

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.CollectEventChangePartnerScene, new SceneParam(target));

    /// <summary>The header of the list by play type; an event of another type has an empty list and no title.</summary>
    public static string HeaderKeyOf(PlayEventType type) => type switch
    {
        PlayEventType.Normal or PlayEventType.Touch => "COLLECT_EVENT_CHANGE_PARTNER_HEADER_TEXT",
        PlayEventType.Vote => "COLLECT_EVENT_CHANGE_PARTNER_VOTE_HEADER_TEXT",
        _ => "",
    };

    /// <summary>
    /// The stage marks of a route at a stage: one for each of the route's stages, the others hidden; lit up to its stage, and cleared
    /// before it, or every one once the route is cleared.
    /// </summary>
    public static IReadOnlyList<(bool IsShown, bool IsReached, bool IsCleared)> StageMarks(int markCount, int stageCount, int stageNo, bool isRouteCleared) =>
        [.. Enumerable.Range(BasedIndex, markCount).Select(position =>
            (position <= stageCount, position <= stageNo, position < stageNo || (isRouteCleared && position <= stageNo)))];

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        var manager = CollectEventManager.Instance;
        var request = new CollectEventChangePartnerRequest().Request(param.Event.EventCd);
        WWWRecoverableError? refused = null;
        yield return request.OnRecoverable(error => refused = error);
        var load = manager.Load(param.Event.EventCd);
        if (request.Request.IsSucceeded) yield return load;
        if (load.Session is not { } loaded)
        {
            manager.OnLoadRefused(param.Event, refused ?? load.RecoverableError);
            AbandonEntry();
            yield break;
        }

        if (!manager.IsEventRankingActive(loaded))
        {
            manager.OnEventEndedError(loaded);
            AbandonEntry();
            yield break;
        }

        (session, charaMst) = (loaded with { Status = request.Result<CollectUserStatus>() }, Api.GetMasterClassData<CharaMst>());
        IsFirstSelect = session.Status.TouchSelectRouteCd == "" && session.Status.MypageSelectCharaCd == "";
        touchGameInfoObject.Active = IsTouchGame;
        voteInfoObject.Active = session.Event.EventType == PlayEventType.Vote;
        listBgCanvas.Show(session.Event.EventType);
        detailBgCanvas.Show(session.Event.EventType);
        yield return charaGrid.SetData(GridItems(session));
        ShowList();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        if (session is not { } shown) yield break;

        CollectEventManager.PlaySceneBgm(shown, "ChangePartner", "1002");
        if (!IsFirstSelect) yield break;

        SetListBackKey();
        yield return ShowGuideModal(shown);
    }

    /// <summary>How the choice works, on the first visit; a guide without the section shows nothing.</summary>
    private IEnumerator ShowGuideModal(CollectSession shown)
    {
        using var loading = this.HoldInput("reading the event's guide");
        EventGuide? guide = null;
        yield return EventGuide.Load(shown.Ref, read => guide = read, this);
        if (guide?.Section(EventGuide.ChangePartner) is not { } section) yield break;

        yield return guideModal.SetupToShow(section.Pages, section.Title, shown.Ref, () => guideModal.Close(null));
    }

    private List<EventCharaGridItem> GridItems(CollectSession shown)
    {
        var (row, status) = (shown.Event, shown.Status);
        return row.EventType switch
        {
            PlayEventType.Normal or PlayEventType.Touch => [.. row.RouteDataList.Select(route => new EventCharaGridItem(
                route.CharaCd, NameOf(route.CharaCd), () => Covered(() => ShowRouteDetail(route)))
            {
                IsSelected = route.RouteCd == status.TouchSelectRouteCd,
                IsCleared = status.IsRouteCleared(route.RouteCd),
                Caption = route.RouteName,
            })],
            PlayEventType.Vote =>
            [
                .. row.VoteCharaList.Select(candidate => new EventCharaGridItem(
                    candidate.CharaCd, NameOf(candidate.CharaCd), () => Covered(() => ShowCandidateDetail(candidate)))
                {
                    IsSelected = candidate.CollectVoteCharaCd == status.MypageSelectCharaCd,
                }),
                new EventCharaGridItem(RandomCharaCd, Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_RANDOM"), AskRandomPick)
                {
                    IsSelected = status.MypageSelectCharaCd == RandomCharaCd,
                },
            ],
            _ => [],
        };
    }

    private string NameOf(string charaCd) => charaMst.GetByCharaCd(charaCd)?.CharaName ?? charaCd;

    private SceneBars ListBars()
    {
        var title = session is null ? "" : HeaderKeyOf(session.Event.EventType);
        return IsFirstSelect ? new SceneBars(title) { HasBack = false } : new SceneBars(title) { OnBack = () => CollectEventScreens.OpenTop(param.Event) };
    }

    private void ShowList()
    {
        (charaListArea.Active, charaDetailArea.Active) = (true, false);
        characterView.UnloadCharacterImage();
    }

    /// <summary>Covers the screen while a detail is laid out, and uncovers it once it stands.</summary>
    private void Covered(Func<IEnumerator> build) => StartTask(CoverWhile(build()));

    private IEnumerator CoverWhile(IEnumerator build)
    {
        using var covering = this.HoldInput("opening a character");
        yield return CommonUI.FadeOutAndWait();
        yield return build;
        yield return CommonUI.FadeInAndWait();
    }

    private IEnumerator ShowRouteDetail(CollectMst.CollectEvent.Route route)
    {
        var shown = session!;
        var progress = shown.Status.TouchRouteList.Find(touch => touch.TouchRouteCd == route.RouteCd);
        var isCurrent = route.RouteCd == shown.Status.TouchSelectRouteCd;
        yield return ShowDetail(route.CharaCd, route.CharaImageCd, isCurrent, () => StartTask(ChangeRouteApi(route)));
        if (!IsTouchGame) yield break;

        detailClearIcon.Active = progress?.ClearFlg ?? false;
        var marks = StageMarks(stageImages.Count, route.StageList.Count, progress?.StageNo ?? 0, progress?.ClearFlg ?? false);
        foreach (var ((isShown, isReached, isCleared), (mark, clear)) in marks.Zip(stageImages))
        {
            mark.Parent!.Active = isShown;
            mark.Name = isReached ? CaptureOnImageName : CaptureOffImageName;
            mark.Color = isReached ? Palette.Lantern : Palette.Dusk;
            clear.Active = isCleared;
        }
    }

    private IEnumerator ShowCandidateDetail(CollectMst.CollectEvent.VoteChara candidate)
    {
        var shown = session!;
        var pictureCd = shown.Event.MypageCharaList.Find(chara => chara.CharaCd == candidate.CharaCd)?.CharaImageCd ?? "";
        var isCurrent = candidate.CollectVoteCharaCd == shown.Status.MypageSelectCharaCd;
        yield return ShowDetail(candidate.CharaCd, pictureCd, isCurrent, () => StartTask(ChangeMypageCharaApi(candidate)));
    }

    private IEnumerator ShowDetail(string charaCd, string charaImageCd, bool isCurrent, Action choose)
    {
        (charaListArea.Active, charaDetailArea.Active) = (false, true);
        detailClearIcon.Active = false;
        if (charaImageCd.Split('_').Length >= 3) characterView.ShowCustom(charaCd, charaImageCd, EyeBlinkState.Blink);
        else characterView.Show(charaCd);
        yield return Wait.Until(() => characterView.IsReady);

        serifImage.Texture = null;
        if (PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) is PackageTextureCollectevent pictures)
        {
            yield return pictures.LoadSerifImage(texture => serifImage.Texture = texture, param.Event.EventCd, charaCd, this);
        }

        charaNameText.Value = charaMst.GetByCharaCd(charaCd)?.CharaFullName ?? "";
        selectCharaButton.Interactable = !isCurrent;
        // A candidate is backed in a vote, not followed as a partner is.
        var chooseKey = session!.Event.EventType == PlayEventType.Vote ? "COLLECT_EVENT_CHANGE_PARTNER_VOTE_BUTTON_TEXT" : "COLLECT_EVENT_CHANGE_PARTNER_BUTTON_TEXT";
        selectCharaButton.ButtonText.Key = isCurrent ? "COLLECT_EVENT_CHANGE_PARTNER_BUTTON_NEGATIVE_TEXT" : chooseKey;
        selectCharaButton.OnClick = choose;
        new SceneBars(HeaderKeyOf(session!.Event.EventType)) { OnBack = () => Covered(BackToList) }.Show();
        // The back key does as the header's back, over the way home that a first choice gives it.
        VeloraAppManager.Instance.SetBackKeyEvent(() => Covered(BackToList));
    }

    private IEnumerator BackToList()
    {
        ShowList();
        ListBars().Show();
        SetListBackKey();
        yield break;
    }

    /// <summary>A first choice has no way back to the top it has yet to reach: the back key leads home. Otherwise it follows the header.</summary>
    private void SetListBackKey() => VeloraAppManager.Instance.SetBackKeyEvent(IsFirstSelect ? () => MyPageSceneController.ChangeScene() : null);

    /// <summary>A route chosen after the event has closed shows the ended notice; any other failure is the request layer's notice.</summary>
    private IEnumerator ChangeRouteApi(CollectMst.CollectEvent.Route route)
    {
        hold = this.HoldInput("choosing a route");
        yield return PackageDataManager.Instance.LoadPackageCoroutine(ModalPackages);
        PackageDataManager.Instance.UnloadPackage(ModalPackages);
        WWWRecoverableError? refused = null;
        var request = new CollectTouchSelectRequest().Request(param.Event.EventCd, route.RouteCd).OnRecoverable(error => refused = error);
        yield return request;
        if (!request.Request.IsSucceeded)
        {
            OnSelectRefused(refused);
            yield break;
        }

        var answer = request.Result<CollectTouchSelect>();
        var routeName = session!.Event.RouteDataList.Find(other => other.CharaCd == route.CharaCd)?.RouteName ?? route.RouteName;
        yield return completeModal.Prepare(route.CharaCd, isVote: false, Exit());
        completeModal.SetupViewContent(answer.MessageText, answer.Sheet, answer.VoiceCd, routeName);
        ReleaseHold();
        completeModal.ShowAndSpeak();
    }

    private IEnumerator ChangeMypageCharaApi(CollectMst.CollectEvent.VoteChara candidate)
    {
        hold = this.HoldInput("choosing a candidate");
        yield return PackageDataManager.Instance.LoadPackageCoroutine(ModalPackages);
        PackageDataManager.Instance.UnloadPackage(ModalPackages);
        var request = new CollectMypageSelectRequest();
        WWWRecoverableError? refused = null;
        var task = request.Request(param.Event.EventCd, candidate.CollectVoteCharaCd).OnRecoverable(error => refused = error);
        yield return task;
        if (!request.IsSucceeded)
        {
            OnSelectRefused(refused);
            yield break;
        }

        var answer = task.Result<CollectMypageSelect>();
        yield return completeModal.Prepare(candidate.CharaCd, isVote: true, Exit());
        completeModal.SetupViewContent(answer.MessageText, answer.VoiceSheet, answer.VoiceCd, NameOf(candidate.CharaCd));
        ReleaseHold();
        completeModal.ShowAndSpeak();
    }

    /// <summary>Asks before leaving the pick to the ballot, as a candidate's own page asks before backing them; no keeps the grid.</summary>
    private void AskRandomPick() => TextModal.ShowMessageTwoButton(
        ModalSize.Small,
        Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_MODAL_TITLE_TEXT"),
        Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_RANDOM_CONFIRM_TEXT"),
        Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_RANDOM_CONFIRM_BUTTON"),
        Localize.Text("NO"),
        () => StartTask(RandomPick()));

    /// <summary>Leaves the pick to the server: a plain notice follows, without picture or voice.</summary>
    private IEnumerator RandomPick()
    {
        hold = this.HoldInput("leaving the pick to the ballot");
        var request = new CollectMypageSelectRequest();
        WWWRecoverableError? refused = null;
        yield return request.Request(param.Event.EventCd, RandomCharaCd).OnRecoverable(error => refused = error);
        if (!request.IsSucceeded)
        {
            OnSelectRefused(refused);
            yield break;
        }

        ReleaseHold();
        TextModal.ShowNotice(
            Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_MODAL_TITLE_TEXT"),
            Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_RANDOM_MODAL_INFO_TEXT"),
            Exit());
    }

    /// <summary>An ended event shows its notice; any other refusal the server's message, and leaves the player free on the screen.</summary>
    private void OnSelectRefused(WWWRecoverableError? refused)
    {
        ReleaseHold();
        if (refused is null) return;

        if (refused.Status == WWWRecoverableError.Statuses.NotPeriodCollectEventError) CollectEventManager.Instance.OnRecoverableError(session, refused);
        else ShowRefusal(refused, () => CommonUI.FadeIn());
    }

    /// <summary>
    /// Back to the event's top page; after a first choice, by way of the banners of items gathered so far.
    /// </summary>
    private Action Exit() => () =>
    {
        hold = this.HoldInput("returning to the event");
        if (!IsFirstSelect)
        {
            CollectEventScreens.OpenTop(param.Event, isFirstTransition: false);
            return;
        }

        StartTask(CollectEventManager.Instance.Launch(
            CollectItemInfoRequest.Type.Get, this, () => CollectEventScreens.OpenTop(param.Event, isFirstTransition: true), session));
    };

    private void ReleaseHold()
    {
        hold?.Dispose();
        hold = null;
    }

    public sealed record SceneParam(EventRef Event);
}
