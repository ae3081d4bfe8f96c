using System.Text.RegularExpressions;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// A dialog opened again is the same dialog: closed with its own way out (its "Cancel", "No" or "Close", or else the back key) and
/// opened again from the control that opened it, it shows the same controls, texts, numbers and inputs where they stood the first
/// time. Closing asks nothing of the server, so nothing may move but a countdown.
/// </summary>
internal static partial class ReopenCheck
{
    /// <summary>The start of every finding, which names the check.</summary>
    public const string Prefix = "opened again:";

    /// <summary>The controls of a dialog that close it and do nothing else, tried in this order.</summary>
    private static readonly string[] WaysOut = ["Cancel", "No", "Close", "close"];

    /// <summary>A dialog as it shows: each text, input and control with where it stands, in reading order.</summary>
    public sealed record Look(IReadOnlyList<string> Texts, IReadOnlyList<string> Inputs, IReadOnlyList<string> Controls)
    {
        public static Look Of(Glance glance, Node dialog) => new(
            [.. glance.Texts.Where(text => text.Key.IsWithin(dialog)).Select(text => WithoutCountdowns(text.Value)).Order(StringComparer.Ordinal)],
            [.. glance.Values.Where(input => input.Key.IsWithin(dialog)).Select(input => $"{Named(input.Key)} = {input.Value}").Order(StringComparer.Ordinal)],
            [.. glance.Enabled.Where(control => control.Key.IsWithin(dialog))
                .Select(control => $"{Named(control.Key)}{(control.Value ? "" : " (disabled)")} at {Where(control.Key)}").Order(StringComparer.Ordinal)]);

        /// <summary>What the later look lacks or adds against the first, or null when they are alike.</summary>
        public string? DifferenceFrom(Look first)
        {
            List<string> said = [];
            Compare("input", first.Inputs, Inputs, said);
            Compare("control", first.Controls, Controls, said);
            Compare("text", first.Texts, Texts, said);
            return said.Count == 0 ? null : string.Join("; ", said);
        }

        private static void Compare(string what, IReadOnlyList<string> first, IReadOnlyList<string> again, List<string> said)
        {
            var gone = first.Except(again).Take(3).ToList();
            var come = again.Except(first).Take(3).ToList();
            if (gone.Count > 0) said.Add($"the first time it had the {what} {string.Join(", ", gone.Select(Quoted))}");
            if (come.Count > 0) said.Add($"the second time the {what} {string.Join(", ", come.Select(Quoted))}");
        }

        private static string Quoted(string what) => $"\"{what.Split('@')[0]}\"";

        private static string Named(Node node) =>
            node.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text && Seen.Flatten(text.PlainText) is { Length: > 0 } words
                ? $"{node.Name} \"{words}\""
                : node.Name;

        private static string Where(Node node) => $"{MathF.Round(node.ScreenRect.Center.X / 8)},{MathF.Round(node.ScreenRect.Center.Y / 8)}";
    }

    /// <summary>The dialog's own way out that a tap reaches, or null: the back key closes it then.</summary>
    public static Situation.Control? WayOut(Playthrough game, Node dialog)
    {
        var controls = new Situation(game.Host).Controls.Where(control => control.Node.IsWithin(dialog)).ToList();
        return WaysOut.Select(words => controls.FirstOrDefault(control => Caption(control.Node) == words || control.Node.Name == words))
            .FirstOrDefault(control => control is not null);
    }

    /// <summary>Whether a control is a dialog's own way out, which closes what it stands on and opens nothing.</summary>
    public static bool IsWayOut(Node control) => WaysOut.Contains(Caption(control)) || WaysOut.Contains(control.Name);

    /// <summary>The control that opened a dialog, found again on the screen that its closing left: the same node, or one like it.</summary>
    public static Situation.Control? Again(Playthrough game, Situation.Control opener) =>
        new Situation(game.Host).Controls is var controls && controls.FirstOrDefault(control => control.Node == opener.Node) is { } same
            ? same
            : controls.FirstOrDefault(control => control.Label == opener.Label);

    /// <summary>The finding for a dialog that looked otherwise the second time, or that the control did not open again.</summary>
    public static string? Judge(Look first, Glance again, Glance closed, string control, string scene)
    {
        if (again.Scene != closed.Scene || again.Front is not { } dialog || closed.Dialogs.Contains(dialog))
        {
            return $"{Prefix} {control} in {scene} opened a dialog ({string.Join(" / ", first.Texts.Take(3).Select(text => text.Split('@')[0]))}); " +
                "closed and tapped again, it opens none.";
        }

        return Look.Of(again, dialog).DifferenceFrom(first) is { } difference
            ? $"{Prefix} the dialog that {control} opens in {scene} is not the same the second time: {difference}."
            : null;
    }

    /// <summary>
    /// Closes a dialog that a tap opened with its own way out, or else with the back key, and opens it again with the same control:
    /// it must look as it did. Nothing is judged when the screen under the dialog did not come back as the tap found it, as when the
    /// closing led elsewhere, for the dialog may rightly follow what moved there.
    /// </summary>
    /// <param name="before">The screen as the tap that opened the dialog found it.</param>
    /// <param name="opened">The screen with the dialog open and at rest.</param>
    /// <param name="control">The control that opened it, as <paramref name="before"/> showed it.</param>
    /// <param name="place">The dialog, as a finding of the back key names it.</param>
    /// <param name="judge">Takes each finding with the scene it was found in.</param>
    /// <returns>Whether the dialog is open again.</returns>
    public static bool Try(
        IHands hands, Glance.Cues cues, Glance before, Glance opened, DialogFrame dialog, Situation.Control control, string place,
        Action<string, string> judge)
    {
        var game = hands.Game;

        // A dialog may fill its inputs in the frame after it came to rest.
        hands.Pause();
        var first = Look.Of(Glance.Take(game, cues), dialog);
        if (WayOut(game, dialog) is { } wayOut)
        {
            hands.TapAndWatch(wayOut, opened);
        }
        else
        {
            hands.CloseWithBackKey(place);
        }

        hands.Rest();
        var closed = Glance.Take(game, cues);
        if (closed.Scene != before.Scene || !closed.Dialogs.SequenceEqual(before.Dialogs) || closed.IsSystemDialogOpen
            || closed.ChangeSince(before, hands.Restless(before, closed)) is not null || hands.HasAskedServer
            || Again(game, control) is not { } again || ControlSweep.TapMayChangeNothing(again.Node))
        {
            return false;
        }

        hands.TapAndWatch(again, closed);
        hands.Rest();
        hands.Pause();
        var reopened = Glance.Take(game, cues);
        if (Judge(first, reopened, closed, Describe(control.Node), before.Scene) is { } fault) judge(reopened.Scene, fault);
        return reopened.Scene == before.Scene && reopened.Front is { } front && !closed.Dialogs.Contains(front);
    }

    /// <summary>A text with its countdowns put as "#", so that two looks a moment apart read alike.</summary>
    public static string WithoutCountdowns(string text) => Countdown().Replace(text, "#");

    /// <summary>A control by its caption, as the findings name it.</summary>
    public static string Describe(Node control) => Caption(control) is { Length: > 0 } caption ? $"\"{caption}\" ({control})" : $"{control}";

    internal static string Caption(Node control) =>
        control.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text ? Seen.Flatten(text.PlainText) : "";

    /// <summary>"1d 11:59:22", "4:05", "106 h 23 min", "12 s left": what a countdown changes while the dialog is closed.</summary>
    [GeneratedRegex(@"\d+(?::\d{2})+|\d+\s?(?:d|h|min|s)\b(?:\s?\d+\s?(?:h|min|s)\b)*")]
    private static partial Regex Countdown();
}

/// <summary>
/// What the checks of a dialog play on the game: a tour stop's sweep plays each touch and wait at once, the monkey plays each as a step
/// of its script, so that the script repeats what the check did.
/// </summary>
internal interface IHands
{
    Playthrough Game { get; }

    /// <summary>Whether the player's state on the server has changed since the tap that opened the dialog, closing it included.</summary>
    bool HasAskedServer { get; }

    /// <summary>Lets two frames pass.</summary>
    void Pause();

    /// <summary>Waits until the screen has arrived and nothing fades.</summary>
    void Rest();

    /// <summary>Taps a control once it would take the tap, and waits for what the player can tell changed: the change, or null.</summary>
    string? TapAndWatch(Situation.Control control, Glance before);

    /// <summary>Taps the control that reads so, and waits until the screen rests; false when none can be tapped.</summary>
    bool TapAndRest(string words);

    /// <summary>Closes the front-most dialog with the back key, judging the key as it goes if the hands judge it.</summary>
    void CloseWithBackKey(string place);

    /// <summary>Presses the back key once the game would hear it, and waits until the screen rests.</summary>
    void PressBackAndRest();

    /// <summary>The texts that moved by themselves between two looks, as a countdown's do.</summary>
    IReadOnlySet<Node> Restless(Glance first, Glance second);
}
