namespace App.Story;

public sealed partial class StorySceneController
{
    protected override Node Layout() => new Node { screenHolder };

    private static IStorySceneController? CreateScreen(StorySceneId sceneId) => sceneId switch
    {
        StorySceneId.PlayStory => new StoryPlaySceneController(),
        StorySceneId.PovStoryPlay => new SimpleStoryPlayController(StorySceneId.PovCompleteTicket),
        StorySceneId.PremiumStoryPlay => new SimpleStoryPlayController(StorySceneId.PremiumStoryComplete),
        StorySceneId.CompEpilogueStoryPlay => new SimpleStoryPlayController(StorySceneId.CompEpilogueStoryComplete),
        _ => null,
    };
}
