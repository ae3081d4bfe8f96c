using App.Story;

namespace App.StoryResults;

/// <summary>Shows the one mission that holds the story up, with its announcement and its first-use guide.</summary>
[Scene(SceneConst.Name.MissionScene)]
public sealed partial class MissionSceneController : FeatureScene
{
    private readonly List<MissionController> controllerList = [];
    private MissionSceneContext? context;
    private bool showStartScreen;

    /// <summary>The guide to this kind of mission had not been seen when the scene opened.</summary>
    public bool IsTutorial { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureItem, Package.TextureMission, Package.TextureChara, Package.VoiceAvatar, Package.VoiceStory];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars =>
        new(IsAvatarMission ? "STORY_MISSION_AVATAR_TITLE" : "STORY_MISSION_PARAMETER_TITLE") { OnHelp = () => guide.ShowPage(GuideType) };

    private bool IsAvatarMission => context?.MissionGroupCd == MissionGroupCd.Avatar;

    private FirstTutorialType GuideType => IsAvatarMission ? FirstTutorialType.AvatarMission : FirstTutorialType.ParameterMission;

    public static void ChangeScene(SceneParam? param = null) => SceneChange.To(SceneConst.Name.MissionScene, param);

    /// <summary>Keeps the back button from leading to a mission that is over.</summary>
    public static void DeleteFromHistory() => AppSceneManager.Instance.DeleteSceneHistory(SceneConst.Name.MissionScene, isAll: true);

    public static void LeaveForStoryList()
    {
        DeleteFromHistory();
        StorySceneController.ChangeScene();
    }

    protected override IEnumerator Load()
    {
        CommonUI.HideHeaderFooter();
        var currentMission = new CurrentMission();
        yield return currentMission.Request();
        context = currentMission.Context;
        if (context is not { MissionGroupCd: MissionGroupCd.Parameter or MissionGroupCd.Avatar })
        {
            // After a failure, the error notice has the screen.
            if (currentMission.IsSucceeded) LeaveForStoryList();
            AbandonEntry();
            yield break;
        }

        yield return TutorialFirstInfoManager.Instance.Check(GuideType);
        IsTutorial = TutorialFirstInfoManager.Instance.IsWillShow;

        MissionController screen = IsAvatarMission
            ? new AvatarMissionController(context)
            : new ParameterMissionController(context, this);
        Push(screen, OnControllerClose);
        yield return Wait.Until(() => screen.IsReady);
        if (Argument<SceneParam>() is { IsStartScreen: true } param) Announce(context, param);
    }

    protected override IEnumerator Reveal()
    {
        if (!showStartScreen) ShowBarsOverArt();
        yield return CommonUI.FadeInAndWait();
        controllerList[^1].OnBecomeVisible();
        if (!showStartScreen) Begin();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting) Sound.RemoveAllCueSheet();
    }

    private void Push(MissionController controller, Action onClose)
    {
        controller.CloseCallback = onClose;
        controllerList.Add(controller);
        missionPanelParent.Add(controller);
    }

    private void OnControllerClose()
    {
        controllerList.RemoveAt(controllerList.Count - 1);
        controllerList.LastOrDefault()?.OnBecomeVisible();
    }

    private void Announce(MissionSceneContext raised, SceneParam param)
    {
        // The history keeps the same parameter, so a return to the scene is not announced again.
        (showStartScreen, param.IsStartScreen) = (true, false);
        Push(new MissionStartController(raised), CloseStartScreen);
        if (!IsAvatarMission) Velora.Core.UserConfig.SetParameterMissionCanClearCheck(raised.CharaCode, raised.Mission.MissionCd);
    }

    private void CloseStartScreen()
    {
        controllerList.RemoveAt(controllerList.Count - 1);
        ShowBarsOverArt();
        Begin();
    }

    private void ShowBarsOverArt()
    {
        ShowBars();
        CommonUI.ShowFooter(null, isBgShow: false);
    }

    private void Begin()
    {
        Sound.PlayBgm(IsAvatarMission ? BgmSoundCd.AvatarMission : BgmSoundCd.ParameterMission);
        if (IsTutorial || showStartScreen) StartTask(Introduce());
    }

    private IEnumerator Introduce()
    {
        if (IsTutorial) yield return Wait.For(done => guide.ShowIfUnseen(GuideType, done, beforeGift: ShowAvatarMissionAppeal()));
        yield return ShowAvatarMissionAppeal();

        // The guide's present has changed the balances.
        if (guide.GiftCount > 0 && TutorialFirstInfoManager.Instance.UserStatus is { } status) context?.UserStatus = status;
        controllerList.ForEach(controller => controller.OnTutorialEnd());
    }

    /// <summary>Follows the announcement of an outfit mission, once.</summary>
    private IEnumerator ShowAvatarMissionAppeal()
    {
        if (!IsAvatarMission || !showStartScreen) yield break;

        showStartScreen = false;
        yield return Wait.For(avatarMissionAppealModal.ShowAppeal);
    }

    /// <summary>How the scene is entered. Everything else about the mission comes from the server.</summary>
    public sealed class SceneParam
    {
        /// <summary>Announces the mission first: it has only just been raised.</summary>
        public bool IsStartScreen { get; set; }
    }
}
