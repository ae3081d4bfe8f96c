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
    private readonly Changes begun = new();
    private int arrivedDepth;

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
        begun.Note(game, StepChecks.Way.Tap);
        if (game.Scene == "" || scenes is [.., var last] && last.Scene == game.Scene) return;
        var depth = HistoryDepth(game);
        var isWayBack = scenes.Count > 0 && IsWayBack(begun.Arrived(game.Scene) == StepChecks.Way.BackKey, arrivedDepth, depth);
        scenes.Add(new(game.Scene, isWayBack ? StepChecks.Way.BackKey : StepChecks.Way.Tap));
        arrivedDepth = depth;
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

/// <summary>
/// The changes of scene that have begun and not yet arrived, each with how it began: a scene that arrives was entered as the change
/// to it began, also where another change began after it, before it arrived, as a back key pressed while a tab's screen still loads.
/// </summary>
internal sealed class Changes
{
    /// <summary>The start of the name of the input lock that a change of scene holds until its scene arrives, before the scene's name.</summary>
    private const string Lock = "scene change to ";

    private readonly List<(string Scene, StepChecks.Way How)> begun = [];
    private int count = SceneChange.Count;
    private StepChecks.Way last = StepChecks.Way.Tap;

    /// <summary>Forgets what began in a game that is gone.</summary>
    public void Clear()
    {
        begun.Clear();
        (count, last) = (SceneChange.Count, StepChecks.Way.Tap);
    }

    /// <summary>Notes the changes begun since the last look: by the back key where it is down, else as <paramref name="way"/> says.</summary>
    public void Note(Playthrough game, StepChecks.Way way)
    {
        if (SceneChange.Count == count) return;
        var (fresh, how) = (SceneChange.Count - count, game.Host.Input.IsBackKeyDown ? StepChecks.Way.BackKey : way);
        (count, last) = (SceneChange.Count, how);
        var targets = game.Host.Input.Locks.Held.Select(held => held.Owner).Where(owner => owner.StartsWith(Lock, StringComparison.Ordinal)).ToList();
        foreach (var target in targets.TakeLast(fresh)) begun.Add((target[Lock.Length..], how));
    }

    /// <summary>
    /// How the scene that has just arrived was entered: as the last change to it began, which it ends with every change begun before
    /// it; where no change named it, as the last change begun since the scene before arrived, and else by a tap.
    /// </summary>
    public StepChecks.Way Arrived(string scene)
    {
        var at = begun.FindLastIndex(change => change.Scene == scene);
        var how = at < 0 ? last : begun[at].How;
        if (at >= 0) begun.RemoveRange(0, at + 1);
        last = StepChecks.Way.Tap;
        return how;
    }
}
