namespace App.Gacha;

/// <summary>
/// The parts of the top that stay still while its slide and the picture behind it fade every few seconds. Each fade draws the whole
/// screen again in every step, and these parts are then laid down as they were put together the last time, rather than drawn anew.
/// </summary>
internal static class StillParts
{
    public static T KeptStill<T>(this T node)
        where T : Node
    {
        node.Composition = node.Own(new KeptComposition(() => LookOfChildren(node)) { IsKeptWhileOpaque = true });
        return node;
    }

    /// <summary>The node's own fade and place are no change of what it holds.</summary>
    private static int LookOfChildren(Node node)
    {
        var children = node.Children;
        var look = children.Count;
        for (var i = 0; i < children.Count; i++)
        {
            look = HashCode.Combine(look, children[i].LookChanges);
        }

        return look;
    }
}
