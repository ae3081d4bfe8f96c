/*
 * Turns each line of a script into one action on a running game. Run numbers the lines and hands
 * them to Play, which has Parse choose an action by the verb and the shape of its arguments,
 * carries it out and then draws. Parse only builds the action, so a malformed step fails before it
 * touches the game. The first failure ends the script.
 */
using System.Globalization;

namespace Velora.Playtest;

/// <summary>Plays steps that are written one a line. Positions count from the top left, as in a screenshot.</summary>
public sealed class Script(Playthrough game, TextWriter output)
{
    /// <summary>
    /// Shown both in the verb's help and in the error for an unknown step, so a case added to Parse
    /// needs its entry here.
    /// </summary>
    public const string Steps =
        "tap TEXT, tap X Y, tap-while TEXT, hold X Y SECONDS, drag X Y X Y, flick X Y X Y, scroll NOTCHES [X Y], type TEXT, key NAME, back, back-now, " +
        "wait SECONDS, wait-text TEXT, wait-scene NAME, play-to SCENE, find-way SCENES, go-on SECONDS, say TEXT, frames (the frames by screen so far), " +
        "lag SECONDS, restart, shot FILE.png, look, errand NAME (event work from home), " +
        "server-dies MOMENT COUNT (the whole process ends inside the COUNT-th batch from now, at ChangesWritten, AnswerKept or Committed)";

    /// <summary>Blank lines and lines that begin with # are skipped.</summary>
    public void Run(TextReader source)
    {
        // Skipped lines count too, so the number matches the source. Only the null at its end
        // stops the loop; a blank line does not.
        for (var number = 1; source.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                {
                    var longLocks = game.LongLocks.Count;
                    Play(line);

                    // A lock is named once it has held too long, so the step that waited past that is near the one that took it.
                    foreach (var held in game.LongLocks.Skip(longLocks)) output.WriteLine($"line {number} ({line}) in {game.Scene}: {held}");
                }
            }
            catch (Exception error) when (error is PlaytestException or IOException or UnauthorizedAccessException)
            {
                // Puts the place in front of the message. Exceptions of other kinds pass through
                // unchanged, with their own trace.
                throw new PlaytestException($"line {number} ({line}): {error.Message}");
            }
        }
    }

    /// <summary>Plays one step and draws its outcome, so that a fault in drawing shows too.</summary>
    public void Play(string step)
    {
        Parse(step)();
        game.DrawNowhere();
    }

    /// <summary>
    /// The game measures y upwards, so a script's y of 0, the top edge, becomes Screen.Height.
    /// </summary>
    private static Vector2 Point(float x, float y) => new(x, Screen.Height - y);

    /// <summary>
    /// The numbers in a text, or null if a single word is none: "10 20" gives two, "Page 2" null.
    /// An empty text gives an empty array, not null, by which Parse knows a verb without arguments.
    /// </summary>
    private static float[]? Numbers(string text)
    {
        var numbers = Array.ConvertAll(
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.All(float.IsFinite) ? numbers : null;
    }

    private void GoOn(double seconds)
    {
        var end = game.Host.Clock.Time + seconds;
        new Traveller(game).GoOnUntil(() => game.Host.Clock.Time >= end);
    }

    /// <summary>Lets the batches before the one named pass, and ends the process inside that one.</summary>
    private void DieInBatch(BatchMoment moment, int nth)
    {
        var seen = 0;
        // Batches may arrive on several threads, hence the interlocked count. With nth at 3, the
        // first two get null and the third the fault. A later call replaces the chooser and counts
        // afresh.
        game.Server.Faults.Chooser = _ => Interlocked.Increment(ref seen) == nth ? Fault.KillAt(moment) : null;
    }

    /// <summary>Taps what is named for as long as it can be tapped, as a player passes a run of popups.</summary>
    private void TapWhile(string name)
    {
        // Settles before each look, so that CanTap judges a screen at rest. Unlike a plain tap, a
        // name that cannot be tapped is no failure here.
        game.Settle();
        while (game.CanTap(name)) game.Tap(name).Settle();
    }

    private Action Parse(string line)
    {
        var verb = line.Split(' ')[0];
        var rest = line[verb.Length..].Trim();
        // Quotes make text of what would read as numbers: tap "10 20" looks for those words, while
        // tap 10 20 aims at a point.
        var text = rest is ['"', .. var quoted, '"'] ? quoted : rest;
        // The first match wins, so cases with numbers stand before those with text. The pattern
        // "not []" also takes null and other counts: tap 5 taps the text 5. A negative duration
        // matches no case and is refused. A key must not be a number, which Enum.TryParse would
        // accept.
        return (verb, Numbers(rest)) switch
        {
            ("back", []) => () => game.Back(),
            ("back-now", []) => () => game.BackNow(),
            ("look", []) => () => output.WriteLine(game.Settle().Look()),
            ("restart", []) => () => game.Restart(),
            ("frames", []) => () => output.WriteLine($"Frames by screen:\n{FrameTally.Report(game.Frames)}"),
            ("tap", [var x, var y]) => () => game.Tap(Point(x, y)),
            ("drag", [var x, var y, var toX, var toY]) => () => game.Drag(Point(x, y), Point(toX, toY)),
            ("flick", [var x, var y, var toX, var toY]) => () => game.Drag(Point(x, y), Point(toX, toY), flick: true),
            ("hold", [var x, var y, >= 0 and var seconds]) => () => game.LongPress(Point(x, y), seconds),
            ("scroll", [var notches]) => () => game.Scroll(notches),
            ("scroll", [var notches, var x, var y]) => () => game.Scroll(notches, Point(x, y)),
            ("key", null) when Enum.TryParse<EditKey>(text, ignoreCase: true, out var key) => () => game.Press(key),
            ("wait", [>= 0 and var seconds]) => () => game.Wait(seconds),
            ("go-on", [>= 0 and var seconds]) => () => GoOn(seconds),
            ("lag", [>= 0 and var seconds]) => () => game.Host.Web.Lag = seconds,
            ("tap", not []) => () => game.Tap(text),
            ("tap-while", not []) => () => TapWhile(text),
            ("type", not []) => () => game.Type(text),
            ("wait-text", not []) => () => game.WaitForText(text),
            ("wait-scene", not []) => () => game.WaitForScene(text),
            ("play-to", not []) => () => game.PlayTo(text),
            ("find-way", not []) => () => new Traveller(game).GoOnUntil(() => text.Split(' ').Contains(game.Scene)),
            ("say", not []) => () => output.WriteLine(text),
            ("shot", not []) => () => game.Shot(text),
            ("errand", not []) => () => EventWork.Named(text).Run(game),
            ("server-dies", _) when rest.Split(' ') is [var moment, var count]
                && Enum.TryParse<BatchMoment>(moment, out var at) && int.TryParse(count, CultureInfo.InvariantCulture, out var nth) && nth > 0 =>
                () => DieInBatch(at, nth),
            _ => throw new PlaytestException($"This is no step. The steps are: {Steps}."),
        };
    }
}
