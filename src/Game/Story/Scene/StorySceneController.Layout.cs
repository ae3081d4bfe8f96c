namespace App.Story;

public sealed partial class StorySceneController
{
    public StoryLauncher Launcher => field ??= new StoryLauncher(this);

    protected override Node Layout() => new Node { screenHolder, Launcher };

    private static IStorySceneController? CreateScreen(StorySceneId sceneId) => sceneId switch
    {
        StorySceneId.ChapterSelect => new StoryListSceneController(),
        StorySceneId.PlayStory => new StoryPlaySceneController(),
        StorySceneId.PovStoryPlay => new SimpleStoryPlayController(StorySceneId.PovCompleteTicket),
        StorySceneId.PremiumStoryPlay => new SimpleStoryPlayController(StorySceneId.PremiumStoryComplete),
        StorySceneId.CompEpilogueStoryPlay => new SimpleStoryPlayController(StorySceneId.CompEpilogueStoryComplete),
        _ => null,
    };
}
