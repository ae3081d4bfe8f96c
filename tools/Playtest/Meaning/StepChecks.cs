using System.Globalization;
using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Judges the screen that each of the <see cref="Monkey"/>'s steps leaves: the figures in view, once nothing is under way, and where
/// its own back key led, when it was pressed on a screen at rest and the monkey only waited after it. For that it keeps its own trail
/// of the scenes it entered and how: by a tab of the bar, by the back key or by any other tap. It only looks, so a run plays the same
/// with it as without it.
/// </summary>
public sealed class StepChecks
{
    /// <summary>The second in which the game hears one back key, and a frame more.</summary>
    private const double BackKeySpacing = 1.05;

    private readonly Playthrough game;
    private readonly HashSet<string> found = [];
    private readonly List<Finding> faults = [];
    private readonly List<Entry> trail = [];
    private readonly MonkeyFigures figures;
    private GameHost host;
    private Glance.Cues cues;
    private GameHost heard;
    private Pending? pending;
    private int steps;

    /// <summary>How the step being played, or the last one but waits, would enter a scene.</summary>
    private Way way = Way.Tap;

    /// <summary>The changes of scene begun and not yet arrived, each with how the step in which it began would enter a scene.</summary>
    private readonly Changes begun = new();

    /// <summary>The game time of the last frame in which the back key went down, in the game being played.</summary>
    private double? backKeyDownAt;

    /// <summary>How many entries the game's history held when the last scene of the trail arrived, to tell a back button's change from a tap's.</summary>
    private int depth;

    public StepChecks(Playthrough game)
    {
        (this.game, host, heard, cues) = (game, game.Host, game.Host, Glance.Cues.Of(game));
        figures = new MonkeyFigures(game);
        game.FrameEnded += _ =>
        {
            // A game started anew has no way back into the one before it.
            if (game.Host != host)
            {
                (host, way, depth, backKeyDownAt) = (game.Host, Way.Tap, 0, null);
                begun.Clear();
                trail.Clear();
            }

            if (game.Host.Input.IsBackKeyDown) backKeyDownAt = game.Host.Clock.Time;

            begun.Note(game, way);
            if (trail is not [.., var last] || last.Scene != game.Scene)
            {
                // A back button in the screen's header goes back as the key does, which the game's history shows; a tab stays a tab.
                var now = SceneTrail.HistoryDepth(game);
                var entering = begun.Arrived(game.Scene);
                var isWayBack = trail.Count > 0 && entering != Way.Tab && SceneTrail.IsWayBack(entering == Way.BackKey, depth, now);
                trail.Add(new Entry(game.Scene, isWayBack ? Way.BackKey : entering));
                depth = now;
            }
        };
    }

    /// <summary>What was found, each with the scene it was found in, for the exemptions.</summary>
    public IReadOnlyList<Finding> Faults => faults;

    /// <summary>Before a step is played: a back key pressed on a screen at rest starts watching where it leads.</summary>
    public void Before(string step) => Before(step, new Situation(game.Host));

    /// <summary>As <see cref="Before(string)"/>, with the screen as the monkey saw it to choose the step.</summary>
    /// <param name="isOwn">False for a step that a check plays between the monkey's, which the findings' step numbers do not count.</param>
    internal void Before(string step, Situation now, bool isOwn = true)
    {
        if (isOwn) steps++;

        // A tap or a key may begin a change of scene in the waits after it, too.
        if (!step.StartsWith("wait ", StringComparison.Ordinal))
        {
            way = step is "back-now" or "back" ? Way.BackKey : IsOnTab(step, now) ? Way.Tab : Way.Tap;
        }

        // A restart makes another game, whose sounds are its own.
        if (game.Host != heard) (heard, cues) = (game.Host, Glance.Cues.Of(game));
        if (pending is not null && !step.StartsWith("wait ", StringComparison.Ordinal)) pending = null;
        var isUncovered = game.Host.Container.TryResolve<CommonUIManager>() is { IsCovered: false };
        if (pending is null && step == "back-now" && IsAtRest() && isUncovered && game.Scene != Playthrough.StageName && IsHeard())
        {
            var scene = game.Scene;
            IReadOnlyList<Entry> entered = trail is [.., var last] && last.Scene == scene ? [.. trail] : [.. trail, new Entry(scene, Way.Tap)];
            var glance = Glance.Take(game, cues);
            pending = new Pending(scene, entered, glance.Front, glance.Front is { } front ? [.. glance.Within(front)] : [], SceneChange.Count, game.Host.Clock.Time);
        }
    }

    /// <summary>After a step has played.</summary>
    public void After()
    {
        if (game.Host.IsQuitRequested) return;
        if (IsAtRest())
        {
            var scene = game.Scene;
            List<Seen> texts = [.. new Sight(game.Host).Texts];
            foreach (var fault in ImpossibleNumbers.Check(texts, scene)) Note(scene, fault);
            foreach (var fault in figures.Check(texts)) Note(scene, fault);
        }

        if (pending is { } pressed) JudgeBack(pressed);
    }

    private void JudgeBack(Pending pressed)
    {
        var scene = game.Scene;
        if (scene == pressed.Scene || scene == "" || Itinerary.All.Any(itinerary => itinerary.UnseenScenes.Contains(scene)))
        {
            if (pressed.Front is { } front)
            {
                var now = Glance.Take(game, cues);
                if (!now.Dialogs.Contains(front) || !now.Within(front).SequenceEqual(pressed.Within))
                {
                    pending = null;
                }
                else if (game.Host.Clock.Time - pressed.At >= ControlSweep.Answer)
                {
                    pending = null;
                    var words = string.Join(" / ", pressed.Within.Select(Words).Take(4));
                    Note(scene, $"The back key does not close the front-most dialog {front} in {scene} ({words}).");
                }
            }
            else if (game.Host.Clock.Time - pressed.At >= ControlSweep.Answer)
            {
                pending = null;
            }

            return;
        }

        pending = null;

        // A dialog in front that the key answered may lead on, as its only button does; and a change that began before the key was
        // pressed, by a tap just before it, is not the key's.
        if (pressed.Front is null && SceneChange.Count > pressed.Changes
            && LandingFault(pressed.Trail, scene) is { } fault)
        {
            Note(pressed.Scene, fault);
        }
    }

    /// <summary>
    /// What is wrong with the back key's leaving a scene for another, or null: it leaves for the scene the player came from, or for the
    /// one that the scene's rule names. Home is where a screen that a tab of the bar opened may also go back to; home and the title
    /// ask before they leave, and stay. The title is the way back only where the trail or the scene's rule leads there: from a scene
    /// with nothing before it, as the game's history then holds none.
    /// </summary>
    /// <param name="trail">The scenes entered, oldest first and the one the key was pressed in last, each with how it was entered.</param>
    public static string? LandingFault(IReadOnlyList<Entry> trail, string landed)
    {
        var scene = trail[^1].Scene;
        var from = trail is [.., var last, _] ? last.Scene : null;
        var rule = from is null ? BackKeyRule.For(scene) : BackKeyRule.For(from, scene);
        if (rule?.Answer is BackKeyAnswer.Refuses or BackKeyAnswer.WaitsOut) return null;
        if (rule?.Answer is BackKeyAnswer.Quits)
        {
            // The tutorial's screens before there is a home lead back to the title once the player agrees; home and the title stay.
            return landed == TitleScene && scene is not (MyPageScene or TitleScene)
                ? null
                : $"The back key in {scene} leads to {landed}: {scene} asks whether to leave, and stays until the player answers.";
        }

        var ways = BackKeyCheck.WaysBack(trail, entry => entry.Scene, entry => entry.How == Way.BackKey);
        var entered = ways is [.., var here] && here.Scene == scene ? here.How : Way.Tap;
        IReadOnlyList<string> expected = rule?.Answer is BackKeyAnswer.LeadsElsewhere or BackKeyAnswer.MovesOn
            ? [rule.LeadsTo!]
            : BackKeyCheck.CameFrom(trail) is { Count: > 0 } under ? under : [TitleScene];
        if (expected.Contains(landed) || entered == Way.Tab && landed == MyPageScene) return null;

        var how = entered == Way.Tab ? "a tab of the bar" : entered == Way.BackKey ? "the back key" : "a tap";
        var whence = ways.Count > 1 ? $"where the player came from by {how}" : "as the game's history holds nothing before it";
        return $"The back key in {scene} leads to {landed}: not back to {string.Join(" or ", expected)}, {whence}.";
    }

    /// <summary>
    /// Whether the game hears a back key pressed now. It hears one a second and drops those that follow the last it heard within it,
    /// which may have come to nothing, as on a dialog that was closing; so a key is sure to be heard only a second after any other.
    /// </summary>
    private bool IsHeard() => backKeyDownAt is not { } last || game.Host.Clock.Time - last >= BackKeySpacing;

    /// <summary>
    /// Whether a step taps a tab of the bar: anywhere on it, as a tap need not land on a tab's middle. The header's buttons are no
    /// tabs: its back button goes back, which the game's history shows.
    /// </summary>
    private static bool IsOnTab(string step, Situation now)
    {
        if (step.Split(' ') is not ["tap", var x, var y]
            || !float.TryParse(x, CultureInfo.InvariantCulture, out var left) || !float.TryParse(y, CultureInfo.InvariantCulture, out var top))
        {
            return false;
        }

        var point = new Vector2(left, Screen.Height - top);
        return now.Controls.Any(control => control.Node.ScreenRect.Contains(point) && control.Node.SelfAndAncestors().Any(node => node is FooterController));
    }

    /// <summary>No request, input lock or scene change is under way, so that what is in view is what the screen means.</summary>
    private bool IsAtRest() => !game.Host.Web.OpenRequests.Any() && !game.Host.Input.Locks.Held.Any();

    private void Note(string scene, string fault)
    {
        if (found.Add(fault)) faults.Add(new Finding(scene, steps > 0 ? $"{fault} (step {steps})" : fault));
    }

    /// <summary>A text as <see cref="Glance.Within"/> gives it, without its place.</summary>
    private static string Words(string placed) => placed[..placed.LastIndexOf('@')];

    /// <summary>How a scene was entered: a tab of the bar opens a screen that may also go back home.</summary>
    public enum Way
    {
        Tap,
        Tab,
        BackKey,
    }

    /// <summary>A scene entered, and how.</summary>
    public sealed record Entry(string Scene, Way How);

    /// <summary>A fault, and the scene it was found in.</summary>
    public sealed record Finding(string Scene, string Fault);

    private sealed record Pending(
        string Scene, IReadOnlyList<Entry> Trail, DialogFrame? Front, IReadOnlyList<string> Within, int Changes, double At);
}
