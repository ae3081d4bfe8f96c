/*
 * Connects the mini game's walks to the event managers and wraps a loaded event session for use
 * during a walk. Settling turns a mini game type into the event that is played, if there is one,
 * and a flag that ends the setup; the other loads hand over an event or a yes or no. Each is a
 * coroutine that yields a manager's load and reads the result once that load has ended. The
 * wrapper tests which kind of session it holds, so a question that doesn't fit the kind gets a
 * neutral answer such as null, 0 or false. It also keeps its popups and prepared bonus pages
 * between calls.
 */
using App.Minigame;
using PartyBonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;
using ScenarioBonus = App.Api.EventMst.ScenarioEvent.Bonus;

namespace App.Events;

/// <summary>The events' answer to the mini game: their kinds' walks, the loads of the events that walks are for, and the collect items.</summary>
public sealed class EventMinigames : IMinigameEvents
{
    private static CollectEventManager Collect => CollectEventManager.Instance;

    public MinigameEventKind? KindOf(MinigameType kind) => EventKinds.OfMinigame(kind) is { } row
        ? new(row.Kind, row.Name, row.Pictures, row.MinigameGuide, row.CardSkills, row.Stories, row.MinigameStopsAtEnd)
        : null;

    /// <summary>
    /// Each path calls settled exactly once, so the caller can wait on it. IsSetupEnd true means
    /// that the walks must not go on; a null event with IsSetupEnd false means walking without an
    /// event.
    /// </summary>
    public IEnumerator Settle(MinigameType kind, EventRef? target, Action<SettledWalks> settled)
    {
        if (kind == MinigameType.Normal)
        {
            yield return SettleEveryday(settled);
            yield break;
        }

        if (EventKinds.OfMinigame(kind) is not { } row)
        {
            settled(new(kind, null, IsSetupEnd: false));
            yield break;
        }

        var manager = row.Manager;
        // An event given by the caller wins. Only without one is the kind's first event looked up,
        // and only after the master request has ended; if that finds none, target stays null and
        // the check below ends the setup.
        if (target is null && row.MinigameFirstEvent is { } firstEvent)
        {
            yield return manager.RequestMaster();
            target = firstEvent() is { } first ? row.Of(first) : null;
        }

        // The code is looked up in this row's manager, so a target of another kind must not get
        // past here.
        if (target is null || target.Kind != row.Kind)
        {
            Log.Error($"The {row.Name} event's walks were entered without an event of the kind.");
            settled(new(kind, null, IsSetupEnd: true));
            yield break;
        }

        var load = manager.Load(target.EventCd);
        yield return load;
        var played = load.Loaded is { } session ? new EventMinigame(session) : null;
        // No session, whether from a refusal or an event that the master lacks, ends the setup.
        // EndsOver can show a notice, so the order of the && matters: kinds that don't stop at the
        // end never reach it.
        settled(new(kind, played, played is null || (row.MinigameStopsAtEnd && played.EndsOver())));
    }

    /// <summary>
    /// Everyday walks become collect event walks when the first open collect event loads, the
    /// player has entered it and it is still active. Only a request that fails ends the setup;
    /// every other miss falls back to normal walks.
    /// </summary>
    private static IEnumerator SettleEveryday(Action<SettledWalks> settled)
    {
        var master = Collect.RequestMaster();
        yield return master;
        if (!master.Request.IsSucceeded)
        {
            settled(new(MinigameType.Normal, null, IsSetupEnd: true));
            yield break;
        }

        if (Collect.OpenEventList() is not [var open, ..])
        {
            settled(new(MinigameType.Normal, null, IsSetupEnd: false));
            yield break;
        }

        var load = Collect.Load(open.EventCd);
        yield return load;
        if (load.Session is not { } found)
        {
            // An answered load without a session means that the master lacks the event, so normal
            // walks go on; an unanswered one ends the setup.
            settled(new(MinigameType.Normal, null, IsSetupEnd: !load.IsSucceeded));
            yield break;
        }

        settled(CollectEventManager.IsEventEntry(found) && Collect.IsEventActive(found)
            ? new(MinigameType.CollectEvent, new EventMinigame(found), IsSetupEnd: false)
            : new(MinigameType.Normal, null, IsSetupEnd: false));
    }

    /// <summary>
    /// Calls loaded in every case, with null when there is no session.
    /// </summary>
    public IEnumerator Load(EventRef target, Action<IMinigameEvent?> loaded)
    {
        var load = target.Row.Manager.Load(target.EventCd);
        yield return load;
        loaded(load.Loaded is { } session ? new EventMinigame(session) : null);
    }

    /// <summary>
    /// Answers true as soon as the server accepts the status request, even if the master lacks the
    /// event.
    /// </summary>
    public IEnumerator Answers(EventRef target, Action<bool> answered)
    {
        var load = target.Row.Manager.Load(target.EventCd);
        yield return load;
        answered(load.IsSucceeded);
    }

    /// <summary>
    /// Unlike Load, this leaves the callback uncalled when there is no active event or no session,
    /// so a caller must set its own default beforehand.
    /// </summary>
    public IEnumerator LoadCollect(EventRef? target, Action<IMinigameEvent?> loaded)
    {
        var load = target is not null ? Collect.Load(target.EventCd) : Collect.LoadFirstActive();
        if (load is null) yield break;

        yield return load;
        if (load.Session is { } session) loaded(new EventMinigame(session));
    }

    public IEnumerator LoadOpenCollect(Action<IMinigameEvent?> loaded)
    {
        // A walk across the server's midnight finds the day's masters dropped; the collect master is asked for again.
        if (Collect.Master is null) yield return Collect.RequestMaster();
        if (Collect.IsAnyEventOpen()) yield return LoadCollect(null, loaded);
    }

    public bool IsAnyCollectRunning() => Collect.IsAnyEventActive();

    public IEnumerator AnnounceCollectItems(string place, Node host) => Collect.Launch(place, host);

    public string CollectItemName(IMinigameEvent? played) =>
        played?.CollectItemName ?? Collect.ActiveEventList().FirstOrDefault()?.CollectItemName ?? "";

    public void RefuseOutOfPeriod(IMinigameEvent? played)
    {
        // Null for a missing event or one of another kind. The empty code then makes IsYetToBegin
        // ask about the kind's next event, and EventEndAction leads home.
        var session = (played as EventMinigame)?.Session as CollectSession;
        if (Collect.IsYetToBegin(session?.EventCd ?? ""))
        {
            Collect.ShowNotBegunNotice();
            return;
        }

        // To the collect event's own page while its ranking still runs, else home.
        CommonUIManager.Instance.TextModal.ShowNotice(
            Localize.Text("COLLECT_EVENT_NOT_PERIOD_EVENT_ERROR_MINIGAME_TITLE"),
            Localize.Text("COLLECT_EVENT_NOT_PERIOD_EVENT_ERROR_MINIGAME_MESSAGE"),
            () => Collect.EventEndAction(session));
    }

    public string Times(double coefficient) => FeverWords.Times(coefficient);
}

/// <summary>One event that walks are played for, as its load read it.</summary>
public sealed class EventMinigame(EventSession session) : IMinigameEvent
{
    /// <summary>
    /// Filled by PrepareBonuses and read by ShowBonuses, so preparing must have ended before
    /// showing.
    /// </summary>
    private readonly List<ScenarioEventBonusPopupData> bonusPages = [];
    private ScenarioEventBonusPopupController? bonusPopup;
    private EventGuideModalController? guide;
    private CollectEventNotEntryModalController? reminder;

    /// <summary>The session that the events hand on, as the screens that a walk leads to read it.</summary>
    public EventSession Session { get; } = session;

    public EventRef Ref => Session.Ref;

    public bool IsOpen => Session.IsOpen;

    public EventMst.ScenarioEvent? Scenario => (Session as ScenarioSession)?.Event;

    public PartyMst.PartyEvent? Party => (Session as PartySession)?.Event;

    public PartyUserStatus? PartyStanding => (Session as PartySession)?.Status;

    public string? CollectItemName => (Session as CollectSession)?.Event.CollectItemName;

    /// <summary>
    /// Partner type events count their points in a separate status field, so the row's type picks
    /// which one is read; null for a session that isn't a scenario event.
    /// </summary>
    public long? EventPoints => Session is ScenarioSession { Status: var status, Event: var row }
        ? row.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner ? status.PartnerEventP : status.EventP
        : null;

    /// <summary>
    /// The rookie case must stay first, since the second case matches every scenario session.
    /// Rookie events ask their manager whether event or ranking still runs, the others only about
    /// the ranking.
    /// </summary>
    public bool KeepsTopOpen() => Session switch
    {
        ScenarioSession rookie when ScenarioStoryKinds.Of(rookie.Kind).IsRookie => Ref.Row.Manager.IsEventMstActive(rookie),
        ScenarioSession scenario => ScenarioEventManager.Instance.IsEventRankingActive(scenario),
        _ => true,
    };

    /// <summary>
    /// Also shows the notice when the event is not active, so call it once per check. An event that
    /// has not begun counts as over too, though its notice says so.
    /// </summary>
    public bool EndsOver()
    {
        var manager = Ref.Row.Manager;
        var isActive = manager.IsEventActive(Session);
        if (!isActive) manager.OnEventEndedError(Session);
        return !isActive;
    }

    /// <summary>An event without a guide shows nothing, and the guide is asked for again the next time.</summary>
    public IEnumerator ShowGuide(FirstTutorialType seen, Node screen)
    {
        EventGuide? read = null;
        yield return EventGuide.Load(Ref, loaded => read = loaded, screen);
        if (read is null) yield break;

        var section = read.MinigameInfo;
        var modal = guide ??= new EventGuideModalController().With(screen.Add);
        // The tutorial is saved as seen only when the modal is closed, so a guide that is cut off
        // comes up again.
        yield return modal.SetupToShow(section.Pages, section.Title, Ref, () => modal.Close(() => TutorialFirstInfoManager.Instance.Save(seen)));
    }

    /// <summary>
    /// Rebuilds the pages from nothing on each call, so bonuses of an earlier walk don't linger.
    /// Sessions of other kinds get no pages.
    /// </summary>
    public IEnumerator PrepareBonuses(IReadOnlyList<string> bonusCodes, Node screen)
    {
        bonusPages.Clear();
        switch (Session)
        {
            case ScenarioSession scenario:
                // A code that the event doesn't list yields null, which OfType drops; three codes
                // with one unknown leave two bonuses.
                List<ScenarioBonus> bonuses = [.. bonusCodes.Select(scenario.Event.FindBonusByEventBonusCode).OfType<ScenarioBonus>()];
                if (bonuses.Count > 0) yield return ScenarioEventBaseManager.SetupBonusPopup(scenario, bonuses, RewardMasters.Loaded(), bonusPages, screen);
                break;
            case PartySession party:
                var list = party.Event.BonusListData;
                List<PartyBonus> partyBonuses = [.. bonusCodes.Select(code => list?.GetBonusByBonsuCd(code)).OfType<PartyBonus>()];
                var partyPages = new List<PartyEventBonusPopupData>();
                yield return PartyEventManager.SetupBonusPopup(
                    partyBonuses, party.Event, party.Status.TotalPartyPoint, RewardMasters.Loaded(), partyPages, screen);
                bonusPages.AddRange(partyPages.Select(ScenarioEventBonusPopupData.Of));
                break;
        }

        // The popup is built once, and only when there is something to show; without it
        // ShowBonuses goes straight to its callback.
        if (bonusPages.Count > 0) bonusPopup ??= new ScenarioEventBonusPopupController().With(screen.Add);
    }

    public void ShowBonuses(Action closed)
    {
        if (bonusPopup is { } popup) popup.Show(bonusPages, closed);
        else closed();
    }

    /// <summary>
    /// Calls counted at once for a session that isn't a party event, so the caller's sequence goes
    /// on; otherwise the gauge gets it to call.
    /// </summary>
    public void CountLevel(long added, Node place, Action counted)
    {
        if (Session is not PartySession party)
        {
            counted();
            return;
        }

        var gauge = new PartyLevelGauge().Named("party level").With(place.Add);
        place.Active = true;
        gauge.SetLevelGaugeAnimation(party.Event, party.Status.TotalPartyPoint, added, counted);
    }

    public long ItemsHeld() => Session is CollectSession collect ? CollectEventManager.Instance.CollectItemCount(collect) : 0;

    public IEnumerator LoadItemIcon(Action<Texture> loaded, Node host)
    {
        if (Session is CollectSession collect) yield return CollectEventManager.LoadCollectItemIconTexture(loaded, collect.Event, host);
    }

    /// <summary>
    /// Due only while this event is open, the player has not entered it and the reminder is not
    /// silenced at the given time.
    /// </summary>
    public bool IsEntryReminderDue(long now) => Session is CollectSession { IsOpen: true } collect
        && CollectEventManager.Instance.IsAnyEventOpen() && !CollectEventManager.IsEventEntry(collect)
        && !CollectEventNotEntryModalController.IsSilenced(now);

    public IEnumerator RemindEntry(int total, int gained, Node screen)
    {
        if (Session is not CollectSession collect) yield break;

        reminder ??= new CollectEventNotEntryModalController().With(screen.Add);
        yield return reminder.ShowAndWait(collect, total, gained);
    }

    /// <summary>
    /// Returns false without changing the scene when the event is not a scenario event, which
    /// leaves the way on to the caller.
    /// </summary>
    public bool OpenMissions()
    {
        if (Session is not ScenarioSession) return false;

        ScenarioEventMissionSceneController.ChangeScene(new(Ref, IsShowStartScreen: false));
        return true;
    }

    /// <summary>
    /// The multiplier of a running fever, never below 1: a parameter of 2 gives 2, one of 0.5 gives
    /// 1. It is 1 as well without entry, after the end time (the end second itself still counts) or
    /// when the event doesn't list the fever's code.
    /// </summary>
    public double WalkPointsFever(long now) =>
        Session is ScenarioSession { Status: { IsEntry: true, FeverCd: not "" } status } scenario && now <= status.FeverEndTime
        && scenario.Event.FeverList.Find(fever => fever.EventFeverCd == status.FeverCd) is { } running
            ? Math.Max(1, running.FeverGrantParameter)
            : 1;

    public Promotion? PromoteFever(long now, Action onStay)
    {
        if (FeverPromotion.OfSession(Session, now)?.ForTheWalks() is not { } fever || !fever.Check(now)) return null;

        // Logged before the promotion is handed back, so it counts as shown even if the caller
        // drops it.
        fever.SaveShowModalLog(now);
        return fever.Promote(onStay);
    }
}
