namespace Velora.Playtest;

/// <summary>Where to tap for a wanted node and which control answers there, or else what stands in the way.</summary>
internal readonly record struct Aim(Node? Control, Vector2 Point, string? Obstacle, Node? ScrolledAway = null)
{
    /// <summary>Aims at the best of the wanted nodes: of several that can be tapped alike, the first in the tree.</summary>
    public static Aim At(Sight sight, Func<Node, bool> isWanted)
    {
        var wanted = sight.All.Where(seen => isWanted(seen.Node)).ToList();
        if (wanted.Count == 0)
        {
            return Blocked("nothing shown has that text or name");
        }

        var uncovered = wanted.FindAll(seen => sight.CoverOf(seen) is null);
        if (uncovered.Count == 0)
        {
            return Blocked($"it is covered by {sight.CoverOf(wanted[^1])}");
        }

        // A title often reads the same as the button below it.
        var captions = uncovered.FindAll(IsPartOfButton);
        var aims = (captions.Count > 0 ? captions : uncovered).ConvertAll(seen => At(sight, seen));
        return aims.OrderBy(aim => aim.Obstacle is not null).ThenBy(aim => aim.ScrolledAway is null).First();
    }

    public void ScrollIntoView()
    {
        foreach (var view in ScrolledAway?.SelfAndAncestors().Skip(1).OfType<ScrollView>() ?? [])
        {
            view.Reveal(ScrolledAway!, Rect.Around(ScrolledAway!.LocalRect.Center, view.ViewportSize / 2));
        }
    }

    private static Aim Blocked(string obstacle) => new(null, default, obstacle);

    private static bool IsPartOfButton(Seen seen) =>
        Sight.ControlOf(seen.Node) is { } control && !Sight.Encloses(control.ScreenRect, Screen.Rect);

    private static Aim At(Sight sight, Seen target)
    {
        if (!sight.Host.Input.MayHear(target.Node))
        {
            return Blocked($"input is locked by {string.Join(", ", sight.Host.Input.Locks.Held)}");
        }

        var area = target.VisibleArea;
        var control = ExpectedControl(sight, target);
        if (control is not null && sight.SpotOf(control, area) is { } point)
        {
            return new Aim(control, point, control.IsInteractableInHierarchy ? null : $"{control} is disabled");
        }

        var touched = sight.Host.Input.HitTest(area.Center)?.ToString() ?? "nothing";
        var obstacle = area.IsEmpty ? "it is out of view" : $"a tap there lands on {touched}";
        return Blocked(obstacle) with { ScrolledAway = IsInUsableScrollView(sight, target) ? target.Node : null };
    }

    /// <summary>The node's own control; for a node that has none, the one inside it or the touch area laid over it.</summary>
    private static Node? ExpectedControl(Sight sight, Seen target)
    {
        var own = Sight.ControlOf(target.Node);
        var touched = target.VisibleArea.IsEmpty ? null : sight.ControlAt(target.VisibleArea.Center);
        return own is null || (own != target.Node && touched?.IsWithin(target.Node) == true) ? touched : own;
    }

    private static bool IsInUsableScrollView(Sight sight, Seen target) =>
        target.Clips.OfType<ScrollView>().LastOrDefault() is { ScrollEnabled: true } view
        && Sight.ControlOf(target.Node)?.IsInteractableInHierarchy != false
        && sight.Host.Input.HitTest(view.ScreenRect.Center)?.IsWithin(view) == true
        && (target.VisibleArea.IsEmpty || sight.Host.Input.HitTest(target.VisibleArea.Center)?.IsWithin(view) != true);
}
