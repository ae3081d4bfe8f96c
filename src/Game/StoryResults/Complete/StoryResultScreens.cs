/*
 * Makes a new result screen for each request, chosen by scene id; an id without an arm here
 * throws, so a new kind of result needs its own.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>The results that the story scene shows after each kind of story.</summary>
public sealed class StoryResultScreens : IStoryResultScreens
{
    public IStorySceneController Create(StorySceneId sceneId) => sceneId switch
    {
        StorySceneId.CompleteTicket => new StoryCompleteController(),
        StorySceneId.PovCompleteTicket => new PovStoryCompleteController(),
        StorySceneId.PremiumStoryComplete => new PremiumStoryCompleteController(),
        StorySceneId.CompEpilogueStoryComplete => new CompEpilogueStoryCompleteController(),
        _ => throw new ArgumentOutOfRangeException(nameof(sceneId)),
    };
}
