using App.StoryResults;

namespace App.Story;

public sealed partial class StorySceneController
{
    public StoryLauncher Launcher => field ??= new StoryLauncher(this);

    public LetterDetailPopupController LetterPopup { get; } = [];

    protected override Node Layout() => new Node { screenHolder, Launcher, LetterPopup };

    private static IStorySceneController CreateScreen(StorySceneId sceneId) => sceneId switch
    {
        StorySceneId.ChapterSelect => new StoryListSceneController(),
        StorySceneId.PlayStory => new StoryPlaySceneController(),
        StorySceneId.PovStoryPlay => new SimpleStoryPlayController(StorySceneId.PovCompleteTicket),
        StorySceneId.PremiumStoryPlay => new SimpleStoryPlayController(StorySceneId.PremiumStoryComplete),
        StorySceneId.CompEpilogueStoryPlay => new SimpleStoryPlayController(StorySceneId.CompEpilogueStoryComplete),
        StorySceneId.CompleteTicket => new StoryCompleteController(),
        StorySceneId.PovCompleteTicket => new PovStoryCompleteController(),
        StorySceneId.PremiumStoryComplete => new PremiumStoryCompleteController(),
        StorySceneId.CompEpilogueStoryComplete => new CompEpilogueStoryCompleteController(),
        _ => throw new ArgumentOutOfRangeException(nameof(sceneId)),
    };
}
