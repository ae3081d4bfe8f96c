using App.Story;
using Velora.StoryDriver;

namespace App.Events;

/// <summary>Plays the next ticket of a scenario or rookie event over the event's screen, and reports it as read.</summary>
/// <param name="session">The event whose story it is, as its screen was given it.</param>
public sealed class ScenarioEventStoryPlayerController(ScenarioSession session) : Node
{
    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private ScenarioEventBaseManager Events => ScenarioEventBaseManager.Of(session);

    private bool IsScenarioEvent => !ScenarioStoryKinds.Of(session.Kind).IsRookie;

    private string EventCd => session.EventCd;

    private StoryEventApi StoryApi => EventKinds.Of(session.Kind).StoryApi;

    /// <param name="disableObject">Hidden while the story plays; it must not hold this node.</param>
    public void Play(Node? disableObject) => StartTask(PlayNextTicket(disableObject));

    private RequestTask NextTicket() => new EventStoryNextTicketRequest().Request(StoryApi, EventCd);

    private RequestTask Validity(string ticketCd) => new EventStoryValidRequest().Request(StoryApi, EventCd, ticketCd);

    private RequestTask Completion(string ticketCd) => new EventStoryCompleteTicketRequest().Request(StoryApi, EventCd, ticketCd);

    private T Answer<T, TRookie>(RequestTask task)
        where T : class
        where TRookie : class, T => IsScenarioEvent ? task.Result<T>() : task.Result<TRookie>();

    /// <summary>Otherwise the event's manager has told the player why, and leads on.</summary>
    private bool CanGoOn(RequestTask task)
    {
        if (!task.Request.IsSucceeded)
        {
            return false;
        }

        var isActive = Events.IsEventActive(session);
        if (!isActive)
        {
            Events.OnEventEndedError(session);
        }

        return isActive;
    }

    private void OnRecoverableError(WWWRecoverableError error) => Events.OnRecoverableError(session, error);

    private void ToTopPage() => EventScreens.Open(session.Ref);

    /// <summary>The story player locks input for itself from the step in which it is made.</summary>
    private IEnumerator PlayNextTicket(Node? disableObject)
    {
        using var hold = this.HoldInput("opening the event's next story");
        yield return CommonUIManager.Instance.FadeOutAndWait();
        var next = NextTicket();
        yield return next.OnRecoverable(OnRecoverableError);
        if (!CanGoOn(next))
        {
            yield break;
        }

        var ticketCd = Answer<EventStoryNextTicket, RookieStoryNextTicket>(next).TicketCd;
        var validity = Validity(ticketCd);
        yield return validity.OnRecoverable(OnRecoverableError);

        // A notice has the screen after a failure, and leads on by itself.
        if (!validity.Request.IsSucceeded)
        {
            yield break;
        }

        if (Answer<EventStoryValid, RookieStoryValid>(validity).ReadableFlg)
        {
            var player = new CommonStoryPlayerController { IsRequestAnswer = true, SkipButtonType = SkipButtonType.EventMypage };
            player.Play(ticketCd, disableObject, () => StartTask(Complete(Completion(ticketCd), player.IsSkipped)), ToTopPage);
        }
        else
        {
            ToTopPage();
        }
    }

    private IEnumerator Complete(RequestTask completion, bool isSkipped)
    {
        using var hold = this.HoldInput("reporting the event's story");
        yield return completion.OnRecoverable(OnRecoverableError);
        if (!CanGoOn(completion))
        {
            yield break;
        }

        var result = Answer<EventStoryCompleteTicket, RookieStoryCompleteTicket>(completion);
        var reload = Events.Load(EventCd);
        yield return reload;
        if (reload.Session is not { } reloaded)
        {
            yield break;
        }

        ShowResult(reloaded.Status.EventRouteCd, result, isSkipped);
    }

    /// <summary>A love-point mission comes first: the result waits on the device until it is cleared.</summary>
    private void ShowResult(string eventRouteCd, EventStoryCompleteTicket result, bool isSkipped)
    {
        if (EnumText.Read<MissionGroupCd>(result.MissionGroupCd) is MissionGroupCd.ParameterInScenarioEvent or MissionGroupCd.ParameterInRookieEvent)
        {
            ScenarioEventSaveCompleteTicketResult.Save(eventRouteCd, result, isSkipped);
            // A ticket read on from a result leaves that result behind: the way back from the mission is the chapters.
            AppSceneManager.Instance.DeleteSceneHistory(SceneConst.Name.ScenarioEventStoryCompleteScene, isAll: true);
            ScenarioEventMissionSceneController.ChangeScene(new(session.Ref, IsShowStartScreen: true));
            return;
        }

        new ScenarioEventStoryResultParam(session.Ref, eventRouteCd, result, isSkipped).Open();
    }
}
