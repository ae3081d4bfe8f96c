using System.Globalization;
using Velora.StoryDriver;
using Stage = App.Api.CollectMst.CollectEvent.Route.Stage;

namespace App.Events;

/// <summary>
/// The touch game of a collect event: each tap on a marker spends one use of the event's items, and the route's character answers with
/// a pose, a line and a burst of sparks. A stage is cleared after as many taps as it has patterns; the scene then loads again for the
/// next stage, or after the last one leads to the top page or to the choice of the next route. The counts move the moment a use is
/// sent, and the answer is awaited only before its effects show.
/// </summary>
[Scene(SceneConst.Name.CollectEventTouchGameScene)]
public sealed partial class CollectEventTouchGameSceneController : EventSubScene<CollectSession>
{
    public const string UnderScore = "_";

    private static readonly IReadOnlyList<Package> Packages =
    [
        Package.TextureEventCollectEvent, Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory, Package.SEStory, Package.TextureStoryBg,
        Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill,
    ];

    private InputLock? hold;
    private CollectSession? session;
    private Stage? stage;
    private CollectMst.CollectEvent.Route? route;
    private VoiceMst? voiceMst;
    private CharaMst? charaMst;
    private Texture? collectItemTexture;
    private string characterImageName = "";
    private bool isInputSkip;
    private SceneParam? sceneParam;
    private TouchGameCollectItemData collectItemData = new(0);

    /// <summary>Which of the effects that the player may skip holds the screen.</summary>
    public enum Status
    {
        None = 0,
        Start = 1,
        Clear = 2,
        Complete = 3,
    }

    public Status PlayStatus { get; private set; }

    public TouchCountInfo TouchCountInfo { get; } = new();

    public TouchGameCollectItemData CollectItemData => collectItemData;

    public string EventCode => session?.EventCd ?? "";

    protected override IReadOnlyList<Package> UsePackageList => Packages;

    protected override bool RegistersVoices => true;

    /// <summary>Opens the touch game of the event: from its top page at the first stage, or again for the next stage of a visit.</summary>
    /// <param name="useCollectItemNum">Items spent in the earlier stages of the same visit.</param>
    public static void ChangeScene(EventRef target, bool isChangeStage = false, int useCollectItemNum = 0) =>
        SceneChange.To(SceneConst.Name.CollectEventTouchGameScene, new SceneParam(target, isChangeStage, useCollectItemNum));

    /// <summary>The bulk use: as many taps as the stage still needs and the items pay for.</summary>
    public int GetBulkTouchCount() => Math.Min(TouchCountInfo.NumRequiredTouches, collectItemData.CapableCount);

    public bool IsClearThisStage() => TouchCountInfo.NumRequiredTouches < 1;

    public bool IsLastStage() => route is not null && stage is not null && route.IsLastStage(stage.StageNo);

    /// <summary>A picture code is the character, the fashion and the pose, then the expression, all joined by underscores.</summary>
    public static (string CharaCd, string ImageName, string Expression) SplitImageCode(string charaImageCd)
    {
        var parts = charaImageCd.Split(UnderScore);
        return (parts[0], string.Join(UnderScore, parts.Take(3)), string.Join(UnderScore, parts.Skip(3)));
    }

    protected override EventRef Target => Param.Event;

    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(CollectEventManager.Instance.Row.Of(""), false, 0);

    protected override IEnumerator Fill(CollectSession loaded)
    {
        var manager = CollectEventManager.Instance;
        if (!manager.IsEventRankingActive(loaded))
        {
            manager.OnEventEndedError(loaded);
            AbandonEntry();
            yield break;
        }

        hold = this.HoldInput("setting up the touch game");
        yield return Require(new CharaMstRequest().Request());
        yield return Require(new CollectEventTouchGameRequest().Request());
        (session, sceneParam) = (loaded, Param);
        (charaMst, voiceMst) = (Api.GetMasterClassData<CharaMst>(), Api.GetMasterClassData<VoiceMst>());
        CriWareManager.Instance.Sound.AddCueSheet(Const.CueSheetName_STORY_SE, PackageDataManager.Instance.FindPackage(Package.SEStory)?.Binder);

        var selection = CollectEventManager.SelectionOf(loaded);
        (route, stage) = (selection.SelectRoute, selection.SelectRouteStage);
        if (route is null || stage is null)
        {
            Log.Error($"The {loaded.Ref} has no stage to play for route '{selection.SelectRouteCd}'.");
            AbandonEntry();
            yield break;
        }

        TouchCountInfo.Initialize(manager.CollectUseCount(loaded), stage.NumRequiredTouches - loaded.Status.TouchRemainCount, stage.NumRequiredTouches);
        collectItemData = new TouchGameCollectItemData(loaded.Event.UseUnitCount)
        {
            TotalUsage = loaded.Status.TotalCollectCount,
            Qt = manager.CollectItemCount(loaded),
        };
        itemStatus.UnitFor = loaded.Event.UnitFor;
        itemStatus.CollectItemQtChanged(collectItemData);
        itemStatus.SetCollectCost(loaded.Event.UseUnitCount);

        // The opening picture is the stage's own, also on a stage that is partly done.
        var opening = stage.GetCharaPatternByRemainCount(stage.NumRequiredTouches);
        yield return ShowCharacter(opening.BaseNo, opening.Position);
        yield return LoadPictures(loaded);

        SetupUI(true);
        SetActiveSkipButton(false);
        markers.CreateMarkers(stage.MarkerList, TouchCountInfo.NumRequiredTouches);
        markers.OnTouchEvent = OnTouchOnebutton;
        serifView.Initialize();
        ShowUseButton();
    }

    /// <summary>
    /// The use at once makes two taps or more, a single tap being a tap of a heart: it counts the taps the stage still needs as well as
    /// those the items pay for, so that one tap left is refused as one tap affordable is. Short of two the button is grey and says what
    /// it needs, rather than promising the tokens go as far as they reach.
    /// </summary>
    private void ShowUseButton()
    {
        var canUse = GetBulkTouchCount() >= 2;
        useButton.Interactable = canUse;
        useButton.ButtonText2.Key = "COLLECT_EVENT_PLAY_USE_BUTTON_NEEDS";
        useButton.ButtonText2.Active = !canUse;
    }

    /// <summary>Tells a player who taps the shut use at once why it is shut: the stage needs fewer than two taps, or the items pay for fewer.</summary>
    private void ShowWhyNotAtOnce()
    {
        if (session is not { } shown || IsClearThisStage()) return;
        messageModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("COLLECT_EVENT_PLAY_BLUK_MODAL_TITLE"),
            WhyNotAtOnce(TouchCountInfo.NumRequiredTouches, collectItemData.CapableCount, collectItemData.Qt, shown.Event), Localize.Text("YES"), null);
    }

    /// <summary>
    /// Why the use at once is shut, by what holds it below two taps: the taps the stage still needs, or those the items held pay for.
    /// </summary>
    public static string WhyNotAtOnce(int needed, int affordable, int held, CollectMst.CollectEvent row) => needed < 2
        ? Localize.Format("COLLECT_EVENT_PLAY_USE_BUTTON_WHY_ONE_LEFT", Grouped(needed))
        : Localize.Format(
            affordable == 1 ? "COLLECT_EVENT_PLAY_USE_BUTTON_WHY_SHORT_ONE" : "COLLECT_EVENT_PLAY_USE_BUTTON_WHY_SHORT", Grouped(held), row.UnitFor(held),
            Grouped(affordable));

    protected override IEnumerator Reveal()
    {
        ShowBars();
        VeloraAppManager.Instance.SetBackKeyEvent(OnQuitButton);
        Sound.PlayBgm(stage?.BgmCd, restart: false);
        TapEffectManager.Instance.IsAvailableTapEffect = false;
        yield return CommonUI.FadeInAndWait();
        Arrive();
        hold?.Dispose();
        if (session is not { } shown) yield break;

        if (shown.Status.TotalCollectCount < 1)
        {
            StartTask(ShowGuideModal(() => CreateAnimationToShow(Status.Start, null)));
            yield break;
        }

        CreateAnimationToShow(Status.Start, () =>
        {
            if (sceneParam is { IsChangeStage: true } && !collectItemData.CanTouch) OpenResultModal();
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host.IsQuitting) return;

        Sound.RemoveAllCueSheet();
        TapEffectManager.Instance.IsAvailableTapEffect = true;
    }

    private IEnumerator LoadPictures(CollectSession loaded)
    {
        var packages = PackageDataManager.Instance;
        if (packages.FindPackage(Package.TextureStoryBg) is PackageTextureStoryBg backgrounds && stage is not null)
        {
            yield return backgrounds.LoadImage(texture => background.Texture = texture, stage.BgImgHash, this);
        }

        if (packages.FindPackage(Package.TextureEventCollectEvent) is PackageTextureCollectevent pictures)
        {
            yield return pictures.LoadItemIconImage(texture => collectItemTexture = texture, loaded.EventCd, this);
        }
    }

    private void SetupUI(bool isInitialize)
    {
        if (route is null || stage is null) return;

        if (isInitialize)
        {
            stageNoText.Value = Localize.Format("COLLECT_EVENT_PLAY_STAGE_NO", stage.StageNo);
            stageInfoText.Value = Localize.Format("COLLECT_EVENT_PLAY_STAGE_INFO", route.RouteName, stage.StageName);
            itemStatus.Icon = collectItemTexture;
        }

        stageClearMark.Active = IsStageCleared(route.RouteCd, stage.StageNo);
        UpdateRemainText();
    }

    private void UpdateRemainText() =>
        remainText.Value = Localize.Format("COLLECT_EVENT_PLAY_STAGE_CLEAR_VALUE", Math.Max(TouchCountInfo.NumRequiredTouches, 0));

    private bool IsStageCleared(string routeCode, int currentStageNo) =>
        session?.Status.TouchRouteList.Find(row => row.TouchRouteCd == routeCode && row.StageNo == currentStageNo)?.ClearFlg ?? false;

    private void SetActiveSkipButton(bool isActive)
    {
        screenSkipButton.Active = isActive;
        isInputSkip = false;
    }

    /// <summary>
    /// Plays the effect of a status, which the player may skip by a tap anywhere. The callback runs once it has played; a status with
    /// no effect plays nothing and runs nothing.
    /// </summary>
    private void CreateAnimationToShow(Status nowStatus, Action? callback)
    {
        allTapButton.Active = true;
        PlayStatus = nowStatus;
        var code = nowStatus switch
        {
            Status.Complete => TouchGameEffectController.CompleteEffect,
            Status.Clear => TouchGameEffectController.ClearEffect,
            Status.Start => TouchGameEffectController.StartEffect,
            _ => "",
        };
        if (effects.CreateAnimation(code) is not { } effect) return;

        skipEffect = () =>
        {
            if (PlayStatus == nowStatus && !effect.IsDestroyed) effect.Skip();
        };
        StartTask(effects.ShowAnimation(effect, () =>
        {
            (allTapButton.Active, PlayStatus, skipEffect) = (false, Status.None, null);
            callback?.Invoke();
        }));
    }

    private void OnTouchOnebutton(TouchMarker marker)
    {
        if (collectItemData.CapableCount == 0) return;

        SetupUI(false);
        hold = this.HoldInput("tapping a marker");
        StartTask(RunTouchOneEffect(marker));
    }

    private IEnumerator RunTouchOneEffect(TouchMarker marker)
    {
        var use = UseItem(1, out var request);

        // A tap without a pattern of its own still counts and moves the stage on; it only has no pose or line to show.
        var pattern = stage?.GetPatternByRemainCount(TouchCountInfo.NumRequiredTouches);
        if (pattern is null) Log.Warning($"Stage {stage?.StageNo} has no pattern for tap {TouchCountInfo.StageTouchCount}.");

        var position = marker.Position;
        var isAnswered = false;
        yield return Answer(use, request, () => isAnswered = true);
        if (!isAnswered) yield break;

        markers.Remove(marker);
        sparks.Show(position.X, position.Y);
        if (pattern is null)
        {
            ReleaseHold();
            yield break;
        }

        StartTask(ShowCharacter(pattern.BaseNo, pattern.Position));
        PlayEffectSound(pattern.EffectSoundName);
        ReleaseHold();
        yield return ShowSerif(pattern.MessageText, pattern.VoiceCd);
        hold = this.HoldInput("waiting for the character");
        yield return Wait.Until(() => characterView.IsReady);
        ReleaseHold();
    }

    /// <summary>Sends a use of so many taps and counts it at once, before the answer.</summary>
    private RequestTask UseItem(int number, out StagedRequest request)
    {
        var use = new CollectItemUseRequest();
        request = use;
        var task = use.Request(EventCode, number * collectItemData.UnitCost).OnRecoverable(_ => { });
        TouchCountInfo.AddCount(number);
        collectItemData.Consume(number * collectItemData.UnitCost);
        return task;
    }

    /// <summary>Waits for a use's answer: a success moves the counter and the stage on, a refusal leads out of the game.</summary>
    private IEnumerator Answer(RequestTask use, StagedRequest request, Action onAnswered)
    {
        yield return use;
        if (!request.IsSucceeded)
        {
            LeaveAfterRefusal(use);
            yield break;
        }

        yield return PanelChallengeModelessController.Instance.Launch();
        itemStatus.CollectItemQtChanged(collectItemData);
        UpdateRemainText();
        StageClearCheck(use);
        onAnswered();
    }

    /// <summary>
    /// A refused use has already been counted here: the server's message, then the top page, which shows the counts the server keeps.
    /// An event that has ended shows its ended notice instead.
    /// </summary>
    private void LeaveAfterRefusal(RequestTask use)
    {
        if (use.Request.RecoverableError is not { } error || session is not { } shown) return;

        var manager = CollectEventManager.Instance;
        if (error.Status == Velora.Http.WWWRecoverableError.Statuses.NotPeriodCollectEventError && !manager.IsEventActive(shown))
        {
            manager.OnRecoverableError(shown, error);
            return;
        }

        ReleaseHold();
        ShowRefusal(error, () => CollectEventScreens.OpenTop(shown.Ref));
    }

    private void OnUseButton()
    {
        if (session is not { } shown) return;

        var row = shown.Event;
        var count = GetBulkTouchCount();
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("COLLECT_EVENT_PLAY_BLUK_MODAL_TITLE"));
        var content = modal.SetupViewContent(ModalSize.Middle, new CollectEventTouchGameBlukModal());
        content.Initialize(row.CollectItemName, row.UseUnitCount, row.Unit, Localize.Format("COLLECT_EVENT_PLAY_BLUK_MODAL_NUM", Grouped(collectItemData.Qt), row.UnitFor(collectItemData.Qt)), collectItemTexture);
        modal.SetupPositiveButton(
            ButtonPos.Right,
            Localize.Format("COLLECT_EVENT_PLAY_BLUK_MODAL_BUTTON", Grouped(count * row.UseUnitCount), row.UnitFor(count * row.UseUnitCount)),
            modal.CloseThen(() => StartTask(effects.ShowInput(TouchGameEffectController.BulkTouchInteractionEffect, () =>
            {
                hold = this.HoldInput("using items at once");
                StartTask(ExecuteBulkTouch());
            }, Localize.Format("COLLECT_EVENT_PLAY_BLUK_PROMPT", Grouped(count * row.UseUnitCount), row.UnitFor(count * row.UseUnitCount), Grouped(count))))));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), modal.CloseThen(null));
        // The question is short: the dialog closes up on it rather than keeping its full height above the buttons.
        modal.Show(isFit: true);
    }

    private IEnumerator ExecuteBulkTouch()
    {
        if (stage is null) yield break;

        var count = GetBulkTouchCount();
        var use = UseItem(count, out var request);
        var pattern = stage.Bulk;
        var isAnswered = false;
        yield return Answer(use, request, () => isAnswered = true);
        if (!isAnswered) yield break;

        PlayEffectSound(pattern.EffectSoundName);
        markers.Remove(count, cancelEffect: true);
        StartTask(ShowCharacter(pattern.BaseNo, pattern.Position));
        StartTask(effects.Show(TouchGameEffectController.BulkTouchEffect, null));
        ReleaseHold();
        yield return ShowSerif(pattern.MessageText, pattern.VoiceCd);
        hold = this.HoldInput("waiting for the bulk use to end");
        yield return Wait.Until(() => characterView.IsReady && effects.IsCompleted);
        ReleaseHold();
    }

    private void StageClearCheck(RequestTask use)
    {
        var answer = use.Result<CollectItemUse>();
        if (IsClearThisStage()) CreateAnimationToShow(IsLastStage() ? Status.Complete : Status.Clear, () => StartBonusEffect(answer, GotoNextScene));
        else StartBonusEffect(answer, () =>
        {
            ReleaseHold();
            ChangeToNextStatus();
        });
    }

    private void ChangeToNextStatus()
    {
        if (!collectItemData.CanTouch)
        {
            OpenResultModal();
            return;
        }

        if (markers.NumMarkers == 0) markers.RestoreMarkers(TouchCountInfo.NumRequiredTouches);
        ShowUseButton();
    }

    private void GotoNextScene()
    {
        if (session is not { } shown) return;

        if (!IsLastStage()) ChangeScene(shown.Ref, true, (sceneParam?.UseCollectItemNum ?? 0) + collectItemData.ConsumeQt);
        else if (shown.Event.IsSingleRoute()) CollectEventScreens.OpenTop(shown.Ref);
        else CollectEventScreens.OpenPartnerChange(shown.Ref);
    }

    private void OnQuitButton()
    {
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("COLLECT_EVENT_PLAY_QUIT_MODAL_TITLE"));
        modal.SetupViewContent(ModalSize.Middle, new CollectEventTouchGameQuitConfirmModal())
            .Initialize(TouchCountInfo.NumTouchesThisPlay, TouchCountInfo.TotalTouchCount);
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text("COLLECT_EVENT_PLAY_QUIT_MODAL_BUTTON"), modal.CloseThen(OpenResultModal));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), modal.CloseThen(null));
        modal.Show(isFit: true);
    }

    private void OpenResultModal()
    {
        if (session is not { } shown) return;

        modal.SetupBegin(ButtonLayout.OneP1, Localize.Text("COLLECT_EVENT_RESULT_MODAL_TITLE"));
        modal.SetupPositiveButton(ButtonPos.Center, Localize.Text("YES"), modal.CloseThen(() => CollectEventScreens.OpenTop(shown.Ref)));
        var before = collectItemData.Qt + collectItemData.ConsumeQt + (sceneParam?.UseCollectItemNum ?? 0);
        modal.SetupViewContent(ModalSize.Middle, new CollectEventTouchGameResultModal())
            .Initialize(shown.Event.CollectItemName, before, collectItemData.Qt, TouchCountInfo.TotalTouchCount);
        modal.Show(isFit: true);
    }

    private IEnumerator ShowSerif(string message, string voiceCd)
    {
        SetActiveSkipButton(true);
        var voice = voiceCd == "" ? null : voiceMst?.GetByVoiceCd(voiceCd);
        StartTask(serifView.Show(message, voice));
        yield return Wait.Until(() => serifView.IsLineShown || isInputSkip);
        StartTask(serifView.Hide());
        SetActiveSkipButton(false);
    }

    /// <summary>A new pose of the picture on show only moves it and changes its face; another picture is loaded.</summary>
    private IEnumerator ShowCharacter(string charaImageCd, string position)
    {
        var (charaCd, imageName, expression) = SplitImageCode(charaImageCd);
        var distance = int.TryParse(position, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (imageName == characterImageName)
        {
            characterView.SetDistance(distance);
            characterView.SetExpression(expression);
            characterView.SetEyeBlinkState(EyeBlinkState.Blink);
            yield break;
        }

        var size = charaMst?.GetByCharaCd(charaCd)?.Size ?? "";
        characterView.UnloadCharacterImage();
        characterView.ShowCustom(charaCd, imageName, expression, EyeBlinkState.Blink, distance, size);
        characterImageName = imageName;
        yield return Wait.Until(() => characterView.IsReady);
    }

    /// <summary>Shows the popups of the bonuses that a use has just earned, then goes on; a use that earned none goes on at once.</summary>
    private void StartBonusEffect(CollectItemUse answer, Action closeAction) => StartTask(ShowBonuses(answer, closeAction));

    /// <summary>A bonus that gives nothing shows no popup, so that the way on is never left waiting for one.</summary>
    private IEnumerator ShowBonuses(CollectItemUse answer, Action closeAction)
    {
        if (session is { } shown && CollectEventManager.IsGetBonusPopup(shown, answer))
        {
            var pages = new List<ScenarioEventBonusPopupData>();
            yield return CollectEventManager.SetupBonusPopup(shown, answer, RewardMasters.Loaded(), pages, this);
            if (pages.Count > 0) yield return bonusPopup.ShowAndWait(pages);
        }

        closeAction();
    }

    /// <summary>The guide to the touch game, before the first use of the event or from the help button.</summary>
    private IEnumerator ShowGuideModal(Action? closeEndAction)
    {
        if (session is not { } shown) yield break;

        using var loading = this.HoldInput("reading the touch game's guide");
        EventGuide? guide = null;
        yield return EventGuide.Load(shown.Ref, read => guide = read, this);
        if (guide is null)
        {
            closeEndAction?.Invoke();
            yield break;
        }

        var section = guide.Section(EventGuide.TouchGame);
        yield return guideModal.SetupToShow(section.Pages, section.Title, shown.Ref, () => guideModal.Close(closeEndAction));
    }

    private static void PlayEffectSound(string soundName)
    {
        if (soundName != "") CriWareManager.Instance.Sound.Play(SoundChannelKind.Se, soundName);
    }

    private void ReleaseHold()
    {
        hold?.Dispose();
        hold = null;
    }

    private static string Grouped(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Which event to play, and for the next stage of a visit, the items that its earlier stages spent.</summary>
    public sealed record SceneParam(EventRef Event, bool IsChangeStage, int UseCollectItemNum);
}
