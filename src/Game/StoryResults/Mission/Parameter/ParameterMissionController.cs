/*
 * One comparison, the player's points against Required, decides the voice line and whether the
 * challenge or the mini-game button shows. The constructor picks the voice and builds the layout;
 * OnStart then runs SetUp, which waits for the character and the fever before Show fills in the
 * values. The first voice is started by OnBecomeVisible, or by OnTutorialEnd when a tutorial is
 * on. The challenge button sends the clear request and passes its result to Conclude.
 */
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
        // Chosen once, by the points at construction. It may be null, and then the speech button
        // is hidden and PlayVoice does nothing.
        voiceData = IsClearOk() ? context.SuccessVoice : context.FailureVoice;
        BuildLayout();
    }

    /// <summary>
    /// The mission's points come on top of a base: 300 on a base of 1200 makes 1500, and exactly
    /// 1500 is enough. The cast throws if the mission is of another kind.
    /// </summary>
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
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.ParameterMission, this);
        // Without a callback neither mark is touched, so both stay hidden.
        yield return ResultEvents.Hub.LoadCollectFever(fever => (minigameFeverMark.Active, storyFeverMark.Active) = fever);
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
        // Tested after the delay, not before it, since in that half second the mission may have
        // been completed or another voice begun.
        if (SceneContext.CompleteMissionResult is null && !Sound.IsPlaying(SoundChannelKind.Voice)) PlayVoice();
    });

    private void PlayVoice()
    {
        if (voiceData is not null) Sound.PlayVoice(voiceData);
    }

    private IEnumerator ChallengeMission()
    {
        var request = new StoryCompleteMissionRequest();
        // Declared outside the block because the result is read after the input hold has been
        // released.
        RequestTask completed;
        using (this.HoldInput("clearing the mission"))
        {
            CommonUI.ShowConnectingDisplay();
            completed = request.RequestParameterMission(SceneContext.Mission.MissionCd);
            yield return completed;
            CommonUI.HideConnectingDisplay();
        }

        // On failure the coroutine just ends, and the screen stays as it was.
        if (request.IsSucceeded) yield return Conclude(completed.Result<StoryCompleteMission>());
    }
}
