namespace App.Story;

public sealed partial class StorySceneController
{
    protected override Node Layout() => new Node { screenHolder };

    private static IStorySceneController? CreateScreen(StorySceneId sceneId) => sceneId switch
    {
        _ => null,
    };
}
