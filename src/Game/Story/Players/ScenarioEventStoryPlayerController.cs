/*
 * Takes one event ticket through a chain of steps: ask the server for the next ticket, check that
 * it may be read, play it, report it as read, then ask for the event's data again. Play covers the
 * screen and starts the chain on this node, which must therefore outlive the story. Scenario and
 * rookie events share the chain: each helper asks Events.IsScenarioEvent() which request or answer
 * type to use. A failed exchange ends the chain, and the screen is left to the notice.
 */
using App.Events;
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Plays the next ticket of the current scenario or rookie event over the event's screen, and reports it as read.</summary>
public sealed class ScenarioEventStoryPlayerController : Node
{
    private static CommonEventManager Events => CommonEventManager.Instance;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>
    /// Uses the scenario event's own code when there is one, and otherwise the code that the
    /// manager holds, so that the requests of both kinds can share it.
    /// </summary>
    private static string EventCd => Events.ScenarioEvent?.EventCd ?? Events.EventCd;

    /// <param name="disableObject">Hidden while the story plays; it must not hold this node.</param>
    public void Play(Node? disableObject)
    {
        CommonUIManager.Instance.InputNG();
        CommonUIManager.Instance.FadeOut(() => StartTask(PlayNextTicket(disableObject)));
    }

    private static RequestTask NextTicket() => Events.IsScenarioEvent()
        ? new EventStoryNextTicketRequest().Request(EventCd)
        : new RookieStoryNextTicketRequest().Request(EventCd);

    private static RequestTask Validity(string ticketCd) => Events.IsScenarioEvent()
        ? new EventStoryValidRequest().Request(EventCd, ticketCd)
        : new RookieStoryValidRequest().Request(EventCd, ticketCd);

    private static RequestTask Completion(string ticketCd) => Events.IsScenarioEvent()
        ? new EventStoryCompleteTicketRequest().Request(EventCd, ticketCd)
        : new RookieStoryCompleteTicketRequest().Request(EventCd, ticketCd);

    /// <summary>
    /// The rookie answers derive from the scenario ones, so callers read either as T. The kind is
    /// asked again here, so it must still be the one under which the request was made.
    /// </summary>
    private static T Answer<T, TRookie>(RequestTask task)
        where T : class
        where TRookie : class, T => Events.IsScenarioEvent() ? task.Result<T>() : task.Result<TRookie>();

    /// <summary>Otherwise the event's manager has told the player why, and leads on.</summary>
    private static bool CanGoOn(RequestTask task)
    {
        if (!task.Request.IsSucceeded)
        {
            return false;
        }

        // A request can succeed although the event has ended in the meantime, so success alone
        // does not let the chain go on.
        var isActive = Events.IsEventActive();
        if (!isActive)
        {
            Events.OnEventEndedError();
        }

        return isActive;
    }

    private IEnumerator PlayNextTicket(Node? disableObject)
    {
        var next = NextTicket();
        yield return next.OnRecoverable(Events.OnRecoverableError);
        if (!CanGoOn(next))
        {
            yield break;
        }

        var ticketCd = Answer<EventStoryNextTicket, RookieStoryNextTicket>(next).TicketCd;
        // Only success is checked after this exchange; whether the event is still active was
        // checked just before it, and is checked again after the completion.
        var validity = Validity(ticketCd);
        yield return validity.OnRecoverable(Events.OnRecoverableError);

        // A notice has the screen after a failure, and leads on by itself.
        if (!validity.Request.IsSucceeded)
        {
            yield break;
        }

        if (Answer<EventStoryValid, RookieStoryValid>(validity).ReadableFlg)
        {
            // The completion request is made inside the callback, not before the play, so the
            // ticket is not reported as read until the player calls back.
            new CommonStoryPlayerController { IsRequestAnswer = true, SkipButtonType = SkipButtonType.EventMypage }
                .Play(ticketCd, disableObject, () => StartTask(Complete(Completion(ticketCd))), Events.ChangeSceneMypage);
        }
        else
        {
            Events.ChangeSceneMypage();
        }
    }

    private static IEnumerator Complete(RequestTask completion)
    {
        yield return completion.OnRecoverable(Events.OnRecoverableError);
        if (!CanGoOn(completion))
        {
            yield break;
        }

        var result = Answer<EventStoryCompleteTicket, RookieStoryCompleteTicket>(completion);
        // The completion may have changed where the event stands, so its data is fetched anew, and
        // nothing follows unless that succeeds.
        yield return Events.Request(Events.EventCd, Events.EventKind);
        if (Events.IsSucceeded)
        {
            var opensMission = EnumText.Read<MissionGroupCd>(result.MissionGroupCd) == MissionGroupCd.ParameterInScenarioEvent;
            var screen = opensMission ? "the event's mission scene" : "the event's result screen";
            Upcoming.Notice(screen, CommonUIManager.Instance.GotoTitleScene);
        }
    }
}
