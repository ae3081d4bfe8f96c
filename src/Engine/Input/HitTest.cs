namespace Velora.Engine;

/// <summary>Finds what a point of the screen touches, in the reverse of the drawing order.</summary>
internal static class HitTest
{
    // A list that each test fills again: the pointer asks once a frame.
    [ThreadStatic]
    private static List<DrawGroup>? spareGroups;

    public static Node? FrontMost(Node root, Vector2 point)
    {
        root.RebuildLayout();
        var groups = spareGroups = DrawGroup.Of(root, Matrix3x2.Identity, spareGroups);
        var hit = FrontMost(groups, point);

        // Emptied, so that the list holds on to no scene that has gone.
        groups.Clear();
        return hit;
    }

    /// <summary>Answers as <see cref="FrontMost(Node, Vector2)"/> for many points, working out the order of drawing once.</summary>
    public static Func<Vector2, Node?> Tester(Node root)
    {
        root.RebuildLayout();
        var groups = DrawGroup.Of(root, Matrix3x2.Identity, null);
        return point => FrontMost(groups, point);
    }

    private static Node? FrontMost(List<DrawGroup> groups, Vector2 point)
    {
        Node? hit = null;
        for (var i = groups.Count - 1; i >= 0 && hit is null; i--)
        {
            var group = groups[i];
            if (group.BlocksInput && Matrix3x2.Invert(group.ParentMatrix, out var inverse))
            {
                hit = Find(group.Node, Vector2.Transform(point, inverse));
            }
        }

        return hit;
    }

    private static Node? Find(Node node, Vector2 pointInParent)
    {
        if (!node.BlocksInput || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var isInside = node.ArrangedRect.Contains(point);
        if (node.ClipsChildren && !isInside)
        {
            return null;
        }

        var children = node.ChildrenInDrawOrder;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].SortingOrder is null && DrawGroup.IsPresent(children[i]) && Find(children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return isInside && node.IsHitTarget ? node : null;
    }
}
