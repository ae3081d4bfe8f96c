using Velora.StoryDriver;

namespace App.Story;

/// <summary>Plays a side story of the story scene. It keeps no resume point and tells the server nothing.</summary>
/// <param name="completeSceneId">The result screen that follows.</param>
public sealed class SimpleStoryPlayController(StorySceneId completeSceneId) : StoryScenePlayerBase
{
    protected override void OnStart()
    {
        if (SceneData.IsCollectionMode)
        {
            UIMode = UIMode.Collection;
        }

        base.OnStart();
    }

    protected override ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket) => Resume(ticket);

    protected override void GoToFinishReadingScene() => Controller.ChangeMode(completeSceneId, ResultParam(null));
}
