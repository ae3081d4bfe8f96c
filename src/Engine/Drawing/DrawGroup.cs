namespace Velora.Engine;

/// <summary>A subtree with a sorting order of its own, and what it inherits from the nodes above it.</summary>
internal readonly record struct DrawGroup(Node Node, Matrix3x2 ParentMatrix, Shade Shade, bool BlocksInput)
{
    /// <summary>The groups of a tree from back to front. Drawing and hit testing both follow this order.</summary>
    public static List<DrawGroup> Of(Node root, Matrix3x2 parentMatrix)
    {
        var groups = new List<DrawGroup>();
        Collect(new DrawGroup(root, parentMatrix, Shade.None, BlocksInput: true), groups);
        return [.. groups.OrderBy(group => group.Node.SortingOrder ?? 0)];
    }

    public static bool IsPresent(Node node) => node is { Active: true, Visible: true, IsDestroyed: false };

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
        foreach (var child in node.ChildrenInDrawOrder.Where(IsPresent))
        {
            Collect(inherited with { Node = child }, groups);
        }
    }
}
