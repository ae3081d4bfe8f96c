using System.Runtime.CompilerServices;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// A tap on a drawn button is answered at once: a player taps a button as soon as it shows, so a button drawn as enabled takes the
/// tap, or is not drawn so yet. The check waits, frame by frame, for the button to show, taps it in that very frame, and looks for the
/// answer in the frames that the tap takes and the next one or two: a scene change, a dialog, a lock on the input or anything else
/// that the player could tell. A tap kept for later and acted on only once a fade has ended is answered late, and a fault too; the
/// check waits <see cref="ControlSweep.Answer"/> seconds more to tell a late answer from none.
/// </summary>
public static class DrawnButtonCheck
{
    /// <summary>The start of every finding, which names the check.</summary>
    public const string Prefix = "tap lost:";

    /// <summary>A button drawn at least this opaque, over no shade, looks enabled to a player, as the kit's disabled ones do not.</summary>
    private const float LooksEnabled = 0.5f;

    private const double Patience = 60;

    /// <summary>Frames of game time, past the tap's own press and release, in which its answer shows.</summary>
    private const int Promptly = 2;

    private static readonly ConditionalWeakTable<Playthrough, List<string>> Found = [];

    /// <summary>What the check found in this game, for the tour to report.</summary>
    internal static IReadOnlyList<string> FindingsOf(Playthrough game) => Found.TryGetValue(game, out var found) ? found : [];

    /// <summary>Steps until the button shows, taps it then, and notes a finding unless the game answers.</summary>
    /// <param name="button">The button's whole text or node name.</param>
    /// <param name="answered">
    /// What the button's answer is, where the screen moves by itself as it comes in; by default anything that the player could tell.
    /// </param>
    public static Playthrough TapAsDrawn(Playthrough game, string button, Func<bool>? answered = null)
    {
        var shown = game.Host.Clock.Time;
        Seen? drawn = null;
        game.WaitUntil(() => (drawn = Drawn(game, button)) is not null, Patience, $"\"{button}\" to be drawn");

        var cues = Glance.Cues.Of(game);
        var scene = game.Scene;
        var before = Glance.Take(game, cues);
        var locks = game.Host.Input.Locks.Held.ToHashSet();
        var at = game.Host.Clock.Time;
        var state = drawn!.Node.IsInteractableInHierarchy ? "enabled" : "disabled";
        var input = game.Host.Input.Enabled ? "input open" : $"input locked by {string.Join(", ", game.Host.Input.Locks.Held)}";
        bool IsAnswered() => game.Scene != scene || (answered?.Invoke() ?? (game.Host.Input.Locks.Held.Except(locks).Any()
            || Glance.Take(game, cues).ChangeSince(before, new HashSet<Node>()) is not null));

        // The tap steps through its press and its release, and then the frames in which its answer is due.
        game.Tap(drawn.VisibleArea.Center);
        var due = at + (Promptly + 2) * Clock.FrameSeconds;
        for (; !IsAnswered() && game.Host.Clock.Time < due - (Clock.FrameSeconds / 2);) game.Step();
        if (IsAnswered()) return game;

        var late = (double?)null;
        try
        {
            game.WaitUntil(IsAnswered, ControlSweep.Answer, "the answer");
            late = game.Host.Clock.Time - at;
        }
        catch (PlaytestException)
        {
            // Not answered: said below.
        }

        var what = late is { } seconds
            ? $"answers a tap in that frame only {seconds:0.00} s later, where a tap is answered in the next frame or two"
            : $"does not answer a tap in that frame within {ControlSweep.Answer} s";
        Found.GetOrCreateValue(game).Add($"{Prefix} \"{button}\" in {scene}, drawn as enabled {at - shown:0.00} s into the wait ({state}, {input}), " +
            $"{what}: a button is drawn so only once it takes taps.");
        return game;
    }

    /// <summary>The button, where the player sees it as enabled: in view, over no shade, about as opaque as it will be.</summary>
    private static Seen? Drawn(Playthrough game, string button)
    {
        var sight = new Sight(game.Host);
        return sight.All.FirstOrDefault(seen => seen.Node is CommonButton && IsNamed(seen.Node, button) && sight.IsInView(seen)
            && seen.Opacity >= LooksEnabled && sight.All.Any(text => text.Node.IsWithin(seen.Node) && text.Words.Length > 0 && sight.IsInView(text)));
    }

    private static bool IsNamed(Node node, string button) => node.Name == button
        || node.SelfAndDescendants().OfType<Text>().Any(text => text.IsActiveInHierarchy && Seen.Flatten(text.PlainText) == button);
}
