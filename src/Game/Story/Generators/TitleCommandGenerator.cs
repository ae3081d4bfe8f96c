using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the command that shows a scene's title page, or hides the one before.</summary>
public static class TitleCommandGenerator
{
    public static TitleCommand Generate(StorySceneData scene) =>
        scene.TitleData is { } title ? new TitleCommand(title.Kind, title.Main, title.Sub) : new TitleCommand();
}
