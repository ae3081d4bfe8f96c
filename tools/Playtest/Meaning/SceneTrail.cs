using App.UI;
using Velora.Core;

namespace Velora.Playtest;

/// <summary>
/// The scenes that a game has stood in, in order, as the player saw them one after another, each with whether it was a way back: as
/// the game's history does, a tap into a scene pushes it anew, also where the trail holds it already, and only a way back returns to it.
/// </summary>
internal sealed class SceneTrail
{
    private readonly List<StepChecks.Entry> scenes = [];
    private int changes = SceneChange.Count;
    private int arrivedDepth;
    private StepChecks.Way entering = StepChecks.Way.Tap;

    private SceneTrail(Playthrough game)
    {
        // The scene the game stands in already, as the bare stage before a scene is opened on it.
        arrivedDepth = HistoryDepth(game);
        Note(game);
        game.FrameEnded += _ => Note(game);
    }

    public static SceneTrail Follow(Playthrough game) => new(game);

    /// <summary>How many entries the game's own history holds now.</summary>
    public static int HistoryDepth(Playthrough game) => game.Host is not null ? AppSceneManager.Instance.SceneHistoryCount : 0;

    /// <summary>
    /// Whether a scene that has just arrived was entered by a way back: the back key began its change, or the game's history holds no
    /// more entries now than it did when the scene before it arrived, as a header's back button or a screen that drops itself from
    /// the history leaves it. Any other way in pushes the scene anew.
    /// </summary>
    public static bool IsWayBack(bool isKeyed, int depthBefore, int depthNow) => isKeyed || depthNow <= depthBefore;

    private void Note(Playthrough game)
    {
        if (SceneChange.Count != changes)
        {
            changes = SceneChange.Count;
            entering = game.Host.Input.IsBackKeyDown ? StepChecks.Way.BackKey : StepChecks.Way.Tap;
        }

        if (game.Scene == "" || scenes is [.., var last] && last.Scene == game.Scene) return;
        var depth = HistoryDepth(game);
        var isWayBack = scenes.Count > 0 && IsWayBack(entering == StepChecks.Way.BackKey, arrivedDepth, depth);
        scenes.Add(new(game.Scene, isWayBack ? StepChecks.Way.BackKey : StepChecks.Way.Tap));
        (arrivedDepth, entering) = (depth, StepChecks.Way.Tap);
    }

    /// <summary>
    /// The scenes that a way back from the one now still leads through, oldest first: each way back already taken undone, and the
    /// shows that only play passed over.
    /// </summary>
    public IReadOnlyList<string> Before(string scene)
    {
        var ways = BackKeyCheck.WaysBack(scenes, entry => entry.Scene, entry => entry.How == StepChecks.Way.BackKey).Select(entry => entry.Scene).ToList();
        return ways is [.., var last] && last == scene && scenes[^1].Scene == scene ? ways[..^1] : ways;
    }
}
