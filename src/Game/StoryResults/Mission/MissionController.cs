using App.Story;

namespace App.StoryResults;

/// <summary>The base of every screen of a mission, with the way from a cleared mission to the result of its ticket.</summary>
public abstract class MissionController(MissionSceneContext context) : Node
{
    public bool IsReady { get; protected set; }

    public Action? CloseCallback { private get; set; }

    protected MissionSceneContext SceneContext => context;

    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    protected static SystemSoundManager Sound => SystemSoundManager.Instance;

    /// <summary>Brings a ticket's result up to date with the mission that followed it.</summary>
    public static StoryCompleteTicket ResultUpdate(StoryCompleteTicket ticketResult, StoryCompleteMission missionResult)
    {
        ticketResult.MissionListRemove(missionResult.MissionCode);
        ticketResult.CompleteMessage = missionResult.CompleteMessage;
        ticketResult.NextTicketCd = missionResult.TicketCode;
        ticketResult.NextTicketChapterCd = missionResult.ChapterCode;
        ticketResult.TicketOrderNo = missionResult.TicketOrderNo;
        ticketResult.LastTicketOrderNo = missionResult.LastTicketOrderNo;
        ticketResult.CompletedMissionType = missionResult.Type;
        ticketResult.MissionCompleteRewards = missionResult.Presents;
        ticketResult.CommuAddPointList = missionResult.CommuAddPointList;
        return ticketResult;
    }

    /// <summary>The screen has come on top.</summary>
    public virtual void OnBecomeVisible()
    {
    }

    /// <summary>The dialogs that introduce the mission have closed.</summary>
    public virtual void OnTutorialEnd()
    {
    }

    protected void NotifyClose() => CloseCallback?.Invoke();

    /// <summary>Celebrates the cleared mission, then leaves for the ticket's result, or for the list when that cannot be had.</summary>
    protected IEnumerator Conclude(StoryCompleteMission missionResult)
    {
        context.CompleteMissionResult = missionResult;
        Sound.StopVoice();
        var clearScreen = new MissionClearController(context);
        Parent?.Add(clearScreen);
        yield return clearScreen.Show();

        using var hold = this.HoldInput("reading the ticket's result");
        (StoryCompleteTicket? result, var isAnswered) = (null, true);
        yield return GetCompleteTicketResult(missionResult, found => result = found, () => isAnswered = false);
        if (!isAnswered)
        {
            // The error notice has the screen, and leads to the title.
            yield break;
        }

        if (result is null)
        {
            MissionSceneController.LeaveForStoryList();
            yield break;
        }

        MissionSceneController.DeleteFromHistory();
        var isSkipped = SaveCompleteTicketResult.WasSkipped(context.ChapterCode, context.TicketNo);
        SaveCompleteTicketResult.Remove(context.ChapterCode, context.TicketNo);
        StorySceneController.ChangeToTicketCompleteScene(context.CharaCode, context.TicketCode, context.Route, result, isSkipped);
    }

    /// <summary>The device keeps the result, unless the ticket was read on another one.</summary>
    protected IEnumerator GetCompleteTicketResult(StoryCompleteMission missionResult, Action<StoryCompleteTicket> onFound, Action onFailed)
    {
        var result = SaveCompleteTicketResult.Load(context.ChapterCode, context.TicketNo);
        if (result is null)
        {
            var request = new StoryCompleteTicketHistoryRequest();
            var history = request.Request(context.ChapterCode, context.TicketNo);
            yield return history;
            if (!request.IsSucceeded)
            {
                onFailed();
                yield break;
            }

            result = history.FindResult<StoryCompleteTicket>(UserApi.StoryCompleteTicketHistory);
        }

        if (result is not null) onFound(ResultUpdate(result, missionResult));
    }
}
