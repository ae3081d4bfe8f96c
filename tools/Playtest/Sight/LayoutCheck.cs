using System.Text.RegularExpressions;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>Finds faults in the layout of what is in play: not under a dialog, and not parked out of sight on purpose.</summary>
internal sealed partial class LayoutCheck(Sight sight)
{
    private const float Slack = 3;
    private const float Endless = 1e6f;

    /// <summary>A control larger than this is a touch area, over which others may lie.</summary>
    private const float LargestButtonArea = Screen.Width * Screen.Height / 6f;

    public IEnumerable<string> Problems() =>
        TextProblems().Concat(ControlsOutOfBounds()).Concat(OverlappingControls()).Concat(DialogsThatLeaveTheScreen()).Concat(CoveringArrows());

    private static string? ProblemOf(Seen seen, Text text)
    {
        // A line is taller than its letters, and may lose that margin unharmed.
        var letters = seen.Area.Inset(Insets.Symmetric(0, Math.Min(text.FontSize * 0.2f, seen.Area.Height / 4)));
        return seen switch
        {
            _ when KeyOrPlaceholder().IsMatch(seen.Words) => "shows a key or a placeholder",
            _ when text.MissingLetters is { Length: > 0 } missing => $"has letters that no font here shows: {missing}",
            _ when text.Overflows => $"needs {Dimensions(text.TextSize)} but has {Dimensions(text.Size - text.Padding.Size)}",
            _ when Cutter(seen, letters) is { } cutter => $"is cut off by {cutter}",
            _ when PlateOf(text) is { } plate && !Sight.Encloses(plate.ScreenRect, letters, Slack) => $"is outside its box {plate.Name}",
            _ => null,
        };
    }

    /// <summary>
    /// The clip or the screen that an area leaves. What a scroll view or a pager hides along its own axes can still be seen.
    /// </summary>
    private static string? Cutter(Seen seen, Rect area)
    {
        var free = default(ScrollAxes);
        foreach (var clip in seen.Clips)
        {
            free |= clip switch
            {
                ScrollView view => view.Axes,

                // The pages of a pager slide through its window as it turns.
                _ when clip.Parent is CommonPageScrollView => ScrollAxes.Horizontal,
                _ => default,
            };
            if (Leaves(clip.ScreenRect))
            {
                return clip.Name;
            }
        }

        return Leaves(Screen.Rect) ? "the edge of the screen" : null;

        bool Leaves(Rect bounds)
        {
            var room = Insets.Symmetric(Opening(ScrollAxes.Horizontal), Opening(ScrollAxes.Vertical));
            return !Sight.Encloses(bounds.Inset(room), area, Slack);
        }

        float Opening(ScrollAxes axis) => free.HasFlag(axis) ? -Endless : 0;
    }

    /// <summary>Wholly out of sight because it, or something it is part of, was put there: a waiting page or a closed drawer.</summary>
    private static bool IsParked(Seen seen) => seen.VisibleArea.Inset(0.5f).IsEmpty && seen.Node.SelfAndAncestors().Any(node =>
        (node.IgnoreLayout || node.Position != Vector2.Zero || node.AnchorMin != Vector2.Zero) && node.Parent is not ScrollView
        && new Seen(node, 1, 0).VisibleArea.Inset(0.5f).IsEmpty);

    /// <summary>The shape, picture or control in whose flow a text stands: the frame that it must not spill out of.</summary>
    private static Node? PlateOf(Text text) => text.SelfAndAncestors()
        .TakeWhile(node => !node.IgnoreLayout && node.Position == Vector2.Zero && node.Parent is not (null or ScrollView))
        .Select(node => node.Parent)
        .FirstOrDefault(parent => parent is Shape or Picture or AtlasImage or RecoloredPicture or IPointerHandler);

    private static bool Collide(Seen a, Seen b)
    {
        var (first, second) = (a.VisibleArea, b.VisibleArea);
        return !first.Intersect(second).Inset(Slack).IsEmpty
            && !Sight.Encloses(first, second) && !Sight.Encloses(second, first)
            && !b.Node.IsWithin(a.Node)
            && a.Node.FindInParents<ScrollView>() == b.Node.FindInParents<ScrollView>();
    }

    private static string Dimensions(Vector2 size) => $"{size.X:0} x {size.Y:0}";

    [GeneratedRegex(@"\b[A-Z][A-Z0-9]*(_[A-Z0-9]+)+\b|\{\d+(:[^}]*)?\}")]
    private static partial Regex KeyOrPlaceholder();

    private bool IsInPlay(Seen seen) => !seen.Area.IsEmpty && !IsParked(seen) && sight.CoverOf(seen) is null;

    private IEnumerable<string> TextProblems() =>
        from seen in sight.All
        where seen.Words.Length > 0
        let problem = ProblemOf(seen, (Text)seen.Node)
        where problem is not null && IsInPlay(seen)
        select $"The text \"{seen.Words}\" {problem} ({seen.Node})";

    private IEnumerable<string> ControlsOutOfBounds() =>
        from seen in sight.All
        where seen.Node is IPointerHandler && IsButton(seen)
        let cutter = Cutter(seen, seen.Area)
        where cutter is not null && IsInPlay(seen)
        select $"The control {Name(seen)} is cut off by {cutter}";

    private IEnumerable<string> OverlappingControls()
    {
        var buttons = sight.Controls.Where(seen => IsButton(seen) && IsInPlay(seen)).ToList();
        return from first in buttons.Index()
               from second in buttons.Skip(first.Index + 1)
               where Collide(first.Item, second)
               select $"The controls {Name(first.Item)} and {Name(second)} overlap";
    }

    /// <summary>
    /// An open dialog shades the whole screen, bars and all, so that nothing behind it answers a tap; a dialog fills its holder, and a
    /// holder that takes a place in a layout gives it only that place.
    /// </summary>
    private IEnumerable<string> DialogsThatLeaveTheScreen() =>
        from dialog in sight.Host.Root.SelfAndDescendants().OfType<DialogFrame>()
        where dialog.IsShowing() && dialog.SelfAndAncestors().All(node => node is { Active: true, Visible: true })
        where !Sight.Encloses(dialog.ScreenRect, Screen.Rect, Slack)
        select $"The dialog {dialog} shades only {Dimensions(dialog.ScreenRect.Size)} of the screen";

    /// <summary>An arrow that points at what to tap next stands beside the words around it, all the way up its bob.</summary>
    private IEnumerable<string> CoveringArrows()
    {
        var drawn = sight.All.Index().ToList();
        return from arrow in drawn
               where arrow.Item.Node is PointingArrow && IsInPlay(arrow.Item)
               let reach = ((PointingArrow)arrow.Item.Node).Reach
               from text in drawn.Take(arrow.Index)
               where text.Item.Words.Length > 0 && sight.IsInView(text.Item)
               where !reach.Intersect(text.Item.VisibleArea).Inset(Slack).IsEmpty
               select $"The pointing arrow ({arrow.Item.Node}) covers the text \"{text.Item.Words}\"";
    }

    private static bool IsButton(Seen control) => control.Area.Width * control.Area.Height <= LargestButtonArea;

    private static string Name(Seen control) =>
        control.Node.FindInChildren<Text>() is { } caption ? $"\"{Seen.Flatten(caption.PlainText)}\" ({control.Node})" : $"{control.Node}";
}
