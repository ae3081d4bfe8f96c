namespace App.Packages;

/// <summary>The opening movie as a scene of its own, for watching it again from the title.</summary>
[Scene(SceneName)]
public sealed class OpeningMovieScene : Scene
{
    public const string SceneName = "OpeningMovie";

    protected override Node Layout() => new CriOpMovieController();
}
