/*
 * Loads the event's session, story list and next ticket, gathers them into one mission context and
 * keeps a stack of mission controllers that work from it. Load pushes the parameter mission first
 * and, for a mission just raised, the announcement above it; Reveal then fades in and tells the
 * topmost controller that it is visible. Closing the announcement brings back the bars and the
 * music and hands over to the mission, by way of the guide while the first mission is not yet
 * cleared. When the load gives no session, or the master lacks the mission, the entry is
 * abandoned.
 */
using App.StoryResults;
using Timing = App.Api.EventMst.ScenarioEvent.EventChara.Voice.Timing;

namespace App.Events;

/// <summary>
/// The love-point mission that holds an event's story up until the player has the points for the next ticket, after the mission's
/// announcement and the event's mission guide when it has just been raised.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventMissionScene)]
public sealed partial class ScenarioEventMissionSceneController : FeatureScene
{
    /// <summary>
    /// Kept in the order of pushing: the last entry is the topmost screen and the one told that it
    /// is visible.
    /// </summary>
    private readonly List<MissionController> controllerList = [];
    private EventMissionContext? context;
    /// <summary>
    /// Set by Announce during Load and left set, so that Reveal leaves the bars and the music to
    /// CloseStartScreen.
    /// </summary>
    private bool showsStartScreen;

    public EventRef Event => Param.Event;

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TextureItem, Package.TextureMission, Package.TextureChara, Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory,
        Event.Row.Pictures,
    ];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars => new(Kind.Key("SCENARIO_EVENT_PARAMETER_MISSION_TITLE", "SCENARIO_EVENT_PARAMETER_MISSION_ROOKIE_TITLE"))
    {
        OnHelp = () => OnClickHelpButton(isTutorial: false),
    };

    /// <summary>
    /// Read once and kept, since Announce writes to this same object. Without an argument the scene
    /// falls back to the default story kind and no announcement.
    /// </summary>
    private SceneParam Param => field ??= Argument<SceneParam>() ?? new SceneParam(EventKinds.StoryDefault.Of(""), false);

    private ScenarioStoryKind Kind => ScenarioStoryKinds.Of(Event.Kind);

    public static void ChangeScene(SceneParam param) => SceneChange.To(SceneConst.Name.ScenarioEventMissionScene, param);

    /// <summary>Keeps the back button from leading to a mission that is over.</summary>
    public static void DeleteFromHistory() =>
        AppSceneManager.Instance.DeleteSceneHistory(SceneConst.Name.ScenarioEventMissionScene, isAll: true);

    protected override IEnumerator Load()
    {
        CommonUI.HideHeaderFooter();
        // The mission request needs the player's route, which only the loaded session tells, so it
        // is built in a callback.
        var load = new ScenarioScreenLoad(Event, loaded => Kind.Mission(Event.EventCd, ScenarioEventBaseManager.RouteOf(loaded).RouteCd));
        yield return load.Run();
        if (!load.IsLoaded || load.Session is not { } session || load.Answers is not { } answers)
        {
            AbandonEntry();
            yield break;
        }

        var (storyList, nextTicket) = (Kind.ReadStoryList(answers), Kind.ReadNextTicket(answers));
        // The story list names the mission that holds the story up; its master row is needed for
        // the portrait and the voices.
        if (session.Event.FindParameterMissionMst(storyList.MissionCd) is not { } mission)
        {
            AbandonEntry();
            EventScreens.Open(Event);
            yield break;
        }

        context = ContextOf(session, mission, storyList, nextTicket, answers.Result<UserEventStatus>());
        var screen = new ScenarioEventParameterMissionController(context);
        Push(screen, OnControllerClose);
        // IsReady turns true only after the character view is ready and the texts are set, so the
        // fade does not uncover a half-filled panel.
        yield return Wait.Until(() => screen.IsReady);
        if (Param.IsShowStartScreen) Announce(context);
    }

    protected override IEnumerator Reveal()
    {
        if (!showsStartScreen) ShowBarsOverArt();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        // With an announcement this is the start screen; otherwise it is the mission itself, which
        // then plays its first voice.
        controllerList[^1].OnBecomeVisible();
        if (!showsStartScreen) PlayBgm();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting) Sound.RemoveAllCueSheet();
    }

    private EventMissionContext ContextOf(
        ScenarioSession session,
        EventMst.ScenarioEvent.ParameterMission mission,
        EventStoryList storyList,
        EventStoryNextTicket nextTicket,
        UserEventStatus entries)
    {
        var portrait = session.Event.FindEventCharaByEventCharaCd(mission.PortraitEventCharaCd);
        var isGroup = session.Event.EventTypeCd == EventMst.ScenarioEvent.EventType.Group;
        // A group event takes the code from the portrait's group character, any other from the
        // portrait itself; without a portrait it stays empty.
        var charaCd = isGroup ? portrait?.GetGroupCharaCd() ?? "" : portrait?.CharaCd ?? "";
        // A line without a voice code counts as no voice, and the mission screen then hides its
        // speech button.
        VoiceMst.Voice? VoiceAt(string timing) => portrait?.FindVoiceForTiming(timing, isGroup ? charaCd : "") is { VoiceCd.Length: > 0 } line
            ? new VoiceMst.Voice { VoiceCd = line.VoiceCd, Sheet = line.Sheet, MessageText = line.MessageText, CharaCd = line.CharaCd }
            : null;

        var shared = new MissionSceneContext(
            new EventLoveMission(Kind.LoveMissionGroup, mission.MissionCd),
            new UserStoryList { CharaCd = charaCd, TicketCd = nextTicket.MissionCd },
            Api.GetUserClassData<UserStatus>())
        {
            // The mission screen picks between these two by the points: the clear line once they
            // suffice, the opening line while they fall short.
            CharaName = Api.FindMasterClassData<CharaMst>()?.GetByCharaCd(charaCd)?.CharaName ?? "",
            SuccessVoice = VoiceAt(Timing.MissionClear),
            FailureVoice = VoiceAt(Timing.MissionOpen),
            Timestamp = ServerClock.Now,
        };
        // The points come from the entry list of the event's own kind. Without an entry they count
        // as 0, so a ticket that requires 300 is not yet clearable.
        var entry = (Kind.IsRookie ? entries.Rookie : entries.Scenario).Find(row => row.EventCd == Event.EventCd);
        return new EventMissionContext(shared, session, storyList, nextTicket) { LoveParameter = entry?.ScenarioEventParameter ?? 0 };
    }

    private void Push(MissionController controller, Action onClose)
    {
        controller.CloseCallback = onClose;
        controllerList.Add(controller);
        missionPanelParent.Add(controller);
    }

    private void OnControllerClose()
    {
        // Removes the last entry, whichever controller called, so a controller may close only
        // while it is topmost.
        controllerList.RemoveAt(controllerList.Count - 1);
        controllerList.LastOrDefault()?.OnBecomeVisible();
    }

    /// <summary>The history keeps the same parameter, so a return to the scene is not announced again.</summary>
    private void Announce(EventMissionContext raised)
    {
        // The flag on the parameter is cleared in the same step that raises the scene's own,
        // because the parameter outlives this scene in the history.
        Sound.StopBgm();
        (showsStartScreen, Param.IsShowStartScreen) = (true, false);
        Push(new MissionStartController(raised.Shared), CloseStartScreen);
        var portraitCd = raised.CharaCode;
        if (Kind.IsRookie) UserConfig.SetRookieEventParameterMissionCanClearCheck(portraitCd, raised.TicketCode);
        else UserConfig.SetScenarioEventParameterMissionCanClearCheck(portraitCd, raised.TicketCode);
    }

    private void CloseStartScreen()
    {
        controllerList.RemoveAt(controllerList.Count - 1);
        PlayBgm();
        ShowBarsOverArt();
        // The mission's voice waits for the guide to close; once the first mission has been
        // cleared the guide is skipped and the mission is told at once.
        if (context?.Session.Status.FirstMissionClearFlg == 1) controllerList.LastOrDefault()?.OnBecomeVisible();
        else StartTask(ShowGuidModal(() => controllerList.LastOrDefault()?.OnBecomeVisible()));
    }

    private void ShowBarsOverArt()
    {
        ShowBars();
        CommonUI.ShowFooter(null, isBgShow: false);
    }

    private void PlayBgm() =>
        ScenarioEventBaseManager.PlaySceneBgm(context?.Session, StagedEvent.Bgm.SceneCd.Mission, ScenarioEventBaseManager.DefaultBgm);

    /// <summary>The mission pages of the event's guide, when it has them.</summary>
    private IEnumerator ShowGuidModal(Action closeEndAction) =>
        ScenarioEventGuides.Show(Event, guide => guide.MissionInfo, guideModal, this, closeEndAction);

    private void OnClickHelpButton(bool isTutorial) => helpModal.ShowHelp(
        Kind.Key("TUTORIAL_SCENARIO_EVENT_MISSION_PARAMETER_URL", "TUTORIAL_ROOKIE_EVENT_MISSION_PARAMETER_URL"),
        Kind.Key("SCENARIO_EVENT_PARAMETER_MISSION_HELP_MODAL_TITLE", "SCENARIO_EVENT_PARAMETER_MISSION_ROOKIE_HELP_MODAL_TITLE"),
        isTutorial ? () => controllerList.ForEach(screen => screen.OnTutorialEnd()) : null);

    /// <summary>How the mission scene is opened.</summary>
    /// <param name="IsShowStartScreen">Announces the mission first: it has only just been raised.</param>
    public sealed record SceneParam(EventRef Event, bool IsShowStartScreen)
    {
        /// <summary>
        /// Declared by hand because a record's positional property is init-only, and Announce must
        /// clear this one after the scene has opened.
        /// </summary>
        public bool IsShowStartScreen { get; set; } = IsShowStartScreen;
    }
}
