namespace Velora.Playtest;

/// <summary>The scenes that a game has stood in, in order, as the player saw them one after another.</summary>
internal sealed class SceneTrail
{
    private readonly List<string> scenes = [];

    private SceneTrail(Playthrough game)
    {
        // The scene the game stands in already, as the bare stage before a scene is opened on it.
        Note(game);
        game.FrameEnded += _ => Note(game);
    }

    public static SceneTrail Follow(Playthrough game) => new(game);

    private void Note(Playthrough game)
    {
        if (game.Scene != "" && (scenes is not [.., var last] || last != game.Scene)) scenes.Add(game.Scene);
    }

    /// <summary>The scenes stood in before the one now, oldest first.</summary>
    public IReadOnlyList<string> Before(string scene) => scenes is [.., var last] && last == scene ? scenes[..^1] : scenes;
}
