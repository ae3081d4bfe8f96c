using System.Runtime.CompilerServices;
namespace Velora.Playtest;

// Everything here goes through the game's own input, so a control that a player could not use fails.
public sealed partial class Playthrough
{
    /// <summary>Buttons ignore a second tap, and the game a second back key, for this long.</summary>
    private const double RepeatGuardSeconds = 1.05;

    /// <summary>How long a control that keeps moving is given to come to rest.</summary>
    private const double MovingSeconds = 1;

    private const int DragFrames = 8;

    // Held weakly: a control holds its whole screen, and an old game's input the whole game.
    private readonly ConditionalWeakTable<object, StrongBox<double>> lastUses = [];

    /// <summary>
    /// Taps the control that shows exactly this text or has this node name. It waits until the control is there, uncovered, enabled and
    /// at rest, and scrolls it into view if need be.
    /// </summary>
    public Playthrough Tap(string textOrName) => Press(textOrName, Labelled(textOrName), seconds: 0);

    /// <summary>Taps a node when it can be tapped, as <see cref="Tap(string)"/> does.</summary>
    public Playthrough Tap(Node node) => Press(node.ToString(), candidate => candidate == node, seconds: 0);

    /// <summary>Taps a point of the screen (y up) at once, whatever is there.</summary>
    public Playthrough Tap(Vector2 point)
    {
        journal.Note($"> tap {point}");
        return PressAt(point, seconds: 0);
    }

    public Playthrough TapThrough(params IEnumerable<string> textsOrNames) => textsOrNames.Aggregate(this, (game, next) => game.Tap(next));

    public Playthrough LongPress(string textOrName, double seconds = 1) => Press(textOrName, Labelled(textOrName), seconds);

    public Playthrough LongPress(Vector2 point, double seconds = 1)
    {
        journal.Note($"> hold {point}");
        return PressAt(point, seconds);
    }

    /// <summary>Taps a point again and again until a condition holds: the way through a story.</summary>
    public Playthrough TapUntil(Vector2 point, Func<bool> condition, int mostTaps = 1000)
    {
        journal.Note($"> tap {point} repeatedly");
        for (var taps = 0; !condition(); taps++)
        {
            if (taps == mostTaps)
            {
                throw Failure($"{mostTaps} taps did not lead to the expected state.");
            }

            PressAt(point, seconds: 0);
            for (var frame = 0; frame < 6 && !condition(); frame++)
            {
                Step();
            }
        }

        return this;
    }

    /// <summary>Drags between two points of the screen (y up) and lets go, at rest unless it is a flick.</summary>
    public Playthrough Drag(Vector2 from, Vector2 to, bool flick = false)
    {
        journal.Note($"> drag {from} to {to}");
        host.Input.PointerDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Step();
            host.Input.PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        return Step(flick ? 1 : DragFrames + 4).Release(to);
    }

    /// <summary>Turns the wheel over a point, by default the middle of the screen. Positive notches scroll towards the end.</summary>
    public Playthrough Scroll(float notches, Vector2? at = null)
    {
        host.Input.Wheel(at ?? Screen.Rect.Center, new Vector2(0, -notches));
        host.Input.PointerLeave();
        return Step();
    }

    /// <summary>
    /// Turns the wheel until a text shows or a control of that text or name can be tapped, for lists that make their rows only as they
    /// come into view.
    /// </summary>
    public Playthrough ScrollTo(string fragment, Vector2? at = null) => Await(
        () => Shows(fragment) || CanTap(fragment) || Scroll(1, at).Shows(fragment),
        Patience,
        () => $"Scrolling did not bring up the text \"{fragment}\".");

    /// <summary>Types into the focused field; without one, it first taps the first field on the screen.</summary>
    public Playthrough Type(string text)
    {
        if (Keyboard.Of(host).Focused is null)
        {
            Press("an input field", node => node is InputField, seconds: 0).Press(EditKey.TextEnd);
        }

        journal.Note($"> type \"{text}\"");
        Keyboard.Of(host).Type(text);
        return Step();
    }

    /// <summary>Taps a field, by its name, its text or its placeholder, and replaces what it holds.</summary>
    public Playthrough Fill(string field, string text) => Tap(field).Press(EditKey.SelectAll).Type(text);

    public Playthrough Press(EditKey key, bool shift = false)
    {
        Keyboard.Of(host).Press(key, shift);
        return Step();
    }

    /// <summary>Presses the back key once the screen is at rest.</summary>
    public Playthrough Back() => Settle().WaitUntil(() => IsRested(host.Input)).BackNow();

    /// <summary>Presses the back key at once, whatever is going on.</summary>
    public Playthrough BackNow()
    {
        journal.Note("> back");
        NoteUse(host.Input);
        host.Input.PressBackKey();
        return Step(2);
    }

    private static Func<Node, bool> Labelled(string textOrName)
    {
        var words = Seen.Flatten(textOrName);
        return node => node.Name == textOrName || (node is Text text && Seen.Flatten(text.PlainText) == words);
    }

    private bool IsRested(object control) => !lastUses.TryGetValue(control, out var last) || Now - last.Value >= RepeatGuardSeconds;

    private void NoteUse(object control) => lastUses.AddOrUpdate(control, new StrongBox<double>(Now));

    private Playthrough Press(string description, Func<Node, bool> isWanted, double seconds)
    {
        journal.Note($"> tap \"{description}\"");
        var aim = default(Aim);
        var framesInReach = 0;
        Await(IsReady, Patience, () => $"Cannot tap \"{description}\": {aim.Obstacle ?? "it does not stay in reach"}.");
        NoteUse(aim.Control!);
        return PressAt(aim.Point, seconds);

        bool IsReady()
        {
            var previous = aim;
            aim = Aim.At(new Sight(host), isWanted);
            aim.ScrollIntoView();
            framesInReach = aim.Obstacle is null ? framesInReach + 1 : 0;
            return aim.Obstacle is null && IsRested(aim.Control!)
                && (aim == previous || framesInReach > MovingSeconds * Clock.FramesPerSecond);
        }
    }

    private Playthrough PressAt(Vector2 point, double seconds)
    {
        host.Input.PointerDown(point);
        return Step().Wait(seconds).Release(point);
    }

    /// <summary>The pointer leaves as a finger does, so that no screenshot shows a control as hovered.</summary>
    private Playthrough Release(Vector2 point)
    {
        host.Input.PointerUp(point);
        host.Input.PointerLeave();
        return Step(2);
    }
}
