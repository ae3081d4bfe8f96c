using App.StoryResults;

namespace App.Minigame;

/// <summary>What the result loads for each kind of run, and the steps of its sequence that name rewards, notices and missions.</summary>
public sealed partial class MinigameResultSceneController
{
    /// <summary>The event's result of the run: its bonuses and its next ticket.</summary>
    private RequestTask? fetched;

    /// <summary>What the mini game asks of the events that its walks are for.</summary>
    private static IMinigameEvents Events => MinigameEvents.Of;

    /// <summary>An event's result is fetched only while the event runs; otherwise its manager leads away and the set-up ends.</summary>
    private IEnumerator FetchOfKind(SceneParam given)
    {
        var kind = given.MinigameType;
        if (kind is MinigameType.ScenarioEvent or MinigameType.RookieEvent or MinigameType.PartyEvent)
        {
            if (given.Event is not { } target)
            {
                Log.Error($"The result of a walk of the {kind} kind was opened without its event.");
                isSetupEnd = true;
                yield break;
            }

            yield return Events.Load(target, loaded => session = loaded);
            if (IsOver(session)) yield break;
        }

        var eventCd = session?.EventCd ?? "";
        switch (kind)
        {
            case MinigameType.ScenarioEvent or MinigameType.RookieEvent:
                var stories = Events.KindOf(kind)?.Stories ?? throw new InvalidOperationException($"The {kind} walks' event tells no stories.");
                yield return Require(fetched = new EventMinigameResultRequest().Request(stories, eventCd));
                nextTicket = kind == MinigameType.ScenarioEvent
                    ? fetched.FindResult<EventStoryNextTicket>()
                    : fetched.FindResult<RookieStoryNextTicket>();
                break;
            case MinigameType.PartyEvent:
                yield return Require(fetched = new PartyEventMinigameResultRequest().Request(eventCd));
                break;
            default:
                yield return Require(new MinigameResultRequest().Request());
                if (kind == MinigameType.CollectEvent) yield return LoadCollectEvent(given.Event);
                break;
        }
    }

    /// <summary>A failed load has shown its own notice; an event that is over has its manager say so.</summary>
    private bool IsOver(IMinigameEvent? loaded) => isSetupEnd = loaded is null || loaded.EndsOver();

    /// <summary>The codes of the event bonuses that this run granted.</summary>
    private List<string> BonusCodesOf(MinigameType kind) => kind switch
    {
        MinigameType.ScenarioEvent => fetched?.FindResult<EventBonusReceive>()?.BonusList ?? [],
        MinigameType.RookieEvent => fetched?.FindResult<RookieBonusReceive>()?.BonusList ?? [],
        MinigameType.PartyEvent => fetched?.FindResult<PartyBonusReceive>()?.BonusList ?? [],
        _ => [],
    };

    /// <summary>The collect event's standing, for its notices: the first that is open or still ranking, while one is open.</summary>
    private IEnumerator LoadOpenCollectEvent() => Events.LoadOpenCollect(loaded => collectSession = loaded);

    /// <summary>The collect event that the run was for, else the first that is open or still ranking.</summary>
    private IEnumerator LoadCollectEvent(EventRef? target) => Events.LoadCollect(target, loaded => collectSession = loaded);

    /// <summary>One of the characters that the party event lists when it lists two or more, else its own.</summary>
    private string? PartyChara() => session?.Party is { } party
        ? party.MypageCharaList.Count >= 2 ? party.MypageCharaList.Sample()?.CharaCd : party.CharaCd
        : null;

    /// <summary>What luck brought: to the walk, or to each of a batch's walks alike.</summary>
    public static string LuckyNote(MinigameType kind, int walks)
    {
        var withGold = kind is MinigameType.Normal or MinigameType.CollectEvent;
        return walks > 1
            ? Localize.Format(withGold ? "MINIGAME_RESULT_LUCKY_BATCH_NOTE" : "MINIGAME_RESULT_LUCKY_BATCH_NOTE_POINTS", walks)
            : Localize.Text(withGold ? "MINIGAME_RESULT_LUCKY_NOTE" : "MINIGAME_RESULT_LUCKY_NOTE_POINTS");
    }

    /// <summary>The points after the run, counting up from before it; the party kind shows its own stamina and no gold.</summary>
    private void FillStatus(SceneParam given)
    {
        var (kind, exec) = (given.MinigameType, given.MinigameExec);
        var label = Localize.Text(MinigameTypeExtension.Of(kind).PointNameKey);

        // A lucky walk pays half as many points again; the garden car's own walk, and a keepsake event's, twice the gold as well.
        // Luck falls on a batch as a whole, so a lucky batch says that every walk of it was.
        luckyNote.Active = exec.IsResultHigh;
        if (exec.IsResultHigh) luckyNote.Value = LuckyNote(kind, given.Walks);

        if (kind == MinigameType.PartyEvent && exec is PartyMinigameExec party)
        {
            var standing = session?.PartyStanding;
            var total = standing?.TotalPartyPoint ?? party.AfterPartyPoint;
            pointRow.Setup(label, total, party.AddPartyPoint);
            pointRow.Name = "party points";
            (goldRow.Active, goldDivider.Active, staminaGauge.Active) = (false, false, true);
            staminaGauge.SetupParty((int)(standing?.PartyStaminaPoint ?? party.AfterPartyStaminaPoint));
            pointFever.Active = feverNote.Active = party.FeverInfo.IsActiveFeverAnimation && party.FeverInfo.IsActiveFever;
            feverNote.Value = FeverShare(party.FeverInfo.CoefficientPartyPoint, party.AddFeverPartyPoint, "FEVER_WORDS_PARTY_POINTS");
            return;
        }

        var point = (kind is MinigameType.ScenarioEvent or MinigameType.RookieEvent ? EventPoint() : null) ?? exec.AfterMinigamePoint;
        var isPartner = kind == MinigameType.ScenarioEvent && session?.Scenario is { EventTypeCd: EventMst.ScenarioEvent.EventType.Partner };
        pointRow.Setup(isPartner ? Localize.Text(MinigameTopSceneController.PartnerPointsKey) : label, point, exec.AddMinigamePoint);

        // A partner event's walk raises its event points by as much as the partner's, to the total the answer gives.
        eventPointLine.Active = isPartner;
        if (isPartner) eventPointRow.Setup(label, exec.AfterMinigamePoint, exec.AddMinigamePoint);
        goldRow.Setup(Localize.Text("GOLD"), exec.AfterGold, exec.AddGold);
        staminaGauge.Setup((int)exec.StaminaPoint);
        if (exec is EventMinigameExec { FeverInfo: { IsActiveFever: true, IsActiveFeverAnimation: true } info })
        {
            // Each row wears the mark only for the gain that the fever raised.
            (pointFever.Active, goldFever.Active, feverNote.Active) = (info.FeverGrantParameter > 0, info.FeverGrantGold > 0, true);
            eventPointFever.Active = isPartner && info.FeverGrantParameter > 0;
            var points = kind == MinigameType.RookieEvent ? "FEVER_WORDS_JOURNEY_POINTS"
                : isPartner ? "MINIGAME_RESULT_FEVER_PARTNER_AND_EVENT_POINTS" : "FEVER_WORDS_EVENT_POINTS";
            var share = FeverShare(Coefficient(exec.AddMinigamePoint, info.FeverGrantParameter), Math.Max(info.FeverGrantParameter, 0), points);
            feverNote.Value = info.FeverGrantGold > 0
                ? Localize.Format("MINIGAME_RESULT_FEVER_SHARE_GOLD", share, Localize.Format("NUM_COMMA", info.FeverGrantGold))
                : share;
        }
    }

    /// <summary>What the fever brought of a walk's gain: its multiplier, and how much of the gain is the fever's.</summary>
    private static string FeverShare(double coefficient, long share, string pointsKey) => Localize.Format(
        "MINIGAME_RESULT_FEVER_SHARE", Events.Times(coefficient), Localize.Format("NUM_COMMA", share), Localize.Text(pointsKey));

    /// <summary>The multiplier that made a gain of which the fever brought that share: the whole over what the walk brought itself.</summary>
    private static double Coefficient(long gain, long share) => gain > share && share > 0 ? Math.Round((double)gain / (gain - share), 1) : 1;

    /// <summary>A partner event counts its partner's points.</summary>
    private long? EventPoint() => session?.EventPoints;

    /// <summary>
    /// The items held count up by those that the run brought; the button beside them breaks the gain down. The event's standing is
    /// loaded after the run, so the items it counts hold the run's already: the total is that count, as home shows it next.
    /// </summary>
    private IEnumerator FillEventItems(MinigameExec.CollectItemData gained)
    {
        long held = gained.GetMinigameCount;
        if (collectSession is { } collect)
        {
            yield return collect.LoadItemIcon(texture => eventItemIcon.Texture = texture, this);
            held = Math.Max(collect.ItemsHeld(), gained.GetMinigameCount);
        }

        eventItemRow.Setup("", held, gained.GetMinigameCount);
        eventItems.Active = true;

        // A fever of the collect event says what it paid of the items, as the event's points say theirs.
        eventItemFever.Active = eventItemFeverNote.Active = gained.GetFeverCount > 0;
        if (gained.GetFeverCount > 0)
        {
            eventItemFeverNote.Value = FeverShare(
                Coefficient(gained.GetMinigameCount, gained.GetFeverCount), gained.GetFeverCount, Events.CollectItemName(collectSession));
        }
    }

    /// <summary>The breakdown of the collect items that the run brought.</summary>
    public void OnEventItemDetailButton()
    {
        if (param is not { } given) return;

        var info = given.MinigameExec.CollectItemInfo;
        var detail = new EventBonusDetailModal();
        detail.Initialize(info.GetMinigameCount, info.GetFeverCount, info.GetSkillBonusCount);
        bonusDetailModal.SetupBegin(
            ButtonLayout.None, Localize.Text("MINIGAME_RESULT_EVENT_SKILL_DETAIL_MODAL_TITLE"), showCloseButton: true);
        bonusDetailModal.SetupViewContent(ModalSize.Middle, detail);
        bonusDetailModal.Show(isFit: true);
    }

    /// <summary>
    /// The party level counts up from before the run to the total after it, which already holds the run's points; the sequence
    /// goes on once it stands at the total.
    /// </summary>
    private IEnumerator CountPartyLevel(SceneParam given)
    {
        if (given.MinigameExec is PartyMinigameExec exec && session is { } played)
        {
            yield return Wait.For(counted => played.CountLevel(exec.AddPartyPoint, eventLevel, counted));
        }
    }

    /// <summary>
    /// Only an everyday or collect run of a player who has not entered the open collect event is reminded, and not again on the
    /// server day on which the player ticked "do not show".
    /// </summary>
    private bool IsEntryReminderDue(MinigameType kind) =>
        kind is MinigameType.Normal or MinigameType.CollectEvent && collectSession is { } collect && collect.IsEntryReminderDue(ServerClock.Now);

    /// <summary>The items gathered for the event in all and in this run; the sequence waits until the reminder has closed.</summary>
    private IEnumerator ShowNotEntryCollectEventModal(SceneParam given)
    {
        if (collectSession is not { } collect) yield break;

        var info = given.MinigameExec.CollectItemInfo;
        yield return collect.RemindEntry(info.TotalCount, info.GetMinigameCount, this);
    }

    /// <summary>Asks once about a parameter mission that the points now clear, and opens the mission screen on OK.</summary>
    private void CheckMission(UserStatus status, MinigameType kind)
    {
        if (FindMissionToAnnounce(status, kind) is not { } clearMark) return;

        clearMark();
        // The points' name is a label elsewhere, capitalised; here it stands inside a sentence.
        var pointName = InSentence(Localize.Text(kind switch
        {
            MinigameType.ScenarioEvent => MinigameTypeExtension.MinigameTypeLocalizeKey.MinigamePointScenario,
            MinigameType.RookieEvent => MinigameTypeExtension.MinigameTypeLocalizeKey.MinigamePointRookie,
            _ => MinigameTypeExtension.MinigameTypeLocalizeKey.MinigamePointNormal,
        }));
        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Format("PARAMETER_MISSION_CHECK_CLEAR_TITLE", pointName),
            Localize.Format("PARAMETER_MISSION_CHECK_CLEAR_MESSAGE", pointName), Localize.Text("PARAMETER_MISSION_CHECK_CLEAR_OK"),
            Localize.Text("CANCEL"), () => OpenMissions(kind, session), isFit: true);
    }

    /// <summary>A label as it reads inside a sentence: its first letter in lower case.</summary>
    private static string InSentence(string label) =>
        label.Length == 0 ? label : string.Concat(char.ToLowerInvariant(label[0]).ToString(), label.AsSpan(1));

    /// <summary>What clears the mark of a mission that can be cleared and has not been announced yet; null when there is none.</summary>
    private Action? FindMissionToAnnounce(UserStatus status, MinigameType kind)
    {
        switch (kind)
        {
            case MinigameType.ScenarioEvent or MinigameType.RookieEvent:
                if (session?.Scenario is not { } row || nextTicket is not { } ticket
                    || !ParameterMissionClearCheckService.CanClearEventMission(LoveIn(kind, row.EventCd), ticket)
                    || row.FindParameterMissionMst(ticket.MissionCd) is not { } mission
                    || row.FindEventCharaByEventCharaCd(mission.PortraitEventCharaCd) is not { } chara)
                {
                    return null;
                }

                var isScenario = kind == MinigameType.ScenarioEvent;
                var isWaiting = isScenario
                    ? UserConfig.GetScenarioEventParameterMissionCanClearCheck(chara.CharaCd, mission.MissionCd)
                    : UserConfig.GetRookieEventParameterMissionCanClearCheck(chara.CharaCd, mission.MissionCd);
                return !isWaiting ? null : isScenario
                    ? () => UserConfig.SetScenarioEventParameterMissionCanClearCheck(chara.CharaCd, "")
                    : () => UserConfig.SetRookieEventParameterMissionCanClearCheck(chara.CharaCd, "");
            case MinigameType.PartyEvent:
                return null;
            default:
                var waiting = ParameterMissionClearCheckService.FindUserParameterMission(status);
                var canClear = ParameterMissionClearCheckService.CanClear(status, Api.GetMasterClassData<MissionMst>());
                return !canClear || waiting is null || !UserConfig.GetParameterMissionCanClearCheck(status.CharaCd, waiting.MissionCd)
                    ? null
                    : () => UserConfig.SetParameterMissionCanClearCheck(status.CharaCd, "");
        }
    }

    /// <summary>The love gathered in the event, from the player's event entries.</summary>
    private static int LoveIn(MinigameType kind, string eventCd)
    {
        var entries = Api.GetUserClassData<UserEventStatus>();
        var rows = kind == MinigameType.RookieEvent ? entries.Rookie : entries.Scenario;
        return rows.Find(row => row.EventCd == eventCd)?.ScenarioEventParameter ?? 0;
    }

    private static void OpenMissions(MinigameType kind, IMinigameEvent? played)
    {
        if (kind is MinigameType.ScenarioEvent or MinigameType.RookieEvent && played is not null && played.OpenMissions()) return;

        MissionSceneController.ChangeScene();
    }
}
