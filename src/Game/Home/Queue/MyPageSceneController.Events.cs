using App.Events;
using static App.Api.CollectMst.CollectEvent;

namespace App.Home;

// What the running events add to the home screen: their buttons, appeal texts and promotions.
public sealed partial class MyPageSceneController
{
    private const int RookieEventPromoteEntryAfterSeconds = 3 * 24 * 60 * 60;

    private RunningEvents shownEvents = RunningEvents.None;

    private static CollectEventManager Collect => CollectEventManager.Instance;

    private RookieEventPromoteModalController? rookiePromotion;

    private static ScenarioEventManager Scenario => ScenarioEventManager.Instance;

    private static RookieEventManager Rookie => RookieEventManager.Instance;

    private static PartyEventManager Party => PartyEventManager.Instance;

    /// <summary>The events that home shows, loaded with it: its buttons, its appeals and its fever promotions read them.</summary>
    private IEnumerator LoadEvents()
    {
        var buttons = new List<EventButtonData>();
        var loaded = RunningEvents.None;
        yield return Ask(Collect.RequestMaster());
        // A collect event keeps its button through its ranking period, for its results and its top page.
        if (Collect.ActiveEventList() is [var collect, ..])
        {
            var load = Collect.Load(collect.EventCd);
            yield return Ask(load);
            loaded = loaded with { Collect = load.Session };
            AppealForCollectFever(load.Session);
            var icon = collect.EventType == PlayEventType.Vote ? EventIconType.Vote : EventIconType.Collect;
            buttons.Add(new(new(Collect.Kind, collect.EventCd), icon, collect.StartedAt));
        }

        yield return Ask(Scenario.RequestMaster());
        if (Scenario.OpenEvents() is [var scenario, ..])
        {
            var load = Scenario.Load(scenario.EventCd);
            yield return Ask(load);
            loaded = loaded with { Scenario = load.Session };
            buttons.Add(new(new(Scenario.Kind, scenario.EventCd), EventIconType.Scenario, scenario.StartedAt));
        }

        yield return Ask(Party.RequestMaster());
        // A party's top page stays open through its ranking period, for its results and rewards.
        if (Party.ActiveEventRankingList() is [var party, .. var others])
        {
            var load = Party.Load(party.EventCd);
            yield return Ask(load);
            loaded = loaded with { Party = load.Session };
            buttons.Add(new(new(Party.Kind, party.EventCd), EventIconType.Party, party.StartedAt));

            // A party held beside it has no button here, but a fever of its own that the fevers' sheet tells with the others.
            List<PartySession> alongside = [];
            foreach (var other in others.Where(other => other.IsActive(ServerClock.Now)))
            {
                var otherLoad = Party.Load(other.EventCd);
                yield return Ask(otherLoad);
                if (otherLoad.Session is { } session) alongside.Add(session);
            }

            loaded = loaded with { OtherParties = alongside };
        }

        SetEventButton(buttons);
        if (visit.EventStatus.Rookie is [var rookie, ..])
        {
            var load = Rookie.Load(rookie.EventCd);
            yield return Ask(load);
            loaded = loaded with { Rookie = load.Session };
        }

        shownEvents = loaded;
    }

    /// <summary>An event that refuses is merely left out; any other failure has raised a notice, under which the entry ends.</summary>
    private IEnumerator Ask(RequestTask request)
    {
        WWWRecoverableError? refusal = null;
        yield return request.OnRecoverable(error => refusal = error);
        if (!request.Request.IsSucceeded && refusal is null) AbandonEntry();
    }

    /// <inheritdoc cref="Ask(RequestTask)"/>
    private IEnumerator Ask<TSession>(EventLoad<TSession> load)
        where TSession : EventSession
    {
        yield return load;
        if (!load.IsSucceeded && load.RecoverableError is null) AbandonEntry();
    }

    private void AppealForCollectFever(CollectSession? session)
    {
        if (session?.Status is { } status && status.IsFeverActive())
        {
            string[] fever = [Localize.Text("APPEAL_MESSAGE_FEVER")];
            storyAppeal.Append(status.FeverInfo.StoryActiveFlg ? fever : []);
            minigameAppeal.Append(status.FeverInfo.MinigameActiveFlg ? fever : []);
        }
    }

    private void PlanEventPromotions()
    {
        var hasRookieEvent = visit.EventStatus.Rookie.Count > 0;
        QueueIf(hasRookieEvent && IsRookieInvitationDue(), () =>
        {
            UserConfig.SetRookieEventPromoteModalLastShowTimestamp((int)ServerClock.Now);
            var rookie = shownEvents.Rookie!;
            var deadline = UnixTime.DateTimeToFormat(
                RookieEventManager.GetEntryEndedAt(rookie), Localize.Text("ROOKIE_EVENT_PROMOTE_MODAL_MYPAGE_MESSAGE"));
            rookiePromotion ??= new RookieEventPromoteModalController().With(Add);
            rookiePromotion.Show(rookie.EventCd, deadline, isAppealImage: true, Next);
        });

        // The fevers of several events share one sheet, which lists them all, rather than a sheet each in front of home.
        var fevers = FeverPromotion.Running(shownEvents, visit.Timestamp).Where(fever => fever.Check(visit.Timestamp)).ToList();
        QueueIfRoom(fevers.Count > 0, () =>
        {
            fevers.ForEach(fever => fever.SaveShowModalLog(visit.Timestamp));
            StartTask(fevers is [var alone]
                ? promotionModal.Show(alone.Promote(onStay: Next), Next)
                : promotionModal.ShowAll(Localize.Text("MYPAGE_FEVERS_TITLE"), [.. fevers.Select(fever => fever.Promote(onStay: Next))], Next));
        });
    }

    private bool IsRookieInvitationDue()
    {
        var now = ServerClock.Now;
        return shownEvents.Rookie is { } rookie
            && RookieEventManager.RookieEventOf(rookie)?.IsFirstEvent() == true
            && !visit.EventStatus.Rookie[0].IsEntry
            && RookieEventManager.RookieStatusOf(rookie) is { TutorialEndedAt: > 0 } status
            && now >= status.TutorialEndedAt + RookieEventPromoteEntryAfterSeconds
            && RookieEventPromoteModalController.IsChangeDate(now);
    }

    private void AnnounceCollectedItems() => StartTask(Collect.Launch(CollectItemInfoRequest.Type.Get, this, Next, shownEvents.Collect));
}
