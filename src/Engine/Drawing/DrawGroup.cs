namespace Velora.Engine;

/// <summary>A subtree with a sorting order of its own, and what it inherits from the nodes above it.</summary>
internal readonly record struct DrawGroup(Node Node, Matrix3x2 ParentMatrix, Shade Shade, bool BlocksInput)
{
    /// <summary>The groups of a tree from back to front. Drawing and hit testing both follow this order.</summary>
    /// <param name="into">A list to fill, which saves making one in every frame; it is cleared first.</param>
    /// <param name="within">Leaves out what covers nothing of this part of the screen, in its units.</param>
    public static List<DrawGroup> Of(Node root, Matrix3x2 parentMatrix, List<DrawGroup>? into = null, Rect? within = null)
    {
        var groups = into ?? [];
        groups.Clear();
        Collect(new DrawGroup(root, parentMatrix, Shade.None, BlocksInput: true), groups, within);
        SortByOrder(groups);
        return groups;
    }

    public static bool IsPresent(Node node) => node is { Active: true, Visible: true, IsDestroyed: false };

    private static int OrderOf(DrawGroup group) => group.Node.SortingOrder ?? 0;

    /// <summary>
    /// Keeps the tree's order among groups of the same sorting order. There are a few groups, nearly always in order already, so
    /// sorting by insertion costs nothing and allocates nothing.
    /// </summary>
    private static void SortByOrder(List<DrawGroup> groups)
    {
        for (var i = 1; i < groups.Count; i++)
        {
            var group = groups[i];
            var j = i - 1;
            for (; j >= 0 && OrderOf(groups[j]) > OrderOf(group); j--)
            {
                groups[j + 1] = groups[j];
            }

            groups[j + 1] = group;
        }
    }

    private static void Collect(DrawGroup candidate, List<DrawGroup> groups, Rect? within)
    {
        var node = candidate.Node;
        if (within is { } part && part.Intersect(node.CoveredArea).IsEmpty)
        {
            return;
        }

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
                Collect(inherited with { Node = children[i] }, groups, within);
            }
        }
    }
}
