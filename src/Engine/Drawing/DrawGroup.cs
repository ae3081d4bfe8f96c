namespace Velora.Engine;

/// <summary>A subtree with a sorting order of its own, and what it inherits from the nodes above it.</summary>
internal readonly record struct DrawGroup(Node Node, Matrix3x2 ParentMatrix, Shade Shade, bool BlocksInput)
{
    /// <summary>The groups of a tree from back to front. Drawing and hit testing both follow this order.</summary>
    public static List<DrawGroup> Of(Node root, Matrix3x2 parentMatrix)
    {
        var groups = new List<DrawGroup>();
        Collect(new DrawGroup(root, parentMatrix, Shade.None, BlocksInput: true), groups);
        return IsInOrder(groups) ? groups : [.. groups.OrderBy(OrderOf)];
    }

    public static bool IsPresent(Node node) => node is { Active: true, Visible: true, IsDestroyed: false };

    private static int OrderOf(DrawGroup group) => group.Node.SortingOrder ?? 0;

    /// <summary>Most frames find the groups in order, and need no sorted copy.</summary>
    private static bool IsInOrder(List<DrawGroup> groups)
    {
        for (var i = 1; i < groups.Count; i++)
        {
            if (OrderOf(groups[i]) < OrderOf(groups[i - 1]))
            {
                return false;
            }
        }

        return true;
    }

    private static void Collect(DrawGroup candidate, List<DrawGroup> groups)
    {
        var node = candidate.Node;
        if (groups.Count == 0 || node.SortingOrder is not null)
        {
            groups.Add(candidate);
        }

        if (node.Children.Count == 0)
        {
            return;
        }

        var inherited = new DrawGroup(
            node,
            node.LocalMatrix * candidate.ParentMatrix,
            candidate.Shade.Below(node).Faded(node.Alpha),
            candidate.BlocksInput && node.BlocksInput);
        // By index: the whole tree is walked every frame, and an enumerator or a filter for each node is most of what a frame allocates.
        var children = node.ChildrenInDrawOrder;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsPresent(children[i]))
            {
                Collect(inherited with { Node = children[i] }, groups);
            }
        }
    }
}
