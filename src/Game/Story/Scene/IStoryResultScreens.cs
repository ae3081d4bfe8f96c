namespace App.Story;

/// <summary>
/// What follows a story in the story scene: the screen of its results, which the results bind when the game is installed, so
/// that the story scene opens them without knowing them.
/// </summary>
public interface IStoryResultScreens
{
    /// <summary>The results screen for one of the scene's result screens: a ticket's, a point of view's, a premium story's or an epilogue's.</summary>
    IStorySceneController Create(StorySceneId sceneId);
}
