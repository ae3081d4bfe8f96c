using App.Events;
using App.Minigame;
using App.Story;
using Velora.StoryDriver;

namespace App.StoryResults;

/// <summary>The mission that asks for mini-game points: how far the player has come, the ways to earn more, and clearing it.</summary>
public sealed partial class ParameterMissionController : MissionController
{
    private const float FirstVoiceDelaySeconds = 0.5f;

    private readonly MissionSceneController scene;
    private readonly VoiceMst.Voice? voiceData;

    public ParameterMissionController(MissionSceneContext context, MissionSceneController scene)
        : base(context)
    {
        this.scene = scene;
        voiceData = IsClearOk() ? context.SuccessVoice : context.FailureVoice;
        BuildLayout();
    }

    private long Required =>
        ((MissionMst.ParameterInfo)SceneContext.Mission).Conditions.Parameter + SceneContext.MissionMiniGamePointBase;

    public bool IsClearOk() => SceneContext.MiniGamePoint >= Required;

    public override void OnBecomeVisible()
    {
        if (!scene.IsTutorial) PlayFirstVoice();
    }

    public override void OnTutorialEnd() => PlayFirstVoice();

    protected override void OnStart() => StartTask(SetUp());

    private static void OnItemButton() => ItemSelectController.ChangeScene(MissionConst.ItemType.FriendShip);

    private static void OnMinigameButton() => MinigameTopSceneController.ChangeScene();

    private IEnumerator SetUp()
    {
        characterView.Show(SceneContext.CharaCode, EyeBlinkState.AlwaysOpened);
        yield return Wait.Until(() => characterView.IsReady);
        charaBg.SetCharaCd(SceneContext.CharaCode);
        yield return ShowCollectFever();
        Show();
        IsReady = true;
    }

    private IEnumerator ShowCollectFever()
    {
        var collect = CollectEventManager.Instance;
        yield return collect.LaunchWhileActive(CollectItemInfoRequest.Type.ParameterMission, this);
        if (!collect.IsAnyEventActive() || collect.LoadFirstActive() is not { } load) yield break;

        yield return load;
        if (load.Session is { } running && collect.IsEventActive(running) && running.Status is { } status && status.IsFeverActive())
        {
            (minigameFeverMark.Active, storyFeverMark.Active) = (status.FeverInfo.MinigameActiveFlg, status.FeverInfo.StoryActiveFlg);
        }
    }

    private void Show()
    {
        nameText.Value = SceneContext.CharaName;
        serifText.Value = voiceData?.MessageText.ReplacePlayerName(SceneContext.UserStatus.Nickname) ?? "";
        serifSectionButton.Active = voiceData is not null;
        minigameButtonView.SetStamina(SceneContext.StaminaPoint);
        gaugeView.SetRatio(SceneContext.MiniGamePoint, Required);
        myValueText.Format("NUM_COMMA", SceneContext.MiniGamePoint);
        requiredValueText.Format("NUM_COMMA", Required);
        (challengeButton.Active, minigameButtonView.Active) = (IsClearOk(), !IsClearOk());
    }

    private void PlayFirstVoice() => After(FirstVoiceDelaySeconds, () =>
    {
        if (SceneContext.CompleteMissionResult is null && !Sound.IsPlaying(SoundChannelKind.Voice)) PlayVoice();
    });

    private void PlayVoice()
    {
        if (voiceData is not null) Sound.PlayVoice(voiceData);
    }

    private IEnumerator ChallengeMission()
    {
        var request = new StoryCompleteMissionRequest();
        RequestTask completed;
        using (this.HoldInput("clearing the mission"))
        {
            CommonUI.ShowConnectingDisplay();
            completed = request.RequestParameterMission(SceneContext.Mission.MissionCd);
            yield return completed;
            CommonUI.HideConnectingDisplay();
        }

        if (request.IsSucceeded) yield return Conclude(completed.Result<StoryCompleteMission>());
    }
}
