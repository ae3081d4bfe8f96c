/*
 * Builds the scene's fixed nodes and maps each screen id to a new screen. The launcher and letter
 * popup sit beside screenHolder, not in it, so they outlive the screens that SwitchTo replaces;
 * each play screen for a special story is given the result screen that follows it.
 */
namespace App.Story;

public sealed partial class StorySceneController
{
    /// <summary>
    /// Built on first use, since an initializer could not pass this scene to it.
    /// </summary>
    public StoryLauncher Launcher => field ??= new StoryLauncher(this);

    public LetterDetailPopupController LetterPopup { get; } = [];

    protected override Node Layout() => new Node { screenHolder, Launcher, LetterPopup };

    private IStorySceneController CreateScreen(StorySceneId sceneId) => sceneId switch
    {
        StorySceneId.ChapterSelect => new StoryListSceneController(),
        StorySceneId.PlayStory => new StoryPlaySceneController(),
        StorySceneId.PovStoryPlay => new SimpleStoryPlayController(StorySceneId.PovCompleteTicket),
        StorySceneId.PremiumStoryPlay => new SimpleStoryPlayController(StorySceneId.PremiumStoryComplete),
        StorySceneId.CompEpilogueStoryPlay => new SimpleStoryPlayController(StorySceneId.CompEpilogueStoryComplete),
        StorySceneId.CompleteTicket or StorySceneId.PovCompleteTicket or StorySceneId.PremiumStoryComplete
            or StorySceneId.CompEpilogueStoryComplete => Services.Resolve<IStoryResultScreens>().Create(sceneId),
        _ => throw new ArgumentOutOfRangeException(nameof(sceneId)),
    };
}
