/*
 * Adds to the common player what the main story needs before and after reading. Before the first
 * page it stores the resume point, routes the reader's choice to the answer sender and readies the
 * guide to choices. At the end it covers the screen, waits for the answer to be confirmed, and
 * takes the result from the device or, if none is kept there, from the server. LeadOn then picks
 * the result screen or a mission by the first mission in that result. A result is kept on the
 * device only while its mission is open.
 */
using App.StoryResults;
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Plays a ticket of the main story: keeps the resume point, sends the answer, and leads on to a mission or the result.</summary>
public sealed class StoryPlaySceneController : StoryScenePlayerBase
{
    private readonly FirstUseGuide choiceGuide = new();

    /// <summary>The kept result's ticket, read before the mission's story that plays now, was skipped to its end.</summary>
    private bool wasSkippedBefore;

    public StoryPlaySceneController() => Add(choiceGuide);

    protected override ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket)
    {
        KeepResumePoint(ticket, SceneData.StoryKind, SceneData.ChapterCode, SceneData.SceneCode, SceneData.TicketNoInChapter);
        ticket.OnSelectItem = Answers.RequestAnswerScene;
        return Resume(ticket);
    }

    protected override IEnumerator OnPrepare(StoryTicket ticket)
    {
        // The guide is for a choice still to be made: a ticket without one, or one resumed with
        // its answer given (any id but -1), needs no check.
        if (!ticket.HasSelection || SceneData.SelectionId != StoryTicket.EmptySelectionId)
        {
            yield break;
        }

        yield return TutorialFirstInfoManager.Instance.Check(FirstTutorialType.StoryChoices);
        if (TutorialFirstInfoManager.Instance.IsWillShow)
        {
            // Hooked up behind the cover, before the first page, so that the guide appears with
            // the choices and not at the start of the story.
            Driver.Context.OnSelectionDialogOpen += () => choiceGuide.Show(FirstTutorialType.StoryChoices);
        }
    }

    protected override void ReturnToTop()
    {
        StopMusicAtOnce();
        base.ReturnToTop();
    }

    protected override void GoToFinishReadingScene()
    {
        StopMusicAtOnce();
        CommonUI.FadeOut(() => StartTask(OnceAnswered(Complete())));
    }

    private IEnumerator Complete()
    {
        var result = SaveCompleteTicketResult.Load(SceneData.ChapterCode, SceneData.TicketNoInChapter);
        // Read now because ShowResult removes the kept text, and this flag with it, before it
        // builds the result screen's parameter.
        wasSkippedBefore = SaveCompleteTicketResult.WasSkipped(SceneData.ChapterCode, SceneData.TicketNoInChapter);
        if (result is null)
        {
            // Refused, the reader goes back to the chapters, where the list offers to take the ticket up where it was left.
            var completion = CompleteTicket(isTutorial: false, wayBack: Controller.ShowChapterList);
            yield return completion;
            if (!completion.Request.IsSucceeded)
            {
                yield break;
            }

            Api.GetUserClassData<AnalyticsLog>().AnalyticsLogList.ForEach(AdUtility.SetAnalytics);
            result = completion.Result<StoryCompleteTicket>();
        }

        // Reached only with a result in hand. A refused completion has left above, so its resume
        // point survives and the ticket can be taken up again.
        TicketProgression.Remove();
        yield return LeadOn(result);
    }

    private IEnumerator LeadOn(StoryCompleteTicket result)
    {
        // Only the first mission counts. A missing or empty list fails the pattern too, and goes
        // straight to the result.
        if (result.MissionList is not [{ MissionCd: var missionCd }, ..])
        {
            ShowResult(result);
            yield break;
        }

        // A mission without a master row gives null here and so falls to the default, which opens
        // the mission scene.
        switch (Api.GetMasterClassData<MissionMst>().GetMissionInfo(missionCd)?.Type)
        {
            case MissionGroupCd.Route or MissionGroupCd.Choice_Premier_Route:
            case MissionGroupCd.CardAnnouncement or MissionGroupCd.LetterAnnouncement:
                ShowResult(result);
                break;
            case MissionGroupCd.Story_Route_Comp:
                yield return CollectCompleteEpilogue(result, missionCd);
                break;
            default:
                OpenMission(result);
                break;
        }
    }

    private IEnumerator CollectCompleteEpilogue(StoryCompleteTicket result, string missionCd)
    {
        var request = new StoryCompleteMissionRequest();
        var completed = request.Request(missionCd);
        yield return completed;

        // The error notice has the screen, and leads to the title: the mission scene must not load beneath it.
        if (!request.IsSucceeded) yield break;

        // The epilogue's ticket code comes with the mission's answer, not the ticket's, so it must
        // be put into the result before that is shown.
        result.CompStoryTicketCd = completed.Result<StoryCompleteMission>().CompStoryTicketCd;
        ShowResult(result);
    }

    private void ShowResult(StoryCompleteTicket result)
    {
        // The result is used up here; were it left, the next reading of this ticket would find it
        // and never ask the server to complete it.
        SaveCompleteTicketResult.Remove(SceneData.ChapterCode, SceneData.TicketNoInChapter);
        if (result.IsEndingMovie)
        {
            Controller.ChangeModeInterruptStory(
                result.EndingStoryTicketCd, result.IsSavedEndingMovie, StorySceneId.CompleteTicket, ShownParam(result));
        }
        else
        {
            Controller.ChangeMode(StorySceneId.CompleteTicket, ShownParam(result));
        }
    }

    /// <summary>
    /// Either play counts: if the ticket was skipped and the mission's story then read through, the
    /// result still appears without counting up.
    /// </summary>
    private TicketCompleteSceneParam ShownParam(StoryCompleteTicket result) =>
        ResultParam(result) with { IsSkipped = IsSkipped || wasSkippedBefore };

    private void OpenMission(StoryCompleteTicket result)
    {
        // Complete finds this by the same chapter and ticket number, and then sends no second
        // completion.
        SaveCompleteTicketResult.Save(SceneData.ChapterCode, SceneData.TicketNoInChapter, result, IsSkipped);
        Api.RemoveCache(UserApi.StoryList);
        MissionSceneController.ChangeScene(new() { IsStartScreen = true });
    }
}
