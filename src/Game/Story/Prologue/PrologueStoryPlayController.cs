using Velora.StoryDriver;

namespace App.Story;

/// <summary>Plays one ticket of the prologue. Its answers stay on the device, and leaving it means skipping the prologue.</summary>
public sealed class PrologueStoryPlayController(PrologueStorySceneController scene, string ticketCode, int tutorialId)
    : StoryPlayerControllerBase
{
    protected override string TicketCode => ticketCode;

    protected override void OnStart()
    {
        SkipButtonType = SkipButtonType.Skip;
        base.OnStart();
    }

    protected override ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket)
    {
        var sceneCode = PrologueStorySceneController.ResumePoint is { } point && point.TicketCode == ticketCode ? point.SceneCode : "";
        KeepResumePoint(ticket, StoryKind.Prologue, ticket.ChapterCode, sceneCode, tutorialId);
        return ResumeSceneService.Resume(Driver.Context, ticket, sceneCode, StoryTicket.EmptySelectionId);
    }

    protected override void ReturnToTop() => scene.ConfirmSkip();

    protected override void GoToFinishReadingScene() => StartTask(Complete());

    private IEnumerator Complete()
    {
        // Refused, the prologue goes back to the screen before this ticket, which offers to take it up where it was left.
        var completion = CompleteTicket(isTutorial: true, wayBack: () => scene.ShowCompleteTicket(ticketCode, tutorialId));
        yield return completion;
        if (completion.Request.IsSucceeded)
        {
            TicketProgression.Remove();
            scene.ShowCompleteTicket(completion.Result<StoryCompleteTicket>().NextTicketCd, tutorialId);
        }
    }
}
