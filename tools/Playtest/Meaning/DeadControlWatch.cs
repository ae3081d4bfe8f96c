using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// Watches the <see cref="Monkey"/>'s taps on live controls: one after which nothing that the player could tell changed while the monkey
/// only waited for <see cref="ControlSweep.Answer"/> seconds is a dead control. A tap followed too soon by another touch tells nothing,
/// nor one that a button drops for coming too soon after the last tap on it. It only looks, so a run plays the same with it as without it.
/// </summary>
public sealed class DeadControlWatch(Playthrough game)
{
    /// <summary>A frame and more, for where the button's clock and the monkey's look part.</summary>
    private const double GuardSlack = 0.05;

    /// <summary>When each button was last tapped by the monkey, in game time.</summary>
    private readonly ConditionalWeakTable<Node, StrongBox<double>> lastTaps = [];

    private Glance.Cues cues = Glance.Cues.Of(game);
    private GameHost host = game.Host;
    private readonly HashSet<string> found = [];
    private readonly List<string> faults = [];
    private Pending? pending;

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Before a step is played: a tap on a live control starts watching it.</summary>
    public void Before(string step) => Before(step, new Situation(game.Host));

    internal void Before(string step, Situation now)
    {
        // A restart makes another game, whose sounds are its own.
        if (game.Host != host) (cues, host) = (Glance.Cues.Of(game), game.Host);

        if (pending is not null && !step.StartsWith("wait ", StringComparison.Ordinal))
        {
            Forget();
        }

        if (Tapped(step, now) is not { } control) return;
        if (pending is null && !ControlSweep.TapMayChangeNothing(control.Node) && !IsGuarded(control.Node))
        {
            pending = new Pending(control.Node, now.Scene, Glance.Take(game, cues), game.Host.Clock.Time, Pictures.Around(game, control.Node.ScreenRect));
        }

        lastTaps.AddOrUpdate(control.Node, new StrongBox<double>(game.Host.Clock.Time));
    }

    /// <summary>
    /// Whether a button may drop a tap now, as it drops those within its guard after the last it took; the monkey's last tap on it
    /// may have been dropped too, so the guard is counted from that.
    /// </summary>
    private bool IsGuarded(Node control) => control is CommonButton button && lastTaps.TryGetValue(control, out var last)
        && game.Host.Clock.Time - last.Value < (int)button.RepeatGuard / 1000.0 + GuardSlack;

    /// <summary>After a step has played.</summary>
    public void After()
    {
        if (pending is not { } watched) return;
        if (game.Host.IsQuitRequested || game.Scene != watched.Scene || Glance.Take(game, cues).ChangeSince(watched.Before, new HashSet<Node>()) is not null)
        {
            Forget();
            return;
        }

        if (game.Host.Clock.Time - watched.At < ControlSweep.Answer) return;

        using var after = Pictures.Around(game, watched.Control.ScreenRect);
        if (watched.Picture.Width == after.Width && watched.Picture.Height == after.Height && !Pictures.Differ(watched.Picture, after))
        {
            var name = Caption(watched.Control) is { Length: > 0 } caption ? $"\"{caption}\" ({watched.Control})" : $"{watched.Control}";
            if (found.Add($"{watched.Scene} {name}"))
            {
                faults.Add($"The control {name} in {watched.Scene} does nothing that can be seen or heard within {ControlSweep.Answer} s.");
            }
        }

        Forget();
    }

    /// <summary>The control that a step of the monkey's taps, or null.</summary>
    internal static Situation.Control? Tapped(string step, Situation now)
    {
        var words = step.Split(' ');
        if (words is not ["tap", var x, var y]
            || !float.TryParse(x, CultureInfo.InvariantCulture, out var left) || !float.TryParse(y, CultureInfo.InvariantCulture, out var top))
        {
            return null;
        }

        var point = new Vector2(left, Screen.Height - top);
        return now.Controls.FirstOrDefault(control => Vector2.Distance(control.Spot, point) < 1);
    }

    private static string Caption(Node control) =>
        control.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text
            ? Seen.Flatten(text.PlainText)
            : "";

    private void Forget()
    {
        pending?.Picture.Dispose();
        pending = null;
    }

    private sealed record Pending(Node Control, string Scene, Glance Before, double At, SKBitmap Picture);
}
