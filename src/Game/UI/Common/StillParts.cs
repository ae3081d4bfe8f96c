namespace App.UI;

/// <summary>
/// Parts of a screen that stay still while something beside or behind them moves. Each drawing that reaches them lays them down as they
/// were put together the last time, rather than drawing them anew: a fade of the whole screen costs less, and a small change beside
/// their rounded edges draws only itself, as laying a kept picture down within any part gives the same pixels.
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
