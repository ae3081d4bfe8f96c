namespace App.StoryResults;

/// <summary>The mission that asks for an outfit. It leads back to the story list until there is a wardrobe to choose from.</summary>
public sealed class AvatarMissionController : MissionController
{
    private readonly MissionSceneController scene;

    public AvatarMissionController(MissionSceneContext context, MissionSceneController scene)
        : base(context)
    {
        (this.scene, IsReady) = (scene, true);
        Add(new Page(Backdrop.Compartment));
    }

    public override void OnBecomeVisible()
    {
        if (!scene.IsTutorial) OnTutorialEnd();
    }

    public override void OnTutorialEnd() => Upcoming.Notice("the avatar mission", MissionSceneController.LeaveForStoryList);
}
