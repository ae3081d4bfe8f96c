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
            [.. glance.Texts.Where(text => text.Key.IsWithin(dialog)).Select(text => Countdown().Replace(text.Value, "#")).Order(StringComparer.Ordinal)],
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

    private static string Caption(Node control) =>
        control.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text ? Seen.Flatten(text.PlainText) : "";

    /// <summary>"1d 11:59:22", "4:05", "106 h 23 min", "12 s left": what a countdown changes while the dialog is closed.</summary>
    [GeneratedRegex(@"\d+(?::\d{2})+|\d+\s?(?:d|h|min|s)\b(?:\s?\d+\s?(?:h|min|s)\b)*")]
    private static partial Regex Countdown();
}
