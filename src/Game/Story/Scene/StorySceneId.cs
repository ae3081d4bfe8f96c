namespace App.Story;

/// <summary>The screens of the story scene.</summary>
public enum StorySceneId
{
    ChapterSelect,
    PlayStory,
    CompleteTicket,
    PovStoryPlay,
    PovCompleteTicket,
    PremiumStoryPlay,
    PremiumStoryComplete,
    CompEpilogueStoryPlay,
    CompEpilogueStoryComplete,
}
