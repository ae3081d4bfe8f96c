using App.Events;
using static App.Api.CollectMst.CollectEvent;

namespace App.Home;

// What the running events add to the home screen: their buttons, appeal texts and promotions.
public sealed partial class MyPageSceneController
{
    private const int RookieEventPromoteEntryAfterSeconds = 3 * 24 * 60 * 60;

    private static CollectEventManager Collect => CollectEventManager.Instance;

    private static ScenarioEventManager Scenario => ScenarioEventManager.Instance;

    private static RookieEventManager Rookie => RookieEventManager.Instance;

    private static PartyEventManager Party => PartyEventManager.Instance;

    private IEnumerator LoadEvents()
    {
        var buttons = new List<EventButtonData>();
        yield return Ask(Collect, Collect.RequestCollectMst());
        if (Collect.OpenEventList() is [var collect, ..])
        {
            yield return Ask(Collect, Collect.Request(collect.EventCd));
            AppealForCollectFever();
            var icon = collect.EventType == PlayEventType.Vote ? EventIconType.Vote : EventIconType.Collect;
            buttons.Add(new(collect.EventCd, icon, collect.StartedAt));
        }

        yield return Ask(Scenario, Scenario.RequestEventMst());
        if (Scenario.ActiveEventList() is [var scenario, ..])
        {
            yield return Ask(Scenario, Scenario.Request(scenario.EventCd));
            buttons.Add(new(scenario.EventCd, EventIconType.Scenario, scenario.StartedAt));
        }

        yield return Ask(Party, Party.RequestPartyMst());
        if (Party.ActiveEventList() is [var party, ..])
        {
            yield return Ask(Party, Party.Request(party.EventCd));
            buttons.Add(new(party.EventCd, EventIconType.Party, party.StartedAt));
        }

        SetEventButton(buttons);
        if (visit.EventStatus.Rookie is [var rookie, ..])
        {
            yield return Ask(Rookie, Rookie.Request(rookie.EventCd));
        }
    }

    /// <summary>An event that refuses is merely left out; any other failure has raised a notice, under which the entry ends.</summary>
    private IEnumerator Ask<TEvent>(EventManager<TEvent> manager, IEnumerator request)
        where TEvent : TimedEvent
    {
        manager.SetupManager(TextModal);
        yield return request;
        if (!Api.IsSucceeded && manager.RecoverableError is null)
        {
            AbandonEntry();
        }
    }

    private void AppealForCollectFever()
    {
        if (Collect.CollectUserStatus is { } status && status.IsFeverActive())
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
            UserConfig.SetRookieEventPromoteModalLastShowTimestamp((int)Api.Timestamp);
            Upcoming.Skip("the rookie event's invitation", Next);
        });

        foreach (var fever in FeverPromotion.Running(visit.Timestamp, hasRookieEvent).Where(fever => fever.Check(visit.Timestamp)))
        {
            iiwController.Add(() =>
            {
                fever.SaveShowModalLog(visit.Timestamp);
                StartTask(promotionModal.Show(fever.Promote(onStay: Next), Next));
            });
        }
    }

    private bool IsRookieInvitationDue()
    {
        var lastShown = UnixTime.FromUnixTime(UserConfig.GetRookieEventPromoteModalLastShowTimestamp());
        return Rookie.RookieEvent?.IsFirstEvent() == true
            && !visit.EventStatus.Rookie[0].IsEntry
            && Rookie.RookieUserStatus is { TutorialEndedAt: > 0 } status
            && Api.Timestamp >= status.TutorialEndedAt + RookieEventPromoteEntryAfterSeconds
            && DateTimeUtil.IsChangeDate(UnixTime.FromUnixTime(Api.Timestamp), lastShown, dayChangeTime: 0);
    }

    private void AnnounceCollectedItems() => StartTask(Collect.Launch(CollectItemInfoRequest.Type.Get, Next));
}
