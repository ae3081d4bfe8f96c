namespace App.Story;

/// <summary>A screen of the story scene. It is told both things before it starts, and uncovers the screen itself.</summary>
public interface IStorySceneController
{
    void SetController(StorySceneController controller);

    void SetSceneParameter(object? parameter);
}
