using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the command that shows a scene's movie, or hides the one before.</summary>
public static class MovieCommandGenerator
{
    public static MovieCommand Generate(StorySceneData scene) =>
        scene.MovieFileData is { } movie ? new MovieCommand(LayerNames.Movie, movie.FileName) : new MovieCommand(LayerNames.Movie);
}
