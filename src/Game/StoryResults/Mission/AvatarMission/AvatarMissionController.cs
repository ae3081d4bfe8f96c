/*
 * Runs the outfit mission from loading to the story it opens. Initialize loads the masters, the
 * pictures and the figure, then shows the premium tab. From there ShowTop and TryAvatar set the
 * view and the button's State, and Apply turns a press into trying on, buying, wearing or
 * clearing. A purchase passes through PremiumNormalReSetup and then PutOnAfterBuying, which ends
 * in ChangeAvatar; a confirmed challenge goes through WaitCompleteMissionApi to ShowClearScreen.
 * SelectPremium tells these steps which item is meant, while isDressing and isChangeAvatar
 * coordinate the changes of the figure.
 */
using App.Avatar;
using App.Home;
using App.Story;

namespace App.StoryResults;

/// <summary>
/// The mission that asks for an outfit: a premium item, sold for gems only, and a normal one. The player looks at each, tries it on,
/// buys it, puts it on and saves, then clears the mission and reads at once the story that the chosen item opens.
/// </summary>
public sealed partial class AvatarMissionController : MissionController
{
    private const string MissingItemLog = "An item of the outfit mission is missing from the avatar master.";

    /// <summary>
    /// Filled by Initialize once the packages are loaded, and handed back for unloading in
    /// OnDestroy.
    /// </summary>
    private readonly List<Package> packageList = [];
    private UserAvatarItem? avatarForPremium;
    private UserAvatarItem? avatarForNormal;
    private FinishChangeAvatarController? instantiateFinishChangeAvatar;
    private CharaMst charaMst = new();
    /// <summary>
    /// True from a successful save until a top view is next shown; it tells CheckChangeAvatar to
    /// leave the figure dressed.
    /// </summary>
    private bool isChangeAvatar;
    /// <summary>
    /// Starts as true because no restore is running yet; RestoreAvatar lowers it while it works,
    /// and Initialize waits for it.
    /// </summary>
    private bool isRestoreAvatarEnd = true;
    /// <summary>
    /// Raised while the figure is being changed; Dressing waits for it to fall before it starts
    /// another change.
    /// </summary>
    private bool isDressing;

    public AvatarMissionController(MissionSceneContext context)
        : base(context)
    {
        buttonController = new AvatarMissionButtonController(Apply);
        topPanel = new Column(Space.M);
        BuildLayout();
    }

    /// <summary>What the screen shows: an item's panel, or the figure trying it on.</summary>
    public enum ViewMode
    {
        TopPremium,
        TopNormal,
        TryPremium,
        TryNormal,
    }

    /// <summary>What stands behind the screen.</summary>
    public enum BgMode
    {
        Avatar,
        Common,
    }

    /// <summary>Which item the tab, the buttons, the purchase, the clear and the story that follows concern.</summary>
    public bool SelectPremium { get; private set; }

    public ViewMode CurrentViewMode { get; private set; }

    public AvatarMissionButtonController Buttons => buttonController;

    public AvatarMissionAvatarViewController AvatarView => avatarMissonAvatarView;

    /// <summary>The screen's own record of the player's status, which a purchase brings up to date.</summary>
    public UserStatus Status => SceneContext.UserStatus;

    /// <summary>
    /// The cast throws if the mission's conditions are of another type, so this controller must
    /// only be opened for an outfit mission.
    /// </summary>
    private MissionMst.AvatarInfo.ConditionsInfo Conditions => (MissionMst.AvatarInfo.ConditionsInfo)SceneContext.Mission.IConditions;

    /// <summary>
    /// Null until Initialize has created both items; after its null check they stay set for the
    /// life of the screen.
    /// </summary>
    private UserAvatarItem? Selected => SelectPremium ? avatarForPremium : avatarForNormal;

    public void ChangeTub(bool isPremium)
    {
        if (isPremium) ChangeTubPremium();
        else ChangeTubNormal();
    }

    /// <summary>The press of the one button, by what it offers.</summary>
    public void Apply()
    {
        // A state without a case, such as Disabled, does nothing, and neither does PutOn while no
        // item is selected.
        switch (buttonController.State)
        {
            case AvatarMissionButtonController.ApplyState.Try:
                TryAvatar(SelectPremium);
                break;
            case AvatarMissionButtonController.ApplyState.PutOn when Selected is { } item:
                StartTask(ChangeAvatar(item));
                break;
            case AvatarMissionButtonController.ApplyState.Challenge:
                ShowConfirmDialog();
                break;
            case AvatarMissionButtonController.ApplyState.Buy:
                StartTask(ShowBuyDialog());
                break;
        }
    }

    public void OnClickTokushohoPopup() => tokushohoPopupController.SetupToShow(TokushohoPopupController.TokushohoType.Normal);

    /// <summary>Refreshes the screen while the purchase's result waits for it.</summary>
    public void OnBoughtAvatar(BuyAvatarModalController controller, ShopBuyItem result) => StartTask(PremiumNormalReSetup(controller, result));

    public void OnBoughtAvatarClose()
    {
    }

    /// <summary>Closes the finish panel and leaves the try view as it is, with the way to clear the mission.</summary>
    public void CloseFinishChangeAvatarOk() => CloseFinishChangeAvatar(() =>
        VeloraAppManager.Instance.SetBackKeyEvent(SelectPremium ? ChangeTubPremium : ChangeTubNormal));

    /// <summary>
    /// With no panel open it returns without calling closeCallback, so a caller must not rely on
    /// the callback to go on.
    /// </summary>
    public void CloseFinishChangeAvatar(Action? closeCallback)
    {
        if (instantiateFinishChangeAvatar is not { } open)
        {
            return;
        }

        open.Close(() =>
        {
            open.Destroy();
            // Closing ends in a callback, and by then ChangeAvatar may have stored a newer panel
            // in the field. Only the panel that was closed here is cleared, so the newer one stays
            // reachable.
            if (instantiateFinishChangeAvatar == open) instantiateFinishChangeAvatar = null;
            closeCallback?.Invoke();
        });
    }

    public void ChallengeMission() => StartTask(WaitCompleteMissionApi());

    protected override void OnStart() => StartTask(Initialize());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting) PackageDataManager.Instance.UnloadPackage(packageList, isQueue: true);
    }

    private IEnumerator Initialize()
    {
        IsReady = false;
        yield return Wait.Until(() => ApiRequestManager.Instance.IsCompleted);
        var charas = new CharaMstRequest();
        yield return charas.Request();
        // Falls back to an empty master when none is found, so charaMst is never null for the
        // purchase dialog.
        charaMst = ApiRequestManager.Instance.FindMasterClassData<CharaMst>() ?? new CharaMst();
        Package[] packages = [Package.TextureAvatar, Package.TextureMission, Package.TextureChara];
        yield return PackageDataManager.Instance.LoadPackageCoroutine(packages, autoRegisterVoices: false, isAutoUnload: true);
        packageList.AddRange(packages);

        yield return avatarMissonAvatarView.InitializeAvatar();
        yield return avatarMissonAvatarView.LoadAvatar();
        var data = avatarMissonAvatarView.AvatarDataManager;
        (avatarForPremium, avatarForNormal) = (data.CreateUserAvatarItem(Conditions.PremiereItemCd), data.CreateUserAvatarItem(Conditions.NormalItemCd));
        // Both items are needed, as later steps use them without a null check. If either is
        // missing the player is sent to the My Page scene and IsReady stays false.
        if (avatarForPremium is null || avatarForNormal is null)
        {
            Log.Error(MissingItemLog);
            MyPageSceneController.ChangeScene();
            yield break;
        }

        SetUpItemPanels();
        var missionPictures = PackageDataManager.Instance.Pictures<PackageTextureMission>(Package.TextureMission);
        yield return premiumInfo.LoadImage(missionPictures, SceneContext.Mission.MissionCd);

        buttonController.Initialize();
        // The character's picture is not waited for; only the premium info's image and the two
        // item thumbnails hold up the screen.
        StartTask(PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara)
            .LoadCommonThumbnail(texture => voiceBalloonCharaImage.Texture = texture, SceneContext.CharaCode, this));
        yield return Wait.Until(() => premiumAvatarItem.IsReady && normalAvatarItem.IsReady);

        ChangeTubPremium();
        // Showing the first tab has started a restore of the figure, which must end before the
        // announcement and before the screen counts as ready.
        yield return Wait.Until(() => isRestoreAvatarEnd);
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.AvatarMission, this);

        IsReady = true;
    }

    /// <summary>
    /// Builds a new state from the data manager on each call and keeps none, so callers ask again
    /// after the avatar list has been reloaded.
    /// </summary>
    private WearingState StateOf(UserAvatarItem? item) => new(avatarMissonAvatarView.AvatarDataManager, item?.AvatarItemCd ?? "");

    /// <summary>
    /// Fills both cards anew, which also reloads their thumbnails and lowers IsReady;
    /// RefreshOwnMarks is the lighter way when only ownership may have changed. Both items must
    /// already exist.
    /// </summary>
    private void SetUpItemPanels()
    {
        premiumAvatarItem.Setup(avatarForPremium!, StateOf(avatarForPremium).IsOwn, StateOf(avatarForPremium).IsWearing);
        normalAvatarItem.Setup(avatarForNormal!, StateOf(avatarForNormal).IsOwn, StateOf(avatarForNormal).IsWearing);
    }

    private void RefreshOwnMarks()
    {
        premiumAvatarItem.SetAvatarOwnState(StateOf(avatarForPremium).IsOwn, StateOf(avatarForPremium).IsWearing);
        normalAvatarItem.SetAvatarOwnState(StateOf(avatarForNormal).IsOwn, StateOf(avatarForNormal).IsWearing);
    }

    private void ChangeTubPremium() => ShowTop(isPremium: true);

    private void ChangeTubNormal() => ShowTop(isPremium: false);

    private void ShowTop(bool isPremium)
    {
        SetupViewMode(isPremium ? ViewMode.TopPremium : ViewMode.TopNormal);
        // Must come before StateOf, because Selected reads it; otherwise the button would be set
        // by the state of the item on the other tab.
        SelectPremium = isPremium;
        var state = StateOf(Selected);
        if (state.IsWearing || state.IsOwn) buttonController.Select(isPremium);
        else buttonController.TryAvatar(isPremium);
    }

    private void TryAvatar(bool isPremium)
    {
        SetupViewMode(isPremium ? ViewMode.TryPremium : ViewMode.TryNormal);
        SelectPremium = isPremium;
        var state = StateOf(Selected);
        // A worn item needs neither buying nor dressing, so the method offers the challenge and
        // returns. Otherwise an owned item gets the put-on button and one not owned gets the buy
        // button, and in both cases the figure tries it on.
        if (state.IsWearing)
        {
            buttonController.Challenge(isPremium);
            return;
        }

        if (state.IsOwn) buttonController.PutOnAvatar(isPremium);
        else buttonController.BuyAvatar(isPremium);
        StartTask(Dressing(avatarMissonAvatarView.PutOnAvatar(Selected!.AvatarItemCd)));
    }

    /// <summary>
    /// Sets everything that depends on the view alone; the action button is left to the caller. The
    /// way back depends on it too: from a try view it leads to the same item's top view, and from a
    /// top view to the story list.
    /// </summary>
    private void SetupViewMode(ViewMode mode)
    {
        CurrentViewMode = mode;
        var (isTry, isPremium) = (mode is ViewMode.TryPremium or ViewMode.TryNormal, mode is ViewMode.TopPremium or ViewMode.TryPremium);
        avatarMissonAvatarView.Active = isTry;
        (isPremium ? premiumAvatarItem : normalAvatarItem).Show();
        (isPremium ? normalAvatarItem : premiumAvatarItem).Hide();
        // The enum's number is the page index. TryNormal, for example, gives tag 3 and background
        // 0, while TopPremium gives tag 0 and background 1.
        switchToggleTag.Index = (int)mode;
        switchToggleBg.Index = (int)(isTry ? BgMode.Avatar : BgMode.Common);
        topPanel.Active = !isTry;
        if (isTry)
        {
            premiumInfo.Hide();
            normalInfo.Hide();
            BackTry(isPremium);
            return;
        }

        ((ResultInfo)(isPremium ? premiumInfo : normalInfo)).Show();
        ((ResultInfo)(isPremium ? normalInfo : premiumInfo)).Hide();
        (tabPremiumButton.IsSelected, tabNormalButton.IsSelected) = (isPremium, !isPremium);
        CheckChangeAvatar();
        isChangeAvatar = false;
        BackTop();
    }

    /// <summary>A saved change stays on; anything only tried on is taken off again.</summary>
    private void CheckChangeAvatar()
    {
        if (isChangeAvatar)
        {
            RefreshOwnMarks();
            isChangeAvatar = false;
            return;
        }

        // Not waited for: the tab changes at once, while the saved outfit is put back behind it
        // and the figure is then switched off.
        StartTask(RestoreAvatar(() => avatarMissonAvatarView.Active = false));
    }

    private IEnumerator RestoreAvatar(Action onFinished)
    {
        isRestoreAvatarEnd = false;
        yield return Dressing(avatarMissonAvatarView.RestoreAvatar());
        RefreshOwnMarks();
        onFinished();
        // Raised last, so that whoever waits for it finds the marks refreshed and onFinished
        // already run.
        isRestoreAvatarEnd = true;
    }

    /// <summary>One change of the figure at a time, with input held meanwhile, so that a quick tab or back cannot start another over it.</summary>
    private IEnumerator Dressing(IEnumerator change)
    {
        // Nothing yields between the end of this wait and the raising of the flag, so of two
        // waiting changes one goes first and the other keeps waiting. Input is held only from the
        // moment the change really starts.
        yield return Wait.While(() => isDressing);
        isDressing = true;
        using (this.HoldInput("changing the figure"))
        {
            yield return change;
        }

        isDressing = false;
    }

    /// <summary>
    /// The mission stays in the history while it is open, so that a screen a tab of the bar opened over it leads back to it; its own
    /// way back takes it out, so that the story list's way back goes on home.
    /// </summary>
    private void BackTop() => SetBack(MissionSceneController.LeaveForStoryList);

    private void BackTry(bool isPremium) => SetBack(isPremium ? ChangeTubPremium : ChangeTubNormal);

    /// <summary>
    /// Gives the back key and the header's back button the same action, so the two agree in each
    /// view.
    /// </summary>
    private static void SetBack(Action back)
    {
        VeloraAppManager.Instance.SetBackKeyEvent(back);
        CommonUI.Header.OnClickBack = back;
    }

    /// <summary>Wears the owned item, saves, and shows the finish panel; a failed save leaves the try view as it was.</summary>
    private IEnumerator ChangeAvatar(UserAvatarItem equipAvatar)
    {
        using var hold = this.HoldInput("wearing the item");
        var saved = false;
        // Raises the flag that Dressing waits on, so a try-on or restore asked for meanwhile
        // starts only after the save has finished.
        isDressing = true;
        yield return avatarMissonAvatarView.ChangeAvatar(equipAvatar, ok => saved = ok);
        isDressing = false;
        // Leaving here changes neither the button nor isChangeAvatar, so the player can press
        // again, and going back to the top view still restores the saved outfit.
        if (!saved || avatarMissonAvatarView.GetAvatarView() is not { } figure) yield break;

        // Closes a panel left from an earlier save before the field is given the new one.
        CloseFinishChangeAvatar(null);
        var finish = instantiateFinishChangeAvatar = new FinishChangeAvatarController();
        contentParent.Add(finish);
        // There may be no success voice; the panel then gets an empty message and null in place of
        // the action that plays it.
        var voice = SceneContext.SuccessVoice;
        finish.Initialize(
            figure,
            voiceBalloonCharaImage.Texture,
            voice?.MessageText.ReplacePlayerName(SceneContext.UserStatus.Nickname) ?? "",
            voice is null ? null : () => avatarMissonAvatarView.OnPlayVoice(voice, _ => { }),
            () => CloseFinishChangeAvatar(ShowConfirmDialog),
            CloseFinishChangeAvatarOk);
        finish.Show();
        // Only the back key is turned to closing the panel; the header's button keeps the action
        // that SetBack gave it. CloseFinishChangeAvatarOk later points the key at the top view
        // again.
        VeloraAppManager.Instance.SetBackKeyEvent(CloseFinishChangeAvatarOk);
        buttonController.Challenge(isPremium: true);
        // Without this, the next top view would treat the figure as merely tried on and run a
        // needless restore.
        isChangeAvatar = true;
    }

    /// <summary>The purchase of the selected item: gems only for the premium one, gold or gems for the normal one.</summary>
    private IEnumerator ShowBuyDialog()
    {
        // Without a master row there is nothing to price, so no dialog opens.
        if (Selected?.Mst is not { } row)
        {
            yield break;
        }

        using var hold = this.HoldInput("opening the purchase");
        // With isWaitAfterBuying the dialog holds back its result after a purchase until
        // PremiumNormalReSetup calls ClearWait. The positive button of that result then leads to
        // OnResultPositive.
        yield return buyAvatarModalController.Setup(
            this, row, SceneContext.ShopItemMst, SceneContext.UserStatus, charaMst.GetByCharaCd(SceneContext.CharaCode),
            OnBoughtAvatar, OnBoughtAvatarClose, "STORY_MISSION_AVATAR_CHANGE", OnResultPositive, 0, isWaitAfterBuying: true,
            MinigameType.Normal, isPointOnly: SelectPremium);
    }

    private void OnResultPositive() => StartTask(PutOnAfterBuying());

    private IEnumerator PutOnAfterBuying()
    {
        using var hold = this.HoldInput("wearing what was bought");
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this);
        // Selected is still the item created in Initialize, before the purchase. The avatar view
        // looks up the owned one by its item code, so this relies on the list that
        // PremiumNormalReSetup has reloaded.
        if (Selected is { } item) yield return ChangeAvatar(item);
    }

    /// <summary>Reads the closet again with the new item, tries it on again and lets the purchase's result show.</summary>
    private IEnumerator PremiumNormalReSetup(BuyAvatarModalController controller, ShopBuyItem result)
    {
        // Takes the button away while the list is read again, so that the buy action cannot be
        // pressed twice; TryAvatar below brings it back.
        buttonController.Initialize();
        // The reload must come before TryAvatar, which chooses between putting on and buying by
        // what the list says is owned.
        yield return avatarMissonAvatarView.InitializeAvatar();
        yield return Dressing(avatarMissonAvatarView.RestoreAvatar());
        TryAvatar(SelectPremium);
        var status = SceneContext.UserStatus;
        // The count is raised by one here, whereas the room limit and the balances are replaced by
        // the figures in the purchase's result.
        status.AvatarCount++;
        (status.RoomAvatarMax, status.Point, status.PointFree) = ((int)result.RoomAvatarMax, result.Point, result.PointFree);
        (status.PointPurchased, status.AvatarPoint, status.Gold) = (result.PointPurchased, (int)result.AvatarP, result.Gold);
        SetUpItemPanels();
        // SetUpItemPanels has just lowered both IsReady flags, so this waits for the fresh
        // thumbnails before the result may show.
        yield return Wait.Until(() => premiumAvatarItem.IsReady && normalAvatarItem.IsReady);
        controller.ClearWait();
    }

    /// <summary>
    /// Reached from the challenge button and from the finish panel. Agreeing closes the dialog
    /// first and then calls ChallengeMission; cancelling only closes it.
    /// </summary>
    private void ShowConfirmDialog()
    {
        var kind = Localize.Text(SelectPremium ? "PREMIUM" : "NORMAL");
        var content = new AvatarMissionChallengeConfirm();
        content.SetUp(
            Localize.Text(SelectPremium ? "STORY_MISSION_AVATAR_CHALLENGE_CONFIRM_TITLE_PREMIUM" : "STORY_MISSION_AVATAR_CHALLENGE_CONFIRM_TITLE_NORMAL"),
            Localize.Text(SelectPremium ? "STORY_MISSION_AVATAR_CHALLENGE_CONFIRM_MESSAGE_PREMIUM" : "STORY_MISSION_AVATAR_CHALLENGE_CONFIRM_MESSAGE_NORMAL"));
        commonModalController.SetupBegin(ButtonLayout.TwoN1P1, Localize.Format("STORY_MISSION_AVATAR_CHALLENGE_CONFIRM_TITLE", kind));
        commonModalController.SetupViewContent(ModalSize.Middle, content);
        commonModalController.SetupPositiveButton(
            ButtonPos.Right, Localize.Text("STORY_MISSION_AVATAR_CHALLENGE"), commonModalController.CloseThen(ChallengeMission));
        commonModalController.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"), commonModalController.Close);
        commonModalController.Show(isFit: true);
    }

    private IEnumerator WaitCompleteMissionApi()
    {
        var request = new StoryCompleteMissionRequest();
        RequestTask completed;
        using (this.HoldInput("clearing the mission"))
        {
            CommonUI.ShowConnectingDisplay();
            // The request takes the choice as a number: 1 for the premium item and 0 for the
            // normal one.
            completed = request.RequestAvatarMission(SceneContext.Mission.MissionCd, SelectPremium ? 1 : 0);
            yield return completed;
            CommonUI.HideConnectingDisplay();
        }

        if (!request.IsSucceeded)
        {
            yield break;
        }

        // Must be stored before ShowClearScreen, which reads it from the context without a null
        // check.
        SceneContext.CompleteMissionResult = completed.Result<StoryCompleteMission>();
        yield return ShowClearScreen();
    }

    /// <summary>Celebrates the clear, then plays the story that the chosen item opens, with the ticket's result kept for after it.</summary>
    private IEnumerator ShowClearScreen()
    {
        Sound.StopVoice();
        CloseFinishChangeAvatar(null);
        var missionResult = SceneContext.CompleteMissionResult!;
        var kind = SelectPremium ? StoryKind.MissionPremium : StoryKind.MissionNormal;
        var play = new MainSceneData(
            kind, SceneContext.CharaCode, SceneContext.ChapterCode, missionResult.BonusStoryTicketCode, SceneCode: "", SceneContext.TicketNo,
            SceneContext.Route, SelectionId: -1, IsJustPurchased: false, IsCollectionMode: false);
        (StoryCompleteTicket? result, var isAnswered) = (null, true);
        // There are three outcomes: a result, an answer without a result, and no answer. The first
        // leads on to playing the story, the second to the story scene without a play, and the
        // third ends the method below.
        yield return GetCompleteTicketResult(missionResult, found => result = found, () => isAnswered = false);
        if (!isAnswered)
        {
            // The error notice has the screen, and leads to the title.
            yield break;
        }

        if (result is not null)
        {
            // Read before Save and passed back into it, so that storing the new result keeps the
            // mark of an earlier skip.
            var wasSkipped = SaveCompleteTicketResult.WasSkipped(SceneContext.ChapterCode, SceneContext.TicketNo);
            SaveCompleteTicketResult.Save(SceneContext.ChapterCode, SceneContext.TicketNo, result, wasSkipped);
            new TicketProgression(kind, SceneContext.ChapterCode, missionResult.BonusStoryTicketCode, "", SceneContext.TicketNo).Save();
        }

        var clearScreen = new MissionClearController(SceneContext);
        // Added beside this controller, under its parent, and not as a child of it.
        Parent?.Add(clearScreen);
        yield return clearScreen.Show();
        using var leaving = this.HoldInput("leaving for the mission's story");
        CommonUI.ShowLoadingDisplay();
        // The mission is cleared by now, so it is taken out of the history before the scene
        // changes, and the way back cannot lead into it again.
        MissionSceneController.DeleteFromHistory();
        if (result is not null) StorySceneController.ChangeToPlayScene(play);
        else StorySceneController.ChangeScene();
    }
}
