/*
 * Joins a player to the story scene's controller and to the data that names its ticket.
 * SetController and SetSceneParameter must both run before the player starts, because its
 * preparation asks for TicketCode, which reads SceneData.
 */
using App.Home;

namespace App.Story;

/// <summary>A player that is one of the story scene's screens.</summary>
public abstract class StoryScenePlayerBase : StoryPlayerControllerBase, IStorySceneController
{
    protected StorySceneController Controller { get; private set; } = null!;

    protected MainSceneData SceneData { get; private set; } = null!;

    protected override string TicketCode => SceneData.TicketCode;

    public void SetController(StorySceneController controller) => Controller = controller;

    public void SetSceneParameter(object? parameter) =>
        SceneData = parameter as MainSceneData
            ?? throw new ArgumentException("A story player needs to be told its ticket.", nameof(parameter));

    protected override void ReturnToTop()
    {
        // Ends the play before the scene changes, so that a late finish of the ticket is ignored.
        EndPlay();
        MyPageSceneController.ChangeScene();
    }

    protected SceneResumeContext Resume(StoryTicket ticket) =>
        ResumeSceneService.Resume(Driver.Context, ticket, SceneData.SceneCode, SceneData.SelectionId);

    /// <summary>
    /// IsSkipped is copied as it stands, so call this after the play has ended. Side stories have
    /// no result and pass null.
    /// </summary>
    protected TicketCompleteSceneParam ResultParam(StoryCompleteTicket? result) => new(
        SceneData.StoryKind,
        SceneData.CharaCode,
        TicketCode,
        SceneData.Route,
        result,
        SceneData.IsJustPurchased,
        SceneData.IsCollectionMode,
        IsSkipped);
}
