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
        Node? hit = null;
        for (var i = groups.Count - 1; i >= 0 && hit is null; i--)
        {
            var group = groups[i];
            if (group.BlocksInput && Matrix3x2.Invert(group.ParentMatrix, out var inverse))
            {
                hit = Find(group.Node, Vector2.Transform(point, inverse));
            }
        }

        // Emptied, so that the list holds on to no scene that has gone.
        groups.Clear();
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
