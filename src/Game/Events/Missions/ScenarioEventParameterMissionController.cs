using App.Minigame;
using App.StoryResults;
using Velora.StoryDriver;

namespace App.Events;

/// <summary>
/// The love-point mission of an event: the player's event points against what the next ticket needs, the ways to earn more, and
/// clearing the mission, after which the result of the ticket read before it is shown.
/// </summary>
public sealed partial class ScenarioEventParameterMissionController : MissionController
{
    private const float FirstVoiceDelaySeconds = 0.5f;

    private readonly EventMissionContext context;
    private readonly VoiceMst.Voice? voiceData;
    private readonly int currentPoint;
    private readonly int requiredTotalParameter;
    private bool isCleared;

    public ScenarioEventParameterMissionController(EventMissionContext context)
        : base(context.Shared)
    {
        this.context = context;
        (currentPoint, requiredTotalParameter) = (context.LoveParameter, context.EventStoryNextTicket.RequiredBParameter);
        voiceData = IsClearOk() ? context.Shared.SuccessVoice : context.Shared.FailureVoice;
        minigameButtonView = new(OnMinigameButton);
        BuildLayout();
    }

    private ScenarioEventBaseManager Events => ScenarioEventBaseManager.Of(context.Session);

    public bool IsClearOk() => currentPoint >= requiredTotalParameter;

    public override void OnBecomeVisible() => PlayFirstVoice();

    public override void OnTutorialEnd() => PlayFirstVoice();

    /// <summary>The result of the ticket that raised the mission, when the device kept it.</summary>
    public static EventStoryCompleteTicket? GetCompleteTicketResult(EventMissionContext context) =>
        ScenarioEventSaveCompleteTicketResult.Load(context.EventRouteCd, context.TicketCode);

    protected override void OnStart() => StartTask(SetUp());

    private IEnumerator SetUp()
    {
        characterView.Show(SceneContext.CharaCode, EyeBlinkState.AlwaysOpened);
        yield return Wait.Until(() => characterView.IsReady);
        Show();
        IsReady = true;
    }

    private void Show()
    {
        nameText.Value = SceneContext.CharaName;
        serifText.Value = voiceData?.MessageText.ReplacePlayerName(SceneContext.UserStatus.Nickname) ?? "";
        serifSectionButton.Active = voiceData is not null;
        minigameButtonView.SetStamina(context.StaminaPoint);
        feverIcon.Active = context.Session.Status.IsInFever();
        gaugeView.SetRatio(currentPoint, requiredTotalParameter);
        myValueText.Format("NUM_COMMA", currentPoint);
        requiredValueText.Format("NUM_COMMA", requiredTotalParameter);
        var kind = context.Kind;
        // A journey's mission counts its journey points, which walks raise; a story event's counts a love that only its items raise.
        var walksCount = kind.IsRookie;
        (challengeButton.Active, minigameButtonView.Active) = (IsClearOk(), !IsClearOk() && walksCount);
        (itemButton.Active, mainItemButton.Active) = (IsClearOk() || walksCount, !IsClearOk() && !walksCount);
        // The gauge goes by the one name of the love that the mission counts, as the top page's line does.
        gaugeView.HeadingKey = kind.Key("SCENARIO_EVENT_STORY_MISSION_PERCENT_TEXT", "SCENARIO_EVENT_STORY_MISSION_ROOKIE_PERCENT_TEXT");
        myParamText.Key = kind.Key("SCENARIO_EVENT_PARAMETER_MY_LOVEPOINT", "SCENARIO_EVENT_PARAMETER_ROOKIE_MY_LOVEPOINT");
        requiredText.Key = kind.Key("SCENARIO_EVENT_PARAMETER_REQUIRED_LOVEPOINT", "SCENARIO_EVENT_PARAMETER_ROOKIE_REQUIRED_LOVEPOINT");
    }

    private void PlayFirstVoice() => After(FirstVoiceDelaySeconds, () =>
    {
        if (!isCleared && !Sound.IsPlaying(SoundChannelKind.Voice)) PlayVoice();
    });

    private void PlayVoice()
    {
        if (voiceData is not null) Sound.PlayVoice(voiceData);
    }

    private void OnItemButton() => ItemSelectController.ChangeScene(context.Kind.LoveItemType, context.Event);

    private void OnMinigameButton() => MinigameTopSceneController.ChangeScene(context.Event);

    /// <summary>A refusal frees the screen and goes to the event's own handling, which tells an event that is over from the rest.</summary>
    private IEnumerator ChallengeMission()
    {
        var request = new EventStoryCompleteMissionRequest();
        RequestTask cleared;
        using (this.HoldInput("clearing the event's mission"))
        {
            CommonUI.ShowConnectingDisplay();
            cleared = request.RequestParameterMission(context.Kind.Row.StoryApi, context.Event.EventCd, context.TicketCode);
            WWWRecoverableError? refusal = null;
            yield return cleared.OnRecoverable(error => refusal = error);
            CommonUI.HideConnectingDisplay();
            if (refusal is not null)
            {
                Events.OnRecoverableError(context.Session, refusal);
                yield break;
            }
        }

        if (request.IsSucceeded) yield return Conclude(cleared.FindResult<EventStoryCompleteMission>());
    }

    private IEnumerator Conclude(EventStoryCompleteMission? missionResult)
    {
        isCleared = true;
        Sound.StopVoice();
        var clearScreen = new MissionClearController(SceneContext);
        Parent?.Add(clearScreen);
        yield return clearScreen.Show();

        if (GetCompleteTicketResult(context) is not { } result)
        {
            ScenarioEventMissionSceneController.DeleteFromHistory();
            ScenarioEventStoryListController.ChangeScene(context.Event);
            yield break;
        }

        if (!context.Kind.IsRookie && context.Session.Event.EventTypeCd != EventMst.ScenarioEvent.EventType.Group && missionResult is not null)
        {
            result.CommuAddPointList = missionResult.CommuAddPointList;
        }

        var isSkipped = ScenarioEventSaveCompleteTicketResult.WasSkipped(context.EventRouteCd, context.TicketCode);
        ScenarioEventSaveCompleteTicketResult.Remove();
        if (context.Kind.IsRookie) UserConfig.SetRookieEventParameterMissionCanClearCheck(SceneContext.CharaCode, "");
        else UserConfig.SetScenarioEventParameterMissionCanClearCheck(SceneContext.CharaCode, "");
        ScenarioEventMissionSceneController.DeleteFromHistory();
        new ScenarioEventStoryResultParam(context.Event, context.EventRouteCd, result, isSkipped).Open();
    }
}
